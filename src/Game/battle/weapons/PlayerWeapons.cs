public sealed partial class PlayerWeapons
{
    public static int firstWeapon = -1;
}
