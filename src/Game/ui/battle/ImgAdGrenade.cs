namespace Dumari;

/// <summary>The store's cell that gives five grenades for an ad.</summary>
public sealed class ImgAdGrenade : Element
{
    public required Button BtnBuy;
    public required Label TxtWatchAd;
    public required Label TxtName;
}

/// <summary>The store's cell that gives five medkits for an ad.</summary>
public sealed class ImgAdBloodPack : Element
{
    public required Button BtnBuy;
    public required Label TxtWatchAd;
    public required Label TxtName;
}
