namespace Skirmish.Engine.UI;

/// <summary>An upright rectangle. Y points up, so <see cref="Min"/> is its bottom left corner.</summary>
public readonly record struct Area(Vector2 Min, Vector2 Max)
{
    public static Area Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public Vector2 Centre => (Min + Max) / 2;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Area Sized(Vector2 min, Vector2 size) => new(min, min + size);

    /// <summary>The point that lies the given shares of the way across and up.</summary>
    public Vector2 At(Vector2 share) => Min + (Size * share);

    public Area Part(Area shares) => new(At(shares.Min), At(shares.Max));

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X < Max.X && point.Y >= Min.Y && point.Y < Max.Y;

    public bool Holds(Area other) =>
        other.Min.X >= Min.X && other.Min.Y >= Min.Y && other.Max.X <= Max.X && other.Max.Y <= Max.Y;

    public Area Inset(Insets by) => new(Min + new Vector2(by.Left, by.Bottom), Max - new Vector2(by.Right, by.Top));

    public Area Overlap(Area other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The smallest area that holds this one once it is transformed.</summary>
    public Area Transformed(in Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(Centre, matrix);
        var reach = ((Vector2.Abs(matrix.X) * Size.X) + (Vector2.Abs(matrix.Y) * Size.Y)) / 2;
        return new Area(centre - reach, centre + reach);
    }
}
