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
}
