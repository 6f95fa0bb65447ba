using Skirmish.Engine.Animation;
using Skirmish.Engine.Physics;

/// <summary>The player's own body: the camp's uniform, its animator, and the ragdoll it becomes on death.</summary>
public sealed class PlayerCharacter : Behaviour
{
    // Our figures stand on their own origin, facing forward: at rest they need no offset.
    private static readonly Vector3 BodyRest = Vector3.Zero;
    private static readonly Vector3 BodyRestAngles = Vector3.Zero;
    private const float FallSeconds = 0.7f;
    private const float FallDegrees = 84;
    private Routine? _fall;

    public required SceneObject fpBodyObj { get; init; }

    public SceneObject? TerroristBody { get; init; }

    public SceneObject? PoliceBody { get; init; }

    /// <summary>Whether the figures' animators pose the body; off, it lies as a ragdoll.</summary>
    public bool AnimatorEnabled
    {
        get => BodyAnimator?.Enabled ?? false;
        set
        {
            foreach (var animator in fpBodyObj.AllInTree<Animator>())
            {
                animator.Enabled = value;
            }
        }
    }

    /// <summary>The animator of the figure that is worn now.</summary>
    public Animator? BodyAnimator
    {
        get
        {
            foreach (var figure in fpBodyObj.Children)
            {
                if (figure.Active && figure.Find<Animator>() is { } animator)
                {
                    return animator;
                }
            }

            return null;
        }
    }

    /// <summary>Tells the worn figure what the player does, in the words that the figures' movements know.</summary>
    protected override void OnUpdate()
    {
        if (BodyAnimator is not { Enabled: true } animator || FPSPlayer.Instance is not { } player)
        {
            return;
        }

        var walker = player.FPSWalkerComponent;
        var weapon = player.WeaponBehaviorComponent;
        var (moving, crouched) = (walker is { moving: true }, walker is { crouched: true });
        var (shooting, reloading, grenade) = (weapon is { shooting: true }, weapon is { IsReloading: true }, weapon is { IsGrenade: true });
        animator.Set("Move", moving);
        animator.Set("MoveZ", walker?.inputY ?? 0);
        animator.Set("Stand", !crouched);
        animator.Set("Squat", crouched);
        animator.Set("Jump", walker is { jumping: true });
        animator.Set("Shoot", shooting && !reloading);
        animator.Set("Reload", reloading);
        animator.Set("HoldGrenades", grenade);
        animator.Set("Idle", !shooting && !reloading && !grenade);
        animator.Set("WeaponType", (float)Carried(weapon));
    }

    private static NpcWeapon Carried(WeaponBehavior? weapon) => weapon?.WeaponType switch
    {
        WeaponType.Pistol => NpcWeapon.M9,
        WeaponType.Sniper => NpcWeapon.AWM,
        WeaponType.Knife => NpcWeapon.Dagger,
        _ => NpcWeapon.AKMS,
    };

    /// <summary>Dresses the body in the camp's uniform; the free-for-all wears the blue one.</summary>
    public void ChangeBody(NpcCamp camp)
    {
        TerroristBody?.Active = camp == NpcCamp.Terrorist;
        PoliceBody?.Active = camp != NpcCamp.Terrorist;
    }

    /// <summary>Lets the body fall (true) or takes it back in hand (false).</summary>
    public void Ragdoll(bool limp)
    {
        AnimatorEnabled = !limp;
        foreach (var body in fpBodyObj.AllInTree<Body>())
        {
            body.IsKinematic = !limp;
        }

        _fall?.Stop();
        fpBodyObj.LocalRotation = Quaternion.Identity;
        if (limp)
        {
            _fall = StartRoutine(Fall());
        }
    }

    /// <summary>A body without limbs of its own to go limp topples forward, away from the death camera behind it.</summary>
    private IEnumerator<Wait> Fall()
    {
        for (var clock = 0f; clock < FallSeconds; clock += Run.Clock.Delta)
        {
            var share = Maths.Smooth(clock / FallSeconds);
            fpBodyObj.LocalRotation = Quaternion.FromAngles(FallDegrees * share, 0, 0);
            yield return Wait.NextFrame;
        }

        fpBodyObj.LocalRotation = Quaternion.FromAngles(FallDegrees, 0, 0);
    }

    public void ResetBodies()
    {
        foreach (var body in (ReadOnlySpan<SceneObject?>)[TerroristBody, PoliceBody])
        {
            if (body is not null)
            {
                (body.LocalPosition, body.LocalAngles) = (BodyRest, BodyRestAngles);
            }
        }
    }

    /// <summary>The animator drives whichever skeleton is called "Bip001": the zombie's takes the name.</summary>
    public void BecomeZombie()
    {
        var (police, soldierBones, zombie, zombieBones) =
            (fpBodyObj.FindChild("Plice00"), fpBodyObj.FindChild("Bip001"), fpBodyObj.FindChild("Zombie01"), fpBodyObj.FindChild("Bip003"));
        police?.Active = false;
        if (soldierBones is not null)
        {
            (soldierBones.Active, soldierBones.Name) = (false, "Bip003");
        }

        zombie?.Active = true;
        if (zombieBones is not null)
        {
            (zombieBones.Active, zombieBones.Name) = (true, "Bip001");
        }
    }
}
