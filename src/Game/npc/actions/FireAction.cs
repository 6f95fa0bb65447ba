using Skirmish.Engine.Animation;

/// <summary>
/// What the gun-firing actions share: one shot per loop of the upper body's "ShootTree", a tenth of the way in, at a
/// point scattered around the target, and a look every half second to see whether the target is still in sight.
/// </summary>
public abstract class FireAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    private const float SightInterval = 0.5f;
    private const float FlashSeconds = 0.04f;
    private const float ShotPoint = 0.1f;
    private const int BaseDamage = 30;
    private const float ShotSoundMetres = 20;

    public Speaker? m_AudioSource;
    public Npc? m_SelfNpc;
    public SceneObject? m_TargetTran;
    public SceneObject? m_MuzzleFlash;
    public Animator? m_Animator;
    public float m_SearchEmenyCd;
    public float m_FlashTime;
    public float m_ShootNormalizedTime;
    public int m_Damage = BaseDamage;
    public string weaponSound = "";
    public float ShootSphere = 1;

    /// <summary>Reads the body, the damage and the sound, and finds the muzzle once.</summary>
    protected void ReadShooter()
    {
        if (ReadSelf() is not { } self)
        {
            return;
        }

        m_SelfNpc = self.Find<Npc>();
        m_AudioSource = self.Find<Speaker>();
        if (m_AudioSource is { } source)
        {
            GameAudioControl.AddToAudioList(source);
        }

        m_Animator = self.Find<Animator>();
        if (GameData.GetValueOrDefault(GameDataKey.Damage) is int damage)
        {
            m_Damage = damage;
        }

        if (GameData.GetValueOrDefault(GameDataKey.WeaponSound) is string sound)
        {
            weaponSound = sound;
        }

        if (m_MuzzleFlash is null && GameData.GetValueOrDefault(GameDataKey.EquipWeapon) is NpcWeapon weapon)
        {
            m_MuzzleFlash = self.FindInTree(AIConfig.RightHandPointName)?.FindChild($"{weapon}/{AIConfig.MuzzleFlashName}");
        }
    }

    /// <summary>
    /// In the team modes the bots of the player's side aim true, and the others by the deviation that the player's
    /// results have taught them; a weak gun makes up for a wide spread with damage, up to 30.
    /// </summary>
    protected void ApplyDeviation()
    {
        ShootSphere = 1;
        if (GameManager.Instance.CurGameMode is not (GameMode.Team or GameMode.Knife or GameMode.Sniper or GameMode.Annihilate))
        {
            return;
        }

        var deviation = m_SelfNpc?.CurCamp == FPSPlayer.Instance?.Camp ? 1 : AIConfig.ShootDeviation;
        ShootSphere = deviation;
        if (m_Damage < BaseDamage)
        {
            m_Damage = Math.Min(BaseDamage, (int)(m_Damage / deviation));
        }
    }

    /// <summary>Drops a target that went out of sight, at most twice a second.</summary>
    protected void FindTarget()
    {
        if (m_SearchEmenyCd > 0)
        {
            m_SearchEmenyCd -= Run.Clock.Delta;
            return;
        }

        if (m_SelfTran is { } self && m_TargetTran is { } target && !Npc.CanSee(Npc.Eye(self), Npc.SightPoint(target)))
        {
            ForgetAtkTarget();
            IsFinished = true;
        }

        m_SearchEmenyCd = SightInterval;
    }

    /// <returns>Whether a shot left the muzzle.</returns>
    protected bool Fire(bool scatter, float soundMetres)
    {
        if (m_MuzzleFlash is { Active: true } flash)
        {
            if (m_FlashTime > 0)
            {
                m_FlashTime -= Run.Clock.Delta;
            }

            if (m_FlashTime <= 0)
            {
                flash.Active = false;
            }
        }

        var (state, time) = UpperBody(m_Animator);
        if (state != NPCAniName.ShootTree || time - m_ShootNormalizedTime < ShotPoint || m_TargetTran is not { } target || m_SelfNpc is not { } npc)
        {
            return false;
        }

        m_MuzzleFlash?.Active = true;
        m_FlashTime = FlashSeconds;
        m_ShootNormalizedTime = MathF.Ceiling(time);
        var aim = Npc.AimPoint(target) + (scatter ? Run.Random.InUnitSphere() * ShootSphere : Vector3.Zero);
        var muzzle = m_MuzzleFlash?.Position ?? Npc.Eye(npc.Owner);
        Bullet.CreateBullet(muzzle, aim, npc, m_Damage);
        var volume = soundMetres == ShotSoundMetres && GameInfoProxy.Instance.GameMode == GameMode.MountainSniper
            ? 1
            : Npc.Volume(npc.Owner.Position, soundMetres);
        m_AudioSource?.PlayOnce(GameAudioControl.GetSound("Weapon/" + weaponSound), volume);
        return true;
    }

    protected bool Fire() => Fire(scatter: true, ShotSoundMetres);

    public override void Exit()
    {
        base.Exit();
        m_MuzzleFlash?.Active = false;
    }
}
