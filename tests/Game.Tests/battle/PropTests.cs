/*
 * Checks the things placed in or worn around the battle: path guide, worn outfits, dropped
 * weapons, the last bullet's flight, screen fades, doors, ledges and reload sounds. Most tests
 * start a match, put objects or the player at chosen spots, and let game time run so that triggers
 * and timers can act. Dropped weapons are followed through the view's offer and leave notices and
 * the player's PickUpWeapon, so what he is shown is checked beside what he can take.
 */
using Skirmish.Content.Characters;
using Skirmish.Content.Effects;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

public sealed class PropTests : BattleFixture
{
    [Fact]
    public void The_path_guide_follows_the_walkable_way_and_its_arrows_run_towards_the_goal()
    {
        StartMatch();
        // The yard is built 200 m off, away from the match's own spot, so that its floor and wall
        // alone shape the way.
        var far = new Vector3(200, 0, 0);
        var yard = new SceneObject("Yard");
        // The floor is 1 m thick and sunk by half of that, which puts its top at height 0.
        yard.AddChild("Floor", far - (Vector3.UnitY * 0.5f)).Add(new Collider(Convex.Box(new Vector3(20, 1, 20))));
        // The wall spans 12 m of a 20 m floor, leaving a 4 m gap at either end for the way to go
        // round.
        yard.AddChild("Wall", far + new Vector3(0, 1.5f, 0)).Add(new Collider(Convex.Box(new Vector3(12, 3, 0.2f))));
        // The walk map is built from the finished yard, so the wall has to be in place before this
        // line.
        Run.Scenes.Spawn(yard.With(new WalkArea(WalkMap.Build(yard, LayerSet.All))));
        var goal = Run.Scenes.Spawn(new SceneObject("Goal") { LocalPosition = far + new Vector3(0, 0, 6) });
        var guide = Run.Scenes.Spawn(BattleEffects.PathGuideTemplate);
        guide.Position = far + new Vector3(0, 0, -6);
        var path = guide.Get<ArrowFindPath>();
        path.moveEndPoint = goal;
        Frames(2);

        var line = guide.Get<Line>();
        Assert.True(line.Points.Count > 2, "the way should bend round the wall");
        // Start and goal are 12 m apart in a straight line through the wall. Going round an end 6
        // m to the side takes about 2 × 8.5 = 17 m, so anything above 12.5 shows a real detour.
        Assert.True(path.PathLength > 12.5f, $"{path.PathLength} m is shorter than the way round");
        // The first point is left out because it belongs to the guide itself; the others must lie
        // 0.1 m above the floor.
        Assert.All(line.Points.Skip(1), point => Assert.Equal(0.1f, point.Y, 0.05f));
        // The arrow repeats every half metre, so a way of 17 m needs 34 repeats.
        Assert.Equal(path.PathLength / 0.5f, line.TextureScale.X, 0.01f);
        var before = line.TextureOffset.X;
        Frames();
        // The arrows move by two texture lengths a second; a frame of 0.02 s shifts the offset by
        // -0.04.
        Assert.Equal(-2 * Run.Clock.Delta, line.TextureOffset.X - before, 0.001f);
    }

    [Fact]
    public void A_skeleton_binder_puts_each_worn_piece_on_its_own_bone_and_the_animator_still_moves_the_bones()
    {
        StartMatch();
        var outfit = Figures.Build(Side.Zombie, 1);
        // The cape borrows the head's mesh, but its name matches no bone of the wearer, which
        // covers the piece that has to hang on the wearer itself.
        outfit.AddChild("Cape").Add(new Model(outfit.FindInTree("Bip001 Head")!.Get<Model>().Mesh));
        var wearer = Figures.Build(Side.Police, 0);
        wearer.Add(new InitBip { model = [outfit] });
        Run.Scenes.Spawn(wearer);
        Frames(2);

        var head = wearer.FindInTree("Bip001 Head")!;
        var worn = Assert.Single(head.Children, child => child.Name.StartsWith("Bip001 Head"));
        // Comparing the mesh by reference shows that the outfit's own piece was put on the bone,
        // not some other part with a similar name.
        Assert.Same(outfit.FindInTree("Bip001 Head")!.Get<Model>().Mesh, worn.Get<Model>().Mesh);
        Assert.Equal(head.Position, worn.Position);
        Assert.Contains(wearer.Children, child => child.Name.StartsWith("Cape"));
        // A fresh figure of the same kind gives the count before dressing, so the difference must
        // equal the number of models in the outfit.
        Assert.Equal(outfit.AllInTree<Model>().Count, wearer.AllInTree<Model>().Count - Figures.Build(Side.Police, 0).AllInTree<Model>().Count);

        var thigh = wearer.FindInTree("Bip001 L Thigh")!;
        var pose = thigh.LocalRotation;
        wearer.Get<Animator>().Set("Move", true);
        wearer.Get<Animator>().Set("MoveZ", 1f);
        Seconds(0.4f);
        Assert.NotEqual(pose, thigh.LocalRotation);
        // Worn pieces keep no turn of their own relative to their bone, so whatever movement they
        // show comes from the bone.
        Assert.All(wearer.Tree().Where(node => node.Name.EndsWith(" worn")), piece => Assert.Equal(Quaternion.Identity, piece.LocalRotation));
    }

    [Fact]
    public void Only_the_player_is_offered_a_dropped_weapon_which_goes_after_ten_seconds()
    {
        StartMatch();
        var offers = () => Notified.Count(note => note.Id == (int)Dumari.ViewEnum.GetDrowWweapon);
        // The walker has a body and collider and stands right where the weapon falls, so only its
        // not being the player can keep the offer away.
        var bot = Run.Scenes.Spawn(new SceneObject("Walker") { LocalPosition = new Vector3(6, 1, 0), Layer = Layers.Bot }
            .With(new Body { KeepsRotation = true }, new Collider(Convex.Capsule(1.8f, 0.4f))));
        var dropped = DropWeapon.CreateDropWeapon(new Vector3(6, 0.3f, 0), "AWM", false)!;
        Seconds(0.5f);
        Assert.Equal(0, offers());
        // Asked for as AWM, the weapon carries the name AWP, so the name given at the drop is not
        // always the one offered.
        Assert.Equal("AWP", dropped.Get<DropWeapon>().WeaponName);

        Player.Owner.Position = new Vector3(6, 1, 0.5f);
        Seconds(0.5f);
        Assert.Equal(1, offers());
        Assert.Same(dropped.Get<DropWeapon>(), Player.PickUpWeapon);
        // Together with the two earlier half seconds this makes 10.5 s since the drop, just past
        // the ten it may lie there.
        Seconds(9.5f);
        Assert.False(dropped.IsAlive);
        _ = bot;
    }

    /// <summary>Where bots fall together their weapons lie in a heap, and each goes ten seconds after its own fall.</summary>
    [Fact]
    public void A_weapon_under_foot_stays_offered_while_others_of_a_heap_come_and_go()
    {
        StartMatch();
        // Gives the name in the latest offer, or null if the latest of the two kinds of notice was
        // a leave or neither has been sent.
        var offered = () => Notified.LastOrDefault(note => note.Id is (int)Dumari.ViewEnum.GetDrowWweapon or (int)Dumari.ViewEnum.LeaveDrowWweapon)
            is { Id: (int)Dumari.ViewEnum.GetDrowWweapon, Payload: string name } ? name : null;
        var elsewhere = DropWeapon.CreateDropWeapon(PlayerSpot + new Vector3(8, 0.3f, 8), "AKMS", false)!;
        // Five seconds between the drops set their timers apart: the first is gone at 10.5 s, when
        // the second is only 5.5 s old.
        Seconds(5);
        var under = DropWeapon.CreateDropWeapon(PlayerSpot + new Vector3(0, 0.3f, 0.5f), "M870", false)!.Get<DropWeapon>();
        Seconds(0.5f);
        Assert.Equal("M870", offered());

        // One that goes across the yard leaves the offer as it is.
        Seconds(5);
        Assert.False(elsewhere.IsAlive);
        Assert.Equal("M870", offered());

        // A second on the heap is offered, and once it is taken the first is offered again.
        var on = DropWeapon.CreateDropWeapon(PlayerSpot + new Vector3(0.3f, 0.3f, 0.3f), "M9", false)!;
        Seconds(0.5f);
        Assert.Equal("M9", offered());
        Dispatch(Dumari.CmdEnum.PickUpWeapon, "M9");
        Seconds(0.5f);
        Assert.False(on.IsAlive);
        Assert.Equal("M870", offered());
        // The notice alone is not enough: the player's own reference must have gone back to the
        // first weapon too, as the next pick-up depends on it.
        Assert.Same(under, Player.PickUpWeapon);
        Dispatch(Dumari.CmdEnum.PickUpWeapon, "M870");
        Seconds(0.5f);
        Assert.Null(offered());
        Assert.Equal("M870", Player.WeaponBehaviorComponent!.WeaponName);
    }

    [Fact]
    public void A_picked_up_weapon_is_in_hand_and_a_lasting_one_stays()
    {
        StartMatch();
        // The last argument makes the drop a lasting one, which can be taken without disappearing.
        var lasting = DropWeapon.CreateDropWeapon(PlayerSpot + new Vector3(0, 0.3f, 0.5f), "M870", true)!;
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.PickUpWeapon, "M870");
        Seconds(1.5f);
        Assert.Equal("M870", Player.WeaponBehaviorComponent!.WeaponName);
        // Past the ten seconds after which an ordinary drop would go.
        Seconds(11);
        Assert.True(lasting.IsAlive);
    }

    [Fact]
    public void A_player_who_falls_on_a_dropped_weapon_is_no_longer_offered_it_and_takes_nothing_from_the_ground()
    {
        StartMatch(GameMode.Team);
        var dropped = DropWeapon.CreateDropWeapon(PlayerSpot + new Vector3(0, 0.3f, 0.5f), "M870", false)!;
        Seconds(0.5f);
        Assert.Same(dropped.Get<DropWeapon>(), Player.PickUpWeapon);
        // Remembered before the fall, as the weapon he must still hold after trying to take
        // another.
        var inHand = Player.WeaponBehaviorComponent!.WeaponName;

        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        Frames(2);
        // Only offers and leaves are compared, so other notices sent by the death cannot hide
        // which of the two came last.
        Assert.Equal((int)Dumari.ViewEnum.LeaveDrowWweapon, Notified.Last(note => note.Id is (int)Dumari.ViewEnum.GetDrowWweapon or (int)Dumari.ViewEnum.LeaveDrowWweapon).Id);
        Dispatch(Dumari.CmdEnum.PickUpWeapon, "M870");
        Seconds(1.5f);

        // Barely three seconds have passed since the drop, so a missing weapon here would mean it
        // was taken, not that its time ran out.
        Assert.True(dropped.IsAlive);
        Assert.Equal(inHand, Player.WeaponBehaviorComponent!.WeaponName);
    }

    [Fact]
    public void The_last_kill_of_a_level_flies_in_slow_motion_and_lands_only_at_the_end()
    {
        StartMatch();
        var mission = (PveNpcManager)GameManager.Instance.NpcManager!;
        (mission.NeedKillNum, mission.KillNum) = (5, 4);
        // One kill is missing out of five, and with 10 health a single bullet is enough, so this
        // shot is the level's last kill.
        var target = Target(PlayerSpot + new Vector3(0, 0, 10), health: 10);
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(2);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames(5);
        // The game clock stands still while the bullet is shown in flight, and the target keeps
        // its full 10 health until the flight ends.
        Assert.Equal(0, Run.Clock.Scale);
        Assert.Equal(10, target.m_Hp);
        Until(() => Run.Clock.Scale == 1, withinSeconds: 10);
        Assert.True(target.m_Hp <= 0);
        Frames();
        // One frame after the clock runs normally again, no object named Camera may be left in the
        // scene.
        Assert.Null(Run.Scenes.Find("Camera"));
    }

    [Fact]
    public void The_start_overlay_clears_and_every_hit_flashes_from_the_start()
    {
        StartMatch(settle: 0);
        var fade = Player.Owner.FindInTree<LevelLoadFade>()!;
        fade.FadeAndLoadLevel(Colour.Black, 1.5f, true);
        Seconds(0.5f);
        // Half a second into a fade of 1.5 s, an even fade would stand near 1 - 0.5 / 1.5 = 0.67;
        // the range leaves room around that.
        Assert.InRange(fade.Opacity, 0.4f, 0.9f);
        // Brings the total to 1.7 s, past the end of the fade, so the opacity must be exactly
        // zero.
        Seconds(1.2f);
        Assert.Equal(0, fade.Opacity);

        var pain = Player.Owner.FindInTree<PainFade>()!;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 5, false);
        Seconds(0.5f);
        var faded = pain.Alpha;
        // Clearing the hit timer lets the second hit flash without waiting for the first one's
        // interval to pass.
        Player.gotHitTimer = 0;
        Player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 5, false);
        Frames(2);
        // The alpha was read after half a second of fading, so a higher value can only come from a
        // new flash.
        Assert.True(pain.Alpha > faded);
    }

    [Fact]
    public void A_door_opens_once_and_only_for_the_player()
    {
        StartMatch();
        var door = Run.Scenes.Find("Door")!.Get<InteractionItem>();
        // A moving crate is put right at the door, so something with a body does touch it and must
        // still leave it shut.
        Run.Scenes.Spawn(new SceneObject("Crate") { LocalPosition = door.Owner.Position, Layer = Layers.Props }
            .With(new Body(), new Collider(Convex.Box(new Vector3(0.3f)))));
        Seconds(0.5f);
        Assert.False(door.IsOpen);
        Player.Owner.Position = door.Owner.Position + new Vector3(0, 0, 0.6f);
        Seconds(0.5f);
        Assert.True(door.IsOpen);
    }

    [Fact]
    public void A_ledge_pulls_the_player_up_once_until_its_switch_arms_it_again()
    {
        StartMatch();
        var ledge = new SceneObject("Ledge") { LocalPosition = new Vector3(-8, 1, -12), Layer = Layers.Unhittable };
        // The collider is kept in a variable because it is what the switch turns back on and what
        // the test reads to see if the ledge is armed.
        var volume = ledge.Add(new Collider(Convex.Box(new Vector3(2, 2, 2))) { IsTrigger = true });
        ledge.Add(new EdgeClimbTrigger { upwardPullForce = 0.6f });
        Run.Scenes.Spawn(ledge);
        // The switch lies 4 m from the ledge and both volumes are 2 m wide, so the player is never
        // in the two at once.
        var arming = new SceneObject("Switch") { LocalPosition = new Vector3(-12, 1, -12), Layer = Layers.Unhittable };
        arming.With(new Collider(Convex.Box(new Vector3(2, 2, 2))) { IsTrigger = true }, new EdgeClimbTriggerActivate { triggerToActivate = volume });
        Run.Scenes.Spawn(arming);

        Player.Owner.Position = ledge.Position;
        Seconds(0.3f);
        Assert.True(Player.FPSWalkerComponent!.climbing);
        // Stepping to a place outside both volumes ends the climb, after which the ledge's trigger
        // must be off until the switch is entered.
        Player.Owner.Position = new Vector3(-4, 1, -12);
        Seconds(0.3f);
        Assert.False(volume.Enabled);
        Player.Owner.Position = arming.Position;
        Seconds(0.3f);
        Assert.True(volume.Enabled);
    }

    /// <summary>
    /// Volume depends on distance alone, so no match is started. The rows give full volume at the
    /// bot, half at 20 m and exactly zero at 60 m, never a negative value.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(20, 0.5f)]
    [InlineData(60, 0)]
    public void A_bots_reload_fades_with_distance_and_is_silent_beyond_reach(float metres, float volume) =>
        Assert.Equal(volume, NpcReloadSound.VolumeAt(metres));
}
