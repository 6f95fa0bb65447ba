using Skirmish.Engine.Animation;
using Skirmish.Engine.Navigation;

/// <summary>How a bot shows what it does: the animations of each action, its aim, and its blink while invincible.</summary>
public partial class Npc
{
    /// <summary>Metres a second over the ground above which a body is walking.</summary>
    private const float WalkingAbove = 0.3f;

    /// <summary>The animator's layer that moves the pelvis and the legs.</summary>
    private const int LegsLayer = 0;

    private string m_LowerAni = NPCAniName.Stand;

    /// <summary>The speed at which the legs' stride, at their pace of 1, keeps the foot that is set down still.</summary>
    protected virtual float StrideSpeed => BaseMoveSpeed;

    private void Blink()
    {
        if (InvincibleTime > 0)
        {
            InvincibleTime -= Run.Clock.Delta;
            m_MaterialColorIndex += m_MaterialColorPluMminus * Run.Clock.Delta * BlinkPerSecond;
            // What a frame takes the blink past its brightest or its dimmest it goes back, so that it blinks at its
            // rate at any frame rate rather than stand at an end for the rest of the frame.
            if (m_MaterialColorIndex < 0)
            {
                (m_MaterialColorIndex, m_MaterialColorPluMminus) = (MathF.Min(-m_MaterialColorIndex, 1), 1);
            }
            else if (m_MaterialColorIndex > 1)
            {
                (m_MaterialColorIndex, m_MaterialColorPluMminus) = (MathF.Max(2 - m_MaterialColorIndex, 0), -1);
            }

            var brightness = float.Lerp(DimmestBlink, 1, m_MaterialColorIndex);
            Tint(new Colour(brightness, brightness, brightness));
        }

        if (InvincibleTime <= 0)
        {
            InvincibleTime = 0;
            Tint(Colour.White);
        }
    }

    private void Tint(Colour colour)
    {
        foreach (var visual in m_Material)
        {
            visual.Tint = colour;
        }
    }

    /// <summary>Turns the weapon's aim toward 0 while reloading and back to 1 otherwise, and starts a new action's animation.</summary>
    public virtual void SwitchAni()
    {
        if (m_AimIK is { } aim)
        {
            var reloading = CurActionLabel is ActionEnum.Reload or ActionEnum.MoveReload;
            aim.Weight += (reloading ? -1 : 1) * AimWeightPerSecond * Run.Clock.Delta;
        }

        if (!ActionManager.SwitchAni)
        {
            return;
        }

        if (m_IsLoseTheGrenade)
        {
            PointAim(m_MuzzleFlash, Vector3.UnitZ);
            m_IsLoseTheGrenade = false;
        }

        var label = CurActionLabel;
        TakePace(label);
        if (label is ActionEnum.ThrowGrenades or ActionEnum.HoldGrenadeMoveToHidePoint)
        {
            PointAim(m_HeadBone, Vector3.UnitY);
            m_IsLoseTheGrenade = true;
            if (label == ActionEnum.ThrowGrenades && !m_IsEnemy)
            {
                GameAudioControl.PlaySound("fire_in_the_hole");
            }
        }

        if (SoldierAnimation(label) is var (upper, lower))
        {
            SwitchUpAni(upper);
            SwitchDownAni(lower);
        }

        ActionManager.SwitchAni = false;
    }

    /// <summary>Runs, reloads on the move and crouches at the configured pace, and walks every other action at the base one.</summary>
    protected void TakePace(ActionEnum label)
    {
        MoveSpeed = label is ActionEnum.MoveRunShoot or ActionEnum.MoveReload or ActionEnum.SquatIdle ? AIConfig.MoveSpeed : BaseMoveSpeed;
        m_Speed = MoveSpeed / BaseMoveSpeed;
    }

    /// <summary>What each action tells a soldier's upper and lower body; none for those that leave them as they are.</summary>
    internal static (string Upper, string Lower)? SoldierAnimation(ActionEnum label) => label switch
    {
        ActionEnum.Idle or ActionEnum.PveSniperAni => (NPCAniName.Idle, NPCAniName.Stand),
        ActionEnum.MoveToHidePoint or ActionEnum.RandonMove or ActionEnum.FindPlayer or ActionEnum.Escape
            or ActionEnum.EscapeForPlayer or ActionEnum.MoveToEnemy or ActionEnum.PickUpWeapons => (NPCAniName.Idle, NPCAniName.Move),
        ActionEnum.Shoot or ActionEnum.PveSniperShoot => (NPCAniName.Shoot, NPCAniName.Stand),
        ActionEnum.MoveRunShoot or ActionEnum.KnifeAtk => (NPCAniName.Shoot, NPCAniName.Move),
        ActionEnum.Reload => (NPCAniName.Reload, NPCAniName.Stand),
        ActionEnum.MoveReload => (NPCAniName.Reload, NPCAniName.Move),
        ActionEnum.ThrowGrenades => (NPCAniName.ThrowGrenades, NPCAniName.Stand),
        ActionEnum.SquatIdle => (NPCAniName.Idle, NPCAniName.Squat),
        ActionEnum.SquatShoot => (NPCAniName.Shoot, NPCAniName.Squat),
        ActionEnum.HoldGrenadeMoveToHidePoint => (NPCAniName.HoldGrenades, NPCAniName.Move),
        _ => null,
    };

    public void SwitchUpAni(string name)
    {
        if (m_Animator is not { } animator)
        {
            return;
        }

        foreach (var flag in (ReadOnlySpan<string>)[NPCAniName.Shoot, NPCAniName.Idle, NPCAniName.Reload, NPCAniName.ThrowGrenades, NPCAniName.HoldGrenades])
        {
            animator.Set(flag, false);
        }

        animator.Set(name, true);
    }

    public void SwitchDownAni(string name)
    {
        m_LowerAni = name;
        if (m_Animator is not { } animator)
        {
            return;
        }

        foreach (var flag in (ReadOnlySpan<string>)[NPCAniName.Stand, NPCAniName.Move, NPCAniName.Squat])
        {
            animator.Set(flag, false);
        }

        animator.Set(name, true);
    }

    /// <summary>
    /// The legs go with the body. An action that stands or kneels leaves the walker as it was, and a body still
    /// carried over the ground walks until it stops, rather than gliding in a standing or kneeling pose. The legs take
    /// their steps at the pace of the speed they are set to, so that the foot set down stays where it was.
    /// </summary>
    private void MoveLegs(Animator animator, Navigator agent)
    {
        var walking = (agent.Velocity with { Y = 0 }).LengthSquared() > WalkingAbove * WalkingAbove;
        animator.Set(NPCAniName.Stand, m_LowerAni == NPCAniName.Stand && !walking);
        animator.Set(NPCAniName.Move, m_LowerAni == NPCAniName.Move || walking);
        animator.Set(NPCAniName.Squat, m_LowerAni == NPCAniName.Squat && !walking);
        if (animator.Layers.Count > LegsLayer)
        {
            animator.Layers[LegsLayer].Pace = agent.Speed / StrideSpeed;
        }
    }

    private void PointAim(SceneObject? pointer, Vector3 axis)
    {
        if (m_AimIK is { } aim)
        {
            aim.Pointer = pointer;
            aim.Axis = axis;
        }
    }
}
