/*
 * Plays a shot as a short scene on real time while the game clock is stopped. CreateBulletCloseUp
 * spawns the bullet, its sound and, if given a camera to start from, a second camera at the same
 * place. OnStart stops the clock, and OnUpdate moves, rolls and speeds up the bullet and swings
 * the camera round it. Close to the target, End starts the clock, clears the scene and runs the
 * caller's action.
 */
using Skirmish.Engine.Graphics;

/// <summary>
/// The finishing shot of a level, in slow motion: the world stands still while the bullet flies from the muzzle to the
/// target with a camera circling it, and only then does the hit land.
/// </summary>
public sealed class BulletCloseUp : Behaviour
{
    /// <summary>The models that the close-up follows: a rifle's bullet and a shotgun's pellet.</summary>
    public const string BulletPath = "Props3D/Bullet", PelletPath = "Props3D/Shotgun_bullet";

    private const float StartSpeed = 0.001f;
    private const float Acceleration = 3;
    private const float EndDistance = 0.2f;
    private const float NearestZoom = 0.07f;
    private const float LookAhead = 10;

    public Vector3 startPos;
    public Vector3 endPos;
    public float distance;
    public float curDistance;
    public float moveSpeed;
    public float rotateSpeed = 360;
    public float rotateAngle = 45;
    public float playSpeed = StartSpeed;
    public float pointToButtetZoom = 1;
    public Vector3 pointToButtetDir;
    public bool isOver;

    public Action? action { get; private set; }

    public SceneObject? hitPoint { get; private set; }

    public SceneObject? closeUpCamera { get; private set; }

    public static BulletCloseUp? CreateBulletCloseUp(string bulletPath, Vector3 startPos, Vector3 endPos, SceneObject? myCamera, Action action)
    {
        if (Run.Assets.Load<Template>(bulletPath) is not { } template)
        {
            // With no model to show, the hit must still land, so the action runs at once and the
            // clock is never stopped.
            action();
            return null;
        }

        var bullet = Run.Scenes.Spawn(template, startPos, Quaternion.Facing(endPos - startPos));
        var closeUp = bullet.Add(new BulletCloseUp { startPos = startPos, endPos = endPos, action = action });
        var speaker = bullet.Add(new Speaker());
        GameAudioControl.AddToAudioList(speaker);
        speaker.PlayOnce(GameAudioControl.GetSound("bala_slow_motion_2"));
        closeUp.hitPoint = Run.Scenes.Spawn(new SceneObject("HitPoint") { LocalPosition = endPos });
        if (myCamera is not null)
        {
            var camera = new SceneObject("Camera") { LocalPosition = myCamera.Position, LocalRotation = myCamera.Rotation };
            // The near plane is this close because the camera closes in to about 0.07 of its first
            // offset from the bullet.
            camera.Add(new Camera { Depth = 10, Near = 0.01f, Mask = ~((1 << Layers.UI) | (1 << Layers.PlayerHitShape)) });
            closeUp.closeUpCamera = Run.Scenes.Spawn(camera);
            // The orbit starts from the player's own viewpoint, so the view doesn't jump as the
            // close-up begins.
            closeUp.pointToButtetDir = myCamera.Position - startPos;
        }

        closeUp.distance = Vector3.Distance(startPos, endPos);
        // Tied to the distance so that near and far shots take about as long: at full playSpeed
        // half the way passes each second.
        closeUp.moveSpeed = closeUp.distance * 0.5f;
        return closeUp;
    }

    protected override void OnStart() => Run.Clock.Scale = 0;

    protected override void OnUpdate()
    {
        if (isOver)
        {
            return;
        }

        // Real time, since the game clock's scale is 0 here and its scaled delta would leave the
        // bullet hanging.
        var d = Run.Clock.RealDelta;
        var p = playSpeed;
        var step = moveSpeed * d * p;
        curDistance += step;
        Owner.Position += Owner.Forward * step;
        Owner.Rotation *= Quaternion.About(Vector3.UnitZ, rotateSpeed * d * p);
        // Shrinks by real time alone, not slowed by playSpeed: from 1 it takes about 2.6 seconds
        // to reach 0.07.
        if (curDistance > 0.1f && pointToButtetZoom > NearestZoom)
        {
            pointToButtetZoom -= pointToButtetZoom * 1.03f * d;
        }

        pointToButtetDir = Quaternion.About(Owner.Forward, p * d * rotateAngle) * pointToButtetDir;
        if (closeUpCamera is { } camera)
        {
            camera.Position = Owner.Position + (pointToButtetZoom * pointToButtetDir);
            camera.LookAt(Owner.Position + (Owner.Forward * LookAhead));
        }

        // Ends 0.2 short of the target; a shot no longer than that ends on its first update.
        if (distance - curDistance <= EndDistance)
        {
            End();
            return;
        }

        // Grows in proportion to itself, so it creeps and then rushes: from 0.001 it reaches the
        // cap of 1 after about 2.3 seconds. A start of 0 would never grow.
        playSpeed = MathF.Min(p + (p * Acceleration * d), 1);
    }

    private void End()
    {
        isOver = true;
        Run.Clock.Scale = 1;
        // The close-up never outlives its shot: the view is the player's again as the hit lands.
        closeUpCamera?.Destroy();
        hitPoint?.Destroy();
        Owner.Destroy();
        action?.Invoke();
    }
}
