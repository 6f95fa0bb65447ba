using Skirmish.Game.Tests.Battle;
using Skirmish.Game.Tests.Framework;
using Skirmish.Harness;
using CmdEnum = Dumari.CmdEnum;

namespace Skirmish.Game.Tests.Bots;

/// <summary>
/// A seed fixes a whole match: fresh runs of one seed agree, second by second and to the last bit, on where everyone
/// is, how hurt and how scored.
/// </summary>
public sealed class RepeatedMatchTests : BattleFixture
{
    private const float PlayedSeconds = 20;

    /// <summary>Of a unit of look movement, what the player turns by in each frame: a slow sweep across the map.</summary>
    private static readonly Vector2 Sweep = new(0.15f, 0);

    [Fact]
    public void Two_runs_of_one_seed_play_the_same_team_match_on_brick()
    {
        var first = PlayTeamMatch();
        Restart();
        Boot();
        var second = PlayTeamMatch();

        Assert.Equal(first, second);
        Assert.True(first.Distinct().Count() > PlayedSeconds / 2, "The match stood still, so repeating it proves nothing.");
    }

    /// <summary>What each second of the match looks like.</summary>
    private List<string> PlayTeamMatch()
    {
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        GameManager.ReLoadPve = false;
        Run.Scenes.Load("Brick");
        Until(() => GameManager.Instance is { IsGameStart: true, NpcManager: not null } && FPSPlayer.Instance is not null);
        Dispatch(CmdEnum.SwitchWeapon, 0);
        Dispatch(CmdEnum.ReviveOver);
        Dispatch(CmdEnum.PlayerMove, new Vector3(0, 1, 0));

        var digest = new MatchDigest(FramesPerSecond);
        for (var frame = 0; frame < PlayedSeconds * FramesPerSecond; frame++)
        {
            if (frame % FramesPerSecond == 0)
            {
                Dispatch(CmdEnum.Fire, frame / FramesPerSecond % 2 == 1);
            }

            Dispatch(CmdEnum.PlayerRotate, Sweep);
            if (Player.WeaponBehaviorComponent is { bulletsLeft: 0, IsReloading: false })
            {
                Dispatch(CmdEnum.Reload);
            }

            Frames();
            digest.Look();
        }

        Dispatch(CmdEnum.Fire, false);
        Dispatch(CmdEnum.PlayerMove, Vector3.Zero);
        return digest.Seconds;
    }
}

/// <summary>
/// Some orders, such as that of hashed keys, change only from one process to the next. The test holds no run of its
/// own, as its processes do the playing while it waits on another thread.
/// </summary>
public sealed class RepeatedProcessTests
{
    [Fact]
    public async Task Two_processes_of_one_seed_play_the_same_whole_match()
    {
        string[] arguments = ["match", "--mode", "Team", "--count", "1", "--seed", "1", "--digest"];
        var reports = await Task.WhenAll(Report(arguments), Report(arguments));

        Assert.Contains("\"digest\"", reports[0]);
        Assert.Equal(reports[0], reports[1]);
    }

    private static async Task<string> Report(string[] arguments)
    {
        using var run = PlaytestTool.Start(arguments);
        var (report, told) = (run.StandardOutput.ReadToEndAsync(), run.StandardError.ReadToEndAsync());
        await run.WaitForExitAsync();
        Assert.True(run.ExitCode == 0, $"The playtest failed: {await report}\n{await told}");
        return await report;
    }
}
