/*
 * Presents the catalogue's games as an icon, a banner, or a full, more-games or centred panel. A
 * show reports its step, obtains its widget or panel, and hands it a wrapped state callback, a
 * refresh time and a picker that calls GetSelfAd, so the game is chosen when the view asks for
 * one. Panels are kept per orientation in the fields below and built through PanelOf, GetCanvas
 * and GetPanel when none is alive. An icon's click leads on to the centred panel, a banner's to
 * the store.
 */
using ZelSDK.Ad;

namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

// The presentations. Each show reports itself, and wraps the caller's callback so that every click is reported too.
public sealed partial class SelfAdsMgr
{
    /// <summary>
    /// Asset names of canvas templates, H for a landscape screen and V for a portrait one. The full
    /// and the centred panel name the same template, but each gets its own built copy.
    /// </summary>
    public const string FullAdsCanvasPathH = "SelfAds/FullAdsCanvasH";
    public const string FullAdsCanvasPathV = "SelfAds/FullAdsCanvasV";
    public const string MoreAdsCanvasPathH = "SelfAds/MoreAdsCanvasH";
    public const string MoreAdsCanvasPathV = "SelfAds/MoreAdsCanvasV";
    public const string BannerSelfAdsCanvasH = "SelfAds/BannerSelfAdsCanvasH";
    public const string BannerSelfAdsCanvasV = "SelfAds/BannerSelfAdsCanvasV";
    /// <summary>
    /// Names of direct children of the built canvases. GetPanel compares them exactly, so a name
    /// changed here must change in the template too.
    /// </summary>
    public const string FullSelfAdsPanelHorizontal = "FullSelfAdsPanelHorizontal";
    public const string FullSelfAdsPanelVertical = "FullSelfAdsPanelVertical";
    public const string FullCenterSelfAdsPanelHorizontal = "FullCenterSelfAdsPanelHorizontal";
    public const string FullCenterSelfAdsPanelVertical = "FullCenterSelfAdsPanelVertical";
    public const string MoreSelfAdsPanelHorizontal = "MoreSelfAdsPanelHorizontal";
    public const string MoreSelfAdsPanelVertical = "MoreSelfAdsPanelVertical";

    /// <summary>How often the centred panel that an icon opens picks again, in real seconds.</summary>
    private const float CentreRefresh = 60;

    /// <summary>
    /// One panel per orientation, made at its first show and reused while alive. Turning the screen
    /// selects the other field and leaves the first panel in place.
    /// </summary>
    private MoreSelfAdsPanel? moreSelfAdsPanelH, moreSelfAdsPanelV;
    private FullSelfAdsPanel? fullSelfAdsPanelH, fullSelfAdsPanelV;
    private FullCenterSelfAdsPanel? fullCenterSelfAdsPanelH, fullCenterSelfAdsPanelV;
    private Widget? bannerSelfAdsPanelH, bannerSelfAdsPanelV;

    /// <summary>Asked anew at every show: a screen narrower than it is tall.</summary>
    private static bool IsPortrait => Run.Input.ScreenSize.X < Run.Input.ScreenSize.Y;

    public SdkSelfAds? ShowSelfAdIcon(
        AnchorPresets anchorPresets, Vector2 position, Widget parent, Vector3 scale, IReadOnlyList<string?>? configAds, float refreshTime)
    {
        const string step = nameof(ShowSelfAdIcon);
        Shown(step);
        var icon = SdkSelfAds.CreateSelfAdIcon(anchorPresets, position, parent, scale);
        // The clicked game travels as a list of one package, so the centred panel's picks keep
        // giving that game while the catalogue holds it; otherwise GetSelfAd falls back to weight.
        // The icon's own picks use the caller's list.
        icon?.Show(Wrap(step, null), clicked => ShowFullCenterSelfAds(null, [clicked?.Pacakge], CentreRefresh), refreshTime, () => GetSelfAd(configAds));
        return icon;
    }

    public SdkSelfAds? ShowSelfAdBanner(
        FullSelfAdsPanel.ActionAdState? actionAdState, Widget parent, SdkSelfAds.BannerPosition position, SdkSelfAds.BannerSize size,
        Vector3 scale, IReadOnlyList<string?>? configAds, float refreshTime)
    {
        const string step = nameof(ShowSelfAdBanner);
        Shown(step);
        var banner = SdkSelfAds.CreateSelfAdBanner(position, size, parent, scale);
        // A click reaches the state callback for reporting, while OpenStoreOf gets the game itself
        // and opens its page.
        banner?.Show(Wrap(step, actionAdState), OpenStoreOf, refreshTime, () => GetSelfAd(configAds));
        return banner;
    }

    public SdkSelfAds? ShowBannerSelfAdCanvas(
        FullSelfAdsPanel.ActionAdState? actionAdState, SdkSelfAds.BannerPosition position, SdkSelfAds.BannerSize size,
        IReadOnlyList<string?>? configAds, float refreshTime)
    {
        const string step = nameof(ShowBannerSelfAdCanvas);
        Shown(step);
        // A ref to the field itself, so that the assignment below stores the new parent for later
        // shows.
        ref var parent = ref IsPortrait ? ref bannerSelfAdsPanelV : ref bannerSelfAdsPanelH;
        if (parent is not { IsAlive: true })
        {
            parent = GetCanvas(IsPortrait ? BannerSelfAdsCanvasV : BannerSelfAdsCanvasH)?.Owner.FindChild("Panel")?.Find<Widget>();
        }

        // The callback is wrapped here and again in ShowSelfAdBanner, so one click is reported
        // under both steps, the banner's first, before the caller hears of it. The show is
        // likewise reported under both.
        return parent is null ? null : ShowSelfAdBanner(Wrap(step, actionAdState), parent, position, size, Vector3.One, configAds, refreshTime);
    }

    /// <summary>
    /// Takes no state callback: the wrapper made from null only reports clicks. The show is
    /// reported before the panel is looked for, so a missing template does not suppress the report.
    /// </summary>
    public void ShowMoreSelfAd(bool bShowExitBtn, IReadOnlyList<string?>? configAds, float refreshTime)
    {
        Shown(nameof(ShowMoreSelfAd));
        ref var panel = ref IsPortrait ? ref moreSelfAdsPanelV : ref moreSelfAdsPanelH;
        if (PanelOf(ref panel, IsPortrait ? MoreAdsCanvasPathV : MoreAdsCanvasPathH, IsPortrait ? MoreSelfAdsPanelVertical : MoreSelfAdsPanelHorizontal) is { } shown)
        {
            Run.Log.Info("SelfAds: Screen.width: " + Run.Input.ScreenSize.X);
            shown.ShowMoreSelfAd(Wrap(nameof(ShowMoreSelfAd), null), () => GetSelfAd(configAds), refreshTime, bShowExitBtn);
        }
    }

    public void ShowFullSelfAds(FullSelfAdsPanel.ActionAdState? actionAdState, IReadOnlyList<string?>? configAds, float refreshTime)
    {
        // The reported step is this literal and differs from the method's name; the report reads
        // SelfAds_ShowSelfFullAd.
        const string step = "ShowSelfFullAd";
        Shown(step);
        FullPanel()?.ShowFullSelfAd(Wrap(step, actionAdState), () => GetSelfAd(configAds), refreshTime);
    }

    public void ShowRewardSelfAds(FullSelfAdsPanel.ActionAdState? actionAdState, Action? reward, IReadOnlyList<string?>? configAds, float refreshTime)
    {
        const string step = "ShowSelfAdReward";
        Shown(step);
        // Uses the same kept panel as ShowFullSelfAds; the reward callback is handed to the panel,
        // which decides when to run it.
        FullPanel()?.ShowRewardSelfAd(Wrap(step, actionAdState), reward, () => GetSelfAd(configAds), refreshTime);
    }

    /// <summary>The centred panel. The banners that it covers are hidden while it is open, and shown again when it closes.</summary>
    public void ShowFullCenterSelfAds(FullSelfAdsPanel.ActionAdState? actionAdState, IReadOnlyList<string?>? configAds, float refreshTime)
    {
        const string step = "ShowSelfFullCenterAd";
        // Without an ad manager there is no banner to hide, and none is made for asking.
        var ads = Run.Instances.Find<AdMgr>().IfAlive();
        IAdManager?[] banners = [ads?.BannerManager, ads?.BannerManager_2];
        // Fixed as a list before anything is hidden, because the closing callback must know which
        // managers had a banner at this moment. A manager without one is left alone when the panel
        // closes.
        var hidden = banners.OfType<IAdManager>().Where(manager => manager.CurShowedAd is not null).ToList();
        foreach (var manager in hidden)
        {
            manager.CurShowedAd?.Hide();
        }

        Shown(step);
        ref var panel = ref IsPortrait ? ref fullCenterSelfAdsPanelV : ref fullCenterSelfAdsPanelH;
        // Must be read before PanelOf, which fills the field; afterwards a new panel can't be told
        // from a kept one.
        var made = panel is not { IsAlive: true };
        var path = IsPortrait ? FullAdsCanvasPathV : FullAdsCanvasPathH;
        if (PanelOf(ref panel, path, IsPortrait ? FullCenterSelfAdsPanelVertical : FullCenterSelfAdsPanelHorizontal) is not { } shown)
        {
            return;
        }

        // The store badges are set just once per panel, since a kept panel's elements hold their
        // state between shows.
        if (made)
        {
            shown.Owner.FindInTree("ImgGooglePlay")?.Active = true;
            shown.Owner.FindInTree("ImgAppStore")?.Active = false;
        }

        var wrapped = Wrap(step, actionAdState);
        shown.ShowFullSelfAd(state =>
        {
            // The caller hears of the closing before the banners return. Other states pass through
            // without touching the banners.
            wrapped(state);
            if (state == AdState.OnAdClosed)
            {
                foreach (var manager in hidden)
                {
                    // Reads the manager's current banner anew, so one that was replaced while the
                    // panel was open is the one shown, and a manager that has none by now is
                    // skipped.
                    manager.CurShowedAd?.Show("");
                }
            }
        }, () => GetSelfAd(configAds), refreshTime);
    }

    /// <summary>A copy of the canvas template on the top layer of the screen, where it stays across scenes; none without a template.</summary>
    public Widget? GetCanvas(string canvas) =>
        Run.Assets.Find<Template>(canvas)?.Build() is { } built ? Run.Canvas.Add(built.Get<Widget>(), CanvasLayer.Overlay) : null;

    /// <summary>
    /// Looks among the canvas's direct children only and adds a new T to the match. Each call adds
    /// another component, so callers keep the result, as PanelOf does. Null, with an error logged,
    /// when no child has the name.
    /// </summary>
    public T? GetPanel<T>(Widget canvas, string panelName) where T : SelfAdsPanel, new()
    {
        if (canvas.Owner.Children.FirstOrDefault(child => child.Name == panelName) is { } element)
        {
            return element.Add(new T());
        }

        Run.Log.Error(Prefix + "No " + panelName + " In SelfAdsCanvas");
        return null;
    }

    private static void Shown(string step) => Analytics.Analytics.Event([nameof(EventType.SelfAds), step]);

    /// <summary>
    /// Returns a callback that is never null, even for a null caller, so views can be given it
    /// directly. The click is reported first, then every state is passed on.
    /// </summary>
    private static FullSelfAdsPanel.ActionAdState Wrap(string step, FullSelfAdsPanel.ActionAdState? caller) => state =>
    {
        if (state == AdState.OnAdClick)
        {
            Analytics.Analytics.Event([nameof(EventType.SelfAds), step, "Click"]);
        }

        caller?.Invoke(state);
    };

    private static void OpenStoreOf(SelfAd? clicked)
    {
        if (clicked is not null)
        {
            SDKMgr.Download(clicked.Pacakge ?? "");
        }
    }

    private FullSelfAdsPanel? FullPanel()
    {
        ref var panel = ref IsPortrait ? ref fullSelfAdsPanelV : ref fullSelfAdsPanelH;
        return PanelOf(ref panel, IsPortrait ? FullAdsCanvasPathV : FullAdsCanvasPathH, IsPortrait ? FullSelfAdsPanelVertical : FullSelfAdsPanelHorizontal);
    }

    /// <summary>The panel kept for the orientation, or a new one on a new canvas.</summary>
    private T? PanelOf<T>(ref T? kept, string canvasPath, string panelName) where T : SelfAdsPanel, new()
    {
        // A destroyed panel counts as none, so a new canvas is built for it. Without a template
        // the field is left as it was.
        if (kept is not { IsAlive: true } && GetCanvas(canvasPath) is { } canvas)
        {
            kept = GetPanel<T>(canvas, panelName);
        }

        // Checked again because the field may still hold a dead panel, or null when the canvas
        // lacks the named child.
        return kept is { IsAlive: true } ? kept : null;
    }
}
