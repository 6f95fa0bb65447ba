using Skirmish.Engine.Physics;

namespace Skirmish.Content.Tests.Maps;

/// <summary>Where a player's eye can be over a map's open ground, for shots and looks from all over it.</summary>
internal static class OpenGround
{
    /// <summary>From a point every two metres, at the eye of a crouching and of a standing player, clear of what blocks sight.</summary>
    public static IEnumerable<Vector3> Eyes(Vector2 half)
    {
        for (var x = -half.X + 1; x < half.X; x += 2)
        {
            for (var z = -half.Y + 1; z < half.Y; z += 2)
            {
                if (!Run.Physics.Ray(new Vector3(x, 40, z), -Vector3.UnitY, 50, Layers.SightBlockers, out var ground))
                {
                    continue;
                }

                foreach (var height in (float[])[1, 1.6f])
                {
                    var eye = ground.Point + (Vector3.UnitY * height);
                    if (!Run.Physics.Overlaps(Convex.Ball(0.3f), eye, Layers.SightBlockers))
                    {
                        yield return eye;
                    }
                }
            }
        }
    }
}
