namespace Korvel;

/// <summary>The weapons of one slot, and which of them is equipped.</summary>
public sealed class WeaponTypeModel(WeaponType weaponType, List<WeaponModel> weaponList)
{
    private readonly Saved<int> m_EquipWeaponId =
        Saved.Int($"WeaponTypeModel_EquipWeaponId_{weaponType}", weaponList.Find(weapon => weapon.UnLocked)?.Id ?? -1);

    private readonly Saved<int> m_LentOverWeaponId = Saved.Int($"WeaponTypeModel_LentOverWeaponId_{weaponType}", -1);

    public WeaponType WeaponType => weaponType;

    public List<WeaponModel> WeaponList => weaponList;

    /// <summary>-1 while none of the slot's weapons is unlocked.</summary>
    public int EquipWeaponId
    {
        get => m_EquipWeaponId.Value;
        set
        {
            // A lent weapon stands in for the one the player had chosen, which comes back once the trial is over.
            if (EquipWeapon is { UnLocked: true } chosen && weaponList.Find(weapon => weapon.Id == value) is { UnLocked: false })
            {
                m_LentOverWeaponId.Value = chosen.Id;
            }

            m_EquipWeaponId.Set(value, ViewEnum.WeaponEquip, value);
            if (EquipWeapon is not null)
            {
                PlayerModelProxy.Player.LastEquipWeaponType = weaponType;
            }
        }
    }

    public WeaponModel? EquipWeapon => weaponList.Find(weapon => weapon.Id == EquipWeaponId);

    /// <summary>The owned weapon that the player had equipped before a lent one took its place, if he still has it.</summary>
    public WeaponModel? LentOverWeapon => weaponList.Find(weapon => weapon.Id == m_LentOverWeaponId.Value && weapon.UnLocked);
}
