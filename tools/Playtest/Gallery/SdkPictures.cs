/*
 * Shoots the screens of the service layer one after another, each from a new save. Dialog, Chooser
 * and Ad share one pattern: Behind lays a menu-like backdrop, the screen opens over it, the shot
 * is taken, and Fresh launches again to clear everything away. Behind is public because the
 * promotion pictures use the same backdrop. The logo and the app loading screen are shot without
 * it.
 */
using Skirmish.Content;
using Skirmish.Content.Layouts;
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Ad;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Playtest.Gallery;

/// <summary>The service layer's screens: the logo, both loading screens, every dialog and every kind of ad.</summary>
internal sealed class SdkPictures : IPictureSet
{
    private static readonly string[] Policies =
        ["https://example.com/ad-network/privacy", "https://example.com/engine/privacy", "https://example.com/skirmish/privacy"];

    public void Take(Session session)
    {
        GameLoadPanel.Open();
        session.Seconds(1.4f);
        session.Shot("SdkLogo");
        Fresh(session);

        OpenAppLoading.Show(20);
        session.Seconds(1.2f);
        session.Shot("OpenAppLoading");
        Fresh(session);

        Behind(session);
        SdkLoading.Show(Language.GetLanguage(LanguageKey.ADFail), 5, null, true);
        session.Seconds(1);
        session.Shot("SdkLoading");
        // The second shot comes 5.5 seconds after opening, past the 5 given to Show, so it catches
        // the screen once its time has run out.
        session.Seconds(4.5f);
        session.Shot("SdkLoadingTimeOut");
        Fresh(session);

        Dialog(session, "SdkGDPRConsentDialog", () => SdkGDPRConsentDialog.Show(Policies, null));
        Dialog(session, "TermsOfServiceDialog", () => TermsOfServiceDialog.Show(Policies[0], Policies[1], null));
        Dialog(session, "NetworkTipDialog", NetworkTipDialog.Show);
        Chooser<ChooseLanguageCanvas>(session, "ChooseLanguageCanvas", () => ChooseLanguageCanvas.Show(null), canvas => canvas.Pick("German"));
        Chooser<ChooseCYCanvas>(session, "ChooseCYCanvas", () => ChooseCYCanvas.Show(null), canvas => canvas.Pick("BR"));

        Ad<BannerCard>(session, "BannerAd");
        Ad<NativeBannerCard>(session, "NativeBannerAd");
        Ad<MediumRectangleCard>(session, "MediumRectangleAd");
        Ad<InterstitialCard>(session, "InterstitialAd");
        Ad<AppOpenCard>(session, "AppOpenAd");
        Ad<RewardedCard>(session, "RewardedAd", card => card.Played(1.2f));
    }

    /// <summary>A menu-like screen for the dialogs to stand over.</summary>
    public static void Behind(Session session)
    {
        // The parts are listed from back to front: the striped ground, the top bar, then the card.
        // They go on the Common layer, under the ads that open on Cover. Nothing here removes
        // them, so callers launch again after their shot.
        Run.Canvas.Add(Group(
            Box("", Theme.Steel, radius: 0).Holding(Image("", Shapes.Stripes).Tint(Theme.Track.WithAlpha(0.4f))),
            Box("", Theme.Night, radius: 0).AlongTop(Theme.TopBarHeight).Across().Pad(Theme.Edge, 0).Holding(
                Strong("", 22).Showing("SKIRMISH"), Spacer(), Pill("", Coin(), Amount().Showing("12480")).Tint(Theme.Slate)),
            Card("", Kicker().Showing(Language.GetLanguage("Mission")), Strong("", Theme.Title).Showing(Language.GetLanguage("Brick")), Spacer())
                .At(Anchor.BottomLeft, 40, 130).Sized(520, 420)), CanvasLayer.Common);
        session.Frames();
    }

    /// <summary>A new save in the gallery's language, as a player of that language meets the service's screens.</summary>
    private static void Fresh(Session session)
    {
        // The language is read before the launch and put back after it, since a new save would not
        // keep the one in use.
        var language = Language.MySystemLanguage;
        session.Launch(newSave: true);
        Language.MySystemLanguage = language;
    }

    private static void Dialog(Session session, string name, Action open)
    {
        Behind(session);
        open();
        session.Seconds(0.5f);
        session.Shot(name);
        Fresh(session);
    }

    /// <summary>
    /// Also opens an ad card on the Cover layer, so the picture shows the chooser together with an
    /// ad. The shot comes 2.5 seconds after the pick and so shows a chosen entry. The chooser must
    /// be open by then, because its lookup is taken as found.
    /// </summary>
    private static void Chooser<T>(Session session, string name, Action open, Action<T> pick) where T : ChooserCanvas
    {
        Behind(session);
        open();
        Run.Panels.Open<MediumRectangleCard>(CanvasLayer.Cover);
        session.Seconds(0.5f);
        pick(Run.Panels.Find<T>()!);
        session.Seconds(2.5f);
        session.Shot(name);
        Fresh(session);
    }

    /// <summary>
    /// The callback runs on the open card before the half-second wait, so what it changes has time
    /// to show. Only the rewarded ad passes one, to set how much of it has played; the others are
    /// shot as they open.
    /// </summary>
    private static void Ad<T>(Session session, string name, Action<T>? arrange = null) where T : AdCard
    {
        Behind(session);
        var card = Run.Panels.Open<T>(CanvasLayer.Cover);
        arrange?.Invoke(card);
        session.Seconds(0.5f);
        session.Shot(name);
        Fresh(session);
    }
}
