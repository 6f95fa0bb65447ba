/// <summary>
/// The HUD's own numbering of the weapon buttons. It is neither the weapon's id, nor its slot, nor its class, and
/// the three are easily confused: go through here.
/// </summary>
public static class HudSlot
{
    public const int Assault = 0;
    public const int Sniper = 1;
    public const int RPG = 2;
    public const int Pistol = 3;
    public const int Prop = 4;
    public const int Knife = -1;

    public static int Of(WeaponType type) => type switch
    {
        WeaponType.Assault => Assault,
        WeaponType.Sniper => Sniper,
        WeaponType.RPG => RPG,
        WeaponType.Pistol => Pistol,
        WeaponType.Knife => Knife,
        _ => Prop,
    };
}
