/*
 * Builds the weapon catalogue once, in the constructor, from the rows of the weapon table. The
 * order there matters: rows first, then the starting unlocks, then the slots and the lists drawn
 * from the same WeaponModel objects. As these lists share their weapons, progress made through one
 * shows in the others.
 */
using ZelSDK;

namespace Korvel;

public sealed partial class WeaponProxy
{
    private const string FirstWeaponKey = "FirstWeapon";

    public WeaponProxy()
    {
        var table = new WeaponData();
        WeaponList = table.ReadRows((id, row) => ReadWeapon(table, id, row));
        // Has to come before the slots are built: each WeaponTypeModel takes its first unlocked
        // weapon as the default equipped id, and falls back to -1 when it finds none.
        UnlockStartingWeapons();
        WeaponTypeList = [.. WeaponList.GroupBy(weapon => weapon.WeaponType, (type, weapons) => new WeaponTypeModel(type, [.. weapons]))];
        FragmentWeaponList = [.. ObtainedBy(ApproachEnum.Fragments).OrderBy(weapon => weapon.UnlockSequence)];
        DefaultWeaponList = [.. ObtainedBy(ApproachEnum.Default)];
    }

    /// <summary>Every row of the table; a weapon's id is its index.</summary>
    public List<WeaponModel> WeaponList { get; }

    /// <summary>The slots, in the order that the table first names them.</summary>
    public List<WeaponTypeModel> WeaponTypeList { get; }

    /// <summary>The weapons that are earned in fragments, in the order they are earned.</summary>
    public List<WeaponModel> FragmentWeaponList { get; }

    public List<WeaponModel> DefaultWeaponList { get; }

    private static WeaponModel ReadWeapon(WeaponData table, int id, string row)
    {
        var name = table.GetName(row);
        var type = (WeaponType)table.GetWeaponType(row);
        var weaponEnum = StringUtil.ParseName<WeaponEnum>(name);
        if (weaponEnum is null)
        {
            Run.Log.Error($"{typeof(WeaponProxy)}/WeaponProxy() 武器名称 Name:{name} 对应的枚举不存在 ");
        }

        // A row with an unknown name is kept as WeaponEnum.None rather than dropped, because
        // GetWeapon uses the id as an index and a gap would shift the weapons after it.
        return new WeaponModel(id, weaponEnum ?? WeaponEnum.None)
        {
            Name = name,
            DisplayName = table.GetDisplayName(row),
            TryWeapon = table.GetTryWeapon(row),
            WeaponType = type,
            PropType = (type == WeaponType.Prop ? StringUtil.ParseName<PropEnum>(name) : null) ?? PropEnum.None,
            UnlockSequence = table.GetUnlockSequence(row),
            FragmentsNumber = table.GetFragmentsNumber(row),
            InitDamage = table.GetDamage(row),
            InitPveDamage = table.GetPVEDamage(row),
            InitMagazineCapacity = table.GetMagazineCapacity(row),
            InitAmmo = table.GetAmmo(row),
            InitRange = table.GetRange(row),
            InitFireRate = table.GetFireRate(row),
            MoveSpeedBonus = table.GetMoveSpeedBonus(row),
            Price = table.GetPrice(row),
            WeaponLevel = table.GetWeaponLevel(row),
            ApproachEnumList = table.GetApproach(row),
        };
    }

    /// <summary>The installation's first weapon takes the place of the default ones of its type.</summary>
    private void UnlockStartingWeapons()
    {
        // GetWeapon gives null for an id outside the list. Then no type equals first?.WeaponType,
        // so the default weapons of every type are unlocked.
        var first = GetWeapon(Saved.FixedChoice(FirstWeaponKey, SDKImp.GetFirstWeapon));
        foreach (var weapon in WeaponList)
        {
            var isDefault = weapon.ApproachEnumList.Contains(ApproachEnum.Default) && weapon.WeaponType != first?.WeaponType;
            // If the first weapon is a sniper rifle, the default sniper stays locked while the
            // other types' defaults open. Rows that count a prop are unlocked in either case.
            if (isDefault || weapon == first || weapon.PropType != PropEnum.None)
            {
                weapon.UnLocked = true;
            }
        }
    }

    private IEnumerable<WeaponModel> ObtainedBy(ApproachEnum approach) =>
        WeaponList.Where(weapon => weapon.ApproachEnumList.Contains(approach));
}
