using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Campsite;

/// <summary>
/// What the home screen lays over the campsite: the surface that swings the view when dragged, the holder of the
/// price overlays and collect buttons, and the two map buttons; and the templates of an overlay and a button.
/// </summary>
internal static class CampsiteWidgets
{
    /// <summary>
    /// Beneath the home screen's other widgets, so that a press on any of them never swings the view. The price tags
    /// stay clear of the top bar and the side bar: one that follows its plot under them is cut off at their edge.
    /// </summary>
    public static Widget Layer() => Group("Campsite",
        Blocker("CampDrag"),
        Group("PayBuildingParent").Margin(Theme.Edge + MenuParts.SideWidth + Theme.Gap, Theme.TopBarHeight, 0, 0).Clipped(),
        Row("SwitchMaps",
            MapButton("BtnSwitchMap0", "TxtSwitchMap0"),
            MapButton("BtnSwitchMap1", "TxtSwitchMap1", Icon(HomePanel.LockMark, Glyphs.Lock, 20).Tint(Theme.Amber)))
            .Gap(10).At(Anchor.Top, 0, Theme.TopBarHeight + 20));

    public static void AddTo(AssetCatalog assets)
    {
        assets.AddTemplate(HomePanel.PayBuildingTemplate, () => PayBuilding().Owner);
        assets.AddTemplate(HomePanel.BuildingGetCoinTemplate, () => GetCoin().Owner);
    }

    /// <summary>As wide as its name and marks: at a width of its own, a lock beside a long name squeezes it smaller than the other's.</summary>
    private static Button MapButton(string name, string textName, params ReadOnlySpan<Widget> marks) =>
        Button(name, Theme.Quiet, [Icon(Glyphs.Flag, 20), Strong(textName, Theme.Small), .. marks]).Tall(44);

    /// <summary>A price tag over a plot: the coins still to pay, and a bar that fills as the builder pays them in.</summary>
    private static Widget PayBuilding() => Group(HomePanel.PayBuildingTemplate,
        Button("Button", Theme.Quiet,
            Column(
                Row(Coin("", 22), Amount("TxtCoin", Theme.Large), Amount("TxtAd", Theme.Large).Hidden()).Gap(6).Gather(),
                Group(Bar("ImgSchedule", Theme.Amber, 8), Bar("ImgScheduleAd", Theme.Green, 8).Hidden()).Wide(110),
                Group(Row(Icon(Glyphs.Hammer, 16).Tint(Theme.Amber), Strong("", Theme.Tiny).Says(LanguageKey.Build)).Named("ImgBg").Gap(4).Gather(),
                    Strong("TxtSchedule", Theme.Tiny).Centred().Hidden()).Tall(16))
                .Gap(4).Pad(10, 6)).Sized(136, 74)).Sized(136, 74).As<PayBuilding>();

    /// <summary>A coin that bobs over a building whose coins are ready.</summary>
    private static Button GetCoin() => Button(HomePanel.BuildingGetCoinTemplate, Theme.Reward, Coin("", 40)).Sized(64);
}
