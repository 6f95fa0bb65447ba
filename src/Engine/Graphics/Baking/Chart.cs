namespace Skirmish.Engine.Graphics;

/// <summary>
/// A face's rectangle of the lightmap. The face's edges run through the centres of the outermost texels, so smooth
/// sampling never reads a neighbour's and charts need no gaps between them.
/// </summary>
/// <param name="Across">The rectangle's side in the world, from <paramref name="Origin"/>; likewise <paramref name="Down"/>.</param>
internal readonly record struct Chart(Vector3 Origin, Vector3 Across, Vector3 Down, Vector3 Normal, int Width, int Height)
{
    private const int LongestSide = 256;

    /// <summary>Its first texel's place in the lightmap.</summary>
    public int X { get; init; }

    public int Y { get; init; }

    public static Chart Around(ReadOnlySpan<Vertex> corners, float texelsPerMetre)
    {
        var longest = Vector3.Zero;
        for (var index = 0; index < corners.Length; index++)
        {
            var edge = corners[(index + 1) % corners.Length].Position - corners[index].Position;
            longest = edge.LengthSquared() > longest.LengthSquared() ? edge : longest;
        }

        var (start, normal) = (corners[0].Position, corners[0].Normal);
        var down = Vector3.Normalize(Vector3.Cross(normal, longest));
        var across = Vector3.Cross(down, normal);
        var (min, max) = (Vector2.Zero, Vector2.Zero);
        foreach (var corner in corners)
        {
            var flat = new Vector2(Vector3.Dot(corner.Position - start, across), Vector3.Dot(corner.Position - start, down));
            (min, max) = (Vector2.Min(min, flat), Vector2.Max(max, flat));
        }

        var size = Vector2.Max(max - min, new Vector2(1e-4f));
        var origin = start + (across * min.X) + (down * min.Y);
        return new Chart(origin, across * size.X, down * size.Y, normal, Texels(size.X), Texels(size.Y));

        int Texels(float metres) => Math.Clamp((int)MathF.Round(metres * texelsPerMetre) + 1, 2, LongestSide);
    }

    /// <summary>The point of the world at a place that runs from 0 to 1 across and down, kept just off the face's edges.</summary>
    public Vector3 PointAt(Vector2 place)
    {
        const float Margin = 0.015f;
        var margin = Vector2.Min(new Vector2(Margin) / new Vector2(Across.Length(), Down.Length()), new Vector2(0.5f));
        place = Vector2.Clamp(place, margin, Vector2.One - margin);
        return Origin + (Across * place.X) + (Down * place.Y) + (Normal * Margin);
    }

    /// <summary>Where a point of the face lies in the lightmap, in texels.</summary>
    public Vector2 TexelOf(Vector3 point) => new(
        X + 0.5f + (Vector3.Dot(point - Origin, Across) / Across.LengthSquared() * (Width - 1)),
        Y + 0.5f + (Vector3.Dot(point - Origin, Down) / Down.LengthSquared() * (Height - 1)));
}
