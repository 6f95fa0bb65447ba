/// <summary>Weapons and consumables. Saves know them by row number, so rows are never reordered.</summary>
public sealed class WeaponData() : BaseData("Weapon.txt")
{
    public string GetName(string key) => GetText(key, "Name");

    public string GetDisplayName(string key) => GetText(key, "DisplayName");

    public int GetTryWeapon(string key) => GetCount(key, "TryWeapon");

    /// <summary>
    /// The number must be one that WeaponType defines: 6 passes as Knife, while 7 ends in a
    /// TableException.
    /// </summary>
    public int GetWeaponType(string key) => GetNumberOf<WeaponType>(key, "WeaponType");

    /// <summary>
    /// Read with GetInt, so a number below 0 is accepted here, whereas the columns read with
    /// GetCount refuse it.
    /// </summary>
    public int GetUnlockSequence(string key) => GetInt(key, "UnlockSequence");

    public int GetFragmentsNumber(string key) => GetCount(key, "FragmentsNumber");

    public int GetDamage(string key) => GetCount(key, "Damage");

    public int GetMagazineCapacity(string key) => GetCount(key, "MagazineCapacity");

    public int GetAmmo(string key) => GetCount(key, "Ammo");

    public int GetRange(string key) => GetInt(key, "Range");

    public float GetFireRate(string key) => GetFloat(key, "FireRate");

    public float GetMoveSpeedBonus(string key) => GetFloat(key, "MoveSpeedBonus");

    public int GetPrice(string key) => GetCount(key, "Price");

    public float GetDollar(string key) => GetFloat(key, "Dollar");

    /// <summary>
    /// Splits the cell at its commas and casts each number, so "0,3" gives Fragments and SignIn in
    /// that order. An empty cell throws a TableException, since its single empty part is no whole
    /// number.
    /// </summary>
    public List<ApproachEnum> GetApproach(string key) =>
        [.. Get(key, "Approach", GetIntArray).Select(number => (ApproachEnum)number)];

    public int GetPVEDamage(string key) => GetCount(key, "PVEDamage");

    public int GetWeaponLevel(string key) => GetInt(key, "WeaponLevel");
}
