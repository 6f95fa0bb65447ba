namespace Skirmish.Engine.Navigation;

/// <summary>
/// Walks its object, whose origin is at its feet, over the walk map and around other occupants. It never turns the
/// object. One that is moved by hand goes on from the nearest walkable point.
/// </summary>
public sealed partial class Navigator : Occupant
{
    /// <summary>In metres per second squared.</summary>
    private const float Acceleration = 24;

    /// <summary>A moving destination, or being pushed off the path, costs at most one search in this many seconds.</summary>
    private const float SearchInterval = 0.25f;

    /// <summary>A destination that jumps further than this is a new errand, and is searched for at once.</summary>
    private const float NewErrandDistance = 1.5f;

    /// <summary>Nearer than this to a corner, it looks for the straight way to the next.</summary>
    private const float CornerDistance = 0.7f;

    private const float ArrivalDistance = 0.05f;

    /// <summary>How fast the feet follow the floor up and down a step, in metres per second.</summary>
    private const float ClimbSpeed = 5;

    /// <summary>How fast it goes up or down a ladder or a bank, in metres per second.</summary>
    private const float LadderSpeed = 1.5f;

    private readonly List<Corner> _corners = [];
    private WalkMap? _map;
    private Footing _footing;
    private Vector3 _leftAt;
    private Vector3 _pace;
    private Vector3? _searchedFor;
    private Vector3 _goal;
    private float _sinceSearch;
    private bool _isOffPath;
    private Vector3 _takeOff;
    private Footing? _landing;
    private float _jumped;
    private bool _climbing;

    /// <summary>Where to walk. It gets as near as it can.</summary>
    public Vector3? Destination { get; set; }

    /// <summary>While set it stands still, and keeps its destination.</summary>
    public bool IsStopped { get; set; }

    /// <summary>In metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How it really moved in the last frame, over the ground: zero once it has arrived or is blocked.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>
    /// It is in the air on a jump: off a ledge, over a gap or up onto something low, at <see cref="Speed"/> over the
    /// ground; or on a ladder or a bank, at a climber's pace. It keeps going whatever it is told until it lands.
    /// </summary>
    public bool IsOnLink => _landing is not null;

    /// <summary>It has come as near to its destination as it can, or has none. Moved by hand, it has not.</summary>
    public bool HasArrived =>
        _corners.Count == 0 && _landing is null && Destination == _searchedFor && (Destination is null || Owner.Position == _leftAt);

    /// <summary>
    /// Puts it at once on the walkable point nearest to <paramref name="position"/>, standing, to set off afresh from
    /// there. A spawned bot starts out this way.
    /// </summary>
    public void Warp(Vector3 position)
    {
        Owner.Position = Run.Navigation.Nearest(position, float.PositiveInfinity) ?? position;
        Velocity = _pace = default;
        _map = null;
    }

    /// <summary>Stops dead, without slowing down first.</summary>
    public void Halt()
    {
        IsStopped = true;
        Velocity = _pace = default;
    }

    internal void Advance(PathFinder finder, List<Occupant> others, float seconds)
    {
        if (!FindFooting(finder.Map))
        {
            return;
        }

        if (_landing is null && !IsStopped)
        {
            KeepPathFresh(finder, others, seconds);
            PassCorners(finder.Map, others);
            if (_corners is [{ Landing: { } landing } corner, ..])
            {
                (_takeOff, _landing, _jumped, _climbing) = (_footing.Point, landing, 0, corner.Climbs);
                _corners.RemoveAt(0);
            }
        }

        if (_landing is { } jumpTo)
        {
            Jump(jumpTo, seconds);
            return;
        }

        var start = _footing.Point;
        var isWalking = !IsStopped && _corners.Count > 0;
        var way = isWalking ? (_corners[0].Point - start).Flat : default;
        var wish = isWalking ? Steer(way, others) * MathF.Min(Speed, way.Length() / seconds) : default;
        _pace = Maths.Approach(_pace, wish, Acceleration * seconds);
        _isOffPath |= !finder.Map.Slide(ref _footing, start + (_pace * seconds));
        Velocity = (_footing.Point - start).Flat / seconds;
        NoteProgress(isWalking, way.Unit, seconds);
        finder.Map.Slide(ref _footing, _footing.Point + (MakeRoom(others) * seconds));
        var height = Maths.Approach(_leftAt.Y, _footing.Point.Y, ClimbSpeed * seconds);
        Owner.Position = _footing.Point with { Y = height };
        _leftAt = Owner.Position;
    }

    /// <summary>
    /// Carries it along an arc from where it took off, or up or down what it climbs, and sets it down on the floor where
    /// it lands.
    /// </summary>
    private void Jump(Footing landing, float seconds)
    {
        var (way, pace) = _climbing
            ? (Navigation.Jump.ClimbLength(_takeOff, landing.Point), LadderSpeed)
            : (Vector3.Distance(_takeOff.Flat, landing.Point.Flat), Speed);
        _jumped = way > 0 ? MathF.Min(_jumped + (pace * seconds / way), 1) : 1;
        var before = Owner.Position;
        Owner.Position = _climbing
            ? Navigation.Jump.Climb(_takeOff, landing.Point, _jumped)
            : Navigation.Jump.Arc(_takeOff, landing.Point, _jumped);
        Velocity = (Owner.Position - before).Flat / seconds;
        if (_jumped >= 1)
        {
            (_footing, _landing, _pace) = (landing, null, default);
            Owner.Position = landing.Point;
        }

        _leftAt = Owner.Position;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Velocity = _pace = default;
    }

    private bool FindFooting(WalkMap map)
    {
        if (map == _map && Place == _leftAt)
        {
            return true;
        }

        if (map.Locate(Place, float.PositiveInfinity) is not { } footing)
        {
            return false;
        }

        (_map, _footing, _leftAt, _searchedFor, _landing) = (map, footing, footing.Point, null, null);
        _corners.Clear();
        return true;
    }

    private void KeepPathFresh(PathFinder finder, List<Occupant> others, float seconds)
    {
        _sinceSearch += seconds;
        if (Destination is not { } destination)
        {
            _corners.Clear();
            _searchedFor = null;
            return;
        }

        var isNew = _searchedFor is not { } old || Vector3.Distance(old, destination) > NewErrandDistance;
        // Someone who has arrived can still be shoved aside by those who walk past, and then it walks back; one that
        // settled beside someone on its spot walks on to it once that one has gone.
        var isPushedOff = _corners.Count == 0 && Vector3.Distance(_goal, _footing.Point) is var off
            && (off > CrowdRadius || (off > SettledSlack && !IsTaken(_goal, others)));
        var isStale = destination != _searchedFor || (_isOffPath && _corners.Count > 0) || isPushedOff;
        var isDue = _sinceSearch >= SearchInterval || _corners.Count == 0;
        if ((isNew || (isStale && isDue)) && finder.Map.Locate(destination, float.PositiveInfinity, _footing) is { } goal)
        {
            finder.Find(_footing, goal, _corners);
            (_searchedFor, _goal, _sinceSearch, _isOffPath) = (destination, goal.Point, 0, false);
        }
    }

    private void PassCorners(WalkMap map, List<Occupant> others)
    {
        while (_corners is [{ Landing: null, Point: var corner }, ..])
        {
            var distance = (corner - _footing.Point).Flat.Length();
            // A jump is taken from its very spot.
            var isPassed = _corners.Count == 1
                ? distance < ArrivalDistance || IsCrowdedOut(Vector3.Distance(corner, _footing.Point), others)
                : distance < ArrivalDistance
                  || (distance < CornerDistance && _corners[1].Landing is null && map.IsStraightWay(_footing, _corners[1].Point));
            if (!isPassed)
            {
                return;
            }

            _corners.RemoveAt(0);
            _pace = _corners.Count == 0 ? default : _pace;
        }
    }
}
