namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>Every window over the home screen left by each of its ways back.</summary>
public sealed class BackingOutTests : MenuTest
{
    [Fact]
    public void Every_way_back_from_a_window_over_the_home_screen_leaves_the_save_and_the_home_screen_as_they_were()
    {
        ToHome();
        // The battle's store opens over a match only, and takes the top bar for the match's.
        var windows = Reopening.AllWindows().Where(name =>
            name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel) or nameof(Dumari.GameStorePanel)));
        var faults = BackingOut.Faults(windows, Frames, pixel => ClickAt(pixel), Recover, ignored: Answers);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("BtnWeapon", nameof(WeaponPanel))]
    [InlineData("SettingBtn", nameof(SettingPanel))]
    [InlineData("PlayerIconBtn", nameof(PlayerInfoPanel))]
    [InlineData("LotteryBtn", nameof(LotteryPanel))]
    public void Every_way_back_from_a_pop_up_over_a_page_of_the_menu_leaves_the_page_as_it_was(string button, string page)
    {
        ToHome();
        // The pop-ups that a page of the menu can bring up over itself; the quit question is the home screen's alone.
        var pops = new[]
        {
            nameof(GetCoinByADPanel), nameof(GetNewWeaponPanel), nameof(GiftBoxObtainItemsPanel), nameof(ObtainItemPopPanel),
            nameof(RatePanel), nameof(PromptPopPanel), "NetworkTipDialog",
        };
        void ToPage()
        {
            Recover();
            Click(button);
            Seconds(2);
            Assert.True(Run.Panels.All.Any(panel => panel.Name == page && panel.IsShown), $"{button} opened no {page}.");
        }

        ToPage();
        var faults = BackingOut.Faults(pops, Frames, pixel => ClickAt(pixel), ToPage, ignored: Answers);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// What time alone writes, and what closing a notice records as its answer: the terms read, or personal ads
    /// declined by closing the consent question.
    /// </summary>
    private static bool Answers(string key) => key is "PlayerModel_QuitApplicationTime" or "IsTermsOfServiceAccepted" or "IsAdsPersonalization";
}
