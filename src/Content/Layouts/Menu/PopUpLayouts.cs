/*
 * Builds the widget trees for small panels that lie over other screens: prompts, questions,
 * rewards, loading and advertising. Each class stands alone, with a single Build that returns its
 * tree; they share no state and do not call one another. The questions and rewards put a window on
 * a scrim or use Dialog, while the prompt and the banner strip are set up to let presses through.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

/// <summary>
/// The text is held to a width of 520 and wraps, so a long message makes the line taller, not
/// wider.
/// </summary>
internal sealed class PromptPopPanelLayout : Layout<PromptPopPanel>
{
    // The line lies over the screen without taking its presses: only its close button takes them.
    protected override Widget Build() => Group(
        Toast("ContentBg", Icon(Glyphs.Info, 26).Tint(Theme.Amber).Passive(), Strong("PromptDescText", Theme.Large).Wide(520).Wrapped(),
            ImageButton("CloseBtn").Sized(32).Holding(Icon(Glyphs.Close, 18).Tint(Theme.Muted))).Set(toast => toast.Blocks = false));
}

/// <summary>
/// Back is set on the No button and Main on the Yes button; swapping the captions without the marks
/// would turn their roles round.
/// </summary>
internal sealed class ExitPanelLayout : Layout<ExitPanel>
{
    protected override Widget Build() => Scrim("Scrim", Group("Root", Window("ImgBg", 520,
        Icon(Glyphs.Power, 44).Tint(Theme.Amber).Aligned(Anchor.Centre),
        Heading("TxtExit").Says(LanguageKey.ExitGame),
        Split(
            Button("BtnNo", Theme.Quiet, Caption("TxtNo").Says(LanguageKey.No)).Back(),
            Button("BtnYes", Theme.Primary, Caption("TxtYes").Says(LanguageKey.Yes)).Main()))));
}

/// <summary>
/// A plain dark cover with square corners and no button, so the player has nothing here to close it
/// with.
/// </summary>
internal sealed class InsertAdPanelLayout : Layout<InsertAdPanel>
{
    protected override Widget Build() => Box("BgImg", Theme.Night, radius: 0);
}

internal sealed class LoadingPanelLayout : Layout<LoadingPanel>
{
    /// <summary>
    /// The bar's fill of 0 and the text "0%" agree, so the panel reads correctly before any
    /// progress is reported. The bar is 14 tall with a radius of 7, which rounds its ends fully.
    /// </summary>
    protected override Widget Build() => Box("Cover", Theme.Night, radius: 0).Holding(
        Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.6f)).Passive(),
        Column(
            Icon(Glyphs.Crosshair, 72).Tint(Theme.Amber).Aligned(Anchor.Centre),
            Strong("DescText", Theme.Title).Centred(),
            Row(Box("ProgressBgImg", Theme.Track, radius: 7).Tall(14).Holding(Box("ProgressImg", Theme.Amber, radius: 7).Filled(0)).Grow(),
                Amount("ProgressText", Theme.Large).Showing("0%").Wide(70).RightAligned()).Gather())
            .Gap(20).At(Anchor.Centre).Wide(640));
}

internal sealed class GetCoinByADPanelLayout : Layout<GetCoinByADPanel>
{
    /// <summary>
    /// The two glows and the coin share one group 150 tall, so they overlap instead of stacking
    /// down the window. Back is on BtnCancel, not on CloseBtn, though both are offered.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim", Window("ImgBG", 500,
        Heading("TitleText"),
        Group(
            Glow("LightBG", Theme.Amber.WithAlpha(0.5f)),
            Icon("ImgGlodBox", Shapes.Coin, 110).At(Anchor.Centre),
            Glow("OfflineRewardParticle", Theme.Amber)).Tall(150),
        Amount("TxtCoinNum", Theme.Huge).Centred(),
        AdButton("BtnWatchAD", Column(Caption("TxtWatchAd"), Strong("TxtGetNow", Theme.Small).Tint(Theme.Ink)).Gap(0)).Main(),
        Button("BtnCancel", Theme.Quiet, "TxtCancel").Back(),
        CloseButton("CloseBtn")));
}

internal sealed class RatePanelLayout : Layout<RatePanel>
{
    /// <summary>
    /// The two buttons split the five ratings into 1-4 and 5. Their captions are fixed text set
    /// with Showing, not language keys.
    /// </summary>
    protected override Widget Build() => Scrim("Scrim", Window("ImgBG", 540,
        Heading("TitleText"),
        Paragraph("RateDescText"),
        Stars("StarRow", 5, 48).Aligned(Anchor.Centre),
        Split(
            Button("LessStarBtn", Theme.Quiet, Icon(Glyphs.Star, 22), Caption().Showing("1-4")),
            Button("FiveStarBtn", Theme.Primary, Icon(Glyphs.Star, 22), Caption().Showing("5")).Main()),
        CloseButton("CloseBtn")));
}

internal sealed class GetNewWeaponPanelLayout : Layout<GetNewWeaponPanel>
{
    /// <summary>
    /// BtnOk is the only button, so it carries both Main and Back. The rays are 300 in a group 240
    /// tall and reach 30 past it above and below; Passive keeps them from taking presses there.
    /// </summary>
    protected override Widget Build() => Scrim("BG", Window("Canvas2", 620,
        Heading("TxtNewWeapon").Tint(Theme.Amber),
        Group("EffectRoot",
            Image("GetPropsLight", Shapes.Rays).Tint(Theme.Amber.WithAlpha(0.35f)).Sized(300).At(Anchor.Centre).Passive(),
            Glow("GetProps", Theme.Amber.WithAlpha(0.6f)),
            Image("ImgWeapon").Sized(440, 180).At(Anchor.Centre)).Tall(240),
        Button("BtnOk", Theme.Primary, "TxtOk").Main().Back()));
}

internal sealed class TestWeaponPanelLayout : Layout<TestWeaponPanel>
{
    /// <summary>
    /// The cancel button carries Back and the advert button Main. The advert button stacks two
    /// captions with no gap, so that they read as one label.
    /// </summary>
    protected override Widget Build() => Dialog("ImgBg", 600,
        Image("ImgTestWeapon").Sized(440, 180).Aligned(Anchor.Centre),
        Heading("TxtTestWeaponName"),
        Split(
            Button("BtnCancelTest", Theme.Quiet, "TxtCancelTest").Back(),
            AdButton("BtnTestWeapon", Column(Caption("TxtTryNow2"), Strong("TxtWatchAd2", Theme.Small).Tint(Theme.Ink)).Gap(0)).Main()),
        CloseButton("BtnCloseTest"));
}

internal sealed class Banner2PanelLayout : Layout<Banner2Panel>
{
    /// <summary>
    /// The strip takes half of UIUtil.BANNER_SIZE as its height and so follows that constant. Box
    /// and root are each marked Passive, so neither takes presses meant for the screen beneath.
    /// </summary>
    protected override Widget Build() => Group("BannerRoot",
        Box("ImgBg", Theme.Night.WithAlpha(0.9f), radius: 0).AlongBottom(UIUtil.BANNER_SIZE * 0.5f).Passive()).Passive();
}
