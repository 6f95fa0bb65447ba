/*
 * Covers the screen with a striped night box and centres an icon, a line of text and a progress
 * row on it.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class LoadingPanelLayout : Layout<LoadingPanel>
{
    /// <summary>
    /// The bar's fill and its label both start at zero, so they agree before the first update.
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
