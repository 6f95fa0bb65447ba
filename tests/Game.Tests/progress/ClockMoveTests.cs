using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

/// <summary>
/// Every rule that counts time across launches, played through one clock move between two launches each and read from
/// its own screen: a move must neither pay twice nor withhold what the day owes, nor count down past its own length.
/// </summary>
public sealed class ClockMoveTests : GameTest
{
    public static TheoryData<string, string, int, bool, string, bool, int, string> Moves => new()
    {
        // from, to (local), hours the zone moves east, sign offered, takes left, box free, coins for the time away, draws
        { "2026-03-02 12:00", "2026-03-02 12:01", 0, false, "2/3", false, 9, "1" },
        { "2026-03-02 12:00", "2026-03-02 14:00", 0, false, "2/3", true, 1020, "1" },
        { "2026-03-02 23:59", "2026-03-03 00:01", 0, true, "3/3", false, 17, "0" },
        { "2026-03-02 12:00", "2026-03-03 12:00", 0, true, "3/3", true, 12240, "0" },
        { "2026-03-02 12:00", "2026-03-04 09:00", 0, true, "3/3", true, 12240, "0" },
        { "2026-03-02 12:00", "2026-04-02 12:00", 0, true, "3/3", true, 12240, "0" },
        { "2026-03-02 12:00", "2026-03-02 11:00", 0, false, "2/3", false, 0, "1" },
        { "2026-03-02 12:00", "2026-03-01 12:00", 0, false, "2/3", false, 0, "1" },
        { "2026-03-02 12:00", "2026-02-01 12:00", 0, false, "2/3", false, 0, "1" },
        { "2026-03-02 12:00", "2026-03-02 22:00", 10, false, "2/3", false, 0, "1" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void Each_timed_reward_pays_what_a_clock_move_between_two_launches_owes(
        string from, string to, int east, bool signOffered, string takesLeft, bool boxFree, int coinsAway, string draws)
    {
        WallClock.Now = At(from);
        Boot();
        Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp).ObtainRewardBtn.Click();
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 0);
        CommandDispatcher.Instance.Dispatch(CmdEnum.StartLottery);
        CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);

        WallClock.Zone = TimeZoneInfo.CreateCustomTimeZone("Away", TimeSpan.FromHours(east), "Away", "Away");
        WallClock.Now = new DateTimeOffset(DateTime.Parse(to, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.FromHours(east));
        Restart();
        Boot();
        var daily = Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        var signed = daily.mediator!.PageData.EnableSignRewardDayData is { EnableSign: true };
        daily.Close();
        var offline = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp);
        var away = offline.OffLineRewardPageData.RewardCoinCnt;
        offline.Close();
        var lottery = Run.Panels.Open<LotteryPanel>();
        var drawn = lottery.GiftBoxLotteryCntText.Text;
        lottery.Close();
        var entry = Run.Panels.Open<WatchADRewardPanel>().Entries[0];
        Frames();

        Assert.Equal(
            (signOffered, takesLeft, boxFree, coinsAway, draws),
            (signed, entry.FreeCntText.Text, entry.FreeObtainBtn.Active, away, drawn));

        // However the clock went, the free box is never further off than its wait.
        Seconds(WatchADRewardPageData.FreeWaitSeconds + 2);
        Assert.True(entry.FreeObtainBtn.Active);
    }

    private static DateTimeOffset At(string local) =>
        new(DateTime.Parse(local, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);
}
