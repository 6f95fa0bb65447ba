/*
 * Moves a fake wall clock through a zone with summer time and checks what resets on a new local
 * date: ad rewards, the start of tomorrow and the sign-in week. The zone and the time are set
 * before the code under test runs, and Restart follows a later clock move so that the next launch
 * sees the new date. Expected instants come from Local, which gives a wall time the offset in
 * force on that date.
 */
using Korvel;
using Skirmish.Harness;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.progress;

/// <summary>Daily resets go by the local calendar, also on the two days a year that are not 24 hours long.</summary>
public sealed class DayChangeTests : GameTest
{
    // An hour ahead of UTC, two in summer; clocks go forward on 29 March 2026 and back on 25 October 2026.
    private static readonly TimeZoneInfo Summertime = TimeZoneInfo.CreateCustomTimeZone("Summertime", TimeSpan.FromHours(1), "Summertime", "Standard", "Summer",
    [
        TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
    ]);

    /// <summary>
    /// The rows separate a change of date from elapsed time. From 00:30 to 23:30 on 25 October a
    /// full 24 hours pass, since one hour is repeated, yet the date is the same and 2 takes stay
    /// left. From 23:59 to 00:01 two minutes are enough to bring back all 3.
    /// </summary>
    [Theory]
    [InlineData("2026-03-28 23:30", "2026-03-29 00:30", 3)]
    [InlineData("2026-03-29 00:30", "2026-03-29 23:30", 2)]
    [InlineData("2026-03-29 23:30", "2026-03-30 00:30", 3)]
    [InlineData("2026-10-25 00:30", "2026-10-25 23:30", 2)]
    [InlineData("2026-10-25 23:30", "2026-10-26 00:10", 3)]
    [InlineData("2026-10-24 23:59", "2026-10-25 00:01", 3)]
    public void Ad_rewards_come_back_on_the_first_start_of_a_later_local_day(string taken, string restarted, int left)
    {
        WallClock.Zone = Summertime;
        WallClock.Now = Local(taken);
        Boot();
        CommandDispatcher.Instance.Dispatch(CmdEnum.AdRewardObtainReward, 0);

        WallClock.Now = Local(restarted);
        Restart();

        Assert.All(WatchADRewardBoxModelProxy.Instance.RewardList.Take(1), entry => Assert.Equal(left, entry.CurDayEnableObtainCnt));
    }

    [Theory]
    [InlineData("2026-03-29 12:00", "2026-03-30 00:00")]
    [InlineData("2026-10-25 12:00", "2026-10-26 00:00")]
    [InlineData("2026-10-24 23:59", "2026-10-25 00:00")]
    public void Tomorrow_begins_at_the_next_local_midnight(string now, string midnight)
    {
        WallClock.Zone = Summertime;
        WallClock.Now = Local(now);

        // Adding 24 hours to the day's start would miss: on 25 October it gives 23:00 of the same
        // day, on 29 March 01:00 of the day after.
        Assert.Equal(Local(midnight).ToUnixTimeSeconds(), DateTimeUtil.TomorrowTimeStamp);
        Assert.Equal(Local(now).ToUnixTimeSeconds(), DateTimeUtil.DateTimeToTimeStamp(DateTimeUtil.TimeStampToDateTime(DateTimeUtil.NowTimeStamp)));
    }

    [Fact]
    public void A_finished_sign_in_week_starts_over_on_a_later_day_only()
    {
        WallClock.Zone = Summertime;
        WallClock.Now = Local("2026-10-25 00:30");
        Boot();
        for (var day = 0; day < PlayerModel.DaysPerSignRound; day++)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.DailyRewardSinged, day);
        }

        WallClock.Now = Local("2026-10-25 23:30");
        Restart();
        // The round number is already 1 while the days still read 7, so only the day count waits
        // for the next date.
        Assert.Equal((7, 1), (PlayerModelProxy.Player.DailyRewardSignDays, PlayerModelProxy.Player.DailyRewardSignRoundNumber));

        WallClock.Now = Local("2026-10-26 00:30");
        Restart();
        Assert.Equal((0, 1), (PlayerModelProxy.Player.DailyRewardSignDays, PlayerModelProxy.Player.DailyRewardSignRoundNumber));
    }

    private static DateTimeOffset Local(string text)
    {
        var local = DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
        // The offset depends on the date, one hour or two. Keep new rows clear of 02:00 to 03:00
        // on the change days: in March that hour does not exist, and in October it comes twice and
        // is read as standard time.
        return new DateTimeOffset(local, Summertime.GetUtcOffset(local));
    }
}
