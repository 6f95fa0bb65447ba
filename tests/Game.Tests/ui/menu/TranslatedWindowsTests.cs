using System.Text.RegularExpressions;
using Skirmish.Services;
using ZelSDK;
using ZelSDK.Ad;
using ZelSDK.Debug;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every window a player can meet, opened in English and then in each other language: a text that reads the same in
/// both is one that nobody translated, written into a layout or the code in English, unless the language's own column
/// of the texts says the same or it is a name. The row tests of the texts' table cannot see such a text, as it is in
/// no row.
/// </summary>
public sealed class TranslatedWindowsTests : MenuTest
{
    /// <summary>The windows no player meets, each with why.</summary>
    private static readonly Dictionary<string, string> Unmet = new()
    {
        [nameof(TestSDK)] = "the developer's test board",
        [nameof(TestSetPanel)] = "the developer's testers",
        [nameof(PlayPanel)] = "a sample screen for developers",
        [nameof(StartLoadPanel)] = "the first-play guide's cover, which stays switched off",
    };

    /// <summary>What reads the same in every language: the logo's words and the abbreviation of the match's best.</summary>
    private static readonly HashSet<string> Universal = ["SKIRMISH", "FIELD OPERATIONS", "MVP"];

    public static TheoryData<DeviceLanguage> Others => [.. Language.Supported.Where(language => language != DeviceLanguage.English)];

    [Theory]
    [MemberData(nameof(Others))]
    public void No_window_says_in_another_language_what_it_says_in_English(DeviceLanguage language)
    {
        var english = Texts(DeviceLanguage.English);
        // A launch of its own, as a player who plays in that language has: what a change of language leaves behind is
        // the switch's tests' to find.
        Restart();
        var other = Texts(language);
        var untranslated = Untranslated(english, other, language, "in");
        Assert.True(untranslated.Count == 0, string.Join("\n", untranslated));
    }

    /// <summary>
    /// A language picked in the settings in the middle of a session, after every window has been open in English: no
    /// window may then keep a text of the English before, as a window built once, or a text kept aside, would.
    /// </summary>
    [Theory]
    [InlineData(DeviceLanguage.Japanese)]
    [InlineData(DeviceLanguage.Arabic)]
    public void A_language_picked_in_the_settings_leaves_no_window_in_the_one_before(DeviceLanguage language)
    {
        var english = Texts(DeviceLanguage.English);
        // The walk's last windows may have left a scene on its way in.
        ToHome();
        Answer("OffLineRewardPanel/BtnCancel");
        Click("TopPanel/SettingBtn");
        Settle();
        var list = PanelOf<SettingPanel>().DdLanguage;
        Click(list);
        ((Button)list.Rows[Language.Supported.ToList().IndexOf(language)]).Click();
        Until(() => IsShown<HomePanel>() && Run.Panels.Find<SettingPanel>() is null);
        Settle();
        Assert.Equal(language, Language.MySystemLanguage);
        var stale = Untranslated(english, Texts(null), language, "after a pick of");
        Assert.True(stale.Count == 0, string.Join("\n", stale));
    }

    /// <summary>The texts that read as in English, where the language's own column says otherwise and it is no name.</summary>
    private static List<string> Untranslated(Dictionary<(string Window, string Path), string> english,
        Dictionary<(string Window, string Path), string> other, DeviceLanguage language, string when)
    {
        var same = Language.LanguageData.RowNames.Select(row => Words(Language.LanguageData.GetText(row, language))).ToHashSet();
        var names = WeaponProxy.Instance.WeaponList.Select(weapon => weapon.DisplayName)
            .Concat(PVPCountryProxy.Instance.CourtryList.Select(country => country.EnCountryName))
            .Append(PlayerModelProxy.Player.CurName).Concat(Universal).ToHashSet();
        return
        [
            .. other
                .Where(entry => english.GetValueOrDefault(entry.Key) == entry.Value && Words(entry.Value).Count(char.IsLetter) >= 3)
                .Where(entry => !same.Contains(Words(entry.Value)) && !names.Contains(entry.Value))
                .Select(entry => $"{entry.Key.Window}'s {entry.Key.Path} says \"{entry.Value}\" {when} {language} as in English"),
        ];
    }

    /// <summary>
    /// Each window's texts, by the window and the label's place among its texts, opened as the game opens it: in
    /// <paramref name="language"/>, or in the one in force.
    /// </summary>
    private Dictionary<(string Window, string Path), string> Texts(DeviceLanguage? language)
    {
        if (language is { } chosen)
        {
            Language.MySystemLanguage = chosen;
        }

        ToHome();
        Dictionary<(string, string), string> texts = [];
        foreach (var name in Reopening.AllWindows().Where(name => !Unmet.ContainsKey(name) && name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel))))
        {
            var panel = Open(name);
            Frames(30);
            if (!panel.IsClosed)
            {
                Read(texts, name, panel);
            }

            TakeFaults();
            CloseToHome();
            Frames(2);
            TakeFaults();
        }

        // The home screen and its top bar, under all of it.
        foreach (var panel in (Panel[])[Run.Panels.Find<HomePanel>()!, Run.Panels.Find<TopPanel>()!])
        {
            Read(texts, panel.Name, panel);
        }

        return texts;
    }

    /// <summary>
    /// The window's texts by their place among its texts. A text set in a language of its own, as a language's name in
    /// the language chooser, is meant to be in it.
    /// </summary>
    private static void Read(Dictionary<(string, string), string> texts, string window, Panel panel)
    {
        var labels = panel.Owner.AllInTree<Label>(activeOnly: true)
            .Where(label => label.Style.Language is null && !label.Owner.Path.Contains(ChooseLanguageCanvas.ItemPrefix, StringComparison.Ordinal));
        foreach (var (label, index) in labels.Select((label, index) => (label, index)))
        {
            texts[(window, $"{label.Owner.Path} #{index}")] = label.Text;
        }
    }

    /// <summary>
    /// A text without its markup, figures, counts ("X5"), blanks, stops and the places for figures, as a row and a text
    /// made of it compare.
    /// </summary>
    private static string Words(string text) => Regex.Replace(Regex.Replace(text, "<[^>]*>", ""), @"\{\d+}|[X×](?=\d)|[\d\s\p{P}]", "");

    /// <summary>The overlay over a fetched ad shows its words only as the ad layer shows it.</summary>
    private static Panel Open(string name)
    {
        if (name == nameof(SdkLoading))
        {
            SdkLoading.Show(null, 5, null, unscaledDeltaTime: true);
            return SdkLoading.Instance!;
        }

        return Run.Panels.Open(name, WindowLayers.Of(name));
    }
}
