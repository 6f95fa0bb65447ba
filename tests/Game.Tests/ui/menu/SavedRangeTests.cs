/*
 * Writes raw numbers into the preferences, goes to the home screen and reads back what the models
 * made of them. The writing has to come before ToHome, so that the values are there when the
 * models load.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>A save is outside input: a value that no screen can show reads as its default, and the log says so.</summary>
public sealed class SavedRangeTests : MenuTest
{
    /// <summary>
    /// Property and key can differ: CurCountryId is saved as CurFlagId. Several rows sit just past
    /// a limit that the next test keeps, such as 11 against 10 and 166 against 165.
    /// </summary>
    [Theory]
    [InlineData(nameof(PlayerModel.CurHeadId), "CurHeadId", 11, 0)]
    [InlineData(nameof(PlayerModel.CurHeadId), "CurHeadId", -1, 0)]
    [InlineData(nameof(PlayerModel.CurCountryId), "CurFlagId", 4000, 56)]
    [InlineData(nameof(PlayerModel.CurCountryId), "CurFlagId", -2, 56)]
    [InlineData(nameof(PlayerModel.CurPVPMapId), "CurPVPMapId", 99, 1)]
    [InlineData(nameof(PlayerModel.CurZombieMapId), "CurZombieMapId", 0, 1)]
    [InlineData(nameof(PlayerModel.CurPVELevelId), "CurPVELevelId", 166, 1)]
    [InlineData(nameof(PlayerModel.PVEUnLockMaxLevelId), "PVEUnLockMaxLevelId", -7, 1)]
    [InlineData(nameof(PlayerModel.LastEquipWeaponType), "LastEquipWeaponType", 99, 1)]
    public void A_saved_number_out_of_range_reads_as_its_default_and_the_home_screen_comes_up_whole(
        string property, string key, int saved, int fallback)
    {
        Run.Preferences.SetString("PlayerModel_CurName", "Ana");
        Run.Preferences.SetInt("PlayerModel_CurFlagId", 3);
        // Comes after the valid flag of 3, because the CurFlagId rows must overwrite it.
        Run.Preferences.SetInt("PlayerModel_" + key, saved);

        ToHome();
        // Converting to a number lets one check serve both the plain ids and the enum
        // LastEquipWeaponType.
        Assert.Equal(fallback, Convert.ToInt32(typeof(PlayerModel).GetProperty(property)!.GetValue(Player)));
        Assert.Contains(Logged, line => line.StartsWith($"The saved PlayerModel_{key}, {saved},", StringComparison.Ordinal));
        // One bad number must not cost the player the rest of the save.
        Assert.Equal("Ana", Player.CurName);
    }

    [Fact]
    public void Numbers_in_range_are_kept()
    {
        (string Key, int Value)[] saved = [("CurHeadId", 10), ("CurFlagId", 0), ("CurPVPMapId", 6), ("CurPVELevelId", 165), ("LastEquipWeaponType", 6)];
        foreach (var (key, value) in saved)
        {
            Run.Preferences.SetInt("PlayerModel_" + key, value);
        }

        ToHome();
        // A flag of 0 is kept although the default is 56, so zero must not be taken for a missing
        // value.
        Assert.Equal((10, 0, 6, 165, WeaponType.Knife),
            (Player.CurHeadId, Player.CurCountryId, Player.CurPVPMapId, Player.CurPVELevelId, Player.LastEquipWeaponType));
        Assert.DoesNotContain(Logged, line => line.StartsWith("The saved ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("MountainSnipeLastChapterID", 2)]
    [InlineData("MountainSnipeLastChapterID", -1)]
    [InlineData("CurGameMode", 8)]
    [InlineData("CurGameMode", -3)]
    public void A_saved_chapter_or_mode_out_of_range_reads_as_its_default_and_a_sniper_chapter_still_opens(string key, int saved)
    {
        // These keys are stored without the PlayerModel_ prefix.
        Run.Preferences.SetInt(key, saved);

        ToHome();
        // Each row spoils one key and leaves the other unset, so both must read as their defaults.
        Assert.Equal((0, GameMode.Team), (MountainSnipeChapterProxy.Instance.GetLastChapter().Id, GameInfoProxy.Instance.GameMode));
        Assert.Contains(Logged, line => line.StartsWith($"The saved {key}, {saved},", StringComparison.Ordinal));
    }
}
