namespace Skirmish.Engine.Graphics;

/// <summary>Geometry of closed outlines in a plane. They may be concave but must not cross themselves.</summary>
internal static class Outline
{
    /// <summary>Positive when the outline runs from the first axis towards the second.</summary>
    public static float Area(ReadOnlySpan<Vector2> points)
    {
        var twice = 0f;
        for (var index = 0; index < points.Length; index++)
        {
            twice += Vector2.Cross(points[index], points[(index + 1) % points.Length]);
        }

        return twice / 2;
    }

    /// <summary>Moves every edge of an outline of positive area inwards.</summary>
    public static Vector2[] Inset(ReadOnlySpan<Vector2> points, float distance)
    {
        var inset = new Vector2[points.Length];
        for (var index = 0; index < points.Length; index++)
        {
            var before = Inward(points[(index + points.Length - 1) % points.Length], points[index]);
            var after = Inward(points[index], points[(index + 1) % points.Length]);
            // The floor keeps a needle-sharp corner from shooting across the outline.
            inset[index] = points[index] + ((before + after) * (distance / MathF.Max(1 + Vector2.Dot(before, after), 0.5f)));
        }

        return inset;
    }

    /// <summary>Fills an outline of positive area by clipping ears, adding three indices for each triangle.</summary>
    public static void Triangulate(ReadOnlySpan<Vector2> points, int firstVertex, List<int> indices)
    {
        Span<int> left = stackalloc int[points.Length];
        for (var index = 0; index < left.Length; index++)
        {
            left[index] = index;
        }

        while (left.Length >= 3)
        {
            var ear = 0;
            while (ear < left.Length - 1 && !IsEar(points, left, ear))
            {
                ear++;
            }

            indices.Add(firstVertex + left[(ear + left.Length - 1) % left.Length]);
            indices.Add(firstVertex + left[ear]);
            indices.Add(firstVertex + left[(ear + 1) % left.Length]);
            left[(ear + 1)..].CopyTo(left[ear..]);
            left = left[..^1];
        }
    }

    private static Vector2 Inward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));

    private static bool IsEar(ReadOnlySpan<Vector2> points, ReadOnlySpan<int> left, int corner)
    {
        var a = points[left[(corner + left.Length - 1) % left.Length]];
        var b = points[left[corner]];
        var c = points[left[(corner + 1) % left.Length]];
        if (Vector2.Cross(b - a, c - b) < 0)
        {
            return false;
        }

        foreach (var index in left)
        {
            var point = points[index];
            if (point != a && point != b && point != c && Vector2.Cross(b - a, point - a) >= 0
                && Vector2.Cross(c - b, point - b) >= 0 && Vector2.Cross(a - c, point - c) >= 0)
            {
                return false;
            }
        }

        return true;
    }
}
