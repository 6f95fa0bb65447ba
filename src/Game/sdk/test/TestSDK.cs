/*
 * Wires a panel's buttons by name to ad, consent, analytics, promotion and scene-loading calls, so
 * that each can be tried alone. Initialise pairs the buttons with methods, while OnStart starts
 * the service layer and hands it a callback that asks for a banner. Methods with something to
 * report pass it to Say, which writes the log and the panel's label. The banner edits parse the
 * text fields with Whole and look up the view through BannerView on each press.
 */
using System.Globalization;
using Skirmish.Services;
using ZelSDK.Ad;
using ZelSDK.Config;
using ZelSDK.SelfAds;

namespace ZelSDK.Debug;

/// <summary>
/// A developer's screen for trying the service layer by hand: each button calls one operation of the facade, the ad
/// manager or the promotion. Every button is named after the operation it drives; what it reports shows in
/// <see cref="txtResult"/> and in the log.
/// </summary>
public sealed class TestSDK : Korvel.UIPanel<TestSDKData>
{
    public const float RefreshTime = 10;

    /// <summary>The scenes that the two load buttons ask for by their place in the build.</summary>
    public static readonly string[] BuildScenes = ["StartScene", Korvel.UIController.UIScene];

    private const string AdFailedTips = "Ad Load Failed, Please Try Again Later! Network May Unavailable";

    public required Label txtResult;
    public required Widget Panel;
    public required TextField x, y, width;

    /// <summary>
    /// Null while there is no banner manager or its list is empty; otherwise the first entry's id,
    /// read afresh on each use.
    /// </summary>
    private static string? BannerUnitId => AdMgr.Instance.BannerManager?.AdList.FirstOrDefault()?.AdUnitId;

    private static SelfAdsMgr Promotion => SelfAdsMgr.Instance;

    public static void Rate() => SDKMgr.Rate();

    public static void ShowSelfFullAds() => Promotion.ShowFullSelfAds(null, null, RefreshTime);

    /// <summary>
    /// Drives the same call as ShowSelfFullAds, so that a button under either name works.
    /// </summary>
    public static void ShowFullSelfAds() => ShowSelfFullAds();

    public static void ShowBannerSelfAdsCanvas() =>
        Promotion.ShowBannerSelfAdCanvas(null, SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.Banner, null, RefreshTime);

    /// <summary>
    /// The draw gives 0 or 1, so repeated presses try the panel both with the flag that TestSelfAds
    /// sets and without it.
    /// </summary>
    public static void ShowMoreSelfAds() => Promotion.ShowMoreSelfAd(Run.Random.Int(0, 2) == 1, null, RefreshTime);

    public static void ShowFullCenterSelfAds() => Promotion.ShowFullCenterSelfAds(null, null, RefreshTime);

    public static void ShowSelfAdMarket() => Promotion.OpenSelfAdMarket();

    public static void ShowAppOpen() => SDKMgr.Instance.ShowAppOpen("over");

    public static void HideBanner() => SDKMgr.Instance.HideBanner();

    public static void GDPR() => SDKMgr.ShowGDPRConsentDialogAndWait1();

    public static void TermService() => AdMgr.Instance.ShowTermsService();

    public static void ShowPrivacy() => SDKMgr.ShowPrivacy();

    public static void EnableEvent() => Analytics.Analytics.IsEnableAnalytics = true;

    public static void DisableEvent() => Analytics.Analytics.IsEnableAnalytics = false;

    /// <summary>The mediation service of this build has no test suite: the button is there for the builds that do.</summary>
    public static void EnableMediationTestSuite() => Run.Log.Info("The mediation service offers no test suite.");

    /// <summary>
    /// The index ties this button to the order of BuildScenes: 1 is the UI scene and 0 the start
    /// scene, so reordering the array would swap the two load buttons.
    /// </summary>
    public static void LoadPlayScene() => Run.Scenes.LoadInBackground(BuildScenes[1]);

    public static void LoadMenuScene() => Run.Scenes.LoadInBackground(BuildScenes[0]);

    public static void ShowMediationDebugger() => Service.Ads.ShowDebugger();

    public void ShowSelfRewardAds() => Promotion.ShowRewardSelfAds(null, () => Say("Get Self Ad Reward"), null, RefreshTime);

    public void ShowBannerSelfAds() =>
        Promotion.ShowSelfAdBanner(null, Panel, SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.Banner, Vector3.One, null, RefreshTime);

    public void ShowBigBannerSelfAds() =>
        Promotion.ShowSelfAdBanner(null, Panel, SdkSelfAds.BannerPosition.CENTER, SdkSelfAds.BannerSize.MediumRectangle, Vector3.One, null, RefreshTime);

    public void ShowIconSelfAds()
    {
        Promotion.ShowSelfAdIcon(AnchorPresets.TopLeft, new Vector2(100, -100), Panel, Vector3.One, null, RefreshTime);
        Promotion.ShowSelfAdIcon(AnchorPresets.BottomLeft, new Vector2(200, 200), Panel, Vector3.One, null, RefreshTime);
    }

    /// <summary>
    /// The loaded state is reported but does not decide anything: the show request goes out either
    /// way. A missing manager counts as not loaded, through the comparison with true.
    /// </summary>
    public void ShowFullads()
    {
        Say("Interstitial IsLoaded: " + (AdMgr.Instance.InterstitialManager?.IsLoaded == true));
        SDKMgr.Instance.ShowInterstitial("fu", () => Say("CCCCCCC"), true, 1);
    }

    public void ShowReward()
    {
        Say("Reward IsLoaded: " + SDKMgr.Instance.IsRewardLoaded());
        SDKMgr.Instance.ShowReward(() => Say("Reward Get Item"), "over", true, AdFailedTips);
    }

    public void ShowBanner()
    {
        // The loading overlay goes up first and the banner is requested in the same call, without
        // waiting for the overlay to end; ShowBanner2 is the same request without it.
        SdkLoading.Show("11", 1, null, true);
        ShowBanner2();
    }

    public void ShowBanner2()
    {
        Say("Banner IsLoaded: " + (AdMgr.Instance.BannerManager?.IsLoaded == true));
        SDKMgr.Instance.ShowBanner("top");
    }

    /// <summary>
    /// Only reports the answer; the two GDPRAccpet buttons supply true and false.
    /// </summary>
    public void GDPRAccpet(bool result) => Say("GDPRAccpet Result: " + result);

    /// <summary>
    /// The raw text is reported before it is parsed, so bad input still shows on the screen. The
    /// banner moves only if both fields hold whole numbers and a view exists: "10" and "-20" move
    /// it to (10, -20), while "10" and "" leave it where it is.
    /// </summary>
    public void UpdateBannerPosition()
    {
        Say($"BannerId:{BannerUnitId} x:{x.Text} y:{y.Text}");
        if (Whole(x.Text) is { } across && Whole(y.Text) is { } down && BannerView() is { } view)
        {
            view.MoveTo(across, down);
        }
    }

    public void UpdateBannerWidth()
    {
        Say("Set banner width:" + width.Text);
        if (Whole(width.Text) is { } wide && BannerView() is { } view)
        {
            view.SetWidth(wide);
            // Read after SetWidth, so that the report gives the layout following the change; it
            // replaces the width line in the label, and the log keeps both.
            Say("banner RECT:" + view.Layout);
        }
    }

    protected override void OnCreate() => LTV.CountLTV();

    protected override void OnStart()
    {
        SDKMgr.Instance.InitSDK(new SDKImp(), SDKConfig.Instance, () =>
        {
            Run.Log.Info("onAppOpenedAction");
            SDKMgr.Instance.ShowBanner("");
        });
        Run.Log.Info("Interstitial last closed at " + AdMgr.Instance.InterstitialManager?.LastCloseAdTime);
        var screen = Run.Input.ScreenSize;
        Run.Log.Info($"width:{screen.X} height:{screen.Y}");
        // Offers half the screen width as a starting value, cut to a whole number because Whole
        // rejects fractions: a width of 1081 gives "540".
        width.Text = ((int)(screen.X / 2)).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A button is found by its object's name, which must equal the method's name, so renaming a
    /// method here means renaming its object in the layout too. The two GDPRAccpet entries are
    /// spelt out because that method takes an argument and needs a lambda for each answer.
    /// </summary>
    protected override void Initialise()
    {
        (string Name, Action Drive)[] controls =
        [
            (nameof(Rate), Rate), (nameof(ShowSelfFullAds), ShowSelfFullAds), (nameof(ShowFullSelfAds), ShowFullSelfAds),
            (nameof(ShowSelfRewardAds), ShowSelfRewardAds), (nameof(ShowBannerSelfAds), ShowBannerSelfAds),
            (nameof(ShowBigBannerSelfAds), ShowBigBannerSelfAds), (nameof(ShowBannerSelfAdsCanvas), ShowBannerSelfAdsCanvas),
            (nameof(ShowIconSelfAds), ShowIconSelfAds), (nameof(ShowMoreSelfAds), ShowMoreSelfAds),
            (nameof(ShowFullCenterSelfAds), ShowFullCenterSelfAds), (nameof(ShowSelfAdMarket), ShowSelfAdMarket),
            (nameof(ShowFullads), ShowFullads), (nameof(ShowReward), ShowReward), (nameof(ShowAppOpen), ShowAppOpen),
            (nameof(ShowBanner), ShowBanner), (nameof(ShowBanner2), ShowBanner2), (nameof(HideBanner), HideBanner),
            (nameof(GDPR), GDPR), (nameof(TermService), TermService), (nameof(ShowPrivacy), ShowPrivacy),
            ("GDPRAccpetYes", () => GDPRAccpet(true)), ("GDPRAccpetNo", () => GDPRAccpet(false)),
            (nameof(EnableEvent), EnableEvent), (nameof(DisableEvent), DisableEvent),
            (nameof(EnableMediationTestSuite), EnableMediationTestSuite), (nameof(LoadPlayScene), LoadPlayScene),
            (nameof(LoadMenuScene), LoadMenuScene), (nameof(ShowMediationDebugger), ShowMediationDebugger),
            (nameof(UpdateBannerPosition), UpdateBannerPosition), (nameof(UpdateBannerWidth), UpdateBannerWidth),
        ];
        foreach (var (name, drive) in controls)
        {
            // A name with no object, or an object with no Button, is passed over silently, so a
            // layout may leave controls out.
            if (Owner.FindInTree(name)?.Find<Button>() is { } button)
            {
                button.Clicked += drive;
            }
        }
    }

    /// <summary>
    /// Accepts a leading sign and surrounding spaces, in the invariant culture: " 42 " gives 42 and
    /// "-7" gives -7. Empty text, "1.5" and a number beyond the int range such as "3000000000" give
    /// null, which callers take as "do nothing".
    /// </summary>
    private static int? Whole(string text) => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>
    /// Null without a unit id, and the lookup itself may find no view, so callers test the result
    /// before using it.
    /// </summary>
    private static IBannerView? BannerView() => BannerUnitId is { } id ? Service.Ads.FindView(id) : null;

    private void Say(string line)
    {
        Run.Log.Info(line);
        // Ad callbacks can arrive after this panel has gone; the line is then still logged, but
        // the label is left alone.
        if (IsAlive)
        {
            txtResult.Text = line;
        }
    }
}

/// <summary>
/// Carries no data of its own; it fills the type argument that the panel's base class asks for.
/// </summary>
public sealed class TestSDKData : PanelData;
