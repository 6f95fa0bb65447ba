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

    /// <summary>Whether any of what lies within the box takes some of the light.</summary>
    public bool Reaches(in Bounds box) => Colour != Vector3.Zero && box.DistanceTo(Position) < Range;

    /// <summary>
    /// The places of the first and the last of the chunks before <paramref name="end"/>, in the order drawn, that the
    /// light reaches; an empty span, ending before it starts, where it reaches none. What lies beyond its reach takes
    /// none of its light, so every chunk between the two can be drawn in the light's program as well, and the batch is
    /// split for the light only where it comes into use and where it goes out of it.
    /// </summary>
    public (int First, int Last) Span(IReadOnlyList<SceneryChunk> chunks, int end)
    {
        var (first, last) = (0, -1);
        if (Colour == Vector3.Zero)
        {
            return (first, last);
        }

        for (var place = 0; place < end; place++)
        {
            if (Reaches(chunks[place].Bounds))
            {
                (first, last) = (last < 0 ? place : first, place);
            }
        }

        return (first, last);
    }
}
