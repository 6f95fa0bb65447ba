namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Follows every count-down of a match frame by frame at several frame rates: each figure has to come a whole second
/// after the one before it, one lower, and what it counts down to has to happen as the last figure runs out.
/// </summary>
public class CountdownTests : BattleFixture
{
    private const double Longest = 0.09;

    public static TheoryData<string, int, bool> Counts()
    {
        var rows = new TheoryData<string, int, bool>();
        foreach (var count in (string[])["start", "team clock", "weapon offer", "zombies in", "zombie clock", "mission clock"])
        {
            foreach (var framesPerSecond in (int[])[30, 60, 144])
            {
                rows.Add(count, framesPerSecond, false);
            }

            rows.Add(count, 60, true);
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Counts))]
    public void Each_figure_stands_a_whole_second_and_the_count_ends_as_it_reaches_zero(string count, int framesPerSecond, bool hitching)
    {
        FramesPerSecond = framesPerSecond;
        // A machine that now and then takes most of a tenth of a second over a frame.
        Hitches = hitching ? (7, Longest) : null;
        var manager = GameManager.Instance;
        (GameMode Mode, int From, Func<int> Shown, Func<bool> Happened) row = count switch
        {
            "start" => (GameMode.Team, 4, () => manager.StartCountDown, () => manager.IsGameStart),
            "team clock" => (GameMode.Team, PVPInfoModel.PvpGameMin * 60, LastOf(Hud.Clock), () => manager.IsGameOver),
            "weapon offer" => (GameMode.Team, 10, LastOf(Hud.OfferClock), () => Hud.OfferClock is [.., 0]),
            "zombies in" => (GameMode.Zombie, 7, () => Hud.ZombiesIn is [.., var left] ? (int)MathF.Ceiling(MathF.Max(left, 0)) : 7,
                () => Hud.ZombiesIn is [.., <= 0]),
            "zombie clock" => (GameMode.Zombie, PVPInfoModel.PvpGameMin * 60, LastOf(Hud.Clock), () => manager.IsGameOver),
            "mission clock" => (GameMode.Mission, GameManager.PveGameTime, LastOf(Hud.Clock), () => manager.GameTime == 0),
            _ => throw new ArgumentOutOfRangeException(nameof(count)),
        };

        StartMatch(row.Mode, settle: 0);
        // The start's count, the zombies' and the clocks of the modes with no count-down run from the match's load; the
        // rest from the moment the count-down lets the match begin.
        var began = Run.Clock.PreciseTime - Run.Clock.SceneTime;
        if (count is "team clock" or "weapon offer")
        {
            Until(() => manager.IsGameStart, withinSeconds: 6);
            began = Run.Clock.PreciseTime;
        }

        FollowCount($"{count} at {framesPerSecond} frames a second{(hitching ? ", hitching" : "")}", row.From, row.Shown, row.Happened, began,
            () => Run.Clock.PreciseTime);
    }

    private static Func<int> LastOf(List<int> figures) => () => figures[^1];
}
