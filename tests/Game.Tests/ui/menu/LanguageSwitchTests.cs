using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A language chosen in the settings in the middle of a session: from then on no screen that is open or opens later
/// says anything in the language before, neither the menu's pages nor a match's HUD, kill feed, pause and results.
/// </summary>
public sealed class LanguageSwitchTests : MenuTest
{
    private readonly List<string> _stale = [];

    [Theory]
    [InlineData(DeviceLanguage.German)]
    [InlineData(DeviceLanguage.Japanese)]
    public void After_a_change_of_language_no_screen_says_a_word_of_the_language_before(DeviceLanguage chosen)
    {
        // The whole way once in English, so that whatever keeps its texts has them.
        ToHome();
        Assert.Equal(DeviceLanguage.English, Language.MySystemLanguage);
        PlayATeamMatchToItsResults(look: false);
        HomeFromTheResults();

        Click("TopPanel/SettingBtn");
        Settle();
        var list = PanelOf<SettingPanel>().DdLanguage;
        Click(list);
        ((Button)list.Rows[Language.Supported.ToList().IndexOf(chosen)]).Click();
        Until(() => IsShown<HomePanel>() && Run.Panels.Find<SettingPanel>() is null);
        Settle();
        Assert.Equal(chosen, Language.MySystemLanguage);
        Look("the home screen");

        Click("TopPanel/SettingBtn");
        Settle();
        Look("the settings");
        Click("CloseBtn");
        Settle();
        Click("TopPanel/PlayerIconBtn");
        Settle();
        Look("the profile");
        Click("PlayerInfoPanel/CloseBtn");
        Settle();
        foreach (var (page, opener, back) in (ReadOnlySpan<(string, string, string)>)[("the weapons", "HomePanel/WeaponBtn", "WeaponPanel/BtnReturn"), ("the lottery", "HomePanel/LotteryBtn", "LotteryPanel/CloseBtn")])
        {
            Click(opener);
            Settle();
            Look(page);
            Click(back);
            Settle();
        }

        PlayATeamMatchToItsResults(look: true);

        Assert.True(_stale.Count == 0, string.Join("\n", _stale.Distinct()));
    }

    private void PlayATeamMatchToItsResults(bool look)
    {
        StartFromMatchEntry(GameMode.Team);
        if (look)
        {
            Look("the match");
        }

        GameManager.Instance.GamePause();
        Settle();
        if (look)
        {
            Look("the pause");
        }

        Click("PVPContinueBtn");
        Until(() =>
        {
            SkipAd();
            if (look && Run.Clock.Frame % 30 == 0)
            {
                Look("the match");
            }

            return IsShown<PVPSettleMentPanel>();
        }, withinSeconds: 120);
        Seconds(3);
        if (look)
        {
            Look("the results");
        }
    }

    private void HomeFromTheResults()
    {
        Run.Panels.Close<RatePanel>();
        Settle();
        Click("PVPSettleMentPanel/BtnNext");
        Until(() =>
        {
            SkipAd();
            return IsShown<HomePanel>();
        }, withinSeconds: 30);
        Settle();
    }

    /// <summary>Notes every text on screen that is a text of the table in English and not the same in the language chosen.</summary>
    private void Look(string where)
    {
        var table = Language.LanguageData;
        var english = new Dictionary<string, string>();
        foreach (var row in table.RowNames)
        {
            var text = table.GetText(row, DeviceLanguage.English);
            if (text.Length > 0 && text != table.GetText(row, Language.MySystemLanguage))
            {
                english.TryAdd(text, row);
            }
        }

        foreach (var panel in Run.Panels.All.Where(panel => panel.IsShown))
        {
            foreach (var label in panel.Owner.AllInTree<Label>(activeOnly: true))
            {
                if (english.TryGetValue(label.Text, out var row))
                {
                    _stale.Add($"In {where}, {panel.Name}'s {label.Name} says \"{label.Text}\" ({row})");
                }
            }
        }
    }
}
