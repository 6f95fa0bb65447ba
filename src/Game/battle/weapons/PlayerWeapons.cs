using Dumari;
using Skirmish.Engine.Animation;

/// <summary>
/// The player's weapon holder: a fixed row of slots, one of them in hand at a time. The weapon id that callers pass is
/// the slot's index minus one; the HUD numbers its buttons differently again (<see cref="HudSlot"/>).
/// </summary>
public sealed class PlayerWeapons : Behaviour
{
    public const int KnifeSlot = 0;
    public const int AssaultSlot = 1;
    public const int SniperSlot = 2;
    public const int GrenadeSlot = 5;
    public const int SpareSlot = 6;

    /// <summary>The id of the slot that takes a picked-up weapon, and the zombie arm.</summary>
    public const int PickedUpId = SpareSlot - 1;

    public const int ZombieArmId = SpareSlot - 1;

    public const float SwitchSeconds = 0.87f;
    public const string weaponPath = "WeaponPrefab/";

    private const float GrenadeShowSeconds = 2;
    private const float SettledAfterLoad = 2;
    private const float QuietAfterLoad = 1;
    private const float DipSeconds = 0.2f;
    private const string RocketPart = "MagazinePoint";
    private const string ReloadState = "Reload";

    /// <summary>The last slot below the grenade that was in hand. It outlives the scene: a revive brings it back.</summary>
    public static int firstWeapon { get => Current.firstWeapon; set => Current.firstWeapon = value; }

    public int backupWeapon = AssaultSlot;
    public int grenadeWeapon = GrenadeSlot;
    public int totalWeapons;
    public int currentWeapon;
    public double switchTime = -10;
    public bool switching;
    public bool displayingGrenade;
    public double grenDisplayTime = -10;
    public bool pullGrenadeState;
    public bool grenadeThrownState;
    public bool offhandThrowActive;
    public Sound? changesnd;

    /// <summary>The match's mode gives the player its own weapon at the start: a knife, bare hands or a sniper rifle.</summary>
    private bool _handsOutItsWeapon;

    public required SceneObject?[] weaponOrder { get; init; }

    public required SceneObject[] grenadeOrder { get; init; }

    public required SceneObject pivotVBot { get; init; }

    /// <summary>The placeholder of the spare slot, which a new weapon replaces but never destroys.</summary>
    public SceneObject? Unarmed { get; init; }

    public int LastWeaponId { get; set; } = AssaultSlot;

    public int CurWeaponId { get; set; } = -1;

    public WeaponBehavior? CurrentWeaponBehaviorComponent { get; private set; }

    public WeaponBehavior? GrenadeWeaponBehaviorComponent => FirstGrenade;

    public WeaponBehavior? FirstGrenade => grenadeOrder.Length > 0 ? grenadeOrder[0].Find<WeaponBehavior>() : null;

    private static FPSPlayer? Player => FPSPlayer.Instance;

    public WeaponBehavior? WeaponIn(int slot) => slot >= 0 && slot < weaponOrder.Length ? weaponOrder[slot]?.Find<WeaponBehavior>() : null;

    public void CreateWeapon(
        int weaponTypeIndex, WeaponType weaponType, string weaponName, float damage, int magazineCapacity, int ammo, int range,
        float fireRate, float moveSpeed)
    {
        if (Run.Assets.Load<Template>(weaponPath + weaponName) is not { } template)
        {
            return;
        }

        var weapon = Place(template.Build(), weaponName);

        // Named and stocked before anything may select it, so that the HUD and the walker see the real weapon.
        weapon.Get<WeaponBehavior>().SetWeaponAttribute(weaponType, weaponName, damage, magazineCapacity, ammo, range, fireRate, moveSpeed);
        var slot = weaponTypeIndex + 1;
        var replaced = weaponOrder[slot];
        weaponOrder[slot] = weapon;
        if (replaced is not null)
        {
            if (replaced != Unarmed)
            {
                replaced.Destroy();
            }

            SwitchWeapon(weaponTypeIndex);
            Renumber();
        }
    }

    public void CreateZombieArm(int armIndex)
    {
        var name = "ZombieArm" + armIndex;
        if (Run.Assets.Load<Template>(weaponPath + name) is not { } template)
        {
            return;
        }

        var arm = Place(template.Build(), name);
        arm.Get<WeaponBehavior>().WeaponName = WeaponBehavior.ZombieArm;
        var had = weaponOrder[SpareSlot];
        weaponOrder[SpareSlot] = arm;
        if (had is not null)
        {
            // A weapon picked up before the bite goes with it: out of the slots, nothing would ever put it away.
            if (had != Unarmed)
            {
                had.Destroy();
            }

            SwitchWeapon(ZombieArmId);
            Renumber();
        }
    }

    public void SwitchWeapon(int weaponId)
    {
        var slot = weaponId + 1;
        if (slot < 0 || slot >= weaponOrder.Length || (CurWeaponId == slot && slot != SpareSlot))
        {
            return;
        }

        Player?.zoomed = false;
        CurrentWeaponBehaviorComponent = WeaponIn(slot) ?? CurrentWeaponBehaviorComponent;
        StartRoutine(SelectWeapon(slot, false, false));
    }

    /// <summary>Refills the weapon in hand.</summary>
    public void SupplyAllAmmo() => CurrentWeaponBehaviorComponent?.SupplyAmmo(true);

    public void UpdateTotalWeapons() =>
        totalWeapons = weaponOrder.Skip(1).Count(slot => slot?.Find<WeaponBehavior>() is { haveWeapon: true, addsToTotalWeaps: true });

    public IEnumerator<Wait> SelectWeapon(int index, bool isOffhandThrow, bool endOffhandThrow)
    {
        if (index == GrenadeSlot)
        {
            InputControl.Instance?.selectGrenPress = false;
        }

        // On a ladder or under water, or without the weapon, the one in hand stays there and stays the one that fires.
        // The claws are the exception: a bite on a ladder makes a zombie there too, and a zombie holds no gun.
        var target = WeaponIn(index);
        // Looked up here, not taken from the player: a match's first selection comes before the player links his parts.
        var walker = Player?.Owner.Find<FPSRigidBodyWalker>();
        if (target is null || (!target.haveWeapon && index != KnifeSlot) || (!target.cycleSelect && !isOffhandThrow)
            || (walker is { hideWeapon: true } && target.WeaponName != WeaponBehavior.ZombieArm) || pullGrenadeState)
        {
            if (weaponOrder[currentWeapon] is { Active: true })
            {
                CurrentWeaponBehaviorComponent = WeaponIn(currentWeapon);
            }

            displayingGrenade = false;
            yield break;
        }

        // A slot that is being cleared is no weapon to go back to: the one last in hand is.
        var previous = CurWeaponId is >= 0 and < GrenadeSlot ? CurWeaponId : currentWeapon;
        if (previous is >= 0 and < GrenadeSlot && previous != index)
        {
            LastWeaponId = previous;
        }

        if (index < GrenadeSlot)
        {
            firstWeapon = index;
        }

        CurWeaponId = index;
        ShowOnHud(target, walker);
        if (index != KnifeSlot && WeaponIn(KnifeSlot) is { } knife)
        {
            knife.haveWeapon = false;
        }

        Player?.zoomed = false;
        var outgoing = WeaponIn(currentWeapon);
        if (outgoing is not null)
        {
            outgoing.StopReload();
        }

        Player?.IronsightsComponent?.reloading = false;
        var now = Run.Clock.PreciseTime;
        switchTime = now;
        var sceneTime = Run.Clock.SceneTime;
        if (sceneTime > QuietAfterLoad && !offhandThrowActive && !displayingGrenade)
        {
            Owner.Find<Speaker>()?.PlayOnce(changesnd);
            CameraControl.Main?.PlayCameraAnim("CamSwitch");
        }

        outgoing?.Animate("Switch");
        if (sceneTime > SettledAfterLoad)
        {
            yield return Wait.Seconds(DipSeconds);
        }

        for (var slot = 0; slot < weaponOrder.Length; slot++)
        {
            if (weaponOrder[slot] is not { } weapon)
            {
                continue;
            }

            if (slot == index)
            {
                CurrentWeaponBehaviorComponent = target;
                weapon.Active = true;
                if (endOffhandThrow)
                {
                    (target.isOffhandThrow, switchTime) = (true, Run.Clock.PreciseTime - 0.5f);
                }

                target.InitializeWeapon();
                currentWeapon = index;
                target.Animate(Run.Clock.SceneTime <= SettledAfterLoad ? "IdleForward" : "Ready");
            }
            else
            {
                weapon.LocalPosition = Vector3.Zero;
                weapon.Active = false;
            }
        }
    }

    protected override void OnStart()
    {
        if (firstWeapon == -1)
        {
            firstWeapon = PlayerModelProxy.Player.LastEquipWeaponType switch
            {
                WeaponType.Pistol => 4,
                WeaponType.Assault => AssaultSlot,
                WeaponType.Sniper => SniperSlot,
                WeaponType.RPG => 3,
                WeaponType.Knife => KnifeSlot,
                _ => AssaultSlot,
            };
        }

        Renumber();
        grenadeWeapon = FirstGrenade?.weaponNumber ?? GrenadeSlot;
        foreach (var slot in weaponOrder)
        {
            slot?.Active = false;
        }

        int? handedOut = GameInfoProxy.Instance.GameMode switch
        {
            GameMode.Sniper or GameMode.MountainSniper => SniperSlot,
            GameMode.Knife or GameMode.Annihilate => KnifeSlot,
            _ => null,
        };
        _handsOutItsWeapon = handedOut is not null;
        var start = handedOut ?? (WeaponIn(firstWeapon) is { haveWeapon: true } ? firstWeapon : AssaultSlot);
        CurrentWeaponBehaviorComponent = WeaponIn(start);
        StartRoutine(SelectWeapon(start, false, false));
        if (WeaponIn(backupWeapon) is { } backup)
        {
            (backup.droppable, backup.addsToTotalWeaps) = (false, false);
        }

        UpdateTotalWeapons();
        After(0.5f, () => GameAudioControl.PlaySound(CurrentWeaponBehaviorComponent?.readySnd));
    }

    protected override void OnDestroy()
    {
        // What a mode hands out was never the player's choice: the next match starts from his own class again.
        if (_handsOutItsWeapon)
        {
            firstWeapon = -1;
        }
    }

    protected override void OnUpdate()
    {
        var now = Run.Clock.PreciseTime;
        switching = now < switchTime + SwitchSeconds;
        if (now > grenDisplayTime + GrenadeShowSeconds)
        {
            displayingGrenade = false;
        }

        if (Run.Clock.SceneTime <= SettledAfterLoad || Run.Clock.Scale == 0 || switching || InputControl.Instance is not { } input)
        {
            return;
        }

        if ((CurrentWeaponBehaviorComponent is { shooting: true } && Player is { IsLiving: true })
            || Player?.FPSWalkerComponent is { canRun: true, grounded: false })
        {
            return;
        }

        if (input.selectGrenPress && !displayingGrenade && FirstGrenade is { haveWeapon: true, ammo: > 0 } grenade)
        {
            grenadeWeapon = grenade.weaponNumber;
            displayingGrenade = true;
            grenDisplayTime = now;
            CurrentWeaponBehaviorComponent = grenade;
            StartRoutine(SelectWeapon(grenadeWeapon, true, false));
        }
    }

    protected override void OnLateUpdate()
    {
        if (Player?.MouseLookComponent?.CameraObj is { } camera)
        {
            (Owner.Position, Owner.Rotation) = (camera.Position, camera.Rotation);
        }

        HideSpentRocket();
    }

    /// <summary>
    /// The weapon's movements draw a launcher with its rocket in the mouth: an empty one, at rest or taken out again,
    /// shows none. A reload's movement brings the next one in by itself.
    /// </summary>
    private void HideSpentRocket()
    {
        if (CurrentWeaponBehaviorComponent is { isRPG: true, bulletsLeft: < 1, weaponMesh: { } mesh } launcher && launcher.Owner.Active
            && mesh.Find<Animator>()?.Layers[0].State != ReloadState && mesh.FindInTree(RocketPart) is { } rocket)
        {
            rocket.LocalScale = Vector3.Zero;
        }
    }

    private SceneObject Place(SceneObject weapon, string name)
    {
        weapon.Name = name;
        weapon.Active = false;
        // A mount of that name, not the same weapon in another slot, which may be put away.
        var parent = pivotVBot.FindChild(name) is { } mount && mount.Find<WeaponBehavior>() is null ? mount : pivotVBot;
        parent.AddChild(weapon);
        weapon.SetLayerOfTree(Owner.Layer);
        (weapon.LocalPosition, weapon.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        return weapon;
    }

    private void Renumber()
    {
        for (var slot = 0; slot < weaponOrder.Length; slot++)
        {
            WeaponIn(slot)?.weaponNumber = slot;
        }
    }

    private void ShowOnHud(WeaponBehavior target, FPSRigidBodyWalker? walker)
    {
        var look = SmoothMouseLook.Instance;
        if (target.IsBareHands)
        {
            // The bare hands hold the knife's place: the HUD counts no rounds for them either. With no row of their own
            // they walk at the pace they were made with, not at that of whatever was in hand before them.
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshWeaponType, HudSlot.Knife);
            look?.m_PlayerRange = SmoothMouseLook.NormalRange;
            walker?.walkSpeed = target.m_MoveSpeed * 5;
            return;
        }

        if (target.WeaponName is null or WeaponBehavior.ZombieArm
            || !Enum.TryParse<WeaponEnum>(target.WeaponName, out var name)
            || WeaponProxy.Instance.FindWeaponByWeaponNameEnum(name) is not { } row)
        {
            ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshWeaponType, HudSlot.Prop);
            look?.m_PlayerRange = SmoothMouseLook.NormalRange;
            return;
        }

        switch (row.WeaponType)
        {
            case WeaponType.Zombie:
                break;
            case WeaponType.Knife:
                // Told like any other weapon: left alone, the HUD would go on counting the last gun's rounds.
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshWeaponType, HudSlot.Knife);
                look?.m_PlayerRange = 2;
                break;
            default:
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.RefreshWeaponType, HudSlot.Of(row.WeaponType));
                look?.m_PlayerRange = row.WeaponType == WeaponType.Sniper ? SmoothMouseLook.SniperRange : SmoothMouseLook.NormalRange;
                break;
        }

        walker?.walkSpeed = row.MoveSpeedBonus * 5;
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The slot that this run last had in hand.</summary>
    private sealed class RunState
    {
        public int firstWeapon = -1;
    }
}
