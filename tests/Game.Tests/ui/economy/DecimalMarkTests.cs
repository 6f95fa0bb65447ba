/*
 * Checks three screens' number formatters, called directly without opening a panel, against the
 * decimal mark of five languages.
 */
using Korvel;
using Skirmish.Harness;
using Skirmish.Services;

namespace Skirmish.Game.Tests.ui.economy;

/// <summary>A figure with a fraction is written with the player's language's decimal mark, wherever a screen shows one.</summary>
public sealed class DecimalMarkTests : GameTest
{
    public DecimalMarkTests() => Boot();

    [Theory]
    [InlineData(DeviceLanguage.English, "1.02K", "8.5/s", "3.5")]
    [InlineData(DeviceLanguage.ChineseSimplified, "1.02K", "8.5/s", "3.5")]
    [InlineData(DeviceLanguage.German, "1,02K", "8,5/s", "3,5")]
    [InlineData(DeviceLanguage.French, "1,02K", "8,5/s", "3,5")]
    [InlineData(DeviceLanguage.Russian, "1,02K", "8,5/s", "3,5")]
    public void Offline_coins_a_rate_of_fire_and_kills_per_death_take_the_languages_decimal_mark(
        DeviceLanguage language, string coins, string fireRate, string killsPerDeath)
    {
        Language.MySystemLanguage = language;

        // The inputs stay the same in each row, so only the mark may differ: 1020 coins give 1.02K
        // or 1,02K, and 7 kills over 2 deaths give 3.5 or 3,5.
        Assert.Equal(
            [coins, fireRate, killsPerDeath],
            [OffLineRewardPanel.CoinText(1020), WeaponParameter.FireRateText(8.5f), PlayerInfoPanel.KillsPerDeath(7, 2)]);
    }
}
