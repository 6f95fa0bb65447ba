namespace Korvel;

/// <summary>The weapon catalogue and the player's progress on it. An id or name that no weapon has changes nothing.</summary>
public sealed partial class WeaponProxy : Singleton<WeaponProxy>
{
    private IEnumerable<WeaponTypeModel> WeaponSlots => WeaponTypeList.Where(slot => slot.WeaponType != WeaponType.Prop);

    public WeaponModel? GetWeapon(int id) => WeaponList.ElementAtOrDefault(id);

    public WeaponModel? FindWeaponByWeaponNameEnum(WeaponEnum name)
    {
        // A plain loop: the battle asks for its consumables every frame.
        foreach (var weapon in WeaponList)
        {
            if (weapon.WeaponNameEnum == name)
            {
                return weapon;
            }
        }

        return null;
    }

    public WeaponTypeModel? GetWeaponType(WeaponType type) => WeaponTypeList.Find(slot => slot.WeaponType == type);

    public void UnLockWeapon(int id) => GetWeapon(id)?.UnLocked = true;

    public void UnLockWeaponByWeaponEnum(WeaponEnum name)
    {
        if (FindWeaponByWeaponNameEnum(name) is { UnLocked: false } weapon)
        {
            weapon.UnLocked = true;
        }
    }

    public void UpGradeWeapon(int id) => GetWeapon(id)?.Lv += 1;

    public void EquipWeapon(int id)
    {
        if (GetWeapon(id) is { } weapon)
        {
            SlotOf(weapon).EquipWeaponId = id;
            PlayerWeapons.firstWeapon = -1;
        }
    }

    /// <summary>Equips the weapon unless it is equipped already.</summary>
    public void EquipWeaponByWeaponEnum(WeaponEnum name)
    {
        if (FindWeaponByWeaponNameEnum(name) is { } weapon && SlotOf(weapon).EquipWeaponId != weapon.Id)
        {
            SlotOf(weapon).EquipWeaponId = weapon.Id;
        }
    }

    /// <summary>Lends a weapon for one match, in place of any other of its type. Equipping it is a step of its own.</summary>
    public void TryUseWeapon(int id)
    {
        if (GetWeapon(id) is not { } weapon)
        {
            return;
        }

        foreach (var lent in SlotOf(weapon).WeaponList.Where(other => other is { UnLocked: false, TryUseCnt: > 0 }))
        {
            lent.TryUseCnt = 0;
        }

        weapon.TryUseCnt = 1;
        PlayerWeapons.firstWeapon = -1;
    }

    /// <summary>
    /// As a match begins: uses up a trial of each equipped weapon that is only lent and that the match lets the player
    /// take in hand; one that the mode keeps out of his hands stays lent for a match that does not. One whose trial an
    /// earlier match used up goes back first, as it does at home: the results' way on into the next match does not
    /// pass there.
    /// </summary>
    public void ReduceEquippedWeaponTryUseCnt()
    {
        UnEquipTryUseWeapon();
        var mode = GameInfoProxy.Instance.GameMode;
        foreach (var slot in WeaponSlots)
        {
            if (slot.EquipWeapon is { UnLocked: false, TryUseCnt: > 0 } lent && InReach(mode, lent.WeaponType))
            {
                lent.TryUseCnt--;
            }
        }
    }

    /// <summary>
    /// Whether a match of the mode lets the player take his equipped weapon of the class in hand. The blade and
    /// sniper matches hand out their own class and hide the others' tiles, the annihilation match starts bare-handed
    /// with none of them, and the sniper chapters give no blade.
    /// </summary>
    public static bool InReach(GameMode mode, WeaponType type) => mode switch
    {
        GameMode.Knife => type == WeaponType.Knife,
        GameMode.Sniper => type == WeaponType.Sniper,
        GameMode.Annihilate => false,
        GameMode.MountainSniper => type != WeaponType.Knife,
        _ => true,
    };

    /// <summary>
    /// Back in the menu: takes away each equipped weapon whose trial is over, for the weapon that the player had
    /// equipped before it, or else the slot's default.
    /// </summary>
    public void UnEquipTryUseWeapon()
    {
        foreach (var slot in WeaponSlots)
        {
            if (slot.EquipWeapon is { UnLocked: false, TryUseCnt: <= 0 }
                && DefaultWeaponList.Find(weapon => weapon.WeaponType == slot.WeaponType) is { } standard)
            {
                // The default weapon stays locked where the installation's first weapon has taken its place.
                var owned = slot.LentOverWeapon ?? (standard.UnLocked ? standard : slot.WeaponList.Find(weapon => weapon.UnLocked));
                slot.EquipWeaponId = (owned ?? standard).Id;
            }
        }
    }

    public void AddWeaponFragmentByWeaponEnumName(WeaponEnum name, int count) =>
        FindWeaponByWeaponNameEnum(name)?.AddFragment(count);

    public bool IsExistFragmentLockedWeapon() => GetMainPlotUnlockWeapon() is not null;

    public WeaponModel? RandomFragmentAndLockedWeapon() =>
        ObtainedBy(ApproachEnum.Fragments).Where(weapon => !weapon.UnLocked).ToList() is [_, ..] locked
            ? Run.Random.Pick(locked)
            : null;

    /// <summary>The weapon that the campaign's fragments go to; null once all are unlocked.</summary>
    public WeaponModel? GetMainPlotUnlockWeapon() => FragmentWeaponList.Find(weapon => !weapon.UnLocked);

    /// <summary>Grants fragments or consumables. Coins are not the catalogue's business.</summary>
    public void RewardProp(RewardItemCarrier carrier)
    {
        if (carrier.PropType == PropEnum.Fragments)
        {
            AddWeaponFragmentByWeaponEnumName(carrier.WeaponNameEnum, carrier.RewardCnt);
        }
        else if (carrier.PropType != PropEnum.None)
        {
            var prop = carrier.PropType == PropEnum.GrenadeMore ? PropEnum.Grenade : carrier.PropType;
            if (WeaponList.Find(weapon => weapon.Name == prop.ToString()) is { } item)
            {
                item.ObtainCount = Tally.Plus(item.ObtainCount, carrier.RewardCnt);
            }
        }
    }

    /// <summary>Unlocks and equips the weapon, unless the player owns it already.</summary>
    public void RewardWeapon(RewardItemCarrier carrier)
    {
        if (FindWeaponByWeaponNameEnum(carrier.WeaponNameEnum) is { UnLocked: false } weapon)
        {
            weapon.UnLocked = true;
            SlotOf(weapon).EquipWeaponId = weapon.Id;
        }
    }

    private WeaponTypeModel SlotOf(WeaponModel weapon) =>
        WeaponTypeList.First(slot => slot.WeaponType == weapon.WeaponType);
}
