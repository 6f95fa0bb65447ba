/*
 * Builds a 300 by 250 placeholder ad as one clickable column, pinned to the top right below the
 * top bar.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services.StandIns;

namespace Skirmish.Content.Layouts.StandIns.Ads;

internal sealed class MediumRectangleCardLayout : Layout<MediumRectangleCard>
{
    /// <summary>
    /// Margin has to follow At, which overwrites all four margins; the other order would put the
    /// card at the very corner.
    /// </summary>
    protected override Widget Build() => Group(
        new Button("BtnAd") { Sprite = Shapes.Plate(Theme.Navy.WithAlpha(0.96f), Theme.Steel, 12) }.Down(10).Pad(18, 16).Gather().Holding(
            Row(Placeholder.Tag(), Spacer(), Note().Showing("300 × 250")),
            Icon(Glyphs.Video, 56).Tint(Theme.Steel).Aligned(Anchor.Centre),
            Strong().Says(LanguageKey.PlaceholderRectangle).Centred(),
            Note().Says(LanguageKey.PlaceholderRectangleLine).Centred().Wrapped())
        .At(Anchor.TopRight).Margin(40, Theme.TopBarHeight + 16, 40, 16).Sized(300, 250));
}
