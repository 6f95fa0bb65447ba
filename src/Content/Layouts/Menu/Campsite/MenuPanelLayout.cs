/*
 * Lays out the tab bar along the bottom edge and, over it, a hidden guide that frames a second
 * start button. Build makes the tabs and both start buttons through two helpers, so the guide's
 * button has the size and look of the one in the bar.
 */
using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Campsite;

internal sealed class MenuPanelLayout : Layout<MenuPanel>
{
    /// <summary>
    /// Five tabs, the start button and five gaps make the row 5 * 132 + 212 + 5 * 10 = 922 wide.
    /// </summary>
    private const float TabWidth = 132;

    protected override Widget Build() => Group(
        Box("Bar", Theme.Night.WithAlpha(0.94f), radius: 0).AlongBottom(MenuPanel.BarHeight).Holding(
            Row(
                TabButton("BtnHome", Glyphs.Home, "TxtHome"),
                TabButton("BtnMap", Glyphs.Flag, "TxtMap"),
                TabButton("BtnWeapon", Glyphs.Crosshair, "TxtWeapon"),
                TabButton("BtnBuild", Glyphs.Hammer, "TxtBuild"),
                TabButton("BtnDay7", Glyphs.Calendar, "TxtDay7"),
                StartButton("BtnStart", "TxtStart"))
                .Gap(10).Gather().At(Anchor.Centre)),
        Group("ImgGuide",
            Scrim(MenuPanel.GuideBackground),
            Frame("ImgFrame", radius: 14).Tint(Theme.Amber).Sized(220, 80).Floating().Holding(
                Group("", StartButton("BtnStartGuide", "")).Margin(4)))
            .Hidden());

    /// <summary>An icon over a word, on a bright mark when its page is the one shown.</summary>
    private static Button TabButton(string name, Sprite glyph, string labelName) =>
        ImageButton(name).Sized(TabWidth, 80).Holding(
            Box(MenuPanel.Selected, Theme.Amber, radius: 12).Floating().Hidden(),
            Column(Icon(MenuPanel.IconName, glyph, 30).Aligned(Anchor.Centre), Strong(labelName, Theme.Small).Centred()).Gap(4).Gather());

    /// <summary>
    /// An empty label name gives an unnamed label that says the battle text itself. The guide's
    /// frame of 220 by 80, less 4 on each side, fits this 212 by 72 exactly.
    /// </summary>
    private static Button StartButton(string name, string labelName) =>
        Button(name, Theme.Primary, Icon(Glyphs.Play, 26), labelName.Length > 0 ? Strong(labelName, Theme.Large) : Strong("", Theme.Large).Says(LanguageKey.Battle))
            .Sized(212, 72).Main();
}
