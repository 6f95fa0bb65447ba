using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Navigation;

/// <summary>A map's colliders as stretches of solid matter in the columns of a grid, lowest first.</summary>
internal sealed class Heightfield(Grid grid)
{
    /// <summary>The upward part of the normal of the steepest slope that can be walked, about 46 degrees.</summary>
    private const float SteepestSlope = 0.69f;

    /// <summary>Shapes count as this much wider, so that no wall is thin enough to slip between two columns.</summary>
    private const float Padding = 0.175f;

    /// <summary>Of two surfaces this close, either one's being level makes a floor.</summary>
    private const float SameSurface = 0.1f;

    // Each column is a chain through one list; index 0 ends a chain.
    private readonly int[] _lowest = new int[grid.Columns];
    private readonly List<Stretch> _stretches = new(grid.Columns + 1) { default };

    public void Add(in Placed solid)
    {
        var back = Quaternion.Conjugate(solid.Rotation);
        // A column's middle stands for its whole square, which reaches furthest across a face turned by 45 degrees:
        // the padding grows to match, or walkers would pass nearer to turned crates than to square ones.
        var sideways = (Vector3.Abs(back * Vector3.UnitX) + Vector3.Abs(back * Vector3.UnitZ)) * Padding;
        var padded = solid with { Shape = solid.Shape with { HalfCore = solid.Shape.HalfCore + sideways } };
        var (low, high) = padded.Bounds;
        var isLevelBox = solid.Shape.IsBox && (back * Vector3.UnitY).Y > 0.99999f;
        var ((left, near), (right, far)) = (grid.CellAt(low), grid.CellAt(high));
        for (var z = Math.Max(near, 0); z <= Math.Min(far, grid.Depth - 1); z++)
        {
            for (var x = Math.Max(left, 0); x <= Math.Min(right, grid.Width - 1); x++)
            {
                var middle = grid.Corner(x + 0.5f, z + 0.5f);
                var (above, below) = (middle with { Y = high.Y + 1 }, middle with { Y = low.Y - 1 });
                if (isLevelBox)
                {
                    var local = Vector3.Abs(back * (middle - padded.Centre).Flat);
                    if (local.X <= padded.Shape.HalfCore.X && local.Z <= padded.Shape.HalfCore.Z)
                    {
                        Insert(grid.Column(x, z), new Stretch(low.Y, high.Y, IsFloor: true));
                    }
                }
                else if (padded.Ray(above, -Vector3.UnitY, out var down, out var normal))
                {
                    // The true surface where there is one, so that feet do not float over a ramp.
                    if (solid.Ray(above, -Vector3.UnitY, out var trueDown, out var trueNormal))
                    {
                        (down, normal) = (trueDown, trueNormal);
                    }

                    var bottom = padded.Ray(below, Vector3.UnitY, out var up, out _) ? below.Y + up : low.Y;
                    Insert(grid.Column(x, z), new Stretch(bottom, above.Y - down, normal.Y >= SteepestSlope));
                }
            }
        }
    }

    /// <summary>Adds a column's level surfaces that have room to stand on.</summary>
    public void CollectFloors(int column, List<Cell> cells)
    {
        for (var index = _lowest[column]; index != 0; index = _stretches[index].Next)
        {
            var stretch = _stretches[index];
            var ceiling = stretch.Next == 0 ? float.MaxValue : _stretches[stretch.Next].Bottom;
            if (stretch.IsFloor && ceiling - stretch.Top >= WalkMap.Headroom)
            {
                cells.Add(new Cell { Height = stretch.Top, Ceiling = ceiling });
            }
        }
    }

    /// <summary>Whether nothing solid stands in a column between two heights.</summary>
    public bool IsOpen(int column, float bottom, float top)
    {
        for (var index = _lowest[column]; index != 0; index = _stretches[index].Next)
        {
            if (_stretches[index].Bottom < top && _stretches[index].Top > bottom)
            {
                return false;
            }
        }

        return true;
    }

    private void Insert(int column, Stretch added)
    {
        var (under, next) = (0, _lowest[column]);
        for (; next != 0 && _stretches[next].Bottom <= added.Top; next = _stretches[next].Next)
        {
            var met = _stretches[next];
            if (met.Top < added.Bottom)
            {
                under = next;
                continue;
            }

            var top = MathF.Max(met.Top, added.Top);
            var isFloor = (met.IsFloor && top - met.Top < SameSurface) || (added.IsFloor && top - added.Top < SameSurface);
            added = new Stretch(MathF.Min(met.Bottom, added.Bottom), top, isFloor);
        }

        if (under == 0)
        {
            _lowest[column] = _stretches.Count;
        }
        else
        {
            _stretches[under] = _stretches[under] with { Next = _stretches.Count };
        }

        _stretches.Add(added with { Next = next });
    }

    private readonly record struct Stretch(float Bottom, float Top, bool IsFloor, int Next = 0);
}
