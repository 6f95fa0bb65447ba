namespace Skirmish.Engine.Navigation;

/// <summary>Searches the patches of one map for short paths, reusing its working memory.</summary>
internal sealed class PathFinder(WalkMap map)
{
    /// <summary>In metres on top of its length: walkers go a little way round rather than hop over what is in their way.</summary>
    private const float JumpCost = 3;

    private readonly Visit[] _visits = new Visit[map.PatchCount];
    private readonly PriorityQueue<Patch, float> _open = new();
    private readonly List<Gate> _route = [];
    private readonly List<Gate> _gates = [];
    private readonly List<Bend> _bends = [];
    private int _search;

    public WalkMap Map => map;

    /// <summary>Lists the corners after <paramref name="start"/> on the way to a goal that it can reach.</summary>
    public void Find(Footing start, Footing goal, List<Corner> corners)
    {
        corners.Clear();
        if (map.IsStraightWay(start, goal.Point))
        {
            corners.Add(new Corner(goal.Point));
            return;
        }

        using (FrameProfile.InRun(FramePart.PathSearch))
        {
            Search(start, goal);
        }

        // Walked stretch by stretch: a jump's spot is a corner to get to, and where it lands the start of the next.
        for (int index = 0, first = 0; index < _route.Count; index++)
        {
            var jump = _route[index].Jump;
            if (jump is null && index < _route.Count - 1)
            {
                continue;
            }

            var end = jump?.From ?? goal;
            _gates.Clear();
            for (var gate = first; gate < index; gate++)
            {
                _gates.Add(_route[gate]);
            }

            _gates.Add(new Gate(map.PatchOf(end), end.Point, end.Point));
            Lead(start, end, corners);
            if (jump is not null)
            {
                corners.Add(new Corner(jump.To.Point, jump.To, jump.Climbs));
                (start, first) = (jump.To, index + 1);
            }
        }
    }

    /// <summary>The corners of a walk through the gates, ending at <paramref name="end"/>.</summary>
    private void Lead(Footing start, Footing end, List<Corner> corners)
    {
        if (map.IsStraightWay(start, end.Point))
        {
            corners.Add(new Corner(end.Point));
            return;
        }

        PullTight(start);
        _bends.Add(new Bend(end, end));
        // The chain of patches is only nearly the best one, which leaves bends in the open that a straight line saves.
        for (var index = 0; index < _bends.Count; index++)
        {
            if (index == _bends.Count - 1 || Reach(start, _bends[index + 1]) is null)
            {
                start = Reach(start, _bends[index]) ?? _bends[index].Beyond;
                corners.Add(new Corner(start.Point));
            }
        }
    }

    /// <summary>Positive when <paramref name="point"/> lies to the right of the line from the eye through the mark.</summary>
    private static float Rightness(Vector3 eye, Vector3 mark, Vector3 point) => Vector3.Cross(mark - eye, point - eye).Y;

    /// <summary>Finds the gates to go through, best first, entering each at its point nearest to the one before.</summary>
    private void Search(Footing start, Footing goal)
    {
        var (first, last) = (map.PatchOf(start), map.PatchOf(goal));
        _open.Clear();
        _open.Enqueue(first, 0);
        _visits[first.Index] = new Visit(++_search, 0, start.Point, null, default);
        while (_open.TryDequeue(out var patch, out _) && patch != last)
        {
            ref var visit = ref _visits[patch.Index];
            if (visit.IsSettled)
            {
                continue;
            }

            visit.IsSettled = true;
            foreach (var gate in patch.Gates)
            {
                var entry = Vector3.Clamp(visit.Entry, Vector3.Min(gate.Left, gate.Right), Vector3.Max(gate.Left, gate.Right));
                var landing = gate.Jump?.To.Point ?? entry;
                var jumped = gate.Jump is null ? 0 : Vector3.Distance(entry, landing) + JumpCost;
                var walked = visit.Walked + Vector3.Distance(visit.Entry, entry) + jumped;
                var whole = walked + Vector3.Distance(landing, goal.Point);
                ref var next = ref _visits[gate.To.Index];
                if (next.Search != _search || (!next.IsSettled && whole < next.Walked + Vector3.Distance(next.Entry, goal.Point)))
                {
                    next = new Visit(_search, walked, landing, patch, gate);
                    _open.Enqueue(gate.To, whole);
                }
            }
        }

        _route.Clear();
        _route.Add(new Gate(last, goal.Point, goal.Point));
        for (var visit = _visits[last.Index]; visit.From is not null; visit = _visits[visit.From.Index])
        {
            _route.Add(visit.Gate);
        }

        _route.Reverse();
    }

    /// <summary>Finds where a string through the gates would bend: wherever the view through them closes.</summary>
    private void PullTight(Footing start)
    {
        _bends.Clear();
        var eye = start.Point;
        var (left, right) = (0, 0);
        for (var index = 1; index < _gates.Count; index++)
        {
            var gate = _gates[index];
            var roundLeft = Rightness(eye, _gates[left].Left, gate.Right) < 0;
            if (roundLeft || Rightness(eye, _gates[right].Right, gate.Left) > 0)
            {
                index = roundLeft ? left : right;
                eye = roundLeft ? _gates[index].Left : _gates[index].Right;
                var before = index == 0 ? map.PatchOf(start) : _gates[index - 1].To;
                _bends.Add(new Bend(map.FootingIn(_gates[index].To, eye), map.FootingIn(before, eye)));
                left = right = ++index;
                continue;
            }

            left = Rightness(eye, _gates[left].Left, gate.Left) >= 0 ? index : left;
            right = Rightness(eye, _gates[right].Right, gate.Right) <= 0 ? index : right;
        }
    }

    /// <summary>
    /// The side of a bend's gate that a straight walk reaches, if either. Where the string runs along the border of two
    /// patches, only the cells on one side of it may be open all the way, and a corner on the other side would be cut off.
    /// </summary>
    private Footing? Reach(Footing from, Bend bend) =>
        map.IsStraightWay(from, bend.Beyond.Point) ? bend.Beyond
        : map.IsStraightWay(from, bend.Before.Point) ? bend.Before
        : null;

    /// <summary>An end of a gate where the path turns, just inside the patches on either side of the gate.</summary>
    private readonly record struct Bend(Footing Beyond, Footing Before);

    private record struct Visit(int Search, float Walked, Vector3 Entry, Patch? From, Gate Gate, bool IsSettled = false);
}
