using System.Text.Json.Nodes;

namespace Skirmish.Game.Tests.Framework;

/// <summary>What the playtest's match measures, read from its report: the frames of play, and those alone.</summary>
public sealed class MatchFiguresTests
{
    /// <summary>The seconds that a match of bots counts down before its play begins, at the playtest's 60 frames a second.</summary>
    private const int CountDownFrames = 4 * 60;

    [Fact]
    public async Task A_team_match_s_costs_leave_its_count_down_out()
    {
        using var run = PlaytestTool.Start(["match", "--mode", "Team", "--map", "Brick", "--count", "1", "--seed", "1", "--worst", "40"]);
        var (written, told) = (run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
        await run.WaitForExitAsync();
        Assert.True(run.ExitCode == 0, $"The playtest failed: {await written}\n{await told}");

        var report = JsonNode.Parse((await written).Trim().Split('\n')[^1])!.AsObject();
        Assert.Equal(CountDownFrames, report["countDownFrames"]!.GetValue<long>());
        // The longest frames are of play: none before the count-down is over.
        var earliest = report["worstFrames"]!.AsArray().Min(frame => frame!["seconds"]!.GetValue<double>());
        Assert.True(earliest > CountDownFrames / 60.0, $"A frame {earliest} s into the match, counting down, was measured as play.");
    }
}
