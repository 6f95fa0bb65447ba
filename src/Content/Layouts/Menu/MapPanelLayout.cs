using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class MapPanelLayout : Layout<MapPanel>
{
    protected override Widget Build() =>
        Pill("Tabs", MapTab("BtnPve", "TxtPve"), MapTab("BtnPvp", "TxtPvp"), MapTab("BtnZombie", "TxtZombie"))
            .Pad(6).Tall(52).At(Anchor.Top, 0, Theme.TopBarHeight + 10);

    /// <summary>A word on a dark pill; the chosen one lies on amber, in dark letters.</summary>
    private static Button MapTab(string name, string labelName) => ImageButton(name).Pad(18, 0).Holding(
        Box("ImgSelected", Theme.Amber, radius: 14).Floating().Passive(),
        Strong(labelName).Centred());
}
