using Korvel;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Bots;

public sealed class ActionTests : BotTest
{
    [Theory]
    [InlineData(GameMode.Team, NpcWeapon.AKMS, 6, 0.6f)]
    [InlineData(GameMode.Team, NpcWeapon.AWM, 40, 0.6f)]
    [InlineData(GameMode.Mission, NpcWeapon.AKMS, 4, 1)]
    public void In_team_play_a_wide_aim_is_made_up_for_with_damage(GameMode mode, NpcWeapon weapon, int damage, float sphere)
    {
        GameManager.Instance.CurGameMode = mode;
        AIConfig.ShootDeviation = 0.6f;
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [Target(new Vector3(0, 0, 8))], weapon);
        npc.Blackboard[GameDataKey.AtkTarget] = npc.EnemyList[0];

        npc.ActionManager.ExcuteNewState(ActionEnum.Shoot);

        var shoot = (ShootAction)npc.ActionManager.CurAction!;
        Assert.Equal((damage, sphere), (shoot.m_Damage, shoot.ShootSphere));
    }

    [Theory]
    [InlineData(GameMode.Team, 41)]
    [InlineData(GameMode.Mission, 50)]
    public void A_blade_strikes_by_the_same_deviation(GameMode mode, int damage)
    {
        GameManager.Instance.CurGameMode = mode;
        AIConfig.ShootDeviation = 0.6f;
        var npc = Bot(NpcCamp.Police, Vector3.Zero, [Target(new Vector3(0, 0, 2))], NpcWeapon.Dagger);
        npc.Blackboard[GameDataKey.AtkTarget] = npc.EnemyList[0];

        npc.ActionManager.ExcuteNewState(ActionEnum.KnifeAtk);

        Assert.Equal(damage, ((KnifeAtkAction)npc.ActionManager.CurAction!).m_Damage);
    }

    /// <summary>A blade reaches 3 m, but not through the wall of a container between the two.</summary>
    [Theory]
    [InlineData(false, 100)]
    [InlineData(true, 150)]
    public void A_blade_strikes_within_reach_but_not_across_a_wall(bool wall, int hpLeft)
    {
        GameManager.Instance.CurGameMode = GameMode.Mission;
        var enemy = Bot(NpcCamp.Police, new Vector3(0, 0, 2.7f), []);
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [enemy.Owner], NpcWeapon.Dagger);
        if (wall)
        {
            Arena.Wall(Yard, new Vector3(0, 1.5f, 1.8f), new Vector3(4, 3, 0.1f));
        }

        npc.Blackboard[GameDataKey.AtkTarget] = enemy.Owner;
        npc.ActionManager.ExcuteNewState(ActionEnum.KnifeAtk);
        Play(1.5f, npc);

        Assert.Equal(hpLeft, enemy.Hp);
    }

    [Fact]
    public void A_rifleman_fires_once_a_loop_of_its_shooting_movement_until_its_target_goes()
    {
        // A team match with a perfect aim: every shot meets the chest and does the most a shot can.
        GameManager.Instance.CurGameMode = GameMode.Team;
        AIConfig.ShootDeviation = AIConfig.MinShootDeviation;
        var enemy = Bot(NpcCamp.Police, new Vector3(0, 0, 10), []);
        enemy.MaxHp = enemy.Hp = 100000;
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [enemy.Owner], NpcWeapon.AKMS);
        npc.Blackboard[GameDataKey.AtkTarget] = enemy.Owner;
        npc.ActionManager.ExcuteNewState(ActionEnum.SquatShoot);

        Play(1.5f, npc);

        // The rifle's loop is 0.2 s, and the first loop begins once the figure has come up to aim.
        Assert.InRange(100000 - enemy.Hp, 5 * 30, 8 * 30);
        enemy.Owner.Destroy();
        Play(0.05f, npc);
        Assert.True(npc.ActionManager.CurAction!.IsFinished);
    }

    [Fact]
    public void A_fallen_bot_lies_two_seconds_once_and_an_idle_one_waits_its_whole_time()
    {
        var npc = Bot(NpcCamp.Police, Vector3.Zero, []);
        npc.ActionManager.ExcuteNewState(ActionEnum.Die);
        Play(1.9f, npc);
        Assert.False(npc.ActionManager.CurAction!.IsFinished);
        Play(0.2f, npc);
        Assert.True(npc.ActionManager.CurAction!.IsFinished);
        npc.ActionManager.ExcuteNewState(ActionEnum.Die);
        Play(1 / 60f, npc);
        Assert.True(npc.ActionManager.CurAction!.IsFinished);

        npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
        var idle = (IdleAction)npc.ActionManager.CurAction!;
        var wait = idle.IdleTime;
        Assert.InRange(wait, AIConfig.MinIdleTime, AIConfig.MaxIdleTime);
        Play(wait - 0.1f, npc);
        Assert.False(idle.IsFinished);
        Play(0.2f, npc);
        Assert.True(idle.IsFinished);
    }

    [Fact]
    public void A_grenade_carried_to_cover_is_put_away_when_the_walk_is_cut_short()
    {
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);
        npc.SetTargetPosition(Yard.Child("PathPoint").Children[5]);
        var hand = npc.RightHand!;

        npc.ActionManager.ExcuteNewState(ActionEnum.HoldGrenadeMoveToHidePoint);
        Assert.Equal((true, false), (hand.Child("Grenade").Active, hand.Child("AKMS").Active));
        npc.InvincibleTime = 0;
        npc.Hit("Someone", "AKMS", 1000, false, Vector3.UnitZ, null);

        Assert.Equal((false, true), (hand.Child("Grenade").Active, hand.Child("AKMS").Active));
    }

    /// <summary>
    /// Every point a bot picks to walk to near itself is one it can reach. A point picked above it, as the 8 m that
    /// a fighting bot keeps from its target reach up as well as out, must not land on a top that no way leads to.
    /// </summary>
    [Theory]
    [InlineData(ActionEnum.RandonMove, -6)]
    [InlineData(ActionEnum.MoveRunShoot, -6)]
    [InlineData(ActionEnum.MoveReload, -6)]
    [InlineData(ActionEnum.EscapeForPlayer, -2.8f)]
    public void A_bot_beside_a_crate_that_no_way_leads_up_picks_only_where_it_can_walk(ActionEnum action, float enemyZ)
    {
        // The crate's top is walkable, yet too high to climb and to drop from.
        var top = BlockBeforeTheBot(new Vector3(3, 2.5f, 3), climbs: []);
        var map = Run.Navigation.Map!;
        Assert.False(map.Connects(Vector3.Zero, map.Nearest(top, 1)!.Value, 0.1f), "The crate's top must be out of reach for this to show anything.");

        Assert.All(Picks(action, enemyZ), target => Assert.True(map.Connects(Vector3.Zero, target, 0.1f), $"{target} is out of reach."));
    }

    /// <summary>
    /// A point that a bot picks near itself is near along the way there too, on its own floor: the deck above a bot at
    /// the foot of its ladder is a climb away, and the next errand as likely as not a climb back down, so that the bot
    /// goes up and down the ladder for as long as its errands fall so. The deck is deep, so that a point that the
    /// distance kept from the enemy pushes into it lies nearer to its top than to the ground before it.
    /// </summary>
    [Theory]
    [InlineData(ActionEnum.RandonMove, -6)]
    [InlineData(ActionEnum.MoveRunShoot, -4)]
    [InlineData(ActionEnum.MoveReload, -4)]
    [InlineData(ActionEnum.EscapeForPlayer, -1.5f)]
    public void A_bot_at_the_foot_of_a_ladder_picks_where_it_walks_without_climbing(ActionEnum action, float enemyZ)
    {
        var top = BlockBeforeTheBot(new Vector3(10, 2.5f, 10), climbs: [new Climb(new Vector3(0, 0, 0.1f), new Vector3(0, 2.5f, 1.3f))]);
        var map = Run.Navigation.Map!;
        Assert.True(map.Connects(Vector3.Zero, map.Nearest(top, 1)!.Value, 0.1f), "The ladder must lead onto the deck for this to show anything.");

        var climbed = Picks(action, enemyZ).Where(target => target.Y > 1).ToList();
        Assert.True(climbed.Count == 0, $"{climbed.Count} of the points picked are up the ladder, as {string.Join(", ", climbed.Take(2))}");
    }

    /// <summary>
    /// A block too high to jump onto or drop from, its face 0.7 m before a bot that will stand at the origin, and the walk
    /// map with its climbs; its top's middle.
    /// </summary>
    private Vector3 BlockBeforeTheBot(Vector3 size, Climb[] climbs)
    {
        Yard.Find<WalkArea>()?.Remove();
        Frames();
        var block = Arena.Wall(Yard, new Vector3(0, size.Y / 2, 0.7f + (size.Z / 2)), size);
        Yard.Add(new WalkArea(WalkMap.Build(Yard, LayerSet.Of(Layers.World), climbs: climbs)));
        Frames();
        return block.Position + (Vector3.UnitY * size.Y / 2);
    }

    /// <summary>
    /// The points that a bot at the origin picks for an action, 200 times over, facing the block from behind the bot,
    /// so that the 8 m a fighting bot keeps from its target, or the 5 m a backing one does, lead over the block.
    /// </summary>
    private static List<Vector3> Picks(ActionEnum action, float enemyZ)
    {
        var enemy = Target(new Vector3(0, 0, enemyZ));
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [enemy]);
        var targets = new List<Vector3>();
        for (var pick = 0; pick < 200; pick++)
        {
            npc.Blackboard[GameDataKey.AtkTarget] = enemy;
            npc.ActionManager.ExcuteNewState(action);
            targets.Add(npc.ActionManager.CurAction switch
            {
                RandonMoveAction wander => wander.m_TargetPos,
                MoveRunShootAction run => run.m_TargetPos,
                MoveReloadAction reload => reload.m_TargetPos,
                EscapeForPlayerAction escape => escape.m_TargetPos,
                var other => throw new InvalidOperationException($"{other} picks no point."),
            });
            if (npc.ActionManager.CurAction is MoveReloadAction)
            {
                // Standing still, a reloading bot picks its next point near itself.
                npc.Agent!.Halt();
                npc.ActionManager.CurAction.Execute();
                targets.Add(((MoveReloadAction)npc.ActionManager.CurAction).m_TargetPos);
            }
        }

        return targets;
    }
}
