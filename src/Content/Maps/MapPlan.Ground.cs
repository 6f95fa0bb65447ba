using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>A rectangle of the ground with a surface of its own, such as a runway on sand, flush with the rest.</summary>
public readonly record struct GroundPatch((float X, float Z) Min, (float X, float Z) Max, string Surface);

public sealed partial class MapPlan
{
    /// <summary>How far the solid ground reaches beyond the fence, in metres.</summary>
    private const float FloorMargin = 10;

    private const float FloorDepth = 2;

    /// <summary>
    /// The side of the square of drawn ground that lies under every map, in metres. From any place a camera takes, its
    /// edge lies deeper in the view than where the haze has taken everything, even at the corners of a wide view.
    /// </summary>
    public const float OutlandSize = 1600;

    /// <summary>
    /// The solid ground as slabs side by side with their tops at the same height, so that each patch answers steps and
    /// hits with its own surface. The cells between every edge are merged along X into as few slabs as they allow; where
    /// patches overlap, the first one listed holds.
    /// </summary>
    private void Floor(string surface, ReadOnlySpan<GroundPatch> patches)
    {
        var (reachX, reachZ) = (Half.X + FloorMargin, Half.Y + FloorMargin);
        var given = patches.ToArray();
        var xs = Edges(-reachX, reachX, given.SelectMany(patch => (float[])[patch.Min.X, patch.Max.X]));
        var zs = Edges(-reachZ, reachZ, given.SelectMany(patch => (float[])[patch.Min.Z, patch.Max.Z]));
        string SurfaceAt(float x, float z) =>
            Array.Find(given, patch => x > patch.Min.X && x < patch.Max.X && z > patch.Min.Z && z < patch.Max.Z).Surface ?? surface;

        for (var row = 0; row + 1 < zs.Count; row++)
        {
            var (low, high) = (zs[row], zs[row + 1]);
            var start = 0;
            for (var column = 1; column < xs.Count; column++)
            {
                var here = SurfaceAt((xs[start] + xs[start + 1]) / 2, (low + high) / 2);
                if (column + 1 < xs.Count && SurfaceAt((xs[column] + xs[column + 1]) / 2, (low + high) / 2) == here)
                {
                    continue;
                }

                var (left, right) = (xs[start], xs[column]);
                Solid(Convex.Box(new Vector3(right - left, FloorDepth, high - low)), new Vector3((left + right) / 2, -FloorDepth / 2, (low + high) / 2), here);
                start = column;
            }
        }
    }

    /// <summary>
    /// The drawn ground beyond the fence: a square <paramref name="side"/> metres across about the map, finely lit where
    /// the outskirts throw their shadows, and a frame of four slabs around it out to <see cref="OutlandSize"/>.
    /// </summary>
    private void Outland(float side, Colour colour)
    {
        const float Top = -0.1f;
        var (near, far) = (side / 2, OutlandSize / 2);
        var (middle, width) = ((near + far) / 2, far - near);
        Mesh.Box(new Vector3(0, Top - 0.5f, 0), new Vector3(side, 1, side), colour);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            Mesh.Box(new Vector3(0, Top - 0.5f, end * middle), new Vector3(OutlandSize, 1, width), colour)
                .Box(new Vector3(end * middle, Top - 0.5f, 0), new Vector3(width, 1, side), colour);
        }
    }

    private static List<float> Edges(float from, float to, IEnumerable<float> inside) =>
        [.. inside.Where(edge => edge > from && edge < to).Append(from).Append(to).Distinct().Order()];
}
