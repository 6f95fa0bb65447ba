/*
 * Fills the shared card page with a pattern for map cards: a map tile with name and progress, and
 * a gift box button over its bottom right corner.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Maps;

internal sealed class PVPPanelLayout : Layout<PVPPanel>
{
    protected override Widget Build() => MapPageParts.CardPage(CardPattern());

    /// <summary>
    /// The button holds both box pictures, closed and open.
    /// </summary>
    private static Widget CardPattern() => Pattern(() => Group("SwitchMapButton",
        MapPageParts.MapTile(10,
            Strong("NameText", Theme.Large),
            Row(Icon(Glyphs.Crown, 20).Tint(Theme.Amber), Kicker().Showing("MVP"), Strong("ProgressText")).Gap(6)),
        ImageButton("GiftBoxBtn").Sized(76).At(Anchor.BottomRight, 8, 8).Overlapping().Holding(Image("CloseImg"), Image("OpenImg")))
        .Sized(320, 300).As<SwitchMapButton>());
}
