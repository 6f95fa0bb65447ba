/*
 * Builds the language chooser: each entry of Language.Supported becomes a globe tile labelled in
 * its own language, and Chooser.Window lays the tiles out.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;
using Skirmish.Services;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class ChooseLanguageCanvasLayout : Layout<ChooseLanguageCanvas>
{
    /// <summary>
    /// Written in each language's own script, so that players can find theirs whatever language the
    /// game is showing.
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
    /// A supported language without an entry in NativeNames still gets a tile, labelled with the
    /// text form of its DeviceLanguage value.
    /// </summary>
    protected override Widget Build() => Chooser.Window(LanguageKey.ChooseLanguageTitle, LanguageKey.ChooseLanguageKicker, 240,
        [.. Language.Supported.Select(language => Chooser.Item(ChooseLanguageCanvas.ItemPrefix + language,
            Icon(Glyphs.Globe, 22).Tint(Theme.Amber),
            Strong().Showing(NativeNames.GetValueOrDefault(language, $"{language}")).Grow()))]);
}
