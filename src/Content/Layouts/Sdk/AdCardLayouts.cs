/*
 * Draws the placeholder ads, one layout for each of six formats. The banner and native banner
 * share Placeholder.Strip, and the interstitial, app-open and rewarded ads share
 * Placeholder.FullScreen, while the medium rectangle builds its own button. The three small
 * formats wrap BtnAd in a passive group, so the screen around the ad keeps taking the pointer. The
 * full-screen ones are modals.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.Sdk;

// The stand-in network's ads: quiet cards in the game's own colours, each saying that it stands in for an ad. A banner's
// margins are what it keeps free of the screen's edges wherever it finds room (the rectangle's stay below the top bar).
internal static class Placeholder
{
    public static Widget Tag() => Box("", Theme.Amber, radius: 5).Pad(8, 0).Tall(24).Holding(Strong("", Theme.Small).Says(LanguageKey.AdTag).Tint(Theme.Ink));

    /// <summary>
    /// Returns the button without a place or size, so that each caller can anchor it and choose its
    /// height.
    /// </summary>
    public static Button Strip(params ReadOnlySpan<Widget> content) =>
        new Button("BtnAd") { Sprite = Shapes.Plate(Theme.Navy.WithAlpha(0.96f), Theme.Steel, 10) }.Across(12).Pad(14, 6).Holding(content);

    /// <summary>
    /// The stripes and glow come first so that the card lies over them. The extra widgets go
    /// between the line and the closing note, in the order given. The card's 600 less 36 of padding
    /// on each side leaves 528, which just holds the 520-wide paragraph.
    /// </summary>
    public static Modal FullScreen(LanguageKey title, LanguageKey line, params ReadOnlySpan<Widget> extra) =>
        new Modal("Cover") { Colour = Theme.Night }.Holding(
            Image("", Shapes.Stripes).Tint(Theme.Navy.WithAlpha(0.6f)),
            Glow("", Theme.Blue.WithAlpha(0.10f)),
            Card("ImgCard",
                Row(Tag(), Kicker().Says(LanguageKey.PlaceholderAd)).Gap(10).Gather(),
                Strong("", Theme.Title).Says(title).Centred(),
                Paragraph().Says(line).Wide(520),
                Column(extra).Gap(8),
                Row(Icon(Glyphs.Info, 16).Tint(Theme.Muted), Note().Says(LanguageKey.StandInNote)).Gap(6).Gather())
                .Gap(14).Pad(36, 30).At(Anchor.Centre).Wide(600));
}

internal sealed class BannerCardLayout : Layout<BannerCard>
{
    /// <summary>
    /// Passive lets the pointer through the group, and the Set after it turns that off again for
    /// BtnAd, so the strip itself can be pressed. Child finds the button by name, so it must match
    /// the name given in Strip.
    /// </summary>
    protected override Widget Build() => Group(Placeholder.Strip(
        Placeholder.Tag(),
        Column(Strong().Says(LanguageKey.PlaceholderBanner), Note().Says(LanguageKey.PlaceholderBannerLine)).Gap(0).Grow(),
        Icon(Glyphs.Right, 20).Tint(Theme.Muted)).At(Anchor.Bottom, 0, 6).Sized(640, 64)).Passive().Set(group => group.Child("BtnAd").PassesPointer = false);
}

internal sealed class NativeBannerCardLayout : Layout<NativeBannerCard>
{
    /// <summary>
    /// Holds a single line of text, so it is 50 high where the two-line banner is 64.
    /// </summary>
    protected override Widget Build() => Group(Placeholder.Strip(
        Placeholder.Tag(),
        Strong().Says(LanguageKey.PlaceholderNative).Grow(),
        Note().Says(LanguageKey.StandIn)).At(Anchor.Bottom, 0, 6).Sized(640, 50)).Passive().Set(group => group.Child("BtnAd").PassesPointer = false);
}

internal sealed class MediumRectangleCardLayout : Layout<MediumRectangleCard>
{
    /// <summary>
    /// The padding of 18 and 16 leaves 264 × 218 for the content. The margin keeps the ad 16 below
    /// the top bar and 40 from the right edge. The label "300 × 250" is a literal, so it has to be
    /// changed along with Sized.
    /// </summary>
    protected override Widget Build() => Group(
        new Button("BtnAd") { Sprite = Shapes.Plate(Theme.Navy.WithAlpha(0.96f), Theme.Steel, 12) }.Down(10).Pad(18, 16).Gather().Holding(
            Row(Placeholder.Tag(), Spacer(), Note().Showing("300 × 250")),
            Icon(Glyphs.Video, 56).Tint(Theme.Steel).Aligned(Anchor.Centre),
            Strong().Says(LanguageKey.PlaceholderRectangle).Centred(),
            Note().Says(LanguageKey.PlaceholderRectangleLine).Centred().Wrapped())
        .At(Anchor.TopRight).Margin(40, Theme.TopBarHeight + 16, 40, 16).Sized(300, 250)).Passive().Set(group => group.Child("BtnAd").PassesPointer = false);
}

internal sealed class InterstitialCardLayout : Layout<InterstitialCard>
{
    /// <summary>
    /// The one extra line tells the player that a click, Enter or Esc closes the ad.
    /// </summary>
    protected override Widget Build() => Placeholder.FullScreen(LanguageKey.InterstitialAd, LanguageKey.InterstitialLine,
        Note().Says(LanguageKey.ClickEnterEscCloses).Centred());
}

internal sealed class AppOpenCardLayout : Layout<AppOpenCard>
{
    protected override Widget Build() => Placeholder.FullScreen(LanguageKey.AppOpenAd, LanguageKey.AppOpenLine,
        Note().Says(LanguageKey.ClickEnterEscCloses).Centred());
}

internal sealed class RewardedCardLayout : Layout<RewardedCard>
{
    /// <summary>
    /// ImgProgress and TxtCountdown are the named extras, for code to update as the ad runs. The
    /// last line names Esc alone, unlike the other full-screen ads, which also offer a click or
    /// Enter.
    /// </summary>
    protected override Widget Build() => Placeholder.FullScreen(LanguageKey.RewardedVideo, LanguageKey.RewardedLine,
        Bar("ImgProgress", Theme.Green, height: 10).Wide(420).Aligned(Anchor.Centre),
        Row(Icon(Glyphs.Gift, 20).Tint(Theme.Green), Strong("TxtCountdown").Tint(Theme.Green)).Gap(8).Gather(),
        Note().Says(LanguageKey.EscCloses).Centred());
}
