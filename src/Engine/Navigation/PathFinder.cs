namespace Skirmish.Engine.Navigation;

/// <summary>Searches the patches of one map for short paths, reusing its working memory.</summary>
internal sealed class PathFinder(WalkMap map)
{
    private readonly Visit[] _visits = new Visit[map.PatchCount];
    private readonly PriorityQueue<Patch, float> _open = new();
    private readonly List<Gate> _gates = [];
    private readonly List<Footing> _bends = [];
    private int _search;

    public WalkMap Map => map;

    /// <summary>Lists the corners after <paramref name="start"/> on the way to a goal on the same island.</summary>
    public void Find(Footing start, Footing goal, List<Vector3> corners)
    {
        corners.Clear();
        if (map.IsStraightWay(start, goal.Point))
        {
            corners.Add(goal.Point);
            return;
        }

        Search(start, goal);
        PullTight(start.Point);
        _bends.Add(goal);
        // The chain of patches is only nearly the best one, which leaves bends in the open that a straight line saves.
        for (var index = 0; index < _bends.Count; index++)
        {
            if (index == _bends.Count - 1 || !map.IsStraightWay(start, _bends[index + 1].Point))
            {
                start = _bends[index];
                corners.Add(start.Point);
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
                var walked = visit.Walked + Vector3.Distance(visit.Entry, entry);
                var whole = walked + Vector3.Distance(entry, goal.Point);
                ref var next = ref _visits[gate.To.Index];
                if (next.Search != _search || (!next.IsSettled && whole < next.Walked + Vector3.Distance(next.Entry, goal.Point)))
                {
                    next = new Visit(_search, walked, entry, patch, gate);
                    _open.Enqueue(gate.To, whole);
                }
            }
        }

        _gates.Clear();
        _gates.Add(new Gate(last, goal.Point, goal.Point));
        for (var visit = _visits[last.Index]; visit.From is not null; visit = _visits[visit.From.Index])
        {
            _gates.Add(visit.Gate);
        }

        _gates.Reverse();
    }

    /// <summary>Finds where a string through the gates would bend: wherever the view through them closes.</summary>
    private void PullTight(Vector3 eye)
    {
        _bends.Clear();
        var (left, right) = (0, 0);
        for (var index = 1; index < _gates.Count; index++)
        {
            var gate = _gates[index];
            var roundLeft = Rightness(eye, _gates[left].Left, gate.Right) < 0;
            if (roundLeft || Rightness(eye, _gates[right].Right, gate.Left) > 0)
            {
                index = roundLeft ? left : right;
                eye = roundLeft ? _gates[index].Left : _gates[index].Right;
                _bends.Add(map.FootingIn(_gates[index].To, eye));
                left = right = ++index;
                continue;
            }

            left = Rightness(eye, _gates[left].Left, gate.Left) >= 0 ? index : left;
            right = Rightness(eye, _gates[right].Right, gate.Right) <= 0 ? index : right;
        }
    }

    private record struct Visit(int Search, float Walked, Vector3 Entry, Patch? From, Gate Gate, bool IsSettled = false);
}
