/*
 * Lays out the build screen: a holder for price overlays, a hidden gate notice, a top bar with
 * coins and settings, and the two discs of a drag stick. The discs come last and are passive and
 * hidden at first.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Campsite;

internal sealed class BuildingPanelLayout : Layout<BuildingPanel>
{
    /// <summary>
    /// Both discs are placed by their bottom left corners yet share a centre: 120 + 100 and 178 +
    /// 42 are both 220, 140 + 100 and 198 + 42 both 240.
    /// </summary>
    protected override Widget Build() => Group(
        Group("PayBuildingParent"),
        Pill("ImgGateLock", Icon(Glyphs.Lock, 20).Tint(Theme.Amber), Strong("TxtGateLv", Theme.Small)).Sized(200, 40).Floating().Hidden(),
        Box("Top", Theme.Night.WithAlpha(0.94f), radius: 0).AlongTop(Theme.TopBarHeight).Across(12).Pad(20, 0).Gather().Holding(
            // Only the tab bar leads away from the campsite.
            Button("BackBtn", Theme.Quiet, Icon(Glyphs.Back, 22), Caption("TxtHome")).Hidden(),
            Icon(Glyphs.Hammer, 28).Tint(Theme.Amber),
            Strong("", Theme.Large).Says(LanguageKey.Build),
            Spacer(),
            CoinPill("CoinImg", "CoinCntText", "AdObtainCoinBtn"),
            IconButton("SettingBtn", Glyphs.Gear, 44)),
        // The stick stands wherever the drag began, over the plots' tags as well.
        Icon("ImgRockerBg", Shapes.Disc, 200).Tint(Theme.Night.WithAlpha(0.45f)).At(Anchor.BottomLeft, 120, 140).Floating().Passive().Overlapping().Hidden(),
        Icon("ImgRocker", Shapes.Disc, 84).Tint(Theme.White.WithAlpha(0.85f)).At(Anchor.BottomLeft, 178, 198).Floating().Passive().Overlapping().Hidden());
}
