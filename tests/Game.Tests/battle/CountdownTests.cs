namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Follows every count-down of a match frame by frame at several frame rates: each figure has to come a whole second
/// after the one before it, one lower, and what it counts down to has to happen as the last figure runs out.
/// </summary>
public sealed class CountdownTests : BattleFixture
{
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

        Follow($"{count} at {framesPerSecond} frames a second{(hitching ? ", hitching" : "")}", row.From, row.Shown, row.Happened, began);
    }

    private const double Longest = 0.09;

    private static Func<int> LastOf(List<int> figures) => () => figures[^1];

    /// <summary>
    /// Plays frames from now until the count's event, keeping the moment each figure first shows, then checks the figures
    /// against the moment of the event: figure n shows n seconds before it, give or take a frame, none is skipped, and
    /// the first, <paramref name="from"/> since <paramref name="began"/>, stands as long as its figure says.
    /// </summary>
    private void Follow(string count, int from, Func<int> shown, Func<bool> happened, double began)
    {
        var seen = new List<(int Figure, double At)> { (from, began) };
        if (shown() != from)
        {
            seen.Add((shown(), Run.Clock.PreciseTime));
        }

        for (var frame = 0; !happened(); frame++)
        {
            Assert.True(frame < (from + 3) * FramesPerSecond, $"{count} never reached its end from {from}: {Shown(seen)}.");
            Frames();
            if (shown() != seen[^1].Figure)
            {
                seen.Add((shown(), Run.Clock.PreciseTime));
            }
        }

        var end = Run.Clock.PreciseTime;
        var slack = 1.5 * (Hitches is null ? 1.0 / FramesPerSecond : Longest);
        var wrong = seen.Where((step, at) => (at > 0 && step.Figure != seen[at - 1].Figure - 1) ||
            (step.Figure > 0 && Math.Abs(end - step.At - step.Figure) > slack)).ToList();
        Assert.True(wrong.Count == 0, $"{count}, over at {end:0.000}: {Shown(seen)}.");
    }

    private static string Shown(List<(int Figure, double At)> seen) => string.Join(", ", seen.Select(step => $"{step.Figure}@{step.At:0.000}"));
}
