namespace Dumari;

/// <summary>A weapon as the HUD, the battle store and the offers hand it about.</summary>
public sealed class ReviveWeapon(int id, string name, bool unLocked, int tryWeapon, int lv)
{
    public int ID { get; set; } = id;

    /// <summary>The name of its <see cref="WeaponEnum"/> value, and the key of its picture.</summary>
    public string Name { get; set; } = name;

    /// <summary>What the player reads: the name that the arsenal gives it.</summary>
    public string ShownName => Enum.TryParse<WeaponEnum>(Name, out var weapon) ? EconomyUI.WeaponName(weapon) : Name;

    public bool UnLocked { get; set; } = unLocked;

    public int TryWeapon { get; set; } = tryWeapon;

    public int WeaponLv { get; set; } = lv;

    public static ReviveWeapon Of(WeaponModel model) =>
        new(model.Id, model.Name, model.UnLocked, model.TryWeapon, model.WeaponLevel);
}
