using System.Globalization;
using Skirmish.Game.Tests.Battle;
using CmdEnum = Dumari.CmdEnum;

namespace Skirmish.Game.Tests.Bots;

/// <summary>
/// A seed fixes a whole match: two fresh runs of one seed, played through the same commands, agree on where everyone
/// is, how hurt and how scored, to the last bit, second by second.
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

    /// <summary>What each second of the match looks like, to the bit.</summary>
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

        var seconds = new List<string>();
        for (var second = 1; second <= PlayedSeconds; second++)
        {
            Dispatch(CmdEnum.Fire, second % 2 == 0);
            for (var frame = 0; frame < FramesPerSecond; frame++)
            {
                Dispatch(CmdEnum.PlayerRotate, Sweep);
                if (Player.WeaponBehaviorComponent is { bulletsLeft: 0, IsReloading: false })
                {
                    Dispatch(CmdEnum.Reload);
                }

                Frames();
            }

            seconds.Add(Describe());
        }

        Dispatch(CmdEnum.Fire, false);
        Dispatch(CmdEnum.PlayerMove, Vector3.Zero);
        return seconds;
    }

    private static string Describe()
    {
        var manager = (TeamNpcManager)GameManager.Instance.NpcManager!;
        var info = GameInfoProxy.Instance.PVPInfo;
        var bots = manager.NpcList.Select(npc => $"{npc.NpcName} {Exact(npc.Owner.Position)} {npc.Hp}");
        var tallies = info.AIList.Select(bot => $"{bot.KillNumber}/{bot.DieNumber}");
        return string.Create(
            CultureInfo.InvariantCulture,
            $"{Exact(Player.Owner.Position)} {Player.hitPoints:R} {info.PlayerInfo.KillNumber}/{info.PlayerInfo.DieNumber} "
            + $"score {manager.RedScore}:{manager.BlueScore} tallies {string.Join(' ', tallies)} bots {string.Join("; ", bots)}");
    }

    private static string Exact(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:R},{point.Y:R},{point.Z:R}");
}
