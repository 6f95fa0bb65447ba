/*
 * Turns the two answers into settings independently of each other; a null answer leaves its
 * setting as it is.
 */
using Korvel;
using Skirmish.Services;

namespace ZelSDK.Ad;

/// <summary>Makes the choosers' picks the player's country and the game's language.</summary>
public static class ChooserPicks
{
    private const int FallbackCountryId = 56;

    public static void Apply(string? country, string? language)
    {
        if (country is not null)
        {
            var match = PVPCountryProxy.Instance.CourtryList.Find(row => row.Flag == country);
            // A flag missing from the list gives country id 56.
            PlayerModelProxy.Instance.SetPlayerCountry(match?.CountryId ?? FallbackCountryId);
        }

        if (language is not null && StringUtil.ParseName<DeviceLanguage>(language) is { } picked)
        {
            Language.MySystemLanguage = picked;
        }
    }
}
