using Dumari;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A new player's first hour in each mode: from an empty save, three matches of the mode and home after each, every
/// window answered by its own buttons as someone who has never seen it answers it. What the game tells a newcomer
/// once or twice, it tells him then, and never again: the mode's tip in his first two matches of it, the rating
/// prompt after his first two matches, the daily sign-in at his third home screen, and no offline reward in his first
/// run. Each screen on the way must offer its way on, or the walk stops there and the test fails.
/// </summary>
public sealed class FirstHourTests : MenuTest
{
    private const int Matches = 3;

    /// <summary>The windows with which a match opens, closed as a newcomer closes them: the trial turned down, play started.</summary>
    private static readonly string[] OpeningWindows = ["BtnCloseTest", "ImgSwitchWeapon/BtnStart"];

    private static readonly string[] ResultsHomeWard =
    [
        "ADX5RewardPanel/BtnNoThanks", "PVPSettleMentPanel/BtnNext", "ZombieSettleMentPanel/BtnNext", "SettlementPanel/BtnCancel", "SettlementPanel/HomeBtn",
    ];

    public static TheoryData<GameMode> Modes() => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_newcomer_is_told_each_first_time_thing_when_it_is_due_and_only_then(GameMode mode)
    {
        ToHome(firstRun: true);
        var seen = new List<string> { $"home 1: {HomeOffers()}" };
        for (var match = 1; match <= Matches; match++)
        {
            StartFromMatchEntry(mode);
            seen.Add($"match {match}: {(PlayUntilItEnds(mode) ? "tip" : "-")}");
            seen.Add($"results {match}: {ResultsToHome()}");
            seen.Add($"home {match + 1}: {HomeOffers()}");
        }

        Assert.Equal(
        [
            "home 1: -",
            "match 1: tip", "results 1: rate", "home 2: -",
            "match 2: tip", "results 2: rate", "home 3: daily",
            "match 3: -", "results 3: -", "home 4: -",
        ], seen);
    }

    /// <summary>
    /// The supplies' free box is a newcomer's first gift on a wait: the home screen counts it down from his first
    /// launch, and a launch later the count goes on from where the time away left it, rather than starting over.
    /// </summary>
    [Fact]
    public void The_first_free_supplies_come_when_their_count_down_says_across_launches()
    {
        ToHome(firstRun: true);
        Assert.InRange(SuppliesWait(), TimeSpan.FromMinutes(9.5), TimeSpan.FromMinutes(10));
        WallClock.Advance(TimeSpan.FromMinutes(6));
        Restart();
        ToHome();

        Assert.InRange(SuppliesWait(), TimeSpan.FromMinutes(3.5), TimeSpan.FromMinutes(4));
    }

    private static TimeSpan SuppliesWait() =>
        TimeSpan.Parse(PanelOf<HomePanel>().TxtFree.Text, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Closes the match's opening windows, gives play some seconds, wins; tells whether the mode's tip showed.</summary>
    private bool PlayUntilItEnds(GameMode mode)
    {
        var tip = Language.GetLanguage(HudTips.ModeTips[mode]);
        var shown = false;
        void Look() => shown |= Run.Panels.Find<GamePanel>() is { IsShown: true } hud
            && hud.Tips.ImgModeTips.Owner.IsActive && hud.Tips.ImgModeTips.Opacity > 0 && hud.Tips.TxtModeTips.Text == tip;

        for (var second = 0; second < 8; second++)
        {
            foreach (var window in OpeningWindows)
            {
                if (CanClick(window))
                {
                    Click(window);
                }
            }

            for (var frame = 0; frame < FramesPerSecond; frame++)
            {
                Frames();
                Look();
            }
        }

        GameManager.Instance.NpcManager!.GameOver(true);
        WayOn(() =>
        {
            Look();
            SkipAd();
            return Run.Panels.Find<GamePanel>() is not { IsShown: true };
        });
        return shown;
    }

    /// <summary>Goes home from the results by their buttons; tells whether the rating prompt came on the way.</summary>
    private string ResultsToHome()
    {
        var rated = false;
        WayOn(() =>
        {
            SkipAd();
            if (IsShown<RatePanel>())
            {
                rated = true;
                Answer("RatePanel/CloseBtn");
                return false;
            }

            if (ResultsHomeWard.FirstOrDefault(CanClick) is { } button)
            {
                Click(button);
                Seconds(1);
            }

            return IsShown<HomePanel>() && Run.Scenes.Loading is null && PanelOf<HomePanel>().UI.Active;
        });
        return rated ? "rate" : "-";
    }

    /// <summary>Waits out the home screen's own offers and closes each by its cross; names those that came.</summary>
    private string HomeOffers()
    {
        var offers = new List<string>();
        for (var second = 0; second < 3; second++)
        {
            Seconds(1);
            if (IsShown<DailyRewardPanel>())
            {
                offers.Add("daily");
                Answer("DailyRewardPanel/CloseBtn");
            }

            if (IsShown<OffLineRewardPanel>())
            {
                offers.Add("offline");
                Answer("OffLineRewardPanel/CloseBtn");
            }
        }

        Assert.True(IsShown<HomePanel>() && CanClick("PVPBtn"), "The home screen is left without its way into a match.");
        return offers.Count == 0 ? "-" : string.Join(", ", offers);
    }

    /// <summary>Goes on until the walk is where it was going, or fails naming the screens that left it no way on.</summary>
    private void WayOn(Func<bool> arrived)
    {
        try
        {
            Until(arrived, withinSeconds: 90);
        }
        catch (TimeoutException)
        {
            string[] shown = [.. Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name)];
            Assert.Fail($"No way on from {string.Join(", ", shown)}.");
        }
    }
}
