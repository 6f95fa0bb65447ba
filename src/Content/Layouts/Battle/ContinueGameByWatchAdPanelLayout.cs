/*
 * Lays out the offer to play on as a dialog with a countdown dial, a line of text and two buttons.
 */
using Korvel;

namespace Skirmish.Content.Layouts.Battle;

/// <summary>The second chance: a dial that empties in ten seconds, an ad to continue, or giving up.</summary>
internal sealed class ContinueGameByWatchAdPanelLayout : Layout<ContinueGameByWatchAdPanel>
{
    /// <summary>
    /// The dial is made of layers, so their order counts: the navy disc of 112 covers the middle of
    /// the 140 discs and leaves a ring 14 wide, of which the amber part starts full.
    /// </summary>
    protected override Widget Build() => Dialog("ImgBG", 480,
        Heading("TitleText"),
        Group("Dial",
            Image("Track", Shapes.Disc).Tint(Theme.Track).Sized(140).At(Anchor.Centre),
            Image("ImgCountDownRoot", Shapes.Disc).Tint(Theme.Amber).Filled(1, FillFrom.Around).Sized(140).At(Anchor.Centre),
            Image("Hole", Shapes.Disc).Tint(Theme.Navy).Sized(112).At(Anchor.Centre),
            Image("ImgCountDown", Shapes.Outline(56, 3)).Tint(Theme.White.WithAlpha(0.35f)).Sized(118).At(Anchor.Centre),
            Amount("TxtCountDownNum", Theme.Huge).Centred().At(Anchor.Centre).Sized(112)).Tall(150),
        Paragraph("TxtContinue"),
        Split(
            Button("CloseBtn", Theme.Quiet, Caption("TxtCancel")).Back(),
            AdButton("BtnWatchAD", Caption("TxtWatchAd")).Main()));
}
