/*
 * Checks how a bot chooses, keeps and drops the enemy it attacks. Each test sets out targets, some
 * with a wall, hands the bot an enemy list, lets time run so that it can notice them, and reads
 * GetAtkTarget. The bot works from that same list, so tests edit it midway, and the order of its
 * entries counts.
 */
using Korvel;
namespace Skirmish.Game.Tests.Bots;

public sealed class SightTests : BotTest
{
    [Fact]
    public void A_bot_takes_on_the_farthest_enemy_it_sees_after_half_a_second_whichever_way_it_faces()
    {
        var near = Target(new Vector3(0, 0, -5), "Near");
        var far = Target(new Vector3(0, 0, -9), "Far");
        // Farthest of all but behind the wall at z 8, so only sight can rule it out.
        var hidden = Target(new Vector3(0, 0, 11), "Hidden");
        Arena.Wall(Yard, new Vector3(0, 1.5f, 8), new Vector3(4, 3, 0.5f));
        Frames();
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [hidden, far, near]);
        // The range is held squared: 12 * 12 reaches 12 units, which takes in the hidden target at
        // 11.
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
        // At the end of the list the nearer enemy comes after the held one, and the bot keeps the
        // one it has.
        enemies.Add(near);
        Frames(2);
        Assert.Same(far, npc.GetAtkTarget());

        // Now first in the list, nearer and in sight, so it takes over.
        enemies.Insert(0, near);
        Frames(2);
        Assert.Same(near, npc.GetAtkTarget());
    }

    [Fact]
    public void A_bot_passes_over_a_fallen_enemy_that_still_lies_in_the_list_and_takes_on_a_living_one()
    {
        var fallen = Bot(NpcCamp.Police, new Vector3(0, 0, -9), [], name: "Fallen");
        // Kills him but leaves his body in the enemy list, farther off than the living target.
        fallen.Hit("Player", "AKMS", 1000, false, Vector3.UnitZ, null);
        var living = Target(new Vector3(0, 0, -5), "Living");
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [fallen.Owner, living]);
        npc.m_Range = 12 * 12;

        Seconds(0.7f);

        Assert.Same(living, npc.GetAtkTarget());
        Assert.Contains(npc.CurActionLabel, new[] { ActionEnum.SquatShoot, ActionEnum.MoveRunShoot });
    }

    /// <summary>
    /// A bot that holds an enemy while it does something other than fire (a reload, a walk) lets go of him once he has
    /// been out of its sight for half a second, and neither turns after him behind the wall nor keeps him for its next
    /// move; one that it still sees it keeps.
    /// </summary>
    [Theory]
    [InlineData(ActionEnum.Reload, true, false)]
    [InlineData(ActionEnum.Idle, true, false)]
    [InlineData(ActionEnum.Reload, false, true)]
    public void A_bot_lets_go_of_a_held_enemy_who_has_gone_out_of_its_sight_and_stops_facing_him(ActionEnum doing, bool behindWall, bool kept)
    {
        Arena.Wall(Yard, new Vector3(4, 1.5f, 0), new Vector3(0.5f, 3, 8));
        var enemy = Target(new Vector3(0, 0, -6));
        var npc = Bot(NpcCamp.Police, Vector3.Zero, [enemy]);
        npc.m_Range = 15 * 15;
        Seconds(0.7f);
        Assert.Same(enemy, npc.GetAtkTarget());

        npc.ActionManager.ExcuteNewState(doing);
        // At x 8 he is behind the wall yet within the range of 15. At z 6 he is in plain view, but
        // the bot must turn round to face him.
        enemy.Position = behindWall ? new Vector3(8, 0, 0) : new Vector3(0, 0, 6);
        Seconds(1.5f);

        Assert.Equal(kept, npc.GetAtkTarget() == enemy);
        var toEnemy = Vector3.Normalize(enemy.Position - npc.Owner.Position);
        // A dot product above 0.7 means facing him to within about 45 degrees.
        Assert.Equal(kept, Vector3.Dot(npc.Owner.Forward, toEnemy) > 0.7f);
    }

    [Fact]
    public void A_target_that_leaves_the_enemy_list_is_forgotten()
    {
        var enemy = Target(new Vector3(0, 0, -6));
        var npc = Bot(NpcCamp.Police, Vector3.Zero, [enemy]);
        Seconds(0.7f);
        Assert.True(npc.HasAtkTarget());

        ((List<SceneObject>)npc.EnemyList).Remove(enemy);

        // No frame runs after the removal, so the list is consulted at the moment of asking.
        Assert.False(npc.HasAtkTarget());
        Assert.Null(npc.GetAtkTarget());
    }
}
