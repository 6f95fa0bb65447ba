using Korvel;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Bots;

public sealed class JumpAndFallTests : BotTest
{
    /// <summary>The actions that set a bot walking, in their order.</summary>
    private static readonly ActionEnum[] Walking =
    [
        ActionEnum.MoveToHidePoint, ActionEnum.RandonMove, ActionEnum.MoveRunShoot, ActionEnum.MoveReload, ActionEnum.Escape,
        ActionEnum.FindPlayer, ActionEnum.HoldGrenadeMoveToHidePoint, ActionEnum.EscapeForPlayer, ActionEnum.MoveToEnemy,
        ActionEnum.PickUpWeapons,
    ];

    public static TheoryData<ActionEnum> Walks => [.. Walking];

    [Fact]
    public void A_bot_that_drops_off_a_deck_to_cover_jumps_at_its_own_speed_and_is_never_judged_stuck_in_the_air()
    {
        var npc = BotOnADeck();
        npc.SetTargetPosition(Yard.AddChild("Cover", new Vector3(0, 0, 6)));
        npc.ActionManager.ExcuteNewState(ActionEnum.MoveToHidePoint);
        var walk = (MoveToHidePointAction)npc.ActionManager.CurAction!;
        var (agent, animator) = (npc.Agent!, npc.NpcAnimator!);

        var (inTheAir, seconds) = (0, 0f);
        for (; seconds < 6 && !walk.IsFinished; seconds += 1 / 60f)
        {
            // The bot reads its walker before the walker takes its step, and its action after.
            var wasOnLink = agent.IsOnLink;
            Play(1 / 60f, npc);
            Assert.Equal(wasOnLink, animator.Flag(NPCAniName.Jump));
            Assert.Equal(wasOnLink ? AIConfig.JumpSpeed : Npc.BaseMoveSpeed, agent.Speed);
            if (agent.IsOnLink)
            {
                inTheAir++;
                Assert.Equal(0, walk.m_MoveTime);
            }
        }

        Assert.InRange(inTheAir, 5, 40);
        Assert.True(walk.IsFinished);
        Assert.Equal(0, npc.Owner.Position.Y, 0.01f);
        Assert.InRange(npc.Owner.Position.Z, 4.5f, 7.5f);
    }

    [Fact]
    public void A_bot_shooting_in_mid_air_does_not_play_the_jump()
    {
        var npc = BotOnADeck();
        npc.Agent!.Destination = new Vector3(0, 0, 6);
        npc.Agent.IsStopped = false;
        for (var frame = 0; frame < 5 * FramesPerSecond && !npc.Agent.IsOnLink; frame++)
        {
            Frames();
        }

        npc.ActionManager.ExcuteNewState(ActionEnum.Shoot);
        Frames();
        Assert.True(npc.NpcAnimator!.Flag(NPCAniName.Shoot));

        Assert.True(npc.Agent.IsOnLink);
        Assert.False(npc.NpcAnimator.Flag(NPCAniName.Jump));
    }

    [Fact]
    public void A_dead_bot_falls_limp_to_the_ground_where_shots_and_walkers_pass_through_it_and_goes_with_its_body()
    {
        GameManager.Instance.IsGameStart = true;
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);
        Frames();
        var limbs = npc.Owner.AllInTree<Body>().Where(body => body.Owner != npc.Owner).ToList();
        Assert.Equal(11, limbs.Count);
        Assert.All(limbs, limb => Assert.True(limb.IsKinematic));
        var chest = npc.Owner.FindInTree("Bip001 Spine")!;
        var shot = (From: chest.Position + new Vector3(0, 0.2f, -3), To: chest.Position + new Vector3(0, 0.2f, 3));
        Assert.True(Run.Physics.IsBlocked(shot.From, shot.To, Layers.BodyParts));

        npc.Hit("Player", "AKM", 1000, false, Vector3.UnitZ, chest.Find<Body>());
        Frames(3 * FramesPerSecond);

        Assert.False(npc.NpcAnimator!.Enabled);
        Assert.All(limbs, limb => Assert.False(limb.IsKinematic));
        Assert.InRange(npc.Owner.FindInTree(BodyName.Head)!.Position.Y, 0, 0.6f);
        Assert.True(chest.Position.Z > 0.2f, $"The chest at {chest.Position} was not pushed along the shot");
        Assert.All(npc.Owner.AllInTree<Body>(), body => Assert.True(body.Owner.Position.Y > -0.2f, $"{body.Owner.Name} sank into the ground"));
        Assert.False(Run.Physics.IsBlocked(shot.From, shot.To, Layers.BodyParts | LayerSet.Of(Layers.Bot, Layers.Player)));
        Assert.False(npc.Agent!.Enabled);

        npc.Owner.Destroy();
        Frames();
        Assert.All(limbs, limb => Assert.False(limb.IsAlive));
    }

    /// <summary>
    /// Up a ladder a bot makes no way over the ground, and yet it is not stuck: whatever walk took it there goes on until
    /// it has climbed off, toward the same place. A walk judged stuck on the rungs hands the bot its next errand there,
    /// often one back down the ladder that it is on, and it climbs up and down for as long as the errands fall so.
    /// </summary>
    [Theory]
    [MemberData(nameof(Walks))]
    public void A_walk_up_a_ladder_goes_on_toward_the_same_place_until_the_bot_is_off_it(ActionEnum action)
    {
        GameManager.Instance.IsGameStart = true;
        Yard.Find<WalkArea>()?.Remove();
        Frames();
        // A deck 2.6 m high, too high to jump onto or drop from, with a ladder up its south face.
        Arena.Wall(Yard, new Vector3(0, 1.3f, 4), new Vector3(6, 2.6f, 6));
        Yard.Add(new WalkArea(WalkMap.Build(Yard, LayerSet.Of(Layers.World), climbs: [new Climb(new Vector3(0, 0, 0.4f), new Vector3(0, 2.6f, 1.6f))])));
        Frames();
        var far = new Vector3(0, 2.6f, 5.5f);
        // An enemy in sight behind the bot, whom those that fight keep shooting at; one to close in on waits on the deck.
        var enemy = Target(action == ActionEnum.MoveToEnemy ? far : new Vector3(0, 0, -8));
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [enemy]);
        npc.SetTargetPosition(Yard.AddChild("Cover", far));
        npc.Blackboard[GameDataKey.AtkTarget] = enemy;
        if (action == ActionEnum.FindPlayer)
        {
            Run.Scenes.Spawn(Run.Assets.Get<Template>("Player/Player"), far, Quaternion.Identity);
            Frames();
        }

        npc.ActionManager.ExcuteNewState(action);
        // Those that pick a point near the bot are given the one on the deck.
        switch (npc.ActionManager.CurAction)
        {
            case RandonMoveAction wander:
                wander.m_TargetPos = far;
                break;
            case MoveRunShootAction run:
                run.m_TargetPos = far;
                break;
            case MoveReloadAction reload:
                reload.m_TargetPos = far;
                break;
            case EscapeForPlayerAction escape:
                escape.m_TargetPos = far;
                break;
        }

        var agent = npc.Agent!;
        agent.Destination = action == ActionEnum.FindPlayer ? agent.Destination : far;
        agent.IsStopped = false;
        var walk = npc.ActionManager.CurAction!;
        var (destination, climbed) = (agent.Destination, 0f);
        for (var frame = 0; frame < 6 * FramesPerSecond && !(climbed > 0 && !agent.IsOnLink); frame++)
        {
            Play(1 / 60f, npc);
            if (agent.IsOnLink)
            {
                climbed = npc.Owner.Position.Y;
                // A reload on the move ends once the gun is loaded, wherever the bot is.
                Assert.True(
                    (!walk.IsFinished || action == ActionEnum.MoveReload) && npc.ActionManager.CurAction == walk && Vector3.Distance(agent.Destination!.Value, destination!.Value) < 0.1f,
                    $"{npc.Owner.Position.Y:0.00} m up the ladder, {action} {(walk.IsFinished ? "is done" : "is going on")}, now {npc.CurActionLabel} toward {agent.Destination}, not {destination}");
            }
        }

        Assert.True(npc.Owner.Position.Y > 2.5f, $"The bot stands at {npc.Owner.Position}, not on the deck; it came {climbed:0.00} m up the ladder");
    }

    /// <summary>Every action that sets a bot walking is among those walked up a ladder above, so that a new one is too.</summary>
    [Fact]
    public void Every_action_that_sets_a_bot_walking_is_walked_up_a_ladder()
    {
        GameManager.Instance.IsGameStart = true;
        Run.Scenes.Spawn(Run.Assets.Get<Template>("Player/Player"), new Vector3(0, 0, 12), Quaternion.Identity);
        var (enemy, cover) = (Target(new Vector3(0, 0, 8)), Yard.AddChild("Cover", new Vector3(6, 0, 0)));
        List<ActionEnum> walking = [];
        foreach (var action in Enum.GetValues<ActionEnum>())
        {
            var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [enemy]);
            npc.SetTargetPosition(cover);
            npc.Blackboard[GameDataKey.AtkTarget] = enemy;
            npc.ActionManager.ExcuteNewState(action);
            Play(0.1f, npc);
            if (npc.Agent is { Enabled: true, IsStopped: false, Destination: not null })
            {
                walking.Add(action);
            }

            npc.Owner.Destroy();
        }

        Assert.Equal(Walking, walking);
    }

    /// <summary>A bot on a deck 1.5 m up that one can only drop from, with cover 6 m away on the ground.</summary>
    private Npc BotOnADeck()
    {
        GameManager.Instance.IsGameStart = true;
        var deck = Arena.Wall(Yard, new Vector3(0, 0.75f, 0), new Vector3(6, 1.5f, 6));
        Yard.Add(new WalkArea(WalkMap.Build(Yard, LayerSet.Of(Layers.World))));
        return Bot(NpcCamp.Police, deck.Position with { Y = 1.5f }, []);
    }
}
