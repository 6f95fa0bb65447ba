/// <summary>The parameters of a bot's animator.</summary>
public static class NPCAniName
{
    public const string Shoot = "Shoot";
    public const string Idle = "Idle";
    public const string Reload = "Reload";
    public const string ThrowGrenades = "ThrowGrenades";
    public const string HoldGrenades = "HoldGrenades";
    public const string Stand = "Stand";
    public const string Move = "Move";
    public const string Squat = "Squat";
    public const string Jump = "Jump";
    public const string Hit = "Hit";
    public const string Dead = "Dead";
    public const string DeathSide = "DeathSide";
    public const string MoveZ = "MoveZ";
    public const string WeaponType = "WeaponType";
    public const string AtkIndex = "AtkIndex";

    /// <summary>The upper-body states whose progress times a shot, a reload and a throw.</summary>
    public const string ShootTree = "ShootTree";

    public const string ReloadTree = "ReloadTree";
}
