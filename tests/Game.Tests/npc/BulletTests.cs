using Korvel;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Bots;

public sealed class BulletTests : BotTest
{
    [Theory]
    [InlineData(NpcCamp.Terrorist, new[] { Layers.BlueBody, Layers.World, Layers.PlayerHitShape })]
    [InlineData(NpcCamp.Police, new[] { Layers.RedBody, Layers.World, Layers.PlayerHitShape })]
    [InlineData(NpcCamp.None, new[] { Layers.RedBody, Layers.BlueBody, Layers.World, Layers.PlayerHitShape })]
    public void A_bots_shot_passes_its_own_camp(NpcCamp camp, int[] layers) =>
        Assert.Equal(LayerSet.Of(layers), Bullet.MaskOf(camp));

    [Fact]
    public void A_shot_hurts_the_first_enemy_on_its_path_but_not_one_within_its_first_two_metres()
    {
        GameManager.Instance.CurGameMode = GameMode.Personal;
        var shooter = Bot(NpcCamp.Terrorist, new Vector3(0, 0, -10), []);
        var close = Bot(NpcCamp.Police, new Vector3(0, 0, -9), []);
        var far = Bot(NpcCamp.Police, new Vector3(0, 0, 0), []);
        var friend = Bot(NpcCamp.Terrorist, new Vector3(0, 0, -5), []);
        Frames();

        Bullet.CreateBullet(new Vector3(0, 1.2f, -10), new Vector3(0, 1.2f, 10), shooter, 30);
        Seconds(0.5f);

        Assert.Equal((150, 150, 120), (close.Hp, friend.Hp, far.Hp));
    }

    /// <summary>A bot that stands close to a wall fires into it, not through it at whoever is behind.</summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(1)]
    [InlineData(1.6f)]
    public void A_shot_stops_at_a_wall_within_its_first_step(float metres)
    {
        GameManager.Instance.CurGameMode = GameMode.Personal;
        var shooter = Bot(NpcCamp.Terrorist, new Vector3(0, 0, -10), []);
        var behind = Bot(NpcCamp.Police, new Vector3(0, 0, -5), []);
        Arena.Wall(Yard, new Vector3(0, 1.5f, -10 + metres + 0.1f), new Vector3(4, 3, 0.2f));
        Frames();

        Bullet.CreateBullet(new Vector3(0, 1.2f, -10), new Vector3(0, 1.2f, 10), shooter, 30);
        Seconds(0.5f);

        Assert.Equal(150, behind.Hp);
    }

    /// <summary>
    /// A bank of earth whose face a step of the shot ends a hair short of: the look ahead of the next step starts on
    /// the face, and a look that starts on a face does not see it, so the step that ends there must.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(0.00005f)]
    [InlineData(0.0005f)]
    public void A_shot_stops_at_a_bank_whose_face_a_step_ends_on(float beyond)
    {
        GameManager.Instance.CurGameMode = GameMode.Personal;
        var shooter = Bot(NpcCamp.Terrorist, new Vector3(0, 0, -10), []);
        var behind = Bot(NpcCamp.Police, new Vector3(0, 0, 0), []);
        var face = -10 + (4 * new Bullet().m_Speed * Run.Clock.Step) + beyond;
        var bank = Yard.AddChild("Bank", new Vector3(0, 0, face));
        bank.Layer = Layers.World;
        bank.Add(new Collider(Convex.Hull([new(-2, 0, 0), new(2, 0, 0), new(-2, 3, 0), new(2, 3, 0), new(-2, 0, 1), new(2, 0, 1), new(-2, 3, 0.2f), new(2, 3, 0.2f)])));
        Frames();

        Bullet.CreateBullet(new Vector3(0, 1.2f, -10), new Vector3(0, 1.2f, 10), shooter, 30);
        Seconds(0.5f);

        Assert.Equal(150, behind.Hp);
    }

    [Fact]
    public void A_shot_that_meets_nothing_is_gone_after_a_kilometre()
    {
        var shooter = Bot(NpcCamp.Terrorist, Vector3.Zero, []);
        var shot = Bullet.CreateBullet(new Vector3(0, 5, 0), new Vector3(0, 5, 10), shooter, 30)!;

        Seconds(9.5f);
        Assert.True(shot.IsAlive);
        Seconds(0.6f);
        Assert.False(shot.IsAlive);
    }
}
