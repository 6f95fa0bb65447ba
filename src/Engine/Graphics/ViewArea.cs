namespace Skirmish.Engine.Graphics;

/// <summary>
/// A box of a view from its bottom left, 0 to 1 each way, that holds every point of it where something may show. The
/// driver told to fill a draw only within it is never handed the pixels outside, where a test of their depths would
/// have found them all hidden.
/// </summary>
public readonly record struct ViewArea(Vector2 Min, Vector2 Max)
{
    /// <summary>Nearer the eye than this a corner is cut off: the near plane cuts it off long before.</summary>
    private const float Nearest = 1e-4f;

    /// <summary>A quadrilateral cut by five planes has at most this many corners.</summary>
    private const int Cuts = 9;

    public static ViewArea None => new(Vector2.One, Vector2.Zero);

    public static ViewArea Whole => new(Vector2.Zero, Vector2.One);

    public bool IsEmpty => Min.X >= Max.X || Min.Y >= Max.Y;

    public ViewArea Including(ViewArea other) =>
        IsEmpty ? other : other.IsEmpty ? this : new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public bool Holds(Vector2 viewportPoint) =>
        viewportPoint.X >= Min.X && viewportPoint.X <= Max.X && viewportPoint.Y >= Min.Y && viewportPoint.Y <= Max.Y;

    /// <summary>Where a level rectangle at <paramref name="height"/>, from X and Z at one corner to the other, may show.</summary>
    public static ViewArea OfLevel(in Viewpoint view, float height, Vector2 min, Vector2 max)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        var toView = Quaternion.Conjugate(view.Rotation);
        for (var index = 0; index < 4; index++)
        {
            var corner = new Vector3(index is 1 or 2 ? max.X : min.X, height, index >= 2 ? max.Y : min.Y);
            corners[index] = toView * (corner - view.Position);
        }

        // Cut to the view's sides, the part of a corner's box beyond them would reach to the far edges of the view.
        var spread = view.Spread;
        var (across, up, near) = view.IsOrthographic ? (0f, 0f, 0f) : (spread.X, spread.Y, Nearest);
        var (acrossReach, upReach) = view.IsOrthographic ? (spread.X, spread.Y) : (0f, 0f);
        Span<Vector3> ahead = stackalloc Vector3[Cuts * 2];
        Span<Vector3> scratch = stackalloc Vector3[Cuts * 2];
        var count = Cut(corners, scratch, new Vector4(1, 0, across, acrossReach));
        count = Cut(scratch[..count], ahead, new Vector4(-1, 0, across, acrossReach));
        count = Cut(ahead[..count], scratch, new Vector4(0, 1, up, upReach));
        count = Cut(scratch[..count], ahead, new Vector4(0, -1, up, upReach));
        if (!view.IsOrthographic)
        {
            count = Cut(ahead[..count], scratch, new Vector4(0, 0, 1, -near));
            scratch[..count].CopyTo(ahead);
        }

        for (var index = 0; index < count; index++)
        {
            var point = ahead[index];
            ahead[index] = new Vector3(point.AsVector2() / (spread * (view.IsOrthographic ? 1 : point.Z)), 0);
        }

        return Around(ahead[..count]);
    }

    /// <summary>
    /// Where the sky may show above level ground that fills <paramref name="ground"/> from side to side: not where a ray
    /// from the eye meets that ground nearer than <paramref name="skyNearest"/>, the nearest that the sky is drawn.
    /// </summary>
    public static ViewArea OfSkyOver(in Viewpoint view, in Bounds ground, float skyNearest)
    {
        var eye = view.Position;
        var above = eye.Y - ground.Min.Y;
        var edge = MathF.Min(MathF.Min(eye.X - ground.Min.X, ground.Max.X - eye.X), MathF.Min(eye.Z - ground.Min.Z, ground.Max.Z - eye.Z));
        // A ray that drops at least this steeply meets the ground within the reach, nearer than the sky, and inside it.
        var reach = MathF.Min(skyNearest, edge);
        if (view.IsOrthographic || above <= 0 || above >= reach)
        {
            return Whole;
        }

        // Through the view at (x, y) from -1 to 1, a ray runs along x·right + y·up + ahead, no longer than the corners'.
        var spread = view.Spread;
        var (right, up, ahead) = (view.Rotation * Vector3.UnitX, view.Rotation * Vector3.UnitY, view.Rotation * Vector3.UnitZ);
        var longest = MathF.Sqrt(1 + spread.LengthSquared());
        var (acrossRise, upRise, rise) = (spread.X * right.Y, spread.Y * up.Y, ahead.Y + (above / reach * longest));
        Span<Vector3> corners = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)];
        Span<Vector3> kept = stackalloc Vector3[8];
        return Around(kept[..Cut(corners, kept, new Vector4(acrossRise, upRise, 0, rise))]);
    }

    /// <summary>The box of points given from -1 to 1 across the view, within the view.</summary>
    private static ViewArea Around(ReadOnlySpan<Vector3> points)
    {
        if (points.IsEmpty)
        {
            return None;
        }

        var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var point in points)
        {
            (low, high) = (Vector2.Min(low, point.AsVector2()), Vector2.Max(high, point.AsVector2()));
        }

        var (min, max) = (Vector2.Clamp((low + Vector2.One) / 2, Vector2.Zero, Vector2.One), Vector2.Clamp((high + Vector2.One) / 2, Vector2.Zero, Vector2.One));
        return min.X < max.X && min.Y < max.Y ? new ViewArea(min, max) : None;
    }

    /// <summary>The part of a convex polygon on the side of a plane that its normal points to, the plane itself with it.</summary>
    private static int Cut(ReadOnlySpan<Vector3> polygon, Span<Vector3> kept, Vector4 plane)
    {
        float Side(Vector3 point) => Vector3.Dot(plane.AsVector3(), point) + plane.W;

        var count = 0;
        for (var index = 0; index < polygon.Length; index++)
        {
            var (from, to) = (polygon[index], polygon[(index + 1) % polygon.Length]);
            var (fromSide, toSide) = (Side(from), Side(to));
            if (fromSide >= 0)
            {
                kept[count++] = from;
            }

            if ((fromSide >= 0) != (toSide >= 0))
            {
                kept[count++] = Vector3.Lerp(from, to, fromSide / (fromSide - toSide));
            }
        }

        return count;
    }
}
