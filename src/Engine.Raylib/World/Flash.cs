using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

/// <summary>The one passing light of a view. Its colour is zero when there is none.</summary>
internal readonly record struct Flash(Vector3 Position, float Range, Vector3 Colour)
{
    /// <summary>The light that is brightest and nearest to a camera.</summary>
    public static Flash SeenBy(Camera camera)
    {
        var (best, bestWeight) = (new Flash(Vector3.Zero, 1, Vector3.Zero), 0f);
        foreach (var light in Run.Graphics.Lights)
        {
            var weight = light.Intensity * light.Range / (1 + Vector3.Distance(light.Owner.Position, camera.Owner.Position));
            if (weight > bestWeight && camera.Shows(light.Owner.Layer))
            {
                var colour = light.Colour.Rgb * (light.Intensity / Light.FullIntensity);
                (best, bestWeight) = (new Flash(light.Owner.Position, light.Range, colour), weight);
            }
        }

        return best;
    }
}
