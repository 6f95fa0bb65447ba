namespace ZelSDK.SelfAds;

/// <summary>
/// What the full-screen and the more-games panels share: two games in large pictures on their buttons, and a
/// breathing icon of a third whose game is picked again every refresh.
/// </summary>
public abstract class TwoGamesPanel : SelfAdsPanel
{
    public const string BtnSelfAd = "BtnSelfAd";
    public const string BtnGame1Path = "ImgBg/BtnGame1";
    public const string BtnGame2Path = "ImgBg/BtnGame2";
    public const string BtnClosePath = "BtnClose";
    public const string BtnGame1 = "BtnGame1";
    public const string BtnGame2 = "BtnGame2";

    public Widget? m_BtnSelfAd;
    public Picture? m_BtnSelfAdImage;
    public Widget? m_BtnGame1;
    public Picture? m_BtnGame1Image;
    public Widget? m_BtnGame2;
    public Picture? m_BtnGame2Image;
    public SelfAd? m_ImageSelfAd1;
    public SelfAd? m_ImageSelfAd2;
    public SelfAd? m_IconSelfAd2;
    public Wait m_RefreshWait;

    /// <summary>The game behind a button of that name; none for any other name.</summary>
    protected SelfAd? GameOf(string btnName) => btnName switch
    {
        BtnSelfAd => m_IconSelfAd2,
        BtnGame1 => m_ImageSelfAd1,
        BtnGame2 => m_ImageSelfAd2,
        _ => null,
    };

    protected static bool IsGame(string btnName) => btnName is BtnSelfAd or BtnGame1 or BtnGame2;

    /// <summary>Picks the two large games with two draws, which may well give the same game.</summary>
    protected void PickGames(Func<SelfAd?>? pick)
    {
        m_ImageSelfAd1 = pick?.Invoke();
        m_ImageSelfAd2 = pick?.Invoke();
        ShowGames(m_ImageSelfAd1, m_ImageSelfAd2);
    }

    protected void ShowGames(SelfAd? selfAd1, SelfAd? selfAd2)
    {
        Put(m_BtnGame1Image, selfAd1?.GetSpriteImage(SelfAd.DefaultImage1));
        Put(m_BtnGame2Image, selfAd2?.GetSpriteImage(SelfAd.DefaultImage2));
    }

    protected void RefreshIcon(Func<SelfAd?>? pick) => StartRoutine(Every(m_RefreshWait, () =>
    {
        m_IconSelfAd2 = pick?.Invoke();
        Put(m_BtnSelfAdImage, m_IconSelfAd2?.GetSpriteIcon());
    }));

    /// <summary>Finds the icon and the two game buttons, and makes the icon breathe.</summary>
    protected void FindGames(string panelName)
    {
        m_BtnSelfAd = Find<Widget>(BtnSelfAd, $"No BtnSelfAd In {panelName}");
        m_BtnSelfAdImage = Find<Picture>(BtnSelfAd + "/ImgIcon");
        m_BtnGame1 = Find<Widget>(BtnGame1Path, $"No BtnGame1 In {panelName}");
        m_BtnGame1Image = Find<Picture>(BtnGame1Path + "/Img");
        m_BtnGame2 = Find<Widget>(BtnGame2Path, $"No BtnGame2 In {panelName}");
        m_BtnGame2Image = Find<Picture>(BtnGame2Path + "/Img");
        m_BtnSelfAd?.Owner.Add(new Korvel.IconAni());
    }
}
