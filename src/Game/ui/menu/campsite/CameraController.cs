using Skirmish.Engine.Graphics;

namespace Korvel;

/// <summary>
/// Lets a drag on the home screen swing the campsite view a little: the turn coasts and slows after the pointer
/// stops, the tilt keeps its speed for a moment, and then the view glides back to where it rests.
/// </summary>
public sealed class CameraController : Behaviour
{
    public const float MostTurn = 15, MostTilt = 10;
    private const float TurnAxisLimit = 10, TurnPerAxis = 40, TiltPerAxis = 20, CoastSpeed = 10, LongestCoast = 3;
    private const float SettleDelay = 0.3f, ReturnSeconds = 2, BetweenReturns = 1;
    private const string TweenId = nameof(CameraController) + "RotateWeapon";

    public required Camera Camera { get; init; }

    /// <summary>The pivot above the camera: it carries the turn, the camera itself the tilt.</summary>
    public required SceneObject CameraX { get; init; }

    public float RotateAngleY { get; init; }

    public float rotateSpeedX { get; private set; }

    public float rotateSpeedY { get; private set; }

    /// <summary>The campsite camera of the loaded scene, if there is one.</summary>
    public static CameraController? Instance => Run.Instances.Find<CameraController>() is { IsAlive: true } camera ? camera : null;

    /// <summary>The pivot's turn, in degrees from -180 to 180.</summary>
    public float Yaw => Maths.WrapDegrees(CameraX.LocalAngles.Y + 180) - 180;

    /// <summary>The camera's tilt, in degrees from -180 to 180.</summary>
    public float Pitch => Maths.WrapDegrees(Camera.Owner.LocalAngles.X + 180) - 180;

    /// <summary>One step of a drag, in the pointer's movement of the frame.</summary>
    public void RotateCamera(float axisX, float axisY)
    {
        rotateSpeedX = Math.Clamp(axisX, -TurnAxisLimit, TurnAxisLimit) * TurnPerAxis;
        rotateSpeedY = axisY * TiltPerAxis;
        Run.Tweens.Kill(TweenId);
        var turnSeconds = MathF.Min(MathF.Abs(rotateSpeedX * Run.Clock.Step), LongestCoast);
        var tiltSeconds = MathF.Min(MathF.Abs(rotateSpeedY * Run.Clock.Step), LongestCoast);
        var tilt = rotateSpeedY;
        var turnGoal = rotateSpeedX > 0 ? CoastSpeed : -CoastSpeed;
        new Sequence().Named(TweenId)
            .Then(Tween.To(() => rotateSpeedX, Turn, turnGoal, turnSeconds).Named(TweenId))
            .With(Tween.To(() => tilt, Tilt, tilt, tiltSeconds).Named(TweenId))
            .Pause(SettleDelay)
            .Then(Camera.Owner.LocalTurnTo(Vector3.Zero, ReturnSeconds).Named(TweenId))
            .Pause(BetweenReturns)
            .Then(CameraX.LocalTurnTo(Vector3.Zero, ReturnSeconds).Named(TweenId));
    }

    protected override void OnCreate() => Run.Instances.Set(this);

    /// <summary>Turns at the given speed, but no further out than the limit on either side.</summary>
    private void Turn(float speed)
    {
        var yaw = Yaw;
        if ((yaw > MostTurn && speed > 0) || (yaw < -MostTurn && speed < 0))
        {
            speed = 0;
        }

        rotateSpeedX = speed;
        var angles = CameraX.LocalAngles;
        CameraX.LocalAngles = angles with { Y = yaw + (speed * Run.Clock.Delta) };
    }

    /// <summary>Tilts at the given speed, a positive one raising the view, within the limits.</summary>
    private void Tilt(float speed)
    {
        rotateSpeedY = speed;
        var pitch = Math.Clamp(Pitch - (speed * Run.Clock.Delta), -MostTilt, MostTilt);
        Camera.Owner.LocalAngles = Camera.Owner.LocalAngles with { X = pitch };
    }
}
