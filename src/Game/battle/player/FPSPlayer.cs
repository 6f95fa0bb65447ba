using Dumari;
using Skirmish.Engine.Physics;
using Skirmish.Engine.Graphics;

/// <summary>
/// The player's soldier: health and what changes it, death and revival, the zombie it may become, medkits, picked-up
/// weapons and the scope. There is one in a battle, reached as <see cref="Instance"/>.
/// </summary>
public sealed class FPSPlayer : Behaviour
{
    public const float ReviveInvincibility = 3;
    public const float InfectedHitPoints = 600;
    public const float ZombieSkillCoolDown = 30;
    public const float ZombieShieldSeconds = 4;
    public const float ZombieSprintSeconds = 8;

    /// <summary>Below this the player is dead: at exactly 1 health one is alive, everywhere.</summary>
    public const float AliveHitPoints = 1;

    private const float BodyAnimatorRest = 5;
    private const float DeathCameraHeight = 1.2f;
    private const float DeathCameraDistance = 2.7f;

    /// <summary>Room left between the death camera's near plane and the nearest solid, in metres.</summary>
    private const float DeathCameraWallGap = 0.05f;
    private const float HitMarkerSeconds = 0.3f;
    private const float LevelFadeSeconds = 1.5f;

    private float _hitPoints = 100;
    private float m_InvincibleTime;
    private bool m_IsShowSight;
    private bool m_DeathReported;
    private Routine? _bodyRest;
    private PlayerEntity? m_PlayerEntity;
    private SceneObject? m_HiddenForSight;

    /// <summary>The dropped weapons that the player stands on, in the order stepped on.</summary>
    private readonly List<DropWeapon> m_WeaponsUnderFoot = [];

    public float maximumHitPoints = 200;
    public bool invulnerable;
    public bool showHpUnderZero = true;
    public double timeLastDamaged;
    public NpcCamp Camp;
    public bool isReviveOver = true;
    public bool zoomed;
    public bool isInfected;
    public int zombieArmID;
    public float zombieInvincibleTime;
    public float ZombieSpeedUpTime;
    public float zombieBuffCD;
    public double hitTime = -10;
    public bool hitMarkerState;
    public float zoomStopTime;
    public double gotHitTimer = -1;
    public bool removePrefabRoot = true;
    public bool regenerateHealth;
    public float maxRegenHealth = 100;
    public float healthRegenDelay = 7;
    public float healthRegenRate = 25;
    public float reachDistance = 2.1f;
    public Skirmish.Engine.Physics.LayerSet rayMask = Layers.Scenery;

    /// <summary>Where the crosshair sits in the view, from (0, 0) at the bottom left to (1, 1).</summary>
    public Vector2 camCrosshairPos = new(0.5f, 0.5f);

    /// <summary>Something usable lies within reach under the crosshair, which then shows the pick-up sign.</summary>
    public bool pickupReticleShown;
    public bool usePlayerHunger;
    public float maxHungerPoints = 100;
    public float hungerInterval = 7;
    public float hungerPoints;
    public float starveInterval = 3;
    public float starveDmgAmt = -5;
    public bool usePlayerThirst;
    public float maxThirstPoints = 100;
    public float thirstInterval = 7;
    public float thirstPoints;
    public float thirstDmgInterval = 3;
    public float thirstDmgAmt = -5;
    private double _lastHungerTime;
    private double _lastStarveTime;
    private double _lastThirstTime;
    private double _lastParchTime;

    /// <summary>The player's capsule is this far above the feet that spawn points stand on.</summary>
    public float feetBelowOrigin = FPSRigidBodyWalker.StandingHalfHeight;

    public Sound? painLittle;
    public Sound? painBig;
    public Sound? die;
    public Sound? painDrown;
    public Sound? dieDrown;
    public Sound? hitMarker;
    public Sound? jumpfx;

    public static FPSPlayer? Instance => Run.Instances.Find<FPSPlayer>().IfAlive();

    public required SceneObject weaponObj { get; init; }

    public required SceneObject lookObj { get; init; }

    public required SceneObject DeathCamera { get; init; }

    public required PlayerCharacter PlayerCharacterComponent { get; init; }

    /// <summary>The effect restarted by every medkit.</summary>
    public SceneObject? m_MedKitFx { get; set; }

    public Speaker? otherfx { get; private set; }

    public PlayerWeapons? PlayerWeaponsComponent { get; private set; }

    public WeaponEffects? WeaponEffectsComponent { get; private set; }

    public WeaponBehavior? WeaponBehaviorComponent => PlayerWeaponsComponent?.CurrentWeaponBehaviorComponent;

    public InputControl? InputComponent { get; private set; }

    public FPSRigidBodyWalker? FPSWalkerComponent { get; private set; }

    public Ironsights? IronsightsComponent { get; private set; }

    public SmoothMouseLook? MouseLookComponent { get; private set; }

    public PlayerModel PlayerModel { get; private set; } = PlayerModelProxy.Player;

    public PVPPlayerInfoModel? PvpPlayerInfo { get; private set; }

    public PlayerEntity PlayerEntity =>
        m_PlayerEntity ?? throw new InvalidOperationException("The loadout is made as the player is created.");

    public DropWeapon? PickUpWeapon { get; private set; }

    /// <summary>Alive means at least 1 health, in every rule that asks.</summary>
    public bool IsLiving => hitPoints >= AliveHitPoints;

    public float hitPoints
    {
        get => _hitPoints;
        set
        {
            _hitPoints = value;
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshHp, value / maximumHitPoints);
        }
    }

    public float InvincibleTime
    {
        get => m_InvincibleTime;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.ShowInvincibleTime(value / ReviveInvincibility);
            }

            m_InvincibleTime = value;
        }
    }

    public bool IsShowSight
    {
        get => m_IsShowSight;
        set => ShowSight(value);
    }

    public void ShowSight(bool b)
    {
        var mesh = b ? WeaponBehaviorComponent?.weaponMesh : m_HiddenForSight;
        if (b == m_IsShowSight || mesh is null)
        {
            return;
        }

        // The scope fills the view: the arms and the rifle step aside, and the same ones come back.
        mesh.Active = !b;
        m_HiddenForSight = b ? mesh : null;
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.ShowSight, b);
        m_IsShowSight = b;
    }

    /// <summary>The dropped weapon that the player stepped on last is the one offered, among all still under foot.</summary>
    public void SetPickUpWeapon(DropWeapon weapon)
    {
        m_WeaponsUnderFoot.Remove(weapon);
        m_WeaponsUnderFoot.Add(weapon);
        PickUpWeapon = weapon;
    }

    /// <summary>
    /// A dropped weapon that the player stepped off, or that went from under foot: the offer goes to the one stepped on
    /// before it, where one is still there, and away only when none is. One that goes anywhere else changes nothing.
    /// </summary>
    public void LeavePickUpWeapon(DropWeapon weapon)
    {
        if (!m_WeaponsUnderFoot.Remove(weapon))
        {
            return;
        }

        m_WeaponsUnderFoot.RemoveAll(static left => !left.IsAlive);
        if (m_WeaponsUnderFoot is [.., var before])
        {
            PickUpWeapon = before;
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.GetDrowWweapon, before.WeaponName);
        }
        else
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.LeaveDrowWweapon, weapon.WeaponName);
        }
    }

    /// <summary>A hit by a bot or a blast, which the HUD shows coming from <paramref name="enemyForward"/>.</summary>
    public void ApplyDamage(Vector3 enemyForward, string enemyName, string uesedWeaponName, int damage, bool headShoot)
    {
        if (m_InvincibleTime > 0 || zombieInvincibleTime > 0 || !GameManager.Instance.IsCounting)
        {
            return;
        }

        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.AddHitTip, enemyForward);
        if (!IsLiving)
        {
            return;
        }

        damage = headShoot ? damage << 1 : damage;
        var helmet = PlayerEntity.HelmetDurability;
        if (helmet > 0)
        {
            var half = damage / 2;
            if (half <= helmet)
            {
                PlayerEntity.HelmetDurability = helmet - half;
                damage = half;
            }
            else
            {
                PlayerEntity.HelmetDurability = 0;
                damage -= helmet;
            }
        }

        if (hitPoints - damage < AliveHitPoints)
        {
            m_DeathReported = true;
            AddKillTips(enemyName, PlayerModel.CurName, GameManager.FallsAsEnemy(Camp), uesedWeaponName, headShoot);
        }

        ApplyDamage(damage, null, false);
    }

    /// <summary>
    /// A raw loss of health: a fall, or the sum of a hit. Once the match is over nothing takes any: a shot or a grenade
    /// still in the air as it ends neither fells the player under the results nor adds a death to his record.
    /// </summary>
    public void ApplyDamage(float damage, SceneObject? attacker, bool isMeleeAttack)
    {
        if (!GameManager.Instance.IsCounting)
        {
            return;
        }

        if (!IsLiving)
        {
            if (!showHpUnderZero)
            {
                hitPoints = 0;
            }

            return;
        }

        timeLastDamaged = Run.Clock.PreciseTime;
        if (!invulnerable)
        {
            hitPoints -= damage;
        }

        PainFlash();
        PainSound(damage);
        CameraKick();
        if (WeaponBehaviorComponent is { zoomIsBlock: true, hitCancelsBlock: true })
        {
            zoomed = false;
        }

        if (!IsLiving)
        {
            Die();
        }
    }

    public void HealPlayer(float healAmt, bool isHungryThirsty)
    {
        // Hunger, thirst and regeneration change health directly: they are no medkit and use none up.
        if (isHungryThirsty)
        {
            Restore(healAmt);
            return;
        }

        // The dead use none: a fall can leave a fraction of a point, below what one lives on.
        if (hitPoints < maximumHitPoints && IsLiving && PlayerEntity.MedkitNum > 0)
        {
            PlayerEntity.MedkitNum--;
            if (m_MedKitFx is { } fx)
            {
                fx.Active = false;
                fx.Active = true;
            }

            hitPoints = MathF.Min(hitPoints + healAmt, maximumHitPoints);
        }
        else if (PlayerEntity.MedkitNum <= 0)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.NoMoreMedkit);
            GameAudioControl.PlaySound("EmptyClip_" + Run.Random.Int(0, 4));
        }
    }

    public void UpdateHunger(float hungerAmt)
    {
        if (IsLiving)
        {
            hungerPoints = Math.Clamp(hungerPoints + hungerAmt, 0, maxHungerPoints);
            _lastHungerTime = Run.Clock.PreciseTime;
        }
    }

    public void UpdateThirst(float thirstAmt)
    {
        if (IsLiving)
        {
            thirstPoints = Math.Clamp(thirstPoints + thirstAmt, 0, maxThirstPoints);
            _lastThirstTime = Run.Clock.PreciseTime;
        }
    }

    public void Die()
    {
        otherfx?.PlayOnce(FPSWalkerComponent is { drowning: true } ? dieDrown : die);
        FPSWalkerComponent?.Stop();
        DeathCamera.Active = true;
        PlayerCharacterComponent.Ragdoll(true);
        // The body lies on whatever it fell on: a weapon there is no longer offered, nor taken from the grave.
        if (PickUpWeapon is { IsAlive: true } lying)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.LeaveDrowWweapon, lying.WeaponName);
        }

        // A grenade or a bow drawn as the player falls is dropped with him, not thrown by the body.
        WeaponBehaviorComponent?.CancelWeaponPull(true);
        InputControl.Instance?.fireHold = false;
        IsShowSight = false;
        GameAudioControl.PlaySound("die" + Run.Random.Int(1, 4));
        if (GameManager.Instance.IsCounting && PlayerRecordProxy.Instance.GetRecordModel(GameManager.Instance.CurGameMode) is { } record)
        {
            record.Death = Tally.Plus(record.Death, 1);
        }

        // A fall or a blast of one's own gives no killer, yet the mode counts every death.
        if (!m_DeathReported)
        {
            GameDispatcher.Instance.Dispatch(SystemEnum.KillRecord, new List<object> { "", PlayerModel.CurName, false });
        }

        m_DeathReported = true;
    }

    public void Revive(SceneObject revivePoint)
    {
        hitPoints = maximumHitPoints;
        m_DeathReported = false;
        FPSWalkerComponent?.cancelSprint = false;
        PlayerWeaponsComponent?.offhandThrowActive = false;
        IronsightsComponent?.reloading = false;
        // The sights go down with the body: he comes back somewhere else, facing another way, and aims afresh there.
        zoomed = false;
        Owner.Position = revivePoint.Position + (Vector3.UnitY * feetBelowOrigin);
        if (Owner.Find<Body>() is { } body)
        {
            body.Velocity = Vector3.Zero;
        }

        // A crouch ends with the life it was taken in: the player comes back on his feet, but where he is raised as he
        // fell, under a roof too low for them he stays down rather than stand up into it and stick there.
        FPSWalkerComponent?.StandUpWhereThereIsRoom();

        MouseLookComponent?.Face(revivePoint.Rotation, Owner.Position);
        DeathCamera.Active = false;
        PlayerCharacterComponent.Ragdoll(false);
        PlayerWeaponsComponent?.SupplyAllAmmo();
        InvincibleTime = ReviveInvincibility;
        if (!isInfected)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.SwitchWeaponType, PlayerWeapons.firstWeapon - 1);
        }

        PlayerCharacterComponent.ResetBodies();
        if (isInfected)
        {
            PlayerWeaponsComponent?.SwitchWeapon(PlayerWeapons.ZombieArmId);
            (GameManager.Instance.NpcManager as ZombieNpcManager)?.PlayerInfected();
            MouseLookComponent?.m_PlayerRange = 1;
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.ChangeZombieUI);
        }

        _bodyRest?.Stop();
        _bodyRest = StartRoutine(RestBody());
    }

    /// <summary>
    /// Turns the player into one of the infected, told and counted as a bot's turning is: the zombie that reached him
    /// is credited, and he has died as a human.
    /// </summary>
    public void Infected(string enemyName = "")
    {
        // A swipe that lands as the player falls finds a body: he revives as a human.
        if (isInfected || !IsLiving)
        {
            return;
        }

        AddKillTips(enemyName, PlayerModel.CurName, GameManager.FallsAsEnemy(Camp), "ZombieArm0", false);
        if (GameManager.Instance.IsCounting && PlayerRecordProxy.Instance.GetRecordModel(GameManager.Instance.CurGameMode) is { } record)
        {
            record.Death = Tally.Plus(record.Death, 1);
        }

        zombieArmID = Run.Random.Int(0, 3);
        maximumHitPoints = InfectedHitPoints;
        hitPoints = InfectedHitPoints;
        PlayerWeaponsComponent?.CreateZombieArm(zombieArmID);
        PlayerWeaponsComponent?.SwitchWeapon(PlayerWeapons.ZombieArmId);
        var zombies = GameManager.Instance.NpcManager as ZombieNpcManager;
        zombies?.PlayerInfected();
        Camp = NpcCamp.Terrorist;
        if (zombies is not null)
        {
            MouseLookComponent?.SetNpcList(zombies.BlueList, LayerSet.Of(Layers.BlueBody, Layers.World));
        }

        MouseLookComponent?.m_PlayerRange = 1;
        isInfected = true;
        ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.ChangeZombieUI);
        PlayerCharacterComponent.BecomeZombie();
    }

    public void OpenZombieBuff()
    {
        if (zombieArmID == 1)
        {
            zombieInvincibleTime = ZombieShieldSeconds;
        }
        else
        {
            ZombieSpeedUpTime = ZombieSprintSeconds;
        }

        zombieBuffCD = ZombieSkillCoolDown;
    }

    public void AddKillTips(string killerName, string victimName, bool isEnemy, string weaponName, bool headShoot)
    {
        ViewDispatcher.Instance.Dispatch(
            Dumari.ViewEnum.AddKillTips, new List<object> { killerName, victimName, isEnemy, weaponName, headShoot });
        GameDispatcher.Instance.Dispatch(SystemEnum.KillRecord, new List<object> { killerName, victimName, headShoot });
    }

    public void PickUpTheWeapon(string weapon)
    {
        // Neither the dead nor a climber, whose weapon is lowered, takes one up: it would be nobody's in hand.
        if (!IsLiving || FPSWalkerComponent is { hideWeapon: true })
        {
            return;
        }

        if (!Enum.TryParse<WeaponEnum>(weapon, out var name)
            || WeaponProxy.Instance.FindWeaponByWeaponNameEnum(name) is not { } model
            || PlayerWeaponsComponent is not { } weapons)
        {
            Run.Log.Warning($"There is no weapon \"{weapon}\" to pick up.");
            return;
        }

        weapons.CreateWeapon(
            PlayerWeapons.PickedUpId, model.WeaponType, model.Name, model.Damage, model.MagazineCapacity, 0, model.Range,
            model.FireRate, model.MoveSpeedBonus);
        weapons.SwitchWeapon(PlayerWeapons.PickedUpId);
        PickUpWeapon?.DesDropWeapon();
        if (model.WeaponType != WeaponType.Zombie)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshWeaponType, HudSlot.Of(model.WeaponType));
        }
    }

    public void SwitchNextWeapon()
    {
        if (PlayerWeaponsComponent is not { } weapons)
        {
            return;
        }

        if (GameManager.Instance.CurGameMode == GameMode.Annihilate)
        {
            weapons.SwitchWeapon(-1);
        }
        else
        {
            weapons.SwitchWeapon(weapons.CurWeaponId < 4 ? weapons.CurWeaponId : 0);
        }
    }

    public void UpdateHitTime()
    {
        hitTime = Run.Clock.PreciseTime;
        hitMarkerState = false;
    }

    protected override void OnCreate()
    {
        Run.Instances.Set(this);
        PlayerWeaponsComponent = weaponObj.Get<PlayerWeapons>();
        WeaponEffectsComponent = weaponObj.Find<WeaponEffects>();
        m_PlayerEntity = new PlayerEntity(PlayerWeaponsComponent);
    }

    protected override void OnDestroy() => Run.Instances.Forget(this);

    protected override void OnStart()
    {
        m_MedKitFx = Owner.FindChild("Blood");
        PlayerModel = PlayerModelProxy.Player;
        var mode = GameManager.Instance.CurGameMode;
        if (mode is GameMode.Team or GameMode.Sniper or GameMode.Knife or GameMode.Annihilate)
        {
            PvpPlayerInfo = GameInfoProxy.Instance.PVPInfo.PlayerInfo;
            Camp = PvpPlayerInfo.Camp == PVPCamp.RED ? NpcCamp.Terrorist : NpcCamp.Police;
        }
        else
        {
            Camp = mode == GameMode.Personal ? NpcCamp.None : NpcCamp.Police;
        }

        if (removePrefabRoot && Owner.Parent is { } root)
        {
            root.DetachChildren();
            root.Destroy();
        }

        InputComponent = Owner.Find<InputControl>();
        FPSWalkerComponent = Owner.Find<FPSRigidBodyWalker>();
        IronsightsComponent = Owner.Find<Ironsights>();
        MouseLookComponent = lookObj.Find<SmoothMouseLook>();
        otherfx = Owner.Find<Speaker>();
        if (otherfx is not null)
        {
            otherfx.Spatial = 0;
            GameAudioControl.AddToAudioList(otherfx);
        }

        // The hands' own speaker: the draw, the swing and the empty click.
        if (weaponObj.Find<Speaker>() is { } hands)
        {
            GameAudioControl.AddToAudioList(hands);
        }

        Run.Clock.Scale = 1;
        Layers.SetUpCollisions();
        Owner.FindInTree<LevelLoadFade>()?.FadeAndLoadLevel(Colour.Black, LevelFadeSeconds, true);
        PlayerCharacterComponent.ChangeBody(Camp);
        maximumHitPoints = PlayerModel.BloodVolume;
        hitPoints = PlayerModel.BloodVolume;
        if (mode == GameMode.MountainSniper && Owner.Find<Body>() is { } body)
        {
            body.IsKinematic = true;
        }
    }

    protected override void OnUpdate()
    {
        ZombieBuff();
        if (m_InvincibleTime > 0)
        {
            InvincibleTime = m_InvincibleTime - Run.Clock.Delta;
        }

        // Before the match's end, since the hit that ends it is marked too.
        MarkHit(Run.Clock.PreciseTime);
        if (GameManager.Instance.IsGameOver)
        {
            return;
        }

        // Nobody aims down the sights while crawling.
        if (FPSWalkerComponent is { prone: true, moving: true })
        {
            zoomed = false;
        }

        var now = Run.Clock.PreciseTime;
        if (regenerateHealth && hitPoints < maxRegenHealth && now > timeLastDamaged + healthRegenDelay)
        {
            HealPlayer(healthRegenRate * Run.Clock.Delta, true);
        }

        if (usePlayerHunger)
        {
            Need(ref hungerPoints, maxHungerPoints, hungerInterval, starveInterval, starveDmgAmt, ref _lastHungerTime, ref _lastStarveTime);
        }

        if (usePlayerThirst)
        {
            Need(ref thirstPoints, maxThirstPoints, thirstInterval, thirstDmgInterval, thirstDmgAmt, ref _lastThirstTime, ref _lastParchTime);
        }

        pickupReticleShown = CanReach() && MouseLookComponent?.CameraObj is { } eye
            && Run.Physics.Ray(eye.Position, WeaponBehaviorComponent?.weaponLookDirection ?? eye.Forward, reachDistance, rayMask, out var reached)
            && reached.Object.Tag == Tags.Usable;
    }

    protected override void OnLateUpdate() => PlaceDeathCamera();

    private void MarkHit(double now)
    {
        if (now < hitTime + HitMarkerSeconds)
        {
            if (!hitMarkerState && WeaponBehaviorComponent is { meleeSwingDelay: 0, meleeActive: false })
            {
                otherfx?.PlayOnce(hitMarker);
                hitMarkerState = true;
            }
        }
        else
        {
            hitMarkerState = false;
        }
    }

    /// <summary>A need grows a point at each interval; at its full it costs health at its own interval.</summary>
    private void Need(ref float points, float full, float interval, float hurtInterval, float hurt, ref double lastGrowth, ref double lastHurt)
    {
        var now = Run.Clock.PreciseTime;
        if (now > lastGrowth + interval && IsLiving)
        {
            (points, lastGrowth) = (MathF.Min(points + 1, full), now);
        }

        if (points >= full && hitPoints > 0 && now > lastHurt + hurtInterval)
        {
            HealPlayer(hurt, true);
            PainFlash();
            (timeLastDamaged, lastHurt) = (now, now);
        }
    }

    private void Restore(float amount)
    {
        if (!IsLiving)
        {
            return;
        }

        hitPoints = MathF.Min(hitPoints + amount, maximumHitPoints);
        if (!IsLiving)
        {
            Die();
        }
    }

    private void ZombieBuff()
    {
        if (GameManager.Instance.IsGameOver || !isInfected)
        {
            return;
        }

        var delta = Run.Clock.Delta;
        zombieBuffCD = zombieBuffCD > 0 ? zombieBuffCD - delta : zombieBuffCD;
        zombieInvincibleTime = zombieInvincibleTime > 0 ? zombieInvincibleTime - delta : zombieInvincibleTime;
        ZombieSpeedUpTime = ZombieSpeedUpTime > 0 ? ZombieSpeedUpTime - delta : ZombieSpeedUpTime;
        GamePanelMediator.GamePanelExpan?.ZombieBuffing(zombieInvincibleTime > 0 || ZombieSpeedUpTime > 0);
        GamePanelMediator.GamePanelExpan?.ZombieSkillCD(zombieBuffCD / ZombieSkillCoolDown);
    }

    private bool CanReach() =>
        WeaponBehaviorComponent is { IsReloading: false } && PlayerWeaponsComponent is { switching: false }
        && !(FPSWalkerComponent is { moving: true, inputY: > 0 } && InputComponent is { moveY: > 0.9f });

    /// <summary>
    /// Above the body and behind it, looking at it; where the scenery leaves the camera's near plane no room there, as
    /// under a low roof or with a wall, a crate or a car at the back, it comes in along the same line rather than show
    /// their insides or lose the body behind them.
    /// </summary>
    private void PlaceDeathCamera()
    {
        var position = Owner.Position;
        var forward = Owner.Forward;
        var back = forward.Length() > 1e-5f ? -forward.Unit : Vector3.Zero;
        var away = (Vector3.UnitY * DeathCameraHeight) + (back * DeathCameraDistance);
        var room = Convex.Ball((DeathCamera.Find<Camera>()?.Viewpoint.NearReach ?? 0) + DeathCameraWallGap);
        var reach = Run.Physics.Sweep(room, position, away, away.Length(), Layers.Scenery, out var wall) ? wall.Distance : away.Length();
        DeathCamera.Position = position + (away.Unit * reach);
        DeathCamera.LookAt(position);
    }

    private void PainFlash() => Owner.FindInTree<PainFade>()?.Flash();

    private void PainSound(float damage)
    {
        var now = Run.Clock.PreciseTime;
        var underWater = FPSWalkerComponent is { holdingBreath: true };
        if (now <= gotHitTimer || (underWater ? painDrown is null : painBig is null || painLittle is null))
        {
            return;
        }

        otherfx?.PlayOnce(underWater ? painDrown : damage > 30 || hitPoints < 40 ? painBig : painLittle);
        gotHitTimer = now + Run.Random.Float(0.5f, 0.75f);
    }

    private void CameraKick()
    {
        if (MouseLookComponent?.CameraObj is not { } camera || camera.Find<CameraControl>() is { thirdPersonActive: true })
        {
            return;
        }

        var (a, b) = (Kick(Run.Random.Int(-100, 101)), Kick(Run.Random.Int(-100, 101)));
        var angles = camera.LocalAngles;
        var kicked = Quaternion.FromAngles(angles.X - a, angles.Y - b, angles.Z);
        camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, kicked, 0.005f);

        static int Kick(int value) => value switch
        {
            > 0 and < 50 => 50,
            < 0 and > -50 => -50,
            _ => value,
        };
    }

    private IEnumerator<Wait> RestBody()
    {
        PlayerCharacterComponent.AnimatorEnabled = false;
        yield return Wait.Seconds(BodyAnimatorRest);
        PlayerCharacterComponent.AnimatorEnabled = true;
    }
}
