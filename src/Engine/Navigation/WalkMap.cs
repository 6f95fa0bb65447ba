namespace Skirmish.Engine.Navigation;

/// <summary>
/// Where the middle of someone about 0.6 m wide can be: floors, ramps and steps, less a margin along walls and drops.
/// It never changes, so runs and threads may share one.
/// </summary>
public sealed partial class WalkMap
{
    public const float HighestStep = 0.4f;

    public const float Headroom = 1.8f;

    /// <summary>Keeps a point off the border of its cell, where rounding would put it in the next.</summary>
    private const float Inset = 0.002f;

    private readonly Grid _grid;
    private readonly int[] _firstCell;
    private readonly Cell[] _cells;
    private readonly List<Patch> _patches = [];

    internal int PatchCount => _patches.Count;

    /// <summary>The nearest walkable point, if there is one within <paramref name="radius"/>.</summary>
    public Vector3? Nearest(Vector3 point, float radius) => Locate(point, radius)?.Point;

    /// <summary>
    /// The walkable point nearest to <paramref name="point"/>, within <paramref name="radius"/>, that a path leads to
    /// from the walkable place nearest to <paramref name="from"/>.
    /// </summary>
    public Vector3? Nearest(Vector3 point, float radius, Vector3 from) =>
        Locate(from, float.PositiveInfinity) is { } start ? Locate(point, radius, reachableFrom: start)?.Point : null;

    /// <summary>
    /// Whether both points are within <paramref name="radius"/> of walkable places that a path leads between, from the
    /// first to the second: one may drop from a ledge that one cannot climb back onto.
    /// </summary>
    public bool Connects(Vector3 from, Vector3 to, float radius = 1) =>
        Locate(from, radius) is { } start && Locate(to, radius, reachableFrom: start) is not null;

    internal Patch PatchOf(Footing footing) =>
        _cells[footing.Cell].Patch ?? throw new ArgumentException("The cell is not walkable.", nameof(footing));

    internal Footing? Locate(Vector3 point, float radius, Footing? reachableFrom = null)
    {
        var island = reachableFrom is { } start ? PatchOf(start).Island : 0;
        var (x, z) = _grid.CellAt(point);
        var (first, end) = CellsAt(x, z);
        Footing? nearest = null;
        var best = radius * radius;
        for (var index = first; index < end; index++)
        {
            Consider(_cells[index].Patch);
        }

        if (nearest is null || best > HighestStep * HighestStep)
        {
            foreach (var patch in _patches)
            {
                Consider(patch);
            }
        }

        return nearest;

        void Consider(Patch? patch)
        {
            if (patch is null || (island != 0 && !Reaches(island, patch.Island)))
            {
                return;
            }

            var flat = Within(point, patch.Low, patch.High);
            if (Vector3.DistanceSquared(flat, point.Flat) <= best
                && FootingIn(patch, flat) is var footing
                && Vector3.DistanceSquared(footing.Point, point) is var distance
                && distance <= best)
            {
                (best, nearest) = (distance, footing);
            }
        }
    }

    /// <summary>Walks straight towards a point, heights aside, and tells whether no edge came in the way.</summary>
    internal bool Walk(ref Footing footing, Vector3 goal)
    {
        var (start, index) = (footing.Point, footing.Cell);
        var way = goal - start;
        var (goalX, goalZ) = _grid.CellAt(goal);
        while (true)
        {
            ref var cell = ref _cells[index];
            var exit = _grid.Corner(cell.X + (way.X > 0 ? 1 : 0), cell.Z + (way.Z > 0 ? 1 : 0)) - start;
            var shareX = cell.X == goalX || way.X == 0 ? float.MaxValue : exit.X / way.X;
            var shareZ = cell.Z == goalZ || way.Z == 0 ? float.MaxValue : exit.Z / way.Z;
            var share = MathF.Min(shareX, shareZ);
            var side = shareX < shareZ ? (way.X > 0 ? Cell.East : Cell.West) : (way.Z > 0 ? Cell.North : Cell.South);
            if (share > 1 || cell.Next[side] == Cell.None)
            {
                var (low, high) = (_grid.Corner(cell.X, cell.Z), _grid.Corner(cell.X + 1, cell.Z + 1));
                var reached = share > 1 ? goal : Within(start + (way * share), low, high);
                footing = new Footing(index, reached with { Y = cell.Height });
                return share > 1;
            }

            index = cell.Next[side];
        }
    }

    /// <summary>Like <see cref="Walk"/>, but goes on along an edge that it meets.</summary>
    internal bool Slide(ref Footing footing, Vector3 goal)
    {
        if (Walk(ref footing, goal))
        {
            return true;
        }

        Walk(ref footing, footing.Point with { X = goal.X });
        Walk(ref footing, footing.Point with { Z = goal.Z });
        return false;
    }

    /// <summary>Whether a straight walk leads to the point, and not to a floor above or below it.</summary>
    internal bool IsStraightWay(Footing from, Vector3 to) =>
        Walk(ref from, to) && MathF.Abs(from.Point.Y - to.Y) < Headroom / 2;

    /// <summary>The place of a patch that is nearest to a point, heights aside.</summary>
    internal Footing FootingIn(Patch patch, Vector3 point)
    {
        point = Within(point, patch.Low, patch.High);
        var (x, z) = _grid.CellAt(point);
        var index = CellsAt(x, z).First;
        while (_cells[index].Patch != patch)
        {
            index++;
        }

        return new Footing(index, point with { Y = _cells[index].Height });
    }

    private static Vector3 Within(Vector3 point, Vector3 low, Vector3 high) =>
        new(Math.Clamp(point.X, low.X + Inset, high.X - Inset), 0, Math.Clamp(point.Z, low.Z + Inset, high.Z - Inset));

    private (int First, int End) CellsAt(int x, int z) =>
        _grid.Contains(x, z) ? (_firstCell[_grid.Column(x, z)], _firstCell[_grid.Column(x, z) + 1]) : default;
}
