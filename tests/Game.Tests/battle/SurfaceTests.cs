/*
 * Walks, shoots or steps in a running scene and reads back the ground material held by the
 * footsteps, the player's height and the sounds that were heard. The two map tests go through
 * Enter, which loads a real map and returns only once the player stands on the ground. The other
 * two use the fixture's match and set the surface themselves, by the tag of a spawned wall or
 * straight on the footsteps.
 */
using Skirmish.Content.Player;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// The ground of the real maps under the player's feet: what it is made of, and its joins; what steps on each sound
/// like, and what a shot at a wall shows and sounds like.
/// </summary>
public sealed class SurfaceTests : BattleFixture
{
    [Fact]
    public void Walking_off_the_sand_onto_the_runway_changes_the_steps_and_the_join_is_level()
    {
        Enter("DustBase", GameMode.Mission, new Vector3(-20, 0, -7.5f));
        Assert.Equal(Tags.Sand, Steps.materialType);

        var start = Player.Owner.Position;
        // Both extremes start at the resting height and are widened after every frame, so a short
        // bump or dip at the join counts even if the player ends as high as he began.
        var (lowest, highest) = (start.Y, start.Y);
        Dispatch(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        for (var frame = 0; frame < 90; frame++)
        {
            Frames();
            (lowest, highest) = (MathF.Min(lowest, Player.Owner.Position.Y), MathF.Max(highest, Player.Owner.Position.Y));
        }

        Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        // A player stopped by the join would also have walked a level path, so his progress is
        // checked too: from z -7.5 to beyond -3 is more than 4.5 m.
        Assert.True(Player.Owner.Position.Z > -3, $"The player stopped at {Player.Owner.Position}");
        Assert.Equal(Tags.Stone, Steps.materialType);
        Assert.InRange(highest - lowest, 0, 0.05f);
    }

    [Fact]
    public void The_sniper_stands_on_snow_on_the_ledge()
    {
        var point = Enter("SnowMountain", GameMode.MountainSniper, null);
        Assert.Equal(Tags.Snow, Steps.materialType);
        // The player's position is the middle of his body, not his feet, so on the ledge it lies
        // about 1 m above the point.
        Assert.Equal(point.Y + 1, Player.Owner.Position.Y, 0.1f);
    }

    [Theory]
    [InlineData(Tags.Stone, true)]
    [InlineData(Tags.Glass, true)]
    [InlineData(Tags.NoHitMark, false)]
    public void A_shot_throws_dust_and_sounds_where_it_meets_a_wall_that_is_drawn_and_not_out_of_the_sky(string surface, bool shows)
    {
        StartMatch();
        var wall = Run.Scenes.Spawn(new SceneObject("Wall") { LocalPosition = PlayerSpot + new Vector3(0, 1.5f, 6), Layer = Layers.World, Tag = surface }
            .With(new Collider(Convex.Box(new Vector3(6, 4, 0.5f)))));
        Pull(heldFrames: 1);
        Frames(2);
        var effects = Player.WeaponEffectsComponent!;
        // Surfaces without an entry of their own use the default effect, so it is searched as
        // well. The wall is 0.5 m thick and centred 6 m ahead, which puts its near face 0.25 m
        // closer, at 5.75 m; only active dust within 5 cm of that face counts.
        var dust = effects.Surfaces.Values.Append(effects.Default).Select(answer => answer.Impact)
            .Where(impact => impact.Active && MathF.Abs(impact.Position.Z - (wall.Position.Z - 0.25f)) < 0.05f);
        Assert.Equal(shows, dust.Any());
        Assert.Equal(shows, Heard().Exists(heard => heard.Name.StartsWith("Impact/", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(Tags.Glass)]
    [InlineData(Tags.Snow)]
    [InlineData(Tags.Metal)]
    public void A_step_and_a_landing_sound_like_what_the_ground_is_made_of(string ground)
    {
        StartMatch();
        var walker = Player.FPSWalkerComponent!;
        // No frame runs between setting the material and asking for the sounds, so the real ground
        // gets no chance to replace it.
        Steps.materialType = ground;
        walker.inputY = 1;
        Steps.FootstepSfx();
        Steps.LandingSfx();
        var heard = Heard().Where(sound => sound.Speaker.Owner == Steps.Owner).Select(sound => sound.Name).ToList();
        // A step matches by the start of its name, so an ending may follow the material, while a
        // landing must match in full.
        Assert.Contains(heard, name => name.StartsWith($"Step/{ground}", StringComparison.Ordinal));
        Assert.Contains($"Land/{ground}", heard);
    }

    private static Footsteps Steps => Player.Owner.Find<Footsteps>() ?? throw new InvalidOperationException("The player has no footsteps.");

    /// <summary>Loads a map in a mode and stands the player at a place, or at the first of its own points.</summary>
    private Vector3 Enter(string map, GameMode mode, Vector3? at)
    {
        GameInfoProxy.Instance.GameMode = mode;
        Run.Scenes.Load(map);
        Frames();
        // The player is spawned only if loading the map and running one frame has not already
        // brought one.
        if (FPSPlayer.Instance is null)
        {
            Run.Scenes.Spawn(PlayerTemplate.Path);
        }

        var spot = at ?? Run.Scenes.Find("PlayerPoint")!.Children[0].Position;
        // Revive takes an object rather than a position, so a bare one is spawned to mark the
        // spot.
        var point = Run.Scenes.Spawn(new SceneObject("Spot") { LocalPosition = spot });
        Player.Revive(point);
        // The wait lets him drop and settle; callers read the ground under him, which means
        // nothing while he is in the air.
        Seconds(1.5f);
        Assert.True(Player.FPSWalkerComponent!.grounded);
        return spot;
    }
}
