/*
 * Checks which language the game's texts come out in, and what is stored when that is decided. The
 * tests set the device language through StandIns.Script or a saved name through Run.Preferences,
 * then read a text by its key. The order matters: the device and the saved name are put in place
 * before the first read of Language, which makes the decision. Other tests cover the tag handed to
 * Run.Text and the numbering of the head pictures.
 */
using Skirmish.Harness;
using Skirmish.Services;
using Skirmish.Services.StandIns;

namespace Skirmish.Game.Tests.data;

public sealed class LanguageTests : GameTest
{
    [Theory]
    [InlineData(DeviceLanguage.French, "French", "Options")]
    [InlineData(DeviceLanguage.Dutch, "English", "Settings")]
    [InlineData(DeviceLanguage.Chinese, "English", "Settings")]
    [InlineData(DeviceLanguage.ChineseSimplified, "ChineseSimplified", "设置")]
    public void Without_a_saved_choice_the_device_language_is_used_if_the_game_has_it(DeviceLanguage device, string saved, string settings)
    {
        // The device speaks first here, since nothing is saved. Dutch and the plain Chinese are
        // not among the game's languages, so both end in English.
        StandIns.Script.Language = device;

        Assert.Equal(settings, Language.GetLanguage(LanguageKey.Settings));
        // What is stored is the language decided on, not the one the device named: a Dutch device
        // leaves "English".
        Assert.Equal(saved, Run.Preferences.GetString("MySystemLanguage"));
    }

    [Theory]
    [InlineData("ChineseSimplified", "设置")]
    [InlineData("Dutch", "Settings")]
    [InlineData("German", "Einstellungen")]
    public void A_saved_choice_outweighs_the_device(string saved, string settings)
    {
        // French would give "Options", so no row can pass by falling back to the device. Even the
        // saved "Dutch", which has no texts, reads "Settings".
        StandIns.Script.Language = DeviceLanguage.French;
        Run.Preferences.SetString("MySystemLanguage", saved);

        Assert.Equal(settings, Language.GetLanguage(LanguageKey.Settings));
    }

    [Theory]
    [InlineData("Dutch")]
    [InlineData("Klingon")]
    [InlineData("")]
    public void A_saved_choice_that_the_game_has_no_texts_in_reads_in_English_and_the_log_says_so(string saved)
    {
        Run.Preferences.SetString("MySystemLanguage", saved);

        Assert.Equal("Settings", Language.GetLanguage(LanguageKey.Settings));
        var line = Assert.Single(Warned);
        Assert.Contains($"MySystemLanguage, \"{saved}\"", line, StringComparison.Ordinal);
        Assert.EndsWith("so they read in English.", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_choice_is_saved_at_once_and_shown_from_then_on()
    {
        Language.MySystemLanguage = DeviceLanguage.Japanese;
        // The restart stands between the choice and its reading, with no separate call to save, so
        // setting the property has to store it.
        Restart();

        Assert.Equal(DeviceLanguage.Japanese, Language.MySystemLanguage);
        Assert.Equal("レンガ街", Language.GetLanguage("Brick"));
    }

    /// <summary>A new language of the game is one that a machine set to it also names, as the game's own tag has it.</summary>
    [Fact]
    public void Each_language_of_the_game_is_the_one_of_a_system_set_to_its_tag()
    {
        Assert.All(Language.Supported, language =>
        {
            // A tag such as zh-CN becomes zh_CN.UTF-8, the form in which Unix systems name a
            // locale.
            LocalServices.Install($"{Language.TagOf(language).Replace('-', '_')}.UTF-8");
            Assert.Equal(language, Service.Device.Language);
        });
    }

    [Theory]
    [InlineData(DeviceLanguage.ChineseSimplified, "zh-CN")]
    [InlineData(DeviceLanguage.ChineseTraditional, "zh-TW")]
    [InlineData(DeviceLanguage.Japanese, "ja")]
    [InlineData(DeviceLanguage.Korean, "ko")]
    [InlineData(DeviceLanguage.Arabic, "ar")]
    [InlineData(DeviceLanguage.English, "en")]
    public void Texts_are_set_in_the_forms_of_the_language_decided_or_chosen(DeviceLanguage language, string tag)
    {
        StandIns.Script.Language = language;
        // Read only for its effect: this decides the language and passes its tag on to Run.Text.
        _ = Language.MySystemLanguage;
        Assert.Equal(tag, Run.Text.Language);

        // The new choice has to differ from the device's language, or an unchanged tag would pass.
        Language.MySystemLanguage = language == DeviceLanguage.Japanese ? DeviceLanguage.ChineseTraditional : DeviceLanguage.Japanese;
        Assert.Equal(language == DeviceLanguage.Japanese ? "zh-TW" : "ja", Run.Text.Language);
    }

    /// <summary>
    /// The index counts from 0 and the picture from 1, padded to two digits at least: 8 gives 09,
    /// 99 gives 100.
    /// </summary>
    [Theory]
    [InlineData(0, "Portrait/Head/Avatar01")]
    [InlineData(8, "Portrait/Head/Avatar09")]
    [InlineData(9, "Portrait/Head/Avatar10")]
    [InlineData(99, "Portrait/Head/Avatar100")]
    public void Heads_are_numbered_from_01(int head, string path) =>
        Assert.Equal(path, ResourceConstPath.GetPlayerHeadImgPath(head));
}
