namespace Skirmish.Engine.Graphics;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing; the start for <see cref="Including(Vector3)"/>.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>Zero for a point inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Distance(point, Vector3.Min(Vector3.Max(point, Min), Max));

    /// <summary>One of the eight corners: the index's three bits choose the far side in X, Y and Z.</summary>
    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);

    /// <summary>The smallest box that holds this one after <paramref name="transform"/>.</summary>
    public Bounds Transformed(in Matrix4x4 transform)
    {
        var half = Size / 2;
        var centre = Vector3.Transform(Centre, transform);
        var reach = ((Vector4.Abs(transform.X) * half.X) + (Vector4.Abs(transform.Y) * half.Y)
            + (Vector4.Abs(transform.Z) * half.Z)).AsVector3();
        return new Bounds(centre - reach, centre + reach);
    }

    /// <summary>
    /// Whether it lies wholly behind one of the occluders, given as seen from the eye: with the eye's position taken
    /// off. The shade of a box is convex, so it holds this box if it holds its corners.
    /// </summary>
    public bool IsBehind(ReadOnlySpan<Bounds> occluders, Vector3 eye)
    {
        if (occluders.IsEmpty)
        {
            return false;
        }

        // The way to each corner, as its inverse, for the slabs of every occluder.
        Span<Vector3> inverse = stackalloc Vector3[8];
        for (var corner = 0; corner < 8; corner++)
        {
            inverse[corner] = Vector3.One / (Corner(corner) - eye);
        }

        foreach (var occluder in occluders)
        {
            var corner = 0;
            while (corner < 8 && Blocks(occluder, inverse[corner]))
            {
                corner++;
            }

            if (corner == 8)
            {
                return true;
            }
        }

        return false;

        static bool Blocks(in Bounds occluder, Vector3 inverse)
        {
            var (first, second) = (occluder.Min * inverse, occluder.Max * inverse);
            var (enter, leave) = (Vector3.MinNative(first, second), Vector3.MaxNative(first, second));
            return MathF.Max(MathF.Max(enter.X, enter.Y), MathF.Max(enter.Z, 0))
                < MathF.Min(MathF.Min(leave.X, leave.Y), MathF.Min(leave.Z, 1));
        }
    }
}
