namespace Skirmish.Engine.Navigation;

public sealed partial class WalkMap
{
    /// <summary>How far down a ledge one may drop, in metres.</summary>
    public const float HighestDrop = 2.1f;

    /// <summary>How high a wall one may jump up onto, in metres.</summary>
    public const float HighestClimb = 1;

    /// <summary>How far across, in metres, a jump may carry from its spot to where it lands.</summary>
    public const float LongestJump = 1.5f;

    /// <summary>Room left under the feet in the air.</summary>
    private const float JumpClearance = 0.05f;

    /// <summary>
    /// In square metres: a jump lands only where there is room to go on, never on a lone crate or barrel, unless it
    /// stays on the floor that it leaves.
    /// </summary>
    private const float SmallestLanding = 4;

    /// <summary>How far from the ends of a climb, in metres, the floors that it joins may lie.</summary>
    private const float ClimbReach = 1;

    /// <summary>For each island that jumps lead out of, all the islands that can be reached from it.</summary>
    private readonly Dictionary<int, HashSet<int>> _reach = [];

    /// <summary>Whether a walker on the first island can get to the second, by walking and jumping.</summary>
    internal bool Reaches(int from, int to) => from == to || (_reach.TryGetValue(from, out var reached) && reached.Contains(to));

    /// <summary>Adds the jumps along every edge of every patch, once the islands that walkers can reach are known.</summary>
    private void LayJumps(List<List<int[]>> layouts, Heightfield field)
    {
        Dictionary<int, float> areas = [];
        foreach (var patch in _patches)
        {
            var (low, high) = (patch.Low, patch.High);
            areas[patch.Island] = areas.GetValueOrDefault(patch.Island) + ((high.X - low.X) * (high.Z - low.Z));
        }

        foreach (var (patch, rows) in _patches.Zip(layouts))
        {
            var roomy = (Patch lands) => lands.Island == patch.Island || areas[lands.Island] >= SmallestLanding;
            AddJumps(patch, Cell.North, rows[^1], field, roomy);
            AddJumps(patch, Cell.East, [.. rows.Select(row => row[^1]).Reverse()], field, roomy);
            AddJumps(patch, Cell.South, [.. Enumerable.Reverse(rows[0])], field, roomy);
            AddJumps(patch, Cell.West, [.. rows.Select(row => row[0])], field, roomy);
        }
    }

    /// <summary>
    /// Lets the cells along one edge of a patch jump where they cannot walk: one jump for each stretch of the edge that
    /// lands on the same patch, from its middle.
    /// </summary>
    private void AddJumps(Patch patch, int side, int[] edge, Heightfield field, Func<Patch, bool> isRoomy)
    {
        for (int start = 0, end = 0; start < edge.Length; start = ++end)
        {
            var landing = LandingFrom(edge[start], side, field);
            var lands = landing == Cell.None ? null : _cells[landing].Patch;
            while (end + 1 < edge.Length && PatchOf(LandingFrom(edge[end + 1], side, field)) == lands)
            {
                end++;
            }

            var middle = edge[(start + end) / 2];
            if (lands is not null && isRoomy(lands) && LandingFrom(middle, side, field) is var spot and not Cell.None)
            {
                var jump = new Jump(At(middle), At(spot));
                patch.Gates.Add(new Gate(lands, jump.From.Point, jump.From.Point, jump));
            }
        }

        Patch? PatchOf(int cell) => cell == Cell.None ? null : _cells[cell].Patch;

        Footing At(int cell) =>
            new(cell, _grid.Corner(_cells[cell].X + 0.5f, _cells[cell].Z + 0.5f) with { Y = _cells[cell].Height });
    }

    /// <summary>The walkable cell nearest across the edge that a jump from a cell would land on, or none.</summary>
    private int LandingFrom(int from, int side, Heightfield field)
    {
        ref var cell = ref _cells[from];
        if (cell.Next[side] != Cell.None)
        {
            return Cell.None;
        }

        var (x, z) = Cell.Towards(side);
        for (var step = 1; step * Grid.CellSize <= LongestJump; step++)
        {
            var (first, end) = CellsAt(cell.X + (x * step), cell.Z + (z * step));
            var (best, rise) = (Cell.None, float.MaxValue);
            for (var index = first; index < end; index++)
            {
                var height = _cells[index].Height - cell.Height;
                if (_cells[index].Patch is not null && height <= HighestClimb && height >= -HighestDrop && MathF.Abs(height) < rise)
                {
                    (best, rise) = (index, MathF.Abs(height));
                }
            }

            if (best != Cell.None)
            {
                return IsClearOver(cell, step, _cells[best].Height, field) ? best : Cell.None;
            }
        }

        return Cell.None;

        // Column by column, the room for a body whose feet follow the jump's curve, a cell to either side included.
        bool IsClearOver(in Cell takeOff, int steps, float landing, Heightfield field)
        {
            var (from, to) = (Vector3.UnitY * takeOff.Height, new Vector3(steps, landing, 0));
            for (var step = 1; step < steps; step++)
            {
                var feet = Navigation.Jump.Arc(from, to, step / (float)steps).Y;
                for (var aside = -1; aside <= 1; aside++)
                {
                    var (across, along) = (takeOff.X + (x * step) + (z * aside), takeOff.Z + (z * step) + (x * aside));
                    if (_grid.Contains(across, along)
                        && !field.IsOpen(_grid.Column(across, along), feet + JumpClearance, feet + Headroom))
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Joins the floor at the foot of each climb and the floor at its top, both ways: a walker goes up and down a ladder
    /// or a bank wherever the player can. A climb whose top is no floor above its foot joins nothing.
    /// </summary>
    private void LayClimbs(IEnumerable<Climb> climbs)
    {
        foreach (var climb in climbs)
        {
            if (Locate(climb.Foot, ClimbReach) is { } foot && Locate(climb.Top, ClimbReach) is { } top
                && top.Point.Y - foot.Point.Y > HighestStep)
            {
                PatchOf(foot).Gates.Add(new Gate(PatchOf(top), foot.Point, foot.Point, new Jump(foot, top, Climbs: true)));
                PatchOf(top).Gates.Add(new Gate(PatchOf(foot), top.Point, top.Point, new Jump(top, foot, Climbs: true)));
            }
        }
    }

    /// <summary>Follows the jumps out of each island, so that a search never looks for a goal that it cannot reach.</summary>
    private void FollowJumps()
    {
        Dictionary<int, HashSet<int>> leads = [];
        foreach (var patch in _patches)
        {
            foreach (var gate in patch.Gates.Where(gate => gate.Jump is not null && gate.To.Island != patch.Island))
            {
                (leads.TryGetValue(patch.Island, out var to) ? to : leads[patch.Island] = []).Add(gate.To.Island);
            }
        }

        foreach (var island in leads.Keys)
        {
            HashSet<int> reached = [island];
            Stack<int> open = new([island]);
            while (open.TryPop(out var next))
            {
                foreach (var beyond in leads.GetValueOrDefault(next) ?? [])
                {
                    if (reached.Add(beyond))
                    {
                        open.Push(beyond);
                    }
                }
            }

            _reach[island] = reached;
        }
    }
}
