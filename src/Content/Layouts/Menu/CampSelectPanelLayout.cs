/*
 * Lays out the camp choice as a window on a scrim, with two sides, a row of times and a start
 * button. Build takes both sides from one helper, so they share size and structure. The selection
 * marks, the start button's frame and the guide box begin hidden.
 */
using Dumari;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class CampSelectPanelLayout : Layout<CampSelectPanel>
{
    protected override Widget Build() => Scrim("Scrim",
        Group("Root", Window("ImgBg", 640,
            Heading("TxtTitle"),
            Split(
                Side("BtnPoice", "TxtPolice", Theme.Accent, Glyphs.Shield),
                Side("BtnTerrorist", "TxtTerrorist", Theme.Danger, Glyphs.Skull)),
            Row("TimeGrid",
                ImageButton("Time0", Theme.Quiet.Face).Sized(180, 52).Holding(
                    Row(Icon(Glyphs.Clock, 20), Strong("TxtMinute")).Gap(8).Gather(), Frame("ImgSelected").Hidden())).Gap(10).Gather(),
            Button("BtnStart", Theme.Primary, Icon(Glyphs.Play, 24), Caption("TxtStart")).Main().Holding(Frame("ImgFrame", 14).Margin(-6).Overlapping().Hidden()),
            CloseButton("BtnClose"))),
        Box("ImgGuide", Theme.Scrim.WithAlpha(0.3f), radius: 0).Passive().Hidden());

    /// <summary>
    /// The selection frame is a child of the button, so each side carries its own mark.
    /// </summary>
    private static Button Side(string name, string labelName, ButtonStyle style, Sprite glyph) =>
        Button(name, style, Icon(glyph, 28), Caption(labelName)).Tall(72).Holding(Frame("ImgSelected", 12).Hidden());
}
