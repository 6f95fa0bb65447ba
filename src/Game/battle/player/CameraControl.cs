using Skirmish.Engine.Graphics;

/// <summary>Keeps the view at the player's eye, which glides as the player crouches and stands.</summary>
public sealed class CameraControl : Behaviour
{
    private const float EyeDamping = 0.1f;

    /// <summary>How fast the camera settles back from a hit's or a shot's kick, per second.</summary>
    private const float returnSpeedAmt = 4;

    private float _eye = 0.89f;
    private float _eyeSpeed;

    public required SceneObject playerObj { get; init; }

    public required SceneObject weaponObj { get; init; }

    public bool thirdPersonActive => false;

    public Camera? Camera => Owner.Find<Camera>();

    protected override void OnLateUpdate()
    {
        if (!playerObj.IsAlive || Owner.Parent is not { } look)
        {
            return;
        }

        var walker = playerObj.Find<FPSRigidBodyWalker>();
        _eye = Maths.Damp(_eye, walker?.EyeHeight ?? 0.89f, ref _eyeSpeed, EyeDamping, Run.Clock.Delta);
        look.Position = playerObj.Position + (Vector3.UnitY * (_eye - (walker?.LandingDip ?? 0)));
        Owner.LocalRotation = Quaternion.Slerp(Owner.LocalRotation, Quaternion.Identity, Maths.Clamp01(returnSpeedAmt * Run.Clock.Delta));
    }
}
