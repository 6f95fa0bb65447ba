using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Navigation;

public sealed partial class WalkMap
{
    /// <summary>In cells. Small patches keep the search's idea of distance close to the truth.</summary>
    private const int LongestPatch = 16;

    /// <summary>How far a path keeps from the ends of a gate, in cells.</summary>
    private const float GateMargin = 0.4f;

    private WalkMap(Grid grid, List<Placed> solids, IEnumerable<Climb> climbs)
    {
        _grid = grid;
        var field = new Heightfield(grid);
        foreach (var solid in solids)
        {
            field.Add(solid);
        }

        List<Cell> cells = new(grid.Columns);
        _firstCell = new int[grid.Columns + 1];
        for (var column = 0; column < grid.Columns; column++)
        {
            field.CollectFloors(column, cells);
            _firstCell[column + 1] = cells.Count;
        }

        _cells = [.. cells];
        LinkCells();
        var layouts = LayPatches(KeepClearOfEdges());
        MarkIslands();
        LayJumps(layouts, field);
        LayClimbs(climbs);
        FollowJumps();
    }

    /// <summary>
    /// Finds where one can walk among the solid, bodiless colliders of a tree, and the <paramref name="climbs"/> that
    /// lead up and down between its floors. It touches no run, so a scene builder calls it offstage. The work grows with
    /// the area: give a map whose ground reaches the horizon its corners.
    /// </summary>
    public static WalkMap Build(
        SceneObject root, LayerSet layers, (Vector3 Low, Vector3 High)? within = null, IEnumerable<Climb>? climbs = null)
    {
        List<Placed> solids =
        [
            .. from collider in root.AllInTree<Collider>(activeOnly: true)
               where collider is { Enabled: true, IsTrigger: false } && layers.Contains(collider.Owner.Layer)
               where collider.Owner.FindInParents<Body>() is null
               select collider.Placed,
        ];
        var (low, high) = within ?? solids.Select(solid => solid.Bounds).DefaultIfEmpty()
            .Aggregate((all, one) => (Vector3.Min(all.Low, one.Low), Vector3.Max(all.High, one.High)));
        return new WalkMap(Grid.Over(low, high), solids, climbs ?? []);
    }

    private void LinkCells()
    {
        for (var column = 0; column < _grid.Columns; column++)
        {
            for (var index = _firstCell[column]; index < _firstCell[column + 1]; index++)
            {
                ref var cell = ref _cells[index];
                (cell.Z, cell.X) = Math.DivRem(column, _grid.Width);
                for (var side = 0; side < Cell.Sides; side++)
                {
                    cell.Next[side] = StepFrom(cell, side);
                }
            }
        }
    }

    private int StepFrom(in Cell cell, int side)
    {
        var (x, z) = Cell.Towards(side);
        var (first, end) = CellsAt(cell.X + x, cell.Z + z);
        for (var index = first; index < end; index++)
        {
            ref var other = ref _cells[index];
            if (MathF.Abs(other.Height - cell.Height) <= HighestStep
                && MathF.Min(other.Ceiling, cell.Ceiling) - MathF.Max(other.Height, cell.Height) >= Headroom)
            {
                return index;
            }
        }

        return Cell.None;
    }

    /// <summary>Cuts off the cells that lack any of their eight neighbours, and tells which remain.</summary>
    private bool[] KeepClearOfEdges()
    {
        var clear = new bool[_cells.Length];
        for (var index = 0; index < clear.Length; index++)
        {
            clear[index] = true;
            for (var side = 0; side < Cell.Sides; side++)
            {
                var next = _cells[index].Next[side];
                clear[index] &= next != Cell.None && _cells[next].Next[(side + 1) % Cell.Sides] != Cell.None;
            }
        }

        for (var index = 0; index < clear.Length; index++)
        {
            foreach (ref var next in _cells[index].Next)
            {
                next = clear[index] && clear[next] ? next : Cell.None;
            }
        }

        return clear;
    }

    /// <summary>Covers the walkable cells with patches joined by gates, and returns the rows of cells of each.</summary>
    private List<List<int[]>> LayPatches(bool[] walkable)
    {
        List<List<int[]>> layouts = [];
        for (var index = 0; index < _cells.Length; index++)
        {
            if (walkable[index] && _cells[index].Patch is null)
            {
                layouts.Add(GrowPatch(index));
            }
        }

        foreach (var (patch, rows) in _patches.Zip(layouts))
        {
            // Each edge from left to right, looking out.
            AddGates(patch, Cell.North, rows[^1]);
            AddGates(patch, Cell.East, [.. rows.Select(row => row[^1]).Reverse()]);
            AddGates(patch, Cell.South, [.. Enumerable.Reverse(rows[0])]);
            AddGates(patch, Cell.West, [.. rows.Select(row => row[0])]);
        }

        return layouts;
    }

    /// <summary>Makes a patch that reaches east and then north from a cell, and returns its rows of cells.</summary>
    private List<int[]> GrowPatch(int corner)
    {
        List<int> first = [corner];
        while (first.Count < LongestPatch && IsFree(_cells[first[^1]].Next[Cell.East]))
        {
            first.Add(_cells[first[^1]].Next[Cell.East]);
        }

        List<int[]> rows = [[.. first]];
        while (rows.Count < LongestPatch && RowBeyond(rows[^1]) is { } row)
        {
            rows.Add(row);
        }

        var (x, z) = (_cells[corner].X, _cells[corner].Z);
        var patch = new Patch(_patches.Count, _grid.Corner(x, z), _grid.Corner(x + first.Count, z + rows.Count));
        _patches.Add(patch);
        foreach (var index in rows.SelectMany(row => row))
        {
            _cells[index].Patch = patch;
        }

        return rows;
    }

    private bool IsFree(int cell) => cell != Cell.None && _cells[cell].Patch is null;

    private int[]? RowBeyond(int[] last)
    {
        var row = new int[last.Length];
        for (var x = 0; x < row.Length; x++)
        {
            row[x] = _cells[last[x]].Next[Cell.North];
            if (!IsFree(row[x]) || (x > 0 && _cells[row[x - 1]].Next[Cell.East] != row[x]))
            {
                return null;
            }
        }

        return row;
    }

    private void AddGates(Patch patch, int side, int[] edge)
    {
        var (x, z) = Cell.Towards(side);
        for (int start = 0, end = 0; start < edge.Length; start = ++end)
        {
            var beyond = Beyond(edge[start]);
            while (end + 1 < edge.Length && Beyond(edge[end + 1]) == beyond)
            {
                end++;
            }

            if (beyond is not null)
            {
                patch.Gates.Add(new Gate(beyond, End(edge[start], GateMargin - 0.5f), End(edge[end], 0.5f - GateMargin)));
            }
        }

        Patch? Beyond(int cell) => _cells[cell].Next[side] is var next and not Cell.None ? _cells[next].Patch : null;

        Vector3 End(int cell, float rightwards) => (Vector3.UnitY * _cells[cell].Height) + _grid.Corner(
            _cells[cell].X + 0.5f + (x * 0.5f) + (z * rightwards), _cells[cell].Z + 0.5f + (z * 0.5f) - (x * rightwards));
    }

    private void MarkIslands()
    {
        Stack<Patch> reached = [];
        foreach (var seed in _patches.Where(patch => patch.Island == 0))
        {
            reached.Push(seed);
            while (reached.TryPop(out var patch))
            {
                if (patch.Island == 0)
                {
                    patch.Island = seed.Index + 1;
                    // A jump goes one way only, so it joins no islands.
                    foreach (var gate in patch.Gates.Where(gate => gate.Jump is null))
                    {
                        reached.Push(gate.To);
                    }
                }
            }
        }
    }
}
