using Korvel;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Bots;

public sealed class JumpAndFallTests : BotTest
{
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

    /// <summary>A bot on a deck 1.5 m up that one can only drop from, with cover 6 m away on the ground.</summary>
    private Npc BotOnADeck()
    {
        GameManager.Instance.IsGameStart = true;
        var deck = Arena.Wall(Yard, new Vector3(0, 0.75f, 0), new Vector3(6, 1.5f, 6));
        Yard.Add(new WalkArea(WalkMap.Build(Yard, LayerSet.Of(Layers.World))));
        return Bot(NpcCamp.Police, deck.Position with { Y = 1.5f }, []);
    }
}
