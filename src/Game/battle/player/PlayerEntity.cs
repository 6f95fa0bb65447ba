/*
 * Fills the slots from the stored weapon list when built, and afterwards passes each change on
 * through its property setters. A weapon slot's setter goes through Build, which creates the
 * weapon in the PlayerWeapons and announces the switch before the field takes the model. The two
 * counts go through Stock, which also writes them into the weapon list's shared models, so they
 * outlast this object. The two durabilities stay here and only refresh the game panel.
 */
using Dumari;

/// <summary>
/// The player's loadout for one match: the weapon of each class, grenades, medkits, helmet and boots. Grenades and
/// medkits are the player's stock: what is used here is gone afterwards.
/// </summary>
public sealed class PlayerEntity
{
    private WeaponModel? m_CurKnife;
    private WeaponModel? m_CurAssault;
    private WeaponModel? m_CurSniper;
    private WeaponModel? m_CurRPG;
    private WeaponModel? m_CurPistol;
    private int m_GrenadeNum;
    private int m_MedkitNum;
    private readonly int m_MaxHelmetDurability = 100;
    private int m_HelmetDurability;
    private readonly int m_MaxShoesDurability = 100;
    private float m_ShoesDurability;

    public PlayerEntity(PlayerWeapons weapons)
    {
        // This comes before the loop, because equipping a slot runs Build, which creates the
        // weapon through this property.
        Weapons = weapons;
        var proxy = WeaponProxy.Instance;
        WeaponList = proxy.WeaponList;
        WeaponTypeList = proxy.WeaponTypeList;
        foreach (var type in WeaponTypeList)
        {
            // A type whose equipped id finds no weapon is passed over, and its slot stays null.
            if (proxy.GetWeapon(type.EquipWeaponId) is { } weapon)
            {
                Equip(type.WeaponType, weapon);
            }
        }

        if (GameInfoProxy.Instance.GameMode == GameMode.Annihilate)
        {
            // Id -1 is the knife's slot in WeaponIdOf. The call goes straight to the weapons, so
            // CurKnife keeps what the loop gave it and no switch is announced.
            weapons.CreateWeapon(-1, WeaponType.Knife, WeaponBehavior.BareHands, 0, 1, 1, 1, 1, 1.5f);
        }

        // The setter writes the same number back to the stock; what this adds is the field and the
        // refresh of the display. An item that isn't found counts as 0.
        GrenadeNum = Item(WeaponEnum.Grenade)?.ObtainCount ?? 0;
        MedkitNum = Item(WeaponEnum.BloodPack)?.ObtainCount ?? 0;
        // Only a mission puts on a helmet and boots from the stock; the bars that another mode shows tell that it has none.
        var mission = GameManager.Instance.CurGameMode == GameMode.Mission;
        // The mission test stands first, so that in other modes UseUp isn't reached and no helmet
        // is spent.
        HelmetDurability = mission && UseUp(WeaponEnum.Helmet) ? m_MaxHelmetDurability : 0;
        ShoesDurability = mission && UseUp(WeaponEnum.Boots) ? m_MaxShoesDurability : 0;

        weapons.FirstGrenade?.ammo = GrenadeNum;
    }

    public IReadOnlyList<WeaponModel> WeaponList { get; }

    public IReadOnlyList<WeaponTypeModel> WeaponTypeList { get; }

    public WeaponModel? CurKnife { get => m_CurKnife; set => m_CurKnife = Build(value, WeaponType.Knife); }

    public WeaponModel? CurAssault { get => m_CurAssault; set => m_CurAssault = Build(value, WeaponType.Assault); }

    public WeaponModel? CurSniper { get => m_CurSniper; set => m_CurSniper = Build(value, WeaponType.Sniper); }

    public WeaponModel? CurRPG { get => m_CurRPG; set => m_CurRPG = Build(value, WeaponType.RPG); }

    public WeaponModel? CurPistol { get => m_CurPistol; set => m_CurPistol = Build(value, WeaponType.Pistol); }

    public int GrenadeNum
    {
        get => m_GrenadeNum;
        set => m_GrenadeNum = Stock(Dumari.ViewEnum.RefreshGrenadeNum, WeaponEnum.Grenade, value);
    }

    public int MedkitNum
    {
        get => m_MedkitNum;
        set => m_MedkitNum = Stock(Dumari.ViewEnum.RefreshMedkitNum, WeaponEnum.BloodPack, value);
    }

    public int HelmetDurability
    {
        get => m_HelmetDurability;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                // The cast keeps the fraction: 40 of 100 gives 0.4, where whole-number division
                // would give 0.
                GamePanelMediator.GamePanelExpan?.RefreshHelmetDurability((float)value / m_MaxHelmetDurability);
            }

            m_HelmetDurability = value;
        }
    }

    public float ShoesDurability
    {
        get => m_ShoesDurability;
        set
        {
            if (!GameManager.Instance.IsGameOver)
            {
                GamePanelMediator.GamePanelExpan?.RefreshShoesDurability(value / m_MaxShoesDurability);
            }

            m_ShoesDurability = value;
        }
    }

    private PlayerWeapons Weapons { get; }

    /// <summary>The weapon id of a class's slot, or null for a class that has none.</summary>
    public static int? WeaponIdOf(WeaponType type) => type switch
    {
        WeaponType.Knife => -1,
        WeaponType.Assault => 0,
        WeaponType.Sniper => 1,
        WeaponType.RPG => 2,
        WeaponType.Pistol => 3,
        _ => null,
    };

    private static WeaponModel? Item(WeaponEnum name) => WeaponProxy.Instance.FindWeaponByWeaponNameEnum(name);

    /// <summary>Shows a count and keeps it as the player's stock, so that what a match uses is gone after it.</summary>
    private static int Stock(Dumari.ViewEnum refresh, WeaponEnum item, int value)
    {
        // The new count travels with the message, since the shared model is written after it and
        // the caller's field last.
        ViewDispatcher.Instance.Dispatch(refresh, value);
        Item(item)?.ObtainCount = value;
        return value;
    }

    private static bool UseUp(WeaponEnum name)
    {
        // A missing item and a count of 0 or less both fail here with the stock untouched; a count
        // of 1 succeeds and leaves 0.
        if (Item(name) is not { ObtainCount: > 0 } item)
        {
            return false;
        }

        item.ObtainCount--;
        return true;
    }

    private void Equip(WeaponType type, WeaponModel weapon)
    {
        // Assigns the properties, not the fields, so that Build runs for each weapon.
        switch (type)
        {
            case WeaponType.Pistol:
                CurPistol = weapon;
                break;
            case WeaponType.Assault:
                CurAssault = weapon;
                break;
            case WeaponType.Sniper:
                CurSniper = weapon;
                break;
            case WeaponType.RPG:
                CurRPG = weapon;
                break;
            case WeaponType.Knife:
                CurKnife = weapon;
                break;
        }
    }

    private WeaponModel? Build(WeaponModel? model, WeaponType type)
    {
        // Null empties the slot without creating or announcing anything. Having no slot is told by
        // a null id, not a negative one, as the knife's is -1.
        if (model is null || WeaponIdOf(type) is not { } id)
        {
            return model;
        }

        // Damage is settled here, as the weapon is built, by the mode at that moment.
        var damage = GameManager.Instance.CurGameMode == GameMode.Mission ? model.PveDamage : model.Damage;
        Weapons.CreateWeapon(
            id, model.WeaponType, model.Name, damage, model.MagazineCapacity, model.Ammo, model.Range, model.FireRate, model.MoveSpeedBonus);
        // The values go as a plain list of objects, so only their order and types tell them apart.
        ViewDispatcher.Instance.Dispatch(
            Dumari.ViewEnum.SwitchEquipWeapon,
            new List<object> { model.WeaponType, model.Id, model.Name, model.UnLocked, model.TryWeapon, model.WeaponLevel });
        return model;
    }
}
