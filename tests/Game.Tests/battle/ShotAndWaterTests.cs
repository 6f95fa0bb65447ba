/*
 * Checks what a shot leaves behind in air and under water, that a water surface does not stop it,
 * and how water changes falling and jumping. Each test starts its own match. The swimming states
 * are set straight on the walker's flags, so only the shot through the surface needs a body of
 * water in the scene.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>Shots' streaks and impacts, shots into water and under it, and the player in it.</summary>
public sealed class ShotAndWaterTests : BattleFixture
{
    [Fact]
    public void A_shot_streaks_away_along_the_look_and_under_water_leaves_bubbles_instead()
    {
        StartMatch();
        var effects = Player.WeaponEffectsComponent!;
        var look = Player.MouseLookComponent!.CameraObj!.Forward;
        Pull(heldFrames: 1);
        // One frame on the trigger must leave exactly one streak, as Single fails on none and on
        // two.
        var streak = Assert.Single(effects.playerTracerParticles!.Particles.ToArray());
        Assert.True(Vector3.Dot(streak.Velocity.Unit, look) > 0.99f);
        Assert.Equal(effects.playerTracerParticles.Speed.Max, streak.Velocity.Length(), 1);
        Assert.Empty(effects.bubbleParticles!.Particles.ToArray());

        // In the world, not drawn over it with the weapon in hand.
        Assert.All(
            [effects.playerTracerParticles.Owner, .. effects.Surfaces.Values.Select(surface => surface.Impact).Where(impact => impact.Active)],
            effect => Assert.Null(effect.FindInParents<Foreground>()));

        // Gives the first shot's streak time to die out, or the check for no streaks after the
        // second shot would find it.
        Seconds(0.5f);
        var walker = Player.FPSWalkerComponent!;
        (walker.holdingBreath, walker.lowerGunForSwim) = (true, false);
        Pull(heldFrames: 1);
        Assert.Empty(effects.playerTracerParticles.Particles.ToArray());
        Assert.NotEmpty(effects.bubbleParticles.Particles.ToArray());
    }

    [Fact]
    public void A_shot_goes_on_through_a_water_surface_to_what_lies_beyond_it()
    {
        StartMatch();
        var target = Target(PlayerSpot + new Vector3(0, 0, 8));
        // The pond's centre is 4 m ahead, halfway to the target at 8 m, so the line of fire
        // crosses it.
        Run.Scenes.Spawn(new SceneObject("Pond") { LocalPosition = PlayerSpot + new Vector3(0, 1.5f, 4), Layer = Layers.World, Tag = Tags.Water }
            .With(new Collider(Convex.Box(new Vector3(4, 4, 1)))));
        var health = target.m_Hp;
        Pull(heldFrames: 1);
        Seconds(0.5f);
        Assert.True(target.m_Hp < health);
    }

    [Fact]
    public void In_water_a_fall_does_not_hurt_and_there_is_no_jump_from_below_the_surface()
    {
        StartMatch();
        var walker = Player.FPSWalkerComponent!;
        var health = Player.hitPoints;
        walker.inWater = true;
        Player.Owner.Position += new Vector3(0, 8, 0);
        // Long enough to come down from 8 m up, so that the height read below is that of the
        // ground he stands on.
        Seconds(3f);
        Assert.Equal(health, Player.hitPoints);

        walker.belowWater = true;
        var ground = Player.Owner.Position.Y;
        Dispatch(Dumari.CmdEnum.Jump);
        Seconds(0.3f);
        // A jump would have him more than 5 cm off the ground 0.3 s after the command.
        Assert.Equal(ground, Player.Owner.Position.Y, 0.05f);
    }
}
