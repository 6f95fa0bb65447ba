namespace ZelSDK;

public sealed class SDKImp
{
    public static int GetFirstWeapon() => 1;

    public static int GetMap() => 3;
}
