/// <summary>The campsites, with the prices of their buildings.</summary>
public sealed class CampsiteData() : BaseData("Campsite.txt")
{
    public int[] GetPrices(string key) => Get(key, "Prices", GetIntArray);

    public int GetUnlockLv(string key) => GetInt(key, "UnlockLv");
}
