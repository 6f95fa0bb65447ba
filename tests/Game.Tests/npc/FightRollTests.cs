using Korvel;

namespace Skirmish.Game.Tests.Bots;

/// <summary>
/// Where a bot's fight goes next, over the whole roll from 0 to 99. The bands are worked out by hand from the move
/// chance and the grenade share of each kind of match: with 8 % of grenades the move share is the move chance times
/// 0.92, its first half runs and shoots and its second half reloads on the move, the stay share is split between
/// shooting and reloading where the bot stands, and what is left above 92 throws at an enemy far enough off.
/// </summary>
public sealed class FightRollTests : BotTest
{
    private const ActionEnum RunShoot = ActionEnum.MoveRunShoot, MoveReload = ActionEnum.MoveReload, Shoot = ActionEnum.Shoot;
    private const ActionEnum Reload = ActionEnum.Reload, Throw = ActionEnum.ThrowGrenades;

    public static TheoryData<string, float, float, (int Last, ActionEnum Next)[]> Bands => new()
    {
        // The team match: every bot moves, so none shoots or reloads standing.
        { "team", 100, 8, [(45, RunShoot), (91, MoveReload), (99, Throw)] },
        // The other team-style matches.
        { "sniper, free-for-all, annihilation", 80, 8, [(36, RunShoot), (73, MoveReload), (82, Shoot), (91, Reload), (99, Throw)] },
        // A mission's move chance is drawn from 30 to 60.
        { "mission, least moving", 30, 8, [(13, RunShoot), (27, MoveReload), (59, Shoot), (91, Reload), (99, Throw)] },
        { "mission, most moving", 60, 8, [(27, RunShoot), (55, MoveReload), (73, Shoot), (91, Reload), (99, Throw)] },
        // A sniper level throws nothing.
        { "sniper level", 40, 0, [(19, RunShoot), (39, MoveReload), (69, Shoot), (99, Reload)] },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void Against_an_enemy_far_off_each_roll_falls_in_its_band(string match, float moveChance, float throwChance, (int Last, ActionEnum Next)[] bands)
    {
        var bot = Bot(NpcCamp.Terrorist, Vector3.Zero, [Target(new Vector3(0, 0, 20))]);
        bot.Blackboard[GameDataKey.AtkTarget] = bot.EnemyList[0];

        var expected = Enumerable.Range(0, 100).Select(roll => bands.First(band => roll <= band.Last).Next);
        var next = Enumerable.Range(0, 100).Select(roll => NpcManager.CombatRoll(bot, roll, moveChance, throwChance));

        Assert.True(expected.SequenceEqual(next), $"{match}: {string.Join(", ", next)}");
    }

    [Theory]
    [InlineData(100)]
    [InlineData(30)]
    public void Within_six_metres_of_its_enemy_a_bot_always_runs_and_shoots(float moveChance)
    {
        var bot = Bot(NpcCamp.Terrorist, Vector3.Zero, [Target(new Vector3(0, 0, 5.9f))]);
        bot.Blackboard[GameDataKey.AtkTarget] = bot.EnemyList[0];

        Assert.All(Enumerable.Range(0, 100), roll => Assert.Equal(RunShoot, NpcManager.CombatRoll(bot, roll, moveChance, 8)));
    }
}
