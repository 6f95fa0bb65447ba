/*
 * Builds the country chooser by turning PVPCountryProxy's list into flag tiles for the shared
 * Chooser window.
 */
using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;
using Skirmish.Services;
using ZelSDK.Ad;

namespace Skirmish.Content.Layouts.Sdk.Ads;

internal sealed class ChooseCYCanvasLayout : Layout<ChooseCYCanvas>
{
    /// <summary>
    /// Tiles are named by flag code, so DistinctBy keeps the first country of each flag and no two
    /// tiles share a name.
    /// </summary>
    protected override Widget Build() => Chooser.Window(LanguageKey.ChooseCountryTitle, LanguageKey.ChooseCountryKicker, 240,
        [.. PVPCountryProxy.Instance.CourtryList.DistinctBy(country => country.Flag).Select(country =>
            Chooser.Item(ChooseCYCanvas.ItemPrefix + country.Flag,
                Image("", ResourceConstPath.CountryFlagBasePath + country.Flag).Sized(45, 30),
                Text().Showing(country.EnCountryName).InLanguage(Language.TagOf(DeviceLanguage.English)).Grow()))]);
}
