/*
 * Shows one promoted game and swaps it for a new pick at each refresh. A show stores the callback
 * and the wait, fills the widgets, starts the refresh routine and reports the impression. Clicks
 * arrive by button name and are reported through the same callback, with m_SelfAd1 linking what is
 * displayed to what a click opens.
 */
namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>One of our games in the middle of the screen: its picture, icon and name, and a close button.</summary>
public sealed class FullCenterSelfAdsPanel : SelfAdsPanel
{
    public const string BtnGameImgPath = "BtnGame1/Img";
    public const string BtnGameIconPath = "BtnGame1/ImgIcon";
    public const string BtnGameNamePath = "BtnGame1/TxtName";
    public const string BtnGame1 = "BtnGame1";
    public const string BtnClose = "BtnClose";

    public Picture? m_Img;
    public Picture? m_Icon;
    public Label? m_Name;
    public ActionAdState? m_ActionAdState;
    /// <summary>
    /// The latest pick, replaced at every refresh; null when the source is missing or has none to
    /// give.
    /// </summary>
    public SelfAd? m_SelfAd1;
    public Wait m_RefreshWait;

    public delegate void ActionAdState(AdState adState);

    public delegate SelfAd? GetSelfAd();

    /// <summary>
    /// The wait must be set before the routine starts, since ShowSelfAd reads it then. The
    /// impression is reported even when no game was picked.
    /// </summary>
    public void ShowFullSelfAd(ActionAdState? actionAdState, GetSelfAd? getSelfAd, float refreshTime)
    {
        m_ActionAdState = actionAdState;
        m_RefreshWait = Wait.RealSeconds(refreshTime);
        Show();
        m_SelfAd1 = getSelfAd?.Invoke();
        ShowFullSelfAd(m_SelfAd1);
        ShowSelfAd(getSelfAd);
        m_ActionAdState?.Invoke(AdState.OnAdDidRecordImpression);
    }

    public void ShowFullSelfAd(SelfAd? selfAd1)
    {
        Put(m_Img, selfAd1?.GetSpriteImage(SelfAd.DefaultImage1));
        Put(m_Icon, selfAd1?.GetSpriteIcon());
        Put(m_Name, selfAd1?.Name);
    }

    /// <summary>
    /// Stores the pick before drawing it, so that a click opens the store for the game on display.
    /// </summary>
    public void ShowSelfAd(GetSelfAd? getSelfAd) => StartRoutine(Every(m_RefreshWait, () =>
    {
        m_SelfAd1 = getSelfAd?.Invoke();
        ShowFullSelfAd(m_SelfAd1);
    }));

    public override void BtnClick(string btnName)
    {
        switch (btnName)
        {
            case BtnClose:
                // Hides first, so the callback hears of the close after the panel's own hiding has
                // run.
                Hide();
                m_ActionAdState?.Invoke(AdState.OnAdClosed);
                break;
            case BtnGame1:
                m_ActionAdState?.Invoke(AdState.OnAdClick);
                OpenStore(m_SelfAd1);
                break;
        }
    }

    protected override void FindElements()
    {
        m_Img = Find<Picture>(BtnGameImgPath, "No Bg Image In FullCenterSelfAdsPanel");
        m_Icon = Find<Picture>(BtnGameIconPath, "No Icon Image In FullCenterSelfAdsPanel");
        m_Name = Find<Label>(BtnGameNamePath, "No Game Name Text In FullCenterSelfAdsPanel");
    }
}
