namespace Korvel;

/// <summary>The weapons of one slot, and which of them is equipped.</summary>
public sealed class WeaponTypeModel(WeaponType weaponType, List<WeaponModel> weaponList)
{
    private readonly Saved<int> m_EquipWeaponId =
        Saved.Int($"WeaponTypeModel_EquipWeaponId_{weaponType}", weaponList.Find(weapon => weapon.UnLocked)?.Id ?? -1);

    public WeaponType WeaponType => weaponType;

    public List<WeaponModel> WeaponList => weaponList;

    /// <summary>-1 while none of the slot's weapons is unlocked.</summary>
    public int EquipWeaponId
    {
        get => m_EquipWeaponId.Value;
        set
        {
            m_EquipWeaponId.Set(value, ViewEnum.WeaponEquip, value);
            if (EquipWeapon is not null)
            {
                PlayerModelProxy.Player.LastEquipWeaponType = weaponType;
            }
        }
    }

    public WeaponModel? EquipWeapon => weaponList.Find(weapon => weapon.Id == EquipWeaponId);
}
