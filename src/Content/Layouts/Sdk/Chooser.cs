using Korvel;
using static Skirmish.Content.Layouts.Vocabulary;
using Skirmish.Services;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>
/// A chooser: a window left of the middle, so that the medium rectangle has the right of the screen. Each item is a
/// tile named after its code, with the amber frame "ImgSelected" for the pick.
/// </summary>
internal static class Chooser
{
    public static Widget Window(LanguageKey title, LanguageKey kicker, float cellWidth, params ReadOnlySpan<Widget> items) => Scrim("Scrim",
        Image("ImgBg", Theme.Window).Down(14).Pad(28, 24).At(Anchor.Left, 60, 0).Sized(820, 600).Holding(
            Row(Column(Kicker().Says(kicker), Strong("", Theme.Title).Says(title)).Gap(2).Grow(),
                Button("BtnClose", Theme.Primary,
                    Icon("Img1", Glyphs.Check, 22).Tint(Theme.Ink),
                    Icon("Img2", Glyphs.Close, 22).Tint(Theme.Ink),
                    Caption().Says(LanguageKey.ChooserContinue)).Main().Back()),
            Scrolling(new ScrollView("Scroll", Grid("Content", cellWidth, 64, items), vertical: true)).Grow(),
            Row(Icon(Glyphs.Clock, 18).Tint(Theme.Muted), Note("TxtTip")).Gap(8)));

    public static Button Item(string name, params ReadOnlySpan<Widget> face) =>
        TileButton(name, Row(face).Pad(14, 0).Gap(10), Frame("ImgSelected"));
}
