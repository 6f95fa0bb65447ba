using Korvel;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Bots;

/// <summary>The bots' legs go with their bodies: the foot that bears the weight stays where it was set down.</summary>
public sealed class GaitTests : BotTest
{
    /// <summary>Metres a second that a set-down foot may slide along the facing: a tenth of a walk.</summary>
    private const float Slide = 0.35f;

    private const float AcrossYard = 30;

    /// <summary>
    /// A bot walks at full speed across the yard; part way, its action changes to <paramref name="then"/> (or to none),
    /// which leaves the walker going as it was. Its legs walk on at the pace of its speed, whatever pose the action
    /// would give them at a stop, and a zombie in haste takes quicker steps.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(false, false, ActionEnum.Reload)]
    [InlineData(false, false, ActionEnum.Idle)]
    [InlineData(false, false, ActionEnum.SquatIdle)]
    [InlineData(true, false, null)]
    [InlineData(true, true, null)]
    [InlineData(true, false, ActionEnum.Idle)]
    public void A_walking_bot_steps_at_the_pace_it_goes_whatever_its_action(bool zombie, bool haste, ActionEnum? then)
    {
        GameManager.Instance.CurGameMode = zombie ? GameMode.Zombie : GameMode.Team;
        GameManager.Instance.IsGameStart = true;
        var bot = zombie ? Zombie() : Bot(NpcCamp.Terrorist, new Vector3(0, 0, -AcrossYard / 2), []);
        Frames();
        bot.speedRatio = zombie ? haste ? ZombieNpc.HasteRatio : ZombieNpc.WalkRatio : 1;
        bot.SetTargetPosition(Run.Scenes.Spawn(new SceneObject("Far side") { Position = new Vector3(0, 0, AcrossYard / 2) }));
        bot.ActionManager.ExcuteNewState(ActionEnum.MoveToHidePoint);
        Play(1.5f, bot);
        if (then is { } action)
        {
            bot.ActionManager.ExcuteNewState(action);
        }

        var gait = new Gait(bot.Owner);
        for (var frame = 0; frame < 2 * FramesPerSecond; frame++)
        {
            Play(1f / FramesPerSecond, bot);
            gait.Look();
        }

        var speed = bot.Agent!.Speed;
        Assert.True(gait.Went > 1.8f * speed, $"The bot went only {gait.Went:0.00} m in 2 s at {speed:0.00} m/s.");
        Assert.True(MathF.Abs(gait.Slid) < 2 * Slide, $"Its set-down foot slid {gait.Slid:0.00} m in 2 s at {speed:0.00} m/s.");
    }

    [Theory]
    [InlineData(false, ActionEnum.Reload)]
    [InlineData(false, ActionEnum.SquatIdle)]
    [InlineData(true, ActionEnum.Idle)]
    public void A_bot_that_comes_to_a_stop_stands_or_kneels_as_its_action_does(bool zombie, ActionEnum action)
    {
        GameManager.Instance.IsGameStart = true;
        var bot = zombie ? Zombie() : Bot(NpcCamp.Terrorist, new Vector3(0, 0, -AcrossYard / 2), []);
        bot.ActionManager.ExcuteNewState(action);
        Play(1, bot);

        var legs = bot.Owner.Get<Skirmish.Engine.Animation.Animator>().Layers[0].State;
        Assert.Equal(action == ActionEnum.SquatIdle ? NPCAniName.Squat : NPCAniName.Stand, legs);
    }

    private static ZombieNpc Zombie()
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Zombie/0"), new Vector3(0, 0, -AcrossYard / 2), Quaternion.Identity);
        var zombie = body.Add(new ZombieNpc());
        zombie.Init("Z", [], [], NpcCamp.Terrorist, 400, 1, false, false, 0);
        zombie.ActionManager.ExcuteNewState(ActionEnum.Idle);
        return zombie;
    }
}
