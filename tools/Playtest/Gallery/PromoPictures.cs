/*
 * Shoots each form of the self-promotion screens, from full-screen panels to the icons and banners
 * placed over a screen widget. Take hands the private Shot method a callback that opens one form;
 * Shot launches a new save for it, lays a menu behind and waits before shooting, so nothing is
 * carried from one picture to the next.
 */
using ZelSDK.SelfAds;

namespace Skirmish.Playtest.Gallery;

/// <summary>The promotion of our other games: each full-screen panel, and the banners and icons over a menu.</summary>
internal sealed class PromoPictures : IPictureSet
{
    private static SelfAdsMgr Catalogue => SelfAdsMgr.Instance;

    public void Take(Session session)
    {
        Shot(session, "FullSelfAdsPanel", () => Catalogue.ShowFullSelfAds(null, null, 10), 1.5f);
        Shot(session, "FullSelfAdsPanelReward", () =>
        {
            Catalogue.ShowRewardSelfAds(null, () => { }, null, 10);
            session.Seconds(1);
            // The close button is clicked one second in, so the shot shows what that click brings
            // up half a second later.
            Run.Scenes.Find<FullSelfAdsPanel>()!.m_BtnClose2!.Click();
        }, 0.5f);
        Shot(session, "FullCenterSelfAdsPanel", () => Catalogue.ShowFullCenterSelfAds(null, ["com.example.tinyfarmstead"], 10), 1);
        Shot(session, "MoreSelfAdsPanel", () => Catalogue.ShowMoreSelfAd(true, null, 10), 1);
        Shot(session, "SelfAdsWidgets", () =>
        {
            var screen = Run.Canvas.Add(new Widget("Screen"), CanvasLayer.Common);
            Catalogue.ShowSelfAdIcon(AnchorPresets.TopLeft, new Vector2(100, -100), screen, Vector3.One, null, 10);
            Catalogue.ShowSelfAdIcon(AnchorPresets.BottomLeft, new Vector2(200, 200), screen, Vector3.One, null, 10);
            Catalogue.ShowSelfAdBanner(null, screen, SdkSelfAds.BannerPosition.CENTER, SdkSelfAds.BannerSize.MediumRectangle, Vector3.One, null, 10);
            Catalogue.ShowBannerSelfAdCanvas(null, SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.Banner, null, 10);
        }, 1);
    }

    private static void Shot(Session session, string name, Action open, float seconds)
    {
        // The launch comes first, as it starts the new save that the language is then written to.
        session.Launch(newSave: true);
        Run.Preferences.SetString("MySystemLanguage", "English");
        SdkPictures.Behind(session);
        open();
        session.Seconds(seconds);
        session.Shot(name);
    }
}
