using Skirmish.Engine.Animation;

/// <summary>
/// The view's own movements, which the camera and the sights read: the nods of jumps, landings, reloads, swings and
/// switches on this object, and the stride's sway on its child, by one metre and one degree for its readers to scale.
/// The sway's footfalls are the player's steps on the ground.
/// </summary>
public sealed class CamAndWeapAnims : Behaviour, IMessageReceiver
{
    private const string Footfall = "FootstepSfx";

    public const string Idle = "Idle";
    public const string Walking = "Walking";
    public const string Sprinting = "Sprinting";

    public required Animator CameraAnimator { get; init; }

    public required Animator BobAnimator { get; init; }

    /// <summary>The nod of the camera's current movement.</summary>
    public Quaternion camAngleAnim => Owner.LocalRotation;

    /// <summary>The stride's sway, before the stance scales it.</summary>
    public Vector3 camPosAnim => BobAnimator.Owner.LocalPosition;

    public Quaternion bobAngles => BobAnimator.Owner.LocalRotation;

    /// <summary>A footfall of the sway is heard as a step where the living player walks on the ground.</summary>
    public void Receive(string message, string argument)
    {
        if (message == Footfall && FPSPlayer.Instance is { IsLiving: true } player
            && player.FPSWalkerComponent is { grounded: true, moving: true, climbing: false } walker)
        {
            walker.Owner.Find<Footsteps>()?.FootstepSfx();
        }
    }

    /// <summary>Sets exactly one of the stride's states.</summary>
    public void PlayStance(string stance)
    {
        foreach (var state in (ReadOnlySpan<string>)[Idle, Walking, Sprinting])
        {
            BobAnimator.Set(state, state == stance);
        }
    }
}
