namespace Skirmish.Engine.Navigation;

/// <summary>A rectangle of walkable cells: any straight line within it is a free way. Paths are searched over these.</summary>
internal sealed class Patch(int index, Vector3 low, Vector3 high)
{
    public int Index => index;

    public Vector3 Low => low;

    public Vector3 High => high;

    public List<Gate> Gates { get; } = [];

    /// <summary>The same for all patches that can be reached from each other; 0 until it is known.</summary>
    public int Island { get; set; }
}

/// <summary>
/// The edge that a patch shares with another, with its ends as seen by someone walking through; or, for a jump, the
/// spot to take off from, twice, and where the jump lands.
/// </summary>
internal readonly record struct Gate(Patch To, Vector3 Left, Vector3 Right, Jump? Jump = null);

/// <summary>
/// A way through the air, one way only: a drop from a ledge, a leap over a gap or up onto something low; or, where it
/// <paramref name="Climbs"/>, a way up or down a ladder or a bank, hand over hand.
/// </summary>
internal sealed record Jump(Footing From, Footing To, bool Climbs = false)
{
    /// <summary>How far above the higher of its two floors a jump carries the feet, in metres.</summary>
    public const float Height = 0.35f;

    /// <summary>Where the feet are after a share of the way across, on a curve over both floors.</summary>
    public static Vector3 Arc(Vector3 from, Vector3 to, float share)
    {
        var rise = MathF.Max(from.Y, to.Y) + Height - ((from.Y + to.Y) / 2);
        var height = from.Y + ((to.Y - from.Y) * share) + (4 * rise * share * (1 - share));
        return Vector3.Lerp(from, to, share) with { Y = height };
    }

    /// <summary>How far the feet go on a climb: up or down the face, and across onto the floor beyond its edge.</summary>
    public static float ClimbLength(Vector3 from, Vector3 to) => MathF.Abs(to.Y - from.Y) + Vector3.Distance(from.Flat, to.Flat);

    /// <summary>
    /// Where the feet are after a share of a climb: straight up the face from its foot and then over its edge onto the
    /// top, or over the edge first and then straight down, so that they never cut through what is climbed.
    /// </summary>
    public static Vector3 Climb(Vector3 from, Vector3 to, float share)
    {
        var length = MathF.Max(ClimbLength(from, to), 1e-4f);
        var upright = MathF.Abs(to.Y - from.Y) / length;
        var (first, second) = (to.Y > from.Y ? upright : 1 - upright, to.Y > from.Y ? 1 - upright : upright);
        var (inFirst, inSecond) = (Maths.Clamp01(share / MathF.Max(first, 1e-4f)), Maths.Clamp01((share - first) / MathF.Max(second, 1e-4f)));
        var (vertical, flat) = to.Y > from.Y ? (inFirst, inSecond) : (inSecond, inFirst);
        return Vector3.Lerp(from, to, flat) with { Y = from.Y + ((to.Y - from.Y) * vertical) };
    }
}

/// <summary>A point of a path, and the footing where it lands when the way to it is a jump or a climb.</summary>
internal readonly record struct Corner(Vector3 Point, Footing? Landing = null, bool Climbs = false);

/// <summary>A walkable point and the cell that it lies in.</summary>
internal readonly record struct Footing(int Cell, Vector3 Point);
