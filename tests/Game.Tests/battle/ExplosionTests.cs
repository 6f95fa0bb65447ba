/*
 * Plays blasts, arrows, rockets and launched grenades in a running match and checks whom they
 * hurt, how much, and what becomes of the arrows. Each test starts a match, places targets, walls
 * or barrels at measured distances, fires or sets off a charge, lets time pass and then compares
 * health or state. Blast spawns a charge of radius 7 and damage 200 and sets it off at once; the
 * weapon tests work through the player's own Fire command instead. Pooled arrows outlive a single
 * shot, so some tests go on drawing from the pool after one has been lost.
 */
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

public sealed class ExplosionTests : BattleFixture
{
    /// <summary>
    /// At half the radius of 7, half the damage is left: 200 × (1 − 3.5 / 7) = 100. At 7.5 the bot
    /// is out of reach, and in the last case it is near enough but on the owner's side.
    /// </summary>
    [Theory]
    [InlineData(3.5f, NpcCamp.Terrorist, 100)]
    [InlineData(7.5f, NpcCamp.Terrorist, 0)]
    [InlineData(3.5f, NpcCamp.Police, 0)]
    public void A_blast_hurts_less_with_distance_and_spares_its_owners_side(float metres, NpcCamp victim, int lost)
    {
        StartMatch();
        var bot = Target(new Vector3(metres, 0, 6), camp: victim);
        var health = bot.m_Hp;
        Blast(new Vector3(0, 0.01f, 6), NpcCamp.Police);
        Seconds(0.5f);
        // Two points either way allow for the distance not being measured exactly between the two
        // positions.
        Assert.InRange(health - bot.m_Hp, lost - 2, lost + 2);
    }

    [Fact]
    public void A_wall_between_blast_and_bot_takes_it_all()
    {
        StartMatch();
        // Only 2.5 metres from the charge and well within its radius, so unchanged health can only
        // be the wall's doing.
        var bot = Target(new Vector3(0, 0, 13.5f));
        var health = bot.m_Hp;

        // The barrier of the yard stands at z = 12.
        Blast(new Vector3(0, 0.5f, 11), NpcCamp.Police);
        Seconds(0.5f);
        Assert.Equal(health, bot.m_Hp);
    }

    /// <summary>
    /// Holding for 0.3 s counts as half a draw, and 3 s as no more than a full one. The draw adds
    /// up to 20 damage: 10 in the first case, 20 in the second.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.5f)]
    [InlineData(3, 1)]
    public void An_arrow_hurts_a_prop_the_more_the_longer_the_bow_was_drawn(float held, float draw)
    {
        StartMatch();
        TakeBow();
        // 10000 hit points let the barrel outlast the arrow, so that the exact loss can be read
        // from what is left.
        var barrel = Run.Scenes.Spawn(new SceneObject("Barrel") { LocalPosition = PlayerSpot + new Vector3(0, 1.6f, 6), Layer = Layers.Props }
            .With(new Collider(Convex.Box(new Vector3(3, 3, 1))), new ExplosiveObject { hitPoints = 10000 }));
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), held);
        Seconds(1.5f);
        var bow = Player.WeaponBehaviorComponent!;
        Assert.Equal(10000 - bow.damage - (20 * draw), barrel.Get<ExplosiveObject>().hitPoints, 0.5f);
    }

    [Fact]
    public void An_arrow_in_a_bot_drops_to_the_ground_when_the_bot_falls_and_the_bow_still_shoots_after_the_body_is_gone()
    {
        StartMatch();
        TakeBow();
        var bot = Target(PlayerSpot + new Vector3(0, 0, 6));
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.5f);
        Seconds(1.5f);
        // The arrow must hang in the bot's own tree; otherwise the rest would not show that it
        // gets away from the body.
        var stuck = Assert.Single(bot.Owner.AllInTree<ArrowObject>());

        // The body stops being solid first, and the arrow gets a moment to let go. Destroying the
        // bot takes along whatever still hangs on it.
        foreach (var collider in bot.Owner.AllInTree<Collider>())
        {
            collider.Enabled = false;
        }

        Seconds(0.1f);
        bot.Owner.Destroy();
        Seconds(0.1f);
        Assert.True(stuck.Owner.IsAlive);
        Assert.True(stuck.falling);
        Assert.Equal(Tags.Usable, stuck.Owner.Tag);
        Seconds(2);
        // The ground is at about zero, so the arrow must have come to rest on it, neither hanging
        // in the air nor sunk through.
        Assert.InRange(stuck.Owner.Position.Y, -0.05f, 0.3f);

        // Every arrow of the pool's turn, the one left in a body included, flies again.
        for (var shot = 0; shot < 13; shot++)
        {
            Assert.NotNull(TamObjectPool.SpawnPooledObj(Skirmish.Content.Effects.PoolEntries.Arrow, PlayerSpot, Quaternion.Identity));
        }
    }

    [Theory]
    [InlineData(Tags.Stone, false)]
    [InlineData(Tags.NoHitMark, true)]
    public void An_arrow_sticks_in_a_wall_and_drops_from_one_of_which_nothing_is_drawn(string surface, bool drops)
    {
        StartMatch();
        TakeBow();
        // As the fence round a map's edge: a solid of the world that takes no marks, where nothing is drawn.
        Run.Scenes.Spawn(new SceneObject("Wall") { LocalPosition = PlayerSpot + new Vector3(0, 1.6f, 6), Layer = Layers.World, Tag = surface }
            .With(new Collider(Convex.Box(new Vector3(3, 3, 1)))));
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.5f);
        Seconds(0.5f);
        // Filtering on hit leaves out arrows that have struck nothing.
        var arrow = Assert.Single(Run.Scenes.FindAll<ArrowObject>(), arrow => arrow.hit);
        // The height is taken while the arrow is still near where it struck. Half a metre lost in
        // the next two seconds counts as a drop; less than that, as sticking.
        var struck = arrow.Owner.Position.Y;
        Seconds(2);
        Assert.Equal(drops, arrow.falling);
        Assert.Equal(drops, arrow.Owner.Position.Y < struck - 0.5f);
    }

    [Fact]
    public void An_arrow_flies_past_the_players_own_side_as_a_bullet_does_and_into_the_enemy_behind()
    {
        StartMatch(GameMode.Team);
        TakeBow();
        // The player's camp is read and not assumed, so the test holds whichever side he is given.
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        // Friend and enemy stand in one line with the player, so the arrow can reach the enemy
        // only through the friend.
        var friend = Target(PlayerSpot + new Vector3(0, 0, 3), camp: Player.Camp);
        var enemy = Target(PlayerSpot + new Vector3(0, 0, 8), camp: enemies);
        var (friendly, hostile) = (friend.m_Hp, enemy.m_Hp);

        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.5f);
        Seconds(1.5f);

        Assert.Equal(friendly, friend.m_Hp);
        Assert.True(enemy.m_Hp < hostile);
    }

    [Fact]
    public void A_pooled_object_lost_with_what_it_was_left_on_is_made_again_in_its_turn()
    {
        StartMatch();
        const int Arrows = Skirmish.Content.Effects.PoolEntries.Arrow;
        // Destroys the pooled object itself, as happens when the thing it was stuck to goes, and
        // so leaves the pool with a dead entry.
        TamObjectPool.SpawnPooledObj(Arrows, PlayerSpot, Quaternion.Identity)!.Destroy();
        Seconds(0.1f);
        // Thirty spawns bring the lost entry's turn round again; the pattern fails on null as well
        // as on a dead object.
        for (var shot = 0; shot < 30; shot++)
        {
            Assert.True(TamObjectPool.SpawnPooledObj(Arrows, PlayerSpot, Quaternion.Identity) is { IsAlive: true });
        }
    }

    [Fact]
    public void An_explosive_in_a_blast_goes_off_in_turn()
    {
        StartMatch();
        // Two metres from the charge. Both blast masks name the props' layer, without which the
        // charge would not reach the barrel.
        var barrel = Run.Scenes.Spawn(new SceneObject("Barrel") { LocalPosition = new Vector3(4, 0.5f, 6), Layer = Layers.Props }
            .With(new Collider(Convex.Box(Vector3.One)), new ExplosiveObject { blastMask = LayerSet.Of(Layers.Props, Layers.Bot, Layers.World) }));
        Blast(new Vector3(2, 0.5f, 6), NpcCamp.Police, LayerSet.Of(Layers.Props, Layers.Bot, Layers.World));
        Seconds(0.5f);
        // The barrel may be gone altogether by now, which counts as having gone off.
        Assert.True(barrel.Get<ExplosiveObject>().detonated || !barrel.IsAlive);
    }

    /// <summary>
    /// A rocket leaves a muzzle, and an arrow a point half a metre ahead of the eye, that reach past a wall the player
    /// stands at; yet either meets the wall on his side of it.
    /// </summary>
    [Theory]
    [InlineData(WeaponEnum.RPG, 0f, true)]
    [InlineData(WeaponEnum.RPG, 0.2f, false)]
    [InlineData(WeaponEnum.RPG, 0.5f, false)]
    [InlineData(WeaponEnum.BOW, 0f, true)]
    [InlineData(WeaponEnum.BOW, 0.2f, false)]
    [InlineData(WeaponEnum.BOW, 0.5f, false)]
    public void A_shot_at_a_wall_just_in_front_does_not_come_out_behind_it(WeaponEnum weapon, float thickness, bool hurts)
    {
        // A thickness of 0 puts up no wall. That case proves that the shot does hurt the target
        // when nothing is in the way.
        StartMatch(GameMode.Team);
        TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(weapon)!);
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var behind = Target(PlayerSpot + new Vector3(0, 0, 4), camp: enemies);
        var health = behind.m_Hp;
        if (thickness > 0)
        {
            // The wall's near face lies a tenth of the capsule's radius beyond the player's body,
            // so he stands right at it without overlapping. Half the thickness is added to get the
            // centre, so the face stays put for either wall.
            var face = Player.Owner.Position.Z + (Player.FPSWalkerComponent!.capsuleRadius * 1.1f);
            Run.Scenes.Spawn(new SceneObject("Wall") { LocalPosition = new Vector3(0, 1.5f, face + (thickness / 2)), Layer = Layers.World }
                .With(new Collider(Convex.Box(new Vector3(6, 3, thickness)))));
            Frames();
        }

        // Half a second draws the bow far enough, and the same press fires the rocket.
        Hold(() => Dispatch(Dumari.CmdEnum.Fire, true), () => Dispatch(Dumari.CmdEnum.Fire, false), 0.5f);
        Seconds(2);
        Assert.Equal(hurts, behind.m_Hp < health);
    }

    /// <summary>
    /// A launcher throws a grenade that bursts where it strikes: it hurts the bot beside the one it strikes, as no
    /// bullet could, and bursts with the damage its level gives it, a tenth more for each, as a rocket does.
    /// </summary>
    [Fact]
    public void A_launchers_grenade_bursts_where_it_strikes_as_hard_as_its_level_makes_it()
    {
        StartMatch(GameMode.Team);
        var launcher = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.MGL140)!;
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        var lost = new List<(int Struck, int Beside)>();
        foreach (var level in (ReadOnlySpan<int>)[0, 5])
        {
            // The level is set before the weapon is taken up, so that the one in hand is made with
            // it. Level 5 adds five tenths, hence the ratio of 1.5 below.
            launcher.Lv = level;
            TakeUp(launcher);
            var struck = Target(PlayerSpot + new Vector3(0, 0, 4), camp: enemies);
            var beside = Target(PlayerSpot + new Vector3(1.5f, 0, 4), camp: enemies);
            // One reading serves for both bots, as they are made alike and nothing has hurt either
            // yet.
            var health = struck.m_Hp;
            Pull();
            Seconds(1);
            lost.Add((health - struck.m_Hp, health - beside.m_Hp));
            // Both go before the next round, so that its grenade meets only the new pair.
            struck.Owner.Destroy();
            beside.Owner.Destroy();
            Frames();
        }

        // Checked first, as a loss of zero would also make the ratios below meaningless. The casts
        // to double keep the divisions from being cut to whole numbers.
        Assert.True(lost[0].Beside > 0, $"the bot beside the one struck lost {lost[0].Beside}");
        Assert.Equal(1.5, (double)lost[1].Struck / lost[0].Struck, 0.1);
        Assert.Equal(1.5, (double)lost[1].Beside / lost[0].Beside, 0.1);
    }

    private void TakeBow() => TakeUp(WeaponProxy.Instance.FindWeaponByWeaponNameEnum(WeaponEnum.BOW)!);

    /// <summary>
    /// Without a mask the charge keeps its own default. The owner is set before the damage that
    /// sets it off, because the blast spares his side.
    /// </summary>
    private static void Blast(Vector3 at, NpcCamp owner, LayerSet? mask = null)
    {
        var explosive = new ExplosiveObject { radius = 7, explosionDamage = 200 };
        if (mask is { } layers)
        {
            explosive.blastMask = layers;
        }

        Run.Scenes.Spawn(new SceneObject("Charge") { LocalPosition = at }.With(explosive));
        explosive.SetNpcInformation(owner, "Owner", "Grenade");
        explosive.ApplyDamage(1000);
    }
}
