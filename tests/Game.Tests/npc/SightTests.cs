using Korvel;
namespace Skirmish.Game.Tests.Bots;

public sealed class SightTests : BotTest
{
    [Fact]
    public void A_bot_takes_on_the_farthest_enemy_it_sees_after_half_a_second_whichever_way_it_faces()
    {
        var near = Target(new Vector3(0, 0, -5), "Near");
        var far = Target(new Vector3(0, 0, -9), "Far");
        var hidden = Target(new Vector3(0, 0, 11), "Hidden");
        Arena.Wall(Yard, new Vector3(0, 1.5f, 8), new Vector3(4, 3, 0.5f));
        Frames();
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [hidden, far, near]);
        npc.m_Range = 12 * 12;

        Seconds(0.3f);
        Assert.Null(npc.GetAtkTarget());
        Seconds(0.4f);

        Assert.Equal("Far", npc.GetAtkTarget()?.Name);
        Assert.Contains(npc.CurActionLabel, new[] { ActionEnum.SquatShoot, ActionEnum.MoveRunShoot });
    }

    [Fact]
    public void A_held_enemy_gives_way_only_to_the_first_in_range_that_is_nearer_and_in_sight()
    {
        var far = Target(new Vector3(0, 0, -9), "Far");
        var near = Target(new Vector3(0, 0, 5), "Near");
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [far]);
        npc.m_Range = 12 * 12;
        Seconds(0.7f);
        Assert.Same(far, npc.GetAtkTarget());

        var enemies = (List<SceneObject>)npc.EnemyList;
        enemies.Add(near);
        Frames(2);
        Assert.Same(far, npc.GetAtkTarget());

        enemies.Insert(0, near);
        Frames(2);
        Assert.Same(near, npc.GetAtkTarget());
    }

    [Fact]
    public void A_bot_passes_over_a_fallen_enemy_that_still_lies_in_the_list_and_takes_on_a_living_one()
    {
        var fallen = Bot(NpcCamp.Police, new Vector3(0, 0, -9), [], name: "Fallen");
        fallen.Hit("Player", "AKMS", 1000, false, Vector3.UnitZ, null);
        var living = Target(new Vector3(0, 0, -5), "Living");
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [fallen.Owner, living]);
        npc.m_Range = 12 * 12;

        Seconds(0.7f);

        Assert.Same(living, npc.GetAtkTarget());
        Assert.Contains(npc.CurActionLabel, new[] { ActionEnum.SquatShoot, ActionEnum.MoveRunShoot });
    }

    [Fact]
    public void A_target_that_leaves_the_enemy_list_is_forgotten()
    {
        var enemy = Target(new Vector3(0, 0, -6));
        var npc = Bot(NpcCamp.Police, Vector3.Zero, [enemy]);
        Seconds(0.7f);
        Assert.True(npc.HasAtkTarget());

        ((List<SceneObject>)npc.EnemyList).Remove(enemy);

        Assert.False(npc.HasAtkTarget());
        Assert.Null(npc.GetAtkTarget());
    }
}
