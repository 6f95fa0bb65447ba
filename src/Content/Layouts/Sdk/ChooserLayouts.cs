/*
 * Holds the frame shared by the choosers and the two layouts that fill it, for language and for
 * country. Each layout maps its source list to tiles with Chooser.Item and spreads them into
 * Chooser.Window, which sets them in a scrolling grid. A tile's name is the canvas's ItemPrefix
 * plus a code, so codes must be unique within a chooser.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;
using Skirmish.Services;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk;

/// <summary>
/// A chooser: a window left of the middle, so that the medium rectangle has the right of the screen. Each item is a
/// tile named after its code, with the amber frame "ImgSelected" for the pick.
/// </summary>
internal static class Chooser
{
    /// <summary>
    /// Only the grid lies inside "Scroll"; the heading, the continue button and the tip row stay
    /// put however many items there are. Cells are 64 high, and the caller sets their width.
    /// </summary>
    public static Widget Window(string title, string kicker, float cellWidth, params ReadOnlySpan<Widget> items) => Scrim("Scrim",
        Image("ImgBg", Theme.Window).Down(14).Pad(28, 24).At(Anchor.Left, 60, 0).Sized(820, 600).Holding(
            Row(Column(Kicker().Showing(kicker), Strong("", Theme.Title).Showing(title)).Gap(2).Grow(),
                Button("BtnClose", Theme.Primary,
                    Icon("Img1", Glyphs.Check, 22).Tint(Theme.Ink),
                    Icon("Img2", Glyphs.Close, 22).Tint(Theme.Ink),
                    Caption().Showing("CONTINUE"))),
            Scrolling(new ScrollView("Scroll", Grid("Content", cellWidth, 64, items), vertical: true)).Grow(),
            Row(Icon(Glyphs.Clock, 18).Tint(Theme.Muted), Note("TxtTip")).Gap(8)));

    /// <summary>
    /// The frame is passed beside the padded row, not inside it, so the row's padding of 14 does
    /// not inset it.
    /// </summary>
    public static Button Item(string name, params ReadOnlySpan<Widget> face) =>
        TileButton(name, Row(face).Pad(14, 0).Gap(10), Frame("ImgSelected"));
}

internal sealed class ChooseLanguageCanvasLayout : Layout<ChooseLanguageCanvas>
{
    /// <summary>
    /// Labels only; which languages are offered, and in what order, comes from Language.Supported.
    /// </summary>
    private static readonly Dictionary<DeviceLanguage, string> NativeNames = new()
    {
        [DeviceLanguage.English] = "English",
        [DeviceLanguage.Japanese] = "日本語",
        [DeviceLanguage.Korean] = "한국어",
        [DeviceLanguage.ChineseSimplified] = "简体中文",
        [DeviceLanguage.ChineseTraditional] = "繁體中文",
        [DeviceLanguage.Spanish] = "Español",
        [DeviceLanguage.Portuguese] = "Português",
        [DeviceLanguage.German] = "Deutsch",
        [DeviceLanguage.Russian] = "Русский",
        [DeviceLanguage.French] = "Français",
        [DeviceLanguage.Arabic] = "العربية",
        [DeviceLanguage.Vietnamese] = "Tiếng Việt",
        [DeviceLanguage.Thai] = "ไทย",
    };

    /// <summary>
    /// GetValueOrDefault falls back to the language's own text form, so a language missing from
    /// NativeNames still shows a label.
    /// </summary>
    protected override Widget Build() => Chooser.Window("Choose your language", "LANGUAGE", 240,
        [.. Language.Supported.Select(language => Chooser.Item(ChooseLanguageCanvas.ItemPrefix + language,
            Icon(Glyphs.Globe, 22).Tint(Theme.Amber),
            Strong().Showing(NativeNames.GetValueOrDefault(language, $"{language}")).Grow()))]);
}

internal sealed class ChooseCYCanvasLayout : Layout<ChooseCYCanvas>
{
    /// <summary>
    /// Countries that share a flag collapse into the first of them, since the flag code is both the
    /// tile's name suffix and the picture's file name.
    /// </summary>
    protected override Widget Build() => Chooser.Window("Where do you play from?", "COUNTRY", 240,
        [.. PVPCountryProxy.Instance.CourtryList.DistinctBy(country => country.Flag).Select(country =>
            Chooser.Item(ChooseCYCanvas.ItemPrefix + country.Flag,
                Image("", ResourceConstPath.CountryFlagBasePath + country.Flag).Sized(45, 30),
                Text().Showing(country.EnCountryName).Grow()))]);
}
