using Dumari;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

/// <summary>
/// One first-person weapon and its fire cycle: gun, shotgun, launcher, bow, blade, the grenade in hand, bare hands or
/// the zombie's arm. What kind it is comes from its template's switches; its name and numbers from the loadout.
/// </summary>
public sealed partial class WeaponBehavior : Behaviour
{
    public const string BareHands = "Empty";
    public const string ZombieArm = "ZombieArm";
    public const string RedArms = "Player3D/Arm02";

    /// <summary>Seconds between two offers of supplies for an empty weapon.</summary>
    public const float SupplyCoolDown = 2;

    /// <summary>Damage lost per full ten metres between muzzle and target.</summary>
    public const int FallOffPerTenMetres = 5;

    private const float ShootingSeconds = 0.2f;
    private const float NoReloadAfterLoad = 2;
    private const float ShotgunReloadHead = 1.6f;
    private const float NoReloadStep = -16;
    private const float MaxSpreadPerShot = 2.5f;
    private const float StarPerShot = 5;
    private const float StarCap = 40;
    private const float StarRecovery = 50;
    private const float ZombieShotgunBonus = 3.5f;

    private int m_BulletsLeft;
    private float m_SpreadPerShot = 1;
    private bool? m_SemiAuto;
    private int m_MaxAmmo;
    private Routine? _reload;
    private Routine? _shot;
    private double _lastFireTime = double.NegativeInfinity;
    private double _nextFireTime;

    /// <summary>When the trigger was last seen pulled with the weapon able to fire: in the frame before, it is held.</summary>
    private double _pulledAt = double.NegativeInfinity;

    /// <summary>Absorbs the rounding between the clock and a frame's length.</summary>
    private const double HeldSlack = 1e-4;
    private bool _semiState;
    private bool _burstHold;

    public WeaponType WeaponType { get; set; }

    public string? WeaponName { get; set; }

    public int damage;
    public int bulletsPerClip = 30;
    public int bulletsToReload = 30;
    public int bulletsReloaded;
    public int ammo;
    public float fireRate = 0.1f;
    public bool isTestWeapon;
    public bool firstNoAmmo = true;
    public float changeCd;
    public float starExpand;
    public int m_Range;
    public float m_MoveSpeed;
    public int bulletsJustFired;
    public bool shooting;
    public double shootStartTime = -10;
    public double startTime = -10;
    public float readyTime = 0.6f;
    public float readyTimeAmt;
    public double reloadStartTime = -10;
    public float reloadLastDuration;

    /// <summary>When the last step of a shell-by-shell reload began, and when its latest step did.</summary>
    public double reloadLastStartTime = NoReloadStep;
    public double reloadEndTime = NoReloadStep;
    public int weaponNumber;
    public bool haveWeapon = true;
    public bool cycleSelect = true;
    public bool droppable = true;
    public bool addsToTotalWeaps = true;
    public bool isOffhandThrow;
    public bool meleeActive;
    public bool zoomIsBlock;
    public bool hitCancelsBlock;
    public bool canJumpZoom = true;
    public float zoomSensitivity = 0.5f;

    /// <summary>How much the weapon drifts while the player stands still: in the open, aimed, and in water.</summary>
    public float idleSwayAmt = 1;
    public float zoomIdleSwayAmt = 1;
    public float swimIdleSwayAmt = 1;

    /// <summary>Where the weapon sits while aimed, to put its sights in front of the eye.</summary>
    public Vector3 zoomPosition;

    public bool isRPG;
    public bool isShotGun;
    public bool isDual;
    public string m_FireTrigger = "Fire";
    public bool semiAuto;

    /// <summary>One press fires <see cref="burstShots"/> shots at the weapon's rate, then waits for the next press.</summary>
    public bool burstFire;
    public int burstShots = 3;
    public int burstShotsFired;
    public bool burstState;
    public int projectileCount = 1;
    public int projectilePoolIndex;
    public float range = 100;
    public float force = 200;
    public float shotSpread = 0.01f;
    public bool useRecoilIncrease;
    public int shotsBeforeRecoil = 4;
    public float aimDirRecoilIncrease = 1;
    public float viewKickIncrease = 1;
    public bool useWeaponKick = true;
    public float kickUp = 7;
    public float kickSide = 2;
    public float kickRoll = 15;

    /// <summary>The roll of the last shot's kick, in degrees, by which the sway turns the weapon.</summary>
    public float randZkick;
    public bool useViewClimb;
    public float viewClimbUp = 1;
    public float viewClimbSide = 1;
    public float viewClimbRight = 0.75f;
    public float reloadTime = 1.75f;
    public float reloadLastTime = 1.2f;
    public float meleeSwingDelay;

    /// <summary>Swings backhand, from the right: the view and the arms take their right-hand movements.</summary>
    public bool swingSide;
    public bool doReload = true;
    public bool nonReloadWeapon;
    public float fuseTime = 2;
    public float projectileForce = 20;

    /// <summary>How fast a launched projectile turns over, about its side and its up, in radians a second.</summary>
    public float projRotUp;
    public float projRotSide;

    /// <summary>Drawn while the trigger is held and loosed on its release: bows and the grenade.</summary>
    public bool fireOnRelease;

    /// <summary>A longer draw throws harder; otherwise it shortens the fuse.</summary>
    public bool pullProjectileForce;
    public float minimumProjForce = 1.5f;
    public float maxHoldTime = 1;
    public float fireHoldTimer;
    public float fireHoldMult;
    private double _pullStart = double.NaN;
    public float TrailWaitTime = 0.1f;
    public float TrailShowTime = 0.2f;
    public float schedulingTime = 0.1f;
    public float firingPauseMinimumTime = 0.05f;
    public int maxAmmo = 999;
    public bool spawnShell;
    public int shellRBPoolIndex;
    public Sound? fireSnd;
    public Sound? reloadSnd;

    /// <summary>Closes a shell-by-shell reload, as the pump or the breech does once the last shell is in.</summary>
    public Sound? reloadLastSnd;
    public Sound? readySnd;

    /// <summary>Heard once per pull of the trigger on a weapon with nothing left to fire.</summary>
    public Sound? noammoSnd;
    public bool meleeIfNoAmmo;
    private bool _noAmmoPlayed;

    /// <summary>
    /// Whether the trigger has stayed down since an empty weapon answered its pull: an automatic weapon fires at every
    /// frame it is held, and those frames are one pull, not one each.
    /// </summary>
    private bool _dryPullHeld;
    public Sound? meleeSnd;
    public LayerSet bulletMask = LayerSet.Of(Layers.RedBody, Layers.BlueBody, Layers.World);

    /// <summary>What a shot goes on to hit below a water surface: the water volumes themselves are passed through.</summary>
    public LayerSet liquidMask;

    /// <summary>Shots streak away as particles as well as the line from the muzzle.</summary>
    public bool useTracers = true;

    /// <summary>How far from the eye a shot's streak begins, in the open and under water.</summary>
    public float tracerDist = 3;
    public float tracerSwimDist = 0.5f;

    /// <summary>Where the streak starts, from the eye, in the eye's space.</summary>
    public Vector3 tracerOffset = new(0.1f, -0.1f, 0);

    /// <summary>The arms and weapon model, which the scope hides.</summary>
    public SceneObject? weaponMesh { get; set; }

    /// <summary>Holds the light that a shot throws about the muzzle; none for a weapon that burns no charge.</summary>
    public SceneObject? muzzleLightObj { get; set; }

    /// <summary>How long, in seconds, the muzzle's light stays whole after a shot before it fades.</summary>
    public float muzzleLightDelay = 0.02f;

    /// <summary>How much of its intensity the muzzle's light then loses a second: it is out some 0.1 s after the shot.</summary>
    public float muzzleLightReduction = 100;

    /// <summary>When the muzzle's light was last lit.</summary>
    private double m_MuzzleLitTime = double.NegativeInfinity;

    /// <summary>Where shots and rockets leave the weapon.</summary>
    public SceneObject? muzzleFlash { get; set; }

    public SceneObject? trail { get; private set; }

    public Vector3 weaponLookDirection { get; private set; } = Vector3.UnitZ;

    public int m_MaxAmmoAmount => m_MaxAmmo;

    public bool IsMelee => meleeSwingDelay > 0;

    public bool IsGrenade => WeaponName is null && !IsBareHands;

    public bool IsBareHands { get; private set; }

    public bool IsReloading => _reload is { IsRunning: true };

    public int bulletsLeft
    {
        get => m_BulletsLeft;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType, value, ammo);
            }

            m_BulletsLeft = value;
        }
    }

    public float SpreadPerShot
    {
        get => m_SpreadPerShot;
        set
        {
            m_SpreadPerShot = MathF.Min(value, MaxSpreadPerShot);
            if (!GameManager.Instance.IsGameOver)
            {
                var walking = Player?.FPSWalkerComponent?.m_StarExpand ?? 0;
                GamePanelMediator.GamePanelExpan?.RefresbStar(starExpand + (m_SpreadPerShot * 20) + walking + 20);
            }
        }
    }

    private static FPSPlayer? Player => FPSPlayer.Instance;

    private static InputControl? Input => InputControl.Instance;

    private SceneObject? Eye => Player?.MouseLookComponent?.CameraObj;

    public void SetWeaponAttribute(
        WeaponType weaponType, string weaponName, float damage, int magazineCapacity, int ammo, int range, float fireRate, float moveSpeed)
    {
        WeaponType = weaponType;
        IsBareHands = weaponName == BareHands;
        WeaponName = IsBareHands ? null : weaponName;
        this.damage = (int)damage;
        if (isRPG)
        {
            (bulletsPerClip, bulletsToReload) = (1, 1);
        }
        else
        {
            (bulletsPerClip, bulletsToReload) = (magazineCapacity, magazineCapacity);
            if (isShotGun)
            {
                bulletsToReload = 3;
                if (GameManager.Instance.CurGameMode == GameMode.Zombie)
                {
                    this.damage = (int)(damage * ZombieShotgunBonus);
                }
            }
        }

        this.ammo = m_MaxAmmo = ammo;
        m_Range = range;
        bulletsLeft = isRPG ? 1 : magazineCapacity;
        this.fireRate = fireRate > 0 ? 1 / fireRate : this.fireRate;
        m_MoveSpeed = moveSpeed;
        isTestWeapon = ammo == 0 && isRPG;
        SupplyAmmo(!isTestWeapon);
    }

    public void SupplyAmmo(bool addAmmo)
    {
        // The grenade in hand is the stock of grenades, which a refill does not touch.
        if (IsGrenade && Player is { } player)
        {
            ammo = player.PlayerEntity.GrenadeNum;
            return;
        }

        if (addAmmo)
        {
            ammo = m_MaxAmmo;
        }

        bulletsLeft = bulletsPerClip;
        firstNoAmmo = true;
        if (m_SemiAuto is { } recorded)
        {
            semiAuto = recorded;
        }
    }

    public bool CheckForReload()
    {
        if (IsReloading || ammo <= 0 || !doReload || bulletsLeft >= bulletsPerClip
            || Run.Clock.PreciseTime - shootStartTime <= fireRate || Input is { fireHold: true })
        {
            return false;
        }

        StartReload();
        return true;
    }

    public void InitializeWeapon()
    {
        firingPauseMinimumTime = fireRate;
        // A draw put away with the weapon is gone: taken out again, it is pulled afresh.
        (_pullStart, fireHoldTimer, fireHoldMult) = (double.NaN, 0, 0);
        StopReload();
        startTime = Run.Clock.PreciseTime;
        readyTimeAmt = readyTime;
        (_semiState, burstState) = (false, false);
    }

    /// <summary>
    /// Puts a drawn bow or grenade down unloosed: letting go of the trigger afterwards throws nothing. A weapon that
    /// was not drawn is left as it is.
    /// </summary>
    public void CancelWeaponPull(bool neutralAnim)
    {
        if (double.IsNaN(_pullStart))
        {
            return;
        }

        (_pullStart, fireHoldTimer, fireHoldMult) = (double.NaN, 0, 0);
        if (neutralAnim)
        {
            Animate("Neutral");
        }
    }

    public void StopReload()
    {
        _reload?.Stop();
        _reload = null;
        (bulletsReloaded, reloadLastStartTime, reloadEndTime) = (0, NoReloadStep, NoReloadStep);
        Player?.IronsightsComponent?.reloading = false;
    }

    /// <summary>Lights the muzzle's light in full, as a shot leaves it.</summary>
    private void LightMuzzle()
    {
        m_MuzzleLitTime = Run.Clock.PreciseTime;
        muzzleLightObj?.Active = true;
        FadeMuzzleLight();
    }

    /// <summary>Sets the muzzle's light by the time since the shot, so that it fades alike at any frame rate.</summary>
    private void FadeMuzzleLight()
    {
        if (muzzleLightObj?.Find<Light>() is { } light)
        {
            var fading = MathF.Max((float)(Run.Clock.PreciseTime - m_MuzzleLitTime) - muzzleLightDelay, 0);
            light.Intensity = MathF.Max(Light.FullIntensity - (muzzleLightReduction * fading), 0);
        }
    }

    /// <summary>Plays a movement of the arms, if they have it.</summary>
    public void Animate(string state, float speed = 1) => weaponMesh?.Find<Animator>()?.Play(state, speed);

    protected override void OnCreate()
    {
        weaponMesh ??= Owner.FindChild("Arm01");
        muzzleFlash ??= weaponMesh?.FindInTree("MuzzleFlash");
    }

    protected override void OnStart()
    {
        trail = Owner.FindAllChild("Trail");
        trail?.Active = false;
        if (WeaponName != ZombieArm && Player is { Camp: not NpcCamp.Police })
        {
            ChangeArm();
        }

        if (!IsMelee)
        {
            bulletsLeft = Math.Clamp(bulletsLeft, 0, bulletsPerClip);
        }
        else
        {
            bulletsLeft = bulletsPerClip;
        }

        ammo = Math.Clamp(ammo, 0, maxAmmo);
        m_SemiAuto = semiAuto;
        bulletMask = Player?.Camp switch
        {
            NpcCamp.Terrorist => LayerSet.Of(Layers.BlueBody, Layers.World),
            NpcCamp.Police => LayerSet.Of(Layers.RedBody, Layers.World),
            _ => LayerSet.Of(Layers.RedBody, Layers.BlueBody, Layers.World),
        };
        bulletMask |= LayerSet.Of(Layers.Props, Layers.ClearProps, Layers.Unmarked);
        liquidMask = bulletMask.Without(Layers.Water);
    }

    protected override void OnUpdate()
    {
        FadeMuzzleLight();
        if (changeCd > 0)
        {
            changeCd -= Run.Clock.Delta;
        }

        if (GameManager.Instance.IsGameOver || Input is not { } input || Player is not { } player)
        {
            return;
        }

        zoomSensitivity = (SettingProxy.Instance.Setting.SniperSensitivity * 0.5f) + 0.5f;
        if (Run.Clock.Scale > 0 && Eye is { } eye)
        {
            weaponLookDirection = eye.Forward;
        }

        if (player.IsLiving)
        {
            ControlReload(input, player);
        }

        Trigger(input);
        if (Run.Clock.PreciseTime > shootStartTime + ShootingSeconds)
        {
            shooting = false;
        }

        input.reloadPress = false;
        if (player.PlayerWeaponsComponent is { } holder && holder.CurrentWeaponBehaviorComponent == this)
        {
            holder.displayingGrenade = false;
        }
    }

    /// <summary>A swing cut short as the weapon is put away strikes nothing: its routine went with the weapon.</summary>
    protected override void OnDisable() => meleeActive = false;

    protected override void OnLateUpdate()
    {
        if (starExpand > 0)
        {
            starExpand = MathF.Max(starExpand - (StarRecovery * Run.Clock.Delta), 0);
        }
    }

    private void ControlReload(InputControl input, FPSPlayer player)
    {
        var hidden = player.FPSWalkerComponent is { hideWeapon: true };
        if (IsReloading && (hidden || player.FPSWalkerComponent is { Sprinting: true }))
        {
            StopReload();
            CameraControl.Main?.PlayCameraAnim("CamIdle");
        }

        var now = Run.Clock.PreciseTime;
        var holder = player.PlayerWeaponsComponent;
        var ready = now > startTime + readyTimeAmt;
        if (bulletsLeft < 1 && now - shootStartTime > 0.1f && doReload && ammo > 0 && !IsReloading
            && holder is not { switching: true } && !hidden && ready)
        {
            StartReload();
        }

        if (input.reloadPress && !IsReloading && ammo > 0 && doReload && bulletsLeft < bulletsPerClip
            && now - shootStartTime > fireRate && !input.fireHold)
        {
            StartReload();
        }
    }

    private void Trigger(InputControl input)
    {
        var pulled = input.fireHold || input.firePress;
        input.firePress = false;
        if (fireOnRelease)
        {
            Draw(pulled);
            return;
        }

        DryClick(pulled);
        if (!pulled)
        {
            // A new spray starts from the first shot's spread.
            (_semiState, _burstHold, bulletsJustFired) = (false, false, 0);
        }
        else if (meleeActive)
        {
            return;
        }
        else if (burstFire)
        {
            if (!burstState && !_burstHold)
            {
                (burstState, _burstHold, burstShotsFired) = (true, true, 0);
            }
        }
        else if (semiAuto)
        {
            if (!_semiState)
            {
                Fire();
                _semiState = true;
            }
        }
        else
        {
            Fire();
        }

        if (burstState)
        {
            ContinueBurst();
        }
    }

    private void DryClick(bool pulled)
    {
        if (!pulled)
        {
            (_noAmmoPlayed, _dryPullHeld) = (false, false);
        }
        else if (!_noAmmoPlayed && !IsMelee && !meleeIfNoAmmo && bulletsLeft < 1 && ammo < 1)
        {
            _noAmmoPlayed = true;
            Owner.FindInParents<PlayerWeapons>()?.Owner.Find<Speaker>()?.PlayOnce(noammoSnd);
        }
    }

    /// <summary>A burst goes on after the trigger is let go, and stops short when the weapon can no longer shoot.</summary>
    private void ContinueBurst()
    {
        if (burstShotsFired >= burstShots || Player is not { } player || !CanShoot(player))
        {
            burstState = false;
            return;
        }

        Fire();
    }

    /// <summary>Puts the red camp's sleeves on the arms, which come in blue.</summary>
    public void ChangeArm()
    {
        if (weaponMesh is not { } arms || Run.Assets.Find<Template>(RedArms)?.Build() is not { } red)
        {
            return;
        }

        foreach (var sleeve in red.Children)
        {
            if (arms.FindChild(sleeve.Name)?.Find<Skirmish.Engine.Graphics.Model>() is { } model
                && sleeve.Find<Skirmish.Engine.Graphics.Model>() is { } redModel)
            {
                model.Mesh = redModel.Mesh;
            }
        }
    }

    private void Draw(bool pulled)
    {
        var now = Run.Clock.PreciseTime;
        if (pulled)
        {
            if (double.IsNaN(_pullStart) && now > startTime + readyTimeAmt && !IsReloading && !IsLowered)
            {
                _pullStart = now;
                Animate("Pull");
            }

            fireHoldTimer = double.IsNaN(_pullStart) ? 0 : MathF.Min((float)(now - _pullStart), maxHoldTime);
            fireHoldMult = fireHoldTimer / maxHoldTime;
            return;
        }

        if (!double.IsNaN(_pullStart))
        {
            _pullStart = double.NaN;
            Fire();
        }

        (fireHoldTimer, fireHoldMult) = (0, 0);
    }

    private void StartReload() => _reload = StartRoutine(Reload());
}
