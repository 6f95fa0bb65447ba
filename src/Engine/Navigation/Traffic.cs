namespace Skirmish.Engine.Navigation;

/// <summary>The present scene's walk map and everyone on it.</summary>
public sealed class Traffic
{
    private readonly List<Corner> _found = [];

    /// <summary>Null in a scene without a <see cref="WalkArea"/>.</summary>
    public WalkMap? Map => Finder?.Map;

    internal PathFinder? Finder { get; set; }

    internal List<Occupant> Occupants { get; } = [];

    /// <inheritdoc cref="WalkMap.Nearest"/>
    public Vector3? Nearest(Vector3 point, float radius) => Map?.Nearest(point, radius);

    /// <inheritdoc cref="WalkMap.Nearest(Vector3, float, Vector3)"/>
    public Vector3? Nearest(Vector3 point, float radius, Vector3 from) => Map?.Nearest(point, radius, from);

    /// <summary>
    /// Fills <paramref name="corners"/> with a path, both ends included, to the reachable point nearest to
    /// <paramref name="to"/>. False when nothing is walkable.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        if (Finder is not { Map: var map } finder
            || map.Locate(from, float.PositiveInfinity) is not { } start
            || map.Locate(to, float.PositiveInfinity, start) is not { } goal)
        {
            return false;
        }

        finder.Find(start, goal, _found);
        corners.Add(start.Point);
        foreach (var corner in _found)
        {
            corners.Add(corner.Point);
        }

        return true;
    }

    /// <summary>
    /// Whether the way from <paramref name="from"/> to the reachable point nearest to <paramref name="to"/> goes up or
    /// down a ladder or a bank. False when nothing is walkable.
    /// </summary>
    public bool Climbs(Vector3 from, Vector3 to)
    {
        if (Finder is not { Map: var map } finder
            || map.Locate(from, float.PositiveInfinity) is not { } start
            || map.Locate(to, float.PositiveInfinity, start) is not { } goal)
        {
            return false;
        }

        finder.Find(start, goal, _found);
        return _found.Exists(corner => corner.Climbs);
    }

    internal void Update(float seconds)
    {
        if (Finder is null || seconds <= 0)
        {
            return;
        }

        foreach (var occupant in Occupants)
        {
            occupant.Place = occupant.Owner.Position;
        }

        foreach (var occupant in Occupants)
        {
            (occupant as Navigator)?.Advance(Finder, Occupants, seconds);
        }
    }
}
