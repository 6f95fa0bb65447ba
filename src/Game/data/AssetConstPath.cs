namespace Korvel;

public static class AssetConstPath
{
    /// <summary>The folder of the lottery's item pictures.</summary>
    public const string LotteryItemSpritePath = "Props/";
}
