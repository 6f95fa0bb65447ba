namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>
/// More of our games: two large pictures and a breathing icon, each opening the centred panel for its game, a close
/// button, and an exit button that quits the game for those who came to leave.
/// </summary>
public sealed class MoreSelfAdsPanel : TwoGamesPanel
{
    public const string BtnClose = "BtnClose";
    public const string BtnExitPath = "ImgBg/BtnExit";
    public const string BtnExit = "BtnExit";

    /// <summary>Real seconds between the exit button and the quit, for the silence to be heard.</summary>
    public const float QuitDelay = 2;

    /// <summary>How often the centred panel that a click opens picks again, in real seconds.</summary>
    private const float CentreRefresh = 60;

    public Widget? m_BtnExit;
    public FullSelfAdsPanel.ActionAdState? m_ActionAdState;

    public delegate SelfAd? GetSelfAd();

    public void ShowMoreSelfAd(FullSelfAdsPanel.ActionAdState? actionAdState, GetSelfAd? getSelfAd, float refreshTime, bool isShowExitBrn)
    {
        m_ActionAdState = actionAdState;
        m_RefreshWait = Wait.RealSeconds(refreshTime);
        Show();
        PickGames(getSelfAd is null ? null : () => getSelfAd());
        m_BtnExit?.Active = isShowExitBrn;
    }

    public void ShowMoreSelfAd(SelfAd? selfAd1, SelfAd? selfAd2) => ShowGames(selfAd1, selfAd2);

    /// <summary>Starts the icon's refresh; the show leaves the icon as its layout has it.</summary>
    public void ShowSelfAd(GetSelfAd? getSelfAd) => RefreshIcon(getSelfAd is null ? null : () => getSelfAd());

    public override void BtnClick(string btnName)
    {
        switch (btnName)
        {
            case BtnClose:
                Hide();
                break;
            case BtnSelfAd or BtnGame1 or BtnGame2:
                Report(m_ActionAdState, AdState.OnAdClick);
                SelfAdsMgr.Instance.ShowFullCenterSelfAds(null, [GameOf(btnName)?.Pacakge], CentreRefresh);
                break;
            case BtnExit:
                Silence();
                After(Wait.RealSeconds(QuitDelay), Run.RequestQuit);
                break;
        }
    }

    protected override void FindElements()
    {
        FindGames(nameof(MoreSelfAdsPanel));
        m_BtnExit = Find<Widget>(BtnExitPath);
    }

    private static void Silence()
    {
        if (Run.Scenes.FindAll<Skirmish.Engine.Graphics.Camera>().Select(camera => camera.Owner.Find<Listener>()).FirstOrDefault(ears => ears is not null) is { } listener)
        {
            listener.Enabled = false;
        }
    }
}
