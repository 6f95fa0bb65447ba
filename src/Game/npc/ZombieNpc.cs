using Skirmish.Engine.Physics;

/// <summary>
/// The infected's bot. It carries no weapon and aims nothing: it picks a human at random, runs at it and swipes within
/// 2 m, its three swipes taking turns. It groans now and then, and every so often a buff takes it for a while: two of the
/// three kinds run faster, the third shrugs off every hit.
/// </summary>
public class ZombieNpc : Npc
{
    public const string MoveBuffName = "ZombieMoveBuff";
    public const string BloodBuffName = "ZombieBloodBuff";
    public const string BirthName = "ZombieBirth";

    /// <summary>A zombie's walk, and its walk while its speed buff lasts, as shares of the move speed.</summary>
    public const float WalkRatio = 0.65f;

    public const float HasteRatio = 0.8f;

    private const int AttackCount = 3;
    private const float ReachSquared = 4;
    private const float SoundMetres = 40;
    private const float BuffPause = 30;
    private const float FaceWalkRate = 3;
    private const float FaceVictimRate = 5;

    /// <summary>Which of the three swipes comes next.</summary>
    public float atkIndex;

    /// <summary>The kind, 0 to 2, that the mode spawned; the middle one is the one that cannot be hurt while buffed.</summary>
    public int zombieID;

    private float m_GroanCd;
    private float m_BuffCd;
    private float m_BuffTime;
    private float m_BuffMaxTime;
    private SceneObject? m_BuffEf;

    private bool ShrugsOffHits => zombieID == 1;

    public bool IsBuffed => m_BuffCd <= 0 && m_BuffTime > 0;

    public void NextAttack() => atkIndex = atkIndex + 1 >= AttackCount ? 0 : atkIndex + 1;

    public override bool CanAtk() => GetAtkTarget() is { } target && Reaches(Owner, target);

    /// <summary>
    /// Whether a swipe of the zombie's lands on the target: within 2 m, measured between the bodies at chest height,
    /// so that a human who stands on a pallet or a step is reached as one on the ground is, and with no wall between.
    /// </summary>
    public static bool Reaches(SceneObject zombie, SceneObject target) =>
        Vector3.DistanceSquared(AimPoint(target), Eye(zombie)) <= ReachSquared && CanSee(Eye(zombie), AimPoint(target));

    /// <summary>What each action tells a zombie's upper and lower body: a soldier's, but a swipe is its shot and it has no throw, blade or pick-up.</summary>
    internal static (string Upper, string Lower)? ZombieAnimation(ActionEnum label) => label switch
    {
        ActionEnum.ZombieAtk => (NPCAniName.Shoot, NPCAniName.Stand),
        ActionEnum.ThrowGrenades or ActionEnum.HoldGrenadeMoveToHidePoint or ActionEnum.KnifeAtk or ActionEnum.PickUpWeapons => null,
        _ => SoldierAnimation(label),
    };

    /// <summary>A zombie's shamble is made for its walk; its haste quickens the steps.</summary>
    protected override float StrideSpeed => BaseMoveSpeed * WalkRatio;

    public override void SwitchAni()
    {
        if (!ActionManager.SwitchAni)
        {
            return;
        }

        var label = CurActionLabel;
        TakePace(label);
        if (ZombieAnimation(label) is var (upper, lower))
        {
            SwitchUpAni(upper);
            SwitchDownAni(lower);
        }

        ActionManager.SwitchAni = false;
    }

    /// <summary>Any human will do, however far and wherever it hides; once chosen it is chased until it is gone.</summary>
    public override void SetAtkEnemy()
    {
        if (m_SearchEmenyCd > 0 || CurActionLabel == ActionEnum.MoveToEnemy)
        {
            m_SearchEmenyCd -= Run.Clock.Delta;
            return;
        }

        if (HasAtkTarget())
        {
            SwitchAtkEnemy();
            return;
        }

        var living = EnemyList.Where(enemy => enemy != Owner && enemy.IsAlive && IsLiving(enemy)).ToList();
        if (living.Count > 0)
        {
            Blackboard[GameDataKey.AtkTarget] = Run.Random.Pick(living);
            ActionManager.ExcuteNewState(ActionEnum.MoveToEnemy);
        }

        m_SearchEmenyCd = 0.02f;
    }

    /// <summary>It walks where its path leads, and turns to its victim only to swipe.</summary>
    public override void SwitchForward()
    {
        if (CurActionLabel == ActionEnum.Die)
        {
            return;
        }

        var delta = Run.Clock.Delta;
        if (CurActionLabel == ActionEnum.ZombieAtk && GetAtkTarget() is { } target)
        {
            m_LookPos = target;
            Turn(AimPoint(target) - Owner.Position, Maths.EaseShare(FaceVictimRate, delta));
            return;
        }

        m_NavMeshAgentForward = (Agent?.Velocity ?? Vector3.Zero) with { Y = 0 };
        Turn(m_NavMeshAgentForward, Maths.EaseShare(FaceWalkRate, delta));
    }

    public override void Die(Vector3 StrikeDir, Body? hitBody)
    {
        ActionManager.ExcuteNewState(ActionEnum.Die);
        Fall();
        GameAudioControl.PlaySound("ZombieDeath0" + Run.Random.Int(0, 3), Volume(Owner.Position, SoundMetres));
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RemoveNpcToRader, Owner);
        m_BuffEf?.Active = false;
        hitBody?.Kick(StrikeDir * 80);
    }

    protected override void OnCreate() => AttachBody();

    protected override void OnStart()
    {
        m_BuffCd = Run.Random.Int(100, 300) * 0.1f;
        m_BuffTime = m_BuffMaxTime = ShrugsOffHits ? 4 : 8;
        m_BuffEf = Owner.FindChild(ShrugsOffHits ? BloodBuffName : MoveBuffName);
        speedRatio = WalkRatio;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!GameManager.Instance.IsGameStart)
        {
            return;
        }

        // The living groan on through the match, and fall silent with it.
        if (Hp > 0 && !IsGameOver)
        {
            Groan();
        }

        Buff();
        NpcAnimator?.Set("AtkIndex", atkIndex);
    }

    private void Groan()
    {
        m_GroanCd -= Run.Clock.Delta;
        if (m_GroanCd <= 0)
        {
            GameAudioControl.PlaySound("ZombieGroan0" + Run.Random.Int(0, 3), Volume(Owner.Position, SoundMetres));
            m_GroanCd = Run.Random.Int(50, 150) * 0.1f;
        }
    }

    private void Buff()
    {
        if (m_BuffCd > 0)
        {
            m_BuffEf?.Active = false;
            m_BuffCd -= Run.Clock.Delta;
            return;
        }

        if (m_BuffTime > 0)
        {
            m_BuffTime -= Run.Clock.Delta;
            m_BuffEf?.Active = Hp > 0;
            if (ShrugsOffHits)
            {
                isInvincible = true;
            }
            else
            {
                speedRatio = HasteRatio;
            }

            return;
        }

        (m_BuffCd, m_BuffTime) = (BuffPause, m_BuffMaxTime);
        if (ShrugsOffHits)
        {
            isInvincible = false;
        }
        else
        {
            speedRatio = WalkRatio;
        }
    }

    private void Turn(Vector3 toward, float share)
    {
        var facing = Vector3.Lerp(Owner.Forward, toward, Maths.Clamp01(share)) with { Y = 0 };
        if (facing.LengthSquared() > 1e-8f)
        {
            Owner.Rotation = Quaternion.Facing(facing);
        }
    }
}
