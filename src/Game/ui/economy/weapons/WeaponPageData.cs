namespace Korvel;

/// <summary>The arsenal as the weapon panel shows it: a snapshot of the catalogue kept in step by the mediator.</summary>
public sealed class WeaponPageData
{
    public Dictionary<int, WeaponItemData> WeaponItemDic { get; } = [];

    public List<WeaponTypeData> WeaponTypeList { get; } = [];

    public WeaponTypeData? SelectWeaponTypeData { get; set; }

    /// <summary>The player's coins, kept up to date by the mediator.</summary>
    public int CurCoin { get; set; }

    public WeaponItemData? SelectedItem =>
        SelectWeaponTypeData is { } type ? WeaponItemDic.GetValueOrDefault(type.SelectWeaponId) : null;

    public WeaponTypeData? TypeOf(WeaponType weaponType) => WeaponTypeList.Find(type => type.WeaponType == weaponType);
}

/// <summary>One tab of the arsenal.</summary>
public sealed class WeaponTypeData
{
    public WeaponType WeaponType { get; set; }

    public int SelectWeaponId { get; set; }

    public int EquipWeaponId { get; set; }

    public List<WeaponItemData> WeaponItemList { get; } = [];

    public float MaxDamage { get; set; }

    public int MaxAmmo { get; set; }

    public float MaxFireRate { get; set; }

    public float MaxRange { get; set; }
}

/// <summary>One weapon or consumable of the arsenal.</summary>
public sealed class WeaponItemData
{
    private const int FirstUpgradePrice = 1000;

    public int Id { get; set; }

    public string DisplayName { get; set; } = "";

    public WeaponType WeaponType { get; set; }

    public WeaponEnum WeaponEnum { get; set; }

    public List<ApproachEnum> ApproachList { get; set; } = [];

    public PropEnum PropType { get; set; } = PropEnum.None;

    public float Damage { get; set; }

    public float Range { get; set; }

    public float FireRate { get; set; }

    public float MagazineCapacity { get; set; }

    public int Ammo { get; set; }

    public int FragmentsNumber { get; set; }

    public int Price { get; set; }

    public int CurFragment { get; set; }

    public bool UnLocked { get; set; }

    public int Lv { get; set; }

    public int TryUseCnt { get; set; }

    public int ObtainCnt { get; set; }

    /// <summary>What the arsenal calls it: a weapon by its own name, a consumable in the player's language.</summary>
    public string ShownName => WeaponType == WeaponType.Prop ? EconomyUI.PropName(PropType) : DisplayName;

    /// <summary>The coins for the next level: each level costs twice the one before.</summary>
    public int UpGradePrice() => Lv <= 0 ? FirstUpgradePrice : FirstUpgradePrice << Lv;
}
