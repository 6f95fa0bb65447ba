namespace Skirmish.Engine.Navigation;

public sealed partial class Navigator
{
    /// <summary>It starts to swerve when the gap to someone in its way is this small, in metres.</summary>
    private const float SwerveDistance = 1.2f;

    /// <summary>How fast two who overlap part, in metres per second for each metre of overlap.</summary>
    private const float PartingRate = 8;

    /// <summary>Held up for this many seconds, it squeezes past the others: a doorway must never stay jammed.</summary>
    private const float Patience = 0.6f;

    private const float SqueezeSeconds = 0.8f;

    /// <summary>It settles for standing beside someone who is in the way this near to its destination, heights included.</summary>
    private const float CrowdRadius = 1.5f;

    /// <summary>Nearer than this to its goal, in metres, it has arrived for all that the crowd nudges it about.</summary>
    private const float SettledSlack = 0.3f;

    /// <summary>Occupants further apart in height are on different floors.</summary>
    private const float FloorGap = 1.6f;

    private Vector3 _progressFrom;
    private float _heldUp;
    private float _squeezing;

    /// <summary>The direction to take in place of the straight way.</summary>
    private Vector3 Steer(Vector3 way, List<Occupant> others)
    {
        var ahead = way.Unit;
        var right = Vector3.Cross(Vector3.UnitY, ahead);
        var swerve = 0f;
        foreach (var other in others)
        {
            if (OffsetTo(other) is not { } offset || _squeezing > 0)
            {
                continue;
            }

            var (along, aside, room) = (Vector3.Dot(offset, ahead), Vector3.Dot(offset, right), Radius + other.Radius);
            if (along > 0 && along < way.Length() - Radius && MathF.Abs(aside) < room * 1.2f)
            {
                // Head on, everyone keeps to the right.
                var urgency = Maths.ShareOf(offset.Length() - room, SwerveDistance, 0);
                swerve += aside > 0.05f ? -urgency : urgency;
            }
        }

        return (ahead + (right * Math.Clamp(swerve, -1, 1))).Unit;
    }

    /// <summary>The velocity that takes it out of those it overlaps.</summary>
    private Vector3 MakeRoom(List<Occupant> others)
    {
        var push = Vector3.Zero;
        foreach (var other in others)
        {
            var isSqueezing = other is Navigator navigator && (_squeezing > 0 || navigator._squeezing > 0);
            if (!isSqueezing && OffsetTo(other) is { } offset && Radius + other.Radius - offset.Length() is > 0 and var overlap)
            {
                // Two on the very same spot have no direction between them: their order gives each its own.
                var away = offset.Unit == default ? Quaternion.FromAngles(0, others.IndexOf(this) * 137, 0) * Vector3.UnitX : -offset.Unit;
                push += away * overlap * PartingRate;
            }
        }

        return push;
    }

    private bool IsCrowdedOut(float distance, List<Occupant> others)
    {
        foreach (var other in others)
        {
            if (distance < CrowdRadius
                && other is not Navigator { IsStopped: false, _corners.Count: > 0 }
                && OffsetTo(other)?.Length() < Radius + other.Radius
                && Vector3.Distance(other.Place, _corners[0].Point) < distance)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether someone else stands on the spot, or near enough to keep it from stepping onto it.</summary>
    private bool IsTaken(Vector3 spot, List<Occupant> others)
    {
        foreach (var other in others)
        {
            if (other != this && MathF.Abs(other.Place.Y - spot.Y) < FloorGap
                && (other.Place - spot).Flat.Length() < Radius + other.Radius)
            {
                return true;
            }
        }

        return false;
    }

    private void NoteProgress(bool isWalking, Vector3 ahead, float seconds)
    {
        var progress = Vector3.Dot(_footing.Point - _progressFrom, ahead) / seconds;
        _progressFrom = _footing.Point;
        _heldUp = isWalking && progress < Speed / 3 ? _heldUp + seconds : MathF.Max(_heldUp - seconds, 0);
        _squeezing -= seconds;
        if (_heldUp > Patience)
        {
            (_heldUp, _squeezing, _isOffPath) = (0, SqueezeSeconds, true);
        }
    }

    private Vector3? OffsetTo(Occupant other) =>
        other != this && MathF.Abs(other.Place.Y - Place.Y) < FloorGap ? (other.Place - Place).Flat : null;
}
