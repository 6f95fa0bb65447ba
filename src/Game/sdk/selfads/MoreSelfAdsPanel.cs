namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>
/// More of our games: two large pictures and a breathing icon, each opening the centred panel for its game, a close
/// button, and an exit button that quits the game for those who came to leave.
/// </summary>
public sealed class MoreSelfAdsPanel : SelfAdsPanel
{
    public const string BtnSelfAd = "BtnSelfAd";
    public const string BtnGame1Path = "ImgBg/BtnGame1";
    public const string BtnGame2Path = "ImgBg/BtnGame2";
    public const string BtnClosePath = "BtnClose";
    public const string BtnGame1 = "BtnGame1";
    public const string BtnGame2 = "BtnGame2";
    public const string BtnClose = "BtnClose";
    public const string BtnExitPath = "ImgBg/BtnExit";
    public const string BtnExit = "BtnExit";

    /// <summary>Real seconds between the exit button and the quit, for the silence to be heard.</summary>
    public const float QuitDelay = 2;

    /// <summary>How often the centred panel that a click opens picks again, in real seconds.</summary>
    private const float CentreRefresh = 60;

    public Widget? m_BtnSelfAd;
    public Picture? m_BtnSelfAdImage;
    public Widget? m_BtnGame1;
    public Picture? m_BtnGame1Image;
    public Widget? m_BtnGame2;
    public Widget? m_BtnExit;
    public Picture? m_BtnGame2Image;
    public SelfAd? m_ImageSelfAd1;
    public SelfAd? m_ImageSelfAd2;
    public SelfAd? m_IconSelfAd2;
    public FullSelfAdsPanel.ActionAdState? m_ActionAdState;
    public Wait m_RefreshWait;

    public delegate SelfAd? GetSelfAd();

    public void ShowMoreSelfAd(FullSelfAdsPanel.ActionAdState? actionAdState, GetSelfAd? getSelfAd, float refreshTime, bool isShowExitBrn)
    {
        m_ActionAdState = actionAdState;
        m_RefreshWait = Wait.RealSeconds(refreshTime);
        Show();
        m_ImageSelfAd1 = getSelfAd?.Invoke();
        m_ImageSelfAd2 = getSelfAd?.Invoke();
        ShowMoreSelfAd(m_ImageSelfAd1, m_ImageSelfAd2);
        m_BtnExit?.Active = isShowExitBrn;
    }

    public void ShowMoreSelfAd(SelfAd? selfAd1, SelfAd? selfAd2)
    {
        Put(m_BtnGame1Image, selfAd1?.GetSpriteImage(SelfAd.DefaultImage1));
        Put(m_BtnGame2Image, selfAd2?.GetSpriteImage(SelfAd.DefaultImage2));
    }

    /// <summary>Starts the icon's refresh; the show leaves the icon as its layout has it.</summary>
    public void ShowSelfAd(GetSelfAd? getSelfAd) => StartRoutine(Every(m_RefreshWait, () =>
    {
        m_IconSelfAd2 = getSelfAd?.Invoke();
        Put(m_BtnSelfAdImage, m_IconSelfAd2?.GetSpriteIcon());
    }));

    public override void BtnClick(string btnName)
    {
        switch (btnName)
        {
            case BtnClose:
                Hide();
                break;
            case BtnSelfAd or BtnGame1 or BtnGame2:
                var game = btnName switch { BtnSelfAd => m_IconSelfAd2, BtnGame1 => m_ImageSelfAd1, _ => m_ImageSelfAd2 };
                Report(m_ActionAdState, AdState.OnAdClick);
                SelfAdsMgr.Instance.ShowFullCenterSelfAds(null, [game?.Pacakge], CentreRefresh);
                break;
            case BtnExit:
                Silence();
                After(Wait.RealSeconds(QuitDelay), Run.RequestQuit);
                break;
        }
    }

    protected override void FindElements()
    {
        m_BtnSelfAd = Find<Widget>(BtnSelfAd, "No BtnSelfAd In MoreSelfAdsPanel");
        m_BtnSelfAdImage = Find<Picture>(BtnSelfAd + "/ImgIcon");
        m_BtnGame1 = Find<Widget>(BtnGame1Path, "No BtnGame1 In MoreSelfAdsPanel");
        m_BtnGame1Image = Find<Picture>(BtnGame1Path + "/Img");
        m_BtnGame2 = Find<Widget>(BtnGame2Path, "No BtnGame2 In MoreSelfAdsPanel");
        m_BtnGame2Image = Find<Picture>(BtnGame2Path + "/Img");
        m_BtnExit = Find<Widget>(BtnExitPath);
        m_BtnSelfAd?.Owner.Add(new Korvel.IconAni());
    }

    private static void Silence()
    {
        if (Run.Scenes.FindAll<Skirmish.Engine.Graphics.Camera>().Select(camera => camera.Owner.Find<Listener>()).FirstOrDefault(ears => ears is not null) is { } listener)
        {
            listener.Enabled = false;
        }
    }
}
