using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What the eye draws in front of the world, and what the world hides. With the player's nose to a wall, every weapon
/// is drawn, fired into the wall and at a bot beyond it, aimed, reloaded and thrown: at every frame whatever the eye draws
/// in front of the world must lie within arm's reach, as only what is held does (a spark, a streak or a blast left there
/// is drawn over the wall between it and the eye), and whatever is held must be drawn in front (in the world the wall
/// would cut into the gun). On every map the player walks into what stands before each of its spawns and fires there,
/// standing, crouched and looking down.
/// </summary>
public sealed class InFrontTests : BattleFixture
{
    /// <summary>How far from the eye what is held reaches, in metres: a long barrel's muzzle and its flash.</summary>
    private const float Reach = 2;

    private readonly List<string> _faults = [];
    private bool _watching;
    private string _doing = "";

    /// <summary>The frames in which the eye drew something held in front of the world.</summary>
    private int _held;

    private const string Grenade = "Grenade";

    public static TheoryData<string> Arsenal() => [.. WeaponTests.Arsenal(), Grenade];

    [Theory]
    [MemberData(nameof(Arsenal))]
    public void What_is_drawn_in_front_of_the_world_is_what_is_held_and_all_of_it(string name)
    {
        StartMatch();
        var radius = Player.FPSWalkerComponent!.capsuleRadius;
        var wall = new SceneObject("Wall") { LocalPosition = PlayerSpot + new Vector3(0, 1.5f, radius + 0.25f), Layer = Layers.World, Tag = Tags.Stone };
        Run.Scenes.Spawn(wall.With(new Collider(Convex.Box(new Vector3(8, 3, 0.4f)))));
        Target(PlayerSpot + new Vector3(0, 0, 6));
        _watching = true;
        if (name == Grenade)
        {
            _doing = "thrown over the wall";
            Dispatch(Dumari.CmdEnum.Grenade);
            Seconds(1);
            Pull(heldFrames: 3);
            Seconds(5);
            Assert.True(_faults.Count == 0, $"{_faults.Count} faults with {name}:\n{string.Join('\n', _faults.Distinct().Take(20))}");
            return;
        }

        var model = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(Enum.Parse<WeaponEnum>(name));
        Assert.NotNull(model);
        _doing = "drawn";
        TakeUp(model);
        _doing = "fired into the wall";
        for (var shot = 0; shot < 4; shot++)
        {
            Pull(heldFrames: 3);
            Seconds(0.6f);
        }

        _doing = "aimed and fired";
        Dispatch(Dumari.CmdEnum.Aim, true);
        Seconds(0.8f);
        Pull(heldFrames: 3);
        Seconds(0.5f);
        Dispatch(Dumari.CmdEnum.Aim, false);
        _doing = "reloaded";
        Dispatch(Dumari.CmdEnum.Reload);
        Seconds(3);

        _doing = "fired past the wall";
        wall.Position += new Vector3(0, 0, 3);
        Seconds(0.5f);
        for (var shot = 0; shot < 3; shot++)
        {
            Pull(heldFrames: 3);
            Seconds(0.8f);
        }

        Seconds(2);
        Assert.True(_faults.Count == 0, $"{_faults.Count} faults with {name}:\n{string.Join('\n', _faults.Distinct().Take(20))}");
    }

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void On_every_map_what_is_drawn_in_front_is_what_is_held_up_against_its_scenery(string name)
    {
        LoadAlone(name);
        // The sniper chapters have no spawns: the player stands on his ledge from the start.
        List<SceneObject?> spawns = [.. ((string[])["PVPPoint01", "PVPPoint02", "LevelPoint"]).Select(Run.Scenes.Find).OfType<SceneObject>()
            .SelectMany(group => group.Children)];
        if (spawns.Count == 0)
        {
            spawns.Add(null);
        }

        _watching = true;
        var visited = spawns.Where((_, index) => index % Math.Max(spawns.Count / 6, 1) == 0).ToList();
        foreach (var spawn in visited)
        {
            if (spawn is not null)
            {
                Player.Revive(spawn);
                Frames();
            }

            var point = spawn ?? Player.Owner;
            _doing = $"walked ahead from {point.Position}";
            Dispatch(Dumari.CmdEnum.PlayerMove, Ways[0]);
            Seconds(2);
            Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
            Pull(heldFrames: 3);
            Seconds(0.4f);
            _doing = $"crouched ahead of {point.Position}";
            Dispatch(Dumari.CmdEnum.Squat);
            Seconds(0.5f);
            Pull(heldFrames: 3);
            Seconds(0.4f);
            Dispatch(Dumari.CmdEnum.Squat);
            _doing = $"looking at the ground ahead of {point.Position}";
            Player.MouseLookComponent!.Face(point.Rotation * Quaternion.About(Vector3.UnitX, 60), Player.Owner.Position);
            Pull(heldFrames: 3);
            Seconds(0.6f);
        }

        Assert.True(_held > 120 * visited.Count, $"the eye held something in front in only {_held} frames on {name}");
        Assert.True(_faults.Count == 0, $"{_faults.Count} faults on {name}:\n{string.Join('\n', _faults.Distinct().Take(20))}");
    }

    [Fact]
    public void The_finishing_shots_close_up_draws_none_of_what_the_player_holds_in_front_of_its_world()
    {
        StartMatch();
        var level = (LevelNpcManager)GameManager.Instance.NpcManager!;
        level.NeedKillNum = level.KillNum + 1;
        var enemies = Player.Camp == NpcCamp.Police ? NpcCamp.Terrorist : NpcCamp.Police;
        Target(PlayerSpot + new Vector3(0, 0, 12), health: 1, camp: enemies);
        _watching = true;
        _doing = "the finishing shot's close-up";

        Pull(heldFrames: 2);
        Assert.Single(Run.Scenes.FindAll<BulletCloseUp>());
        Until(() => Run.Clock.Scale > 0, withinSeconds: 10);
        Frames(2);

        Assert.True(_faults.Count == 0, $"{_faults.Count} faults:\n{string.Join('\n', _faults.Distinct().Take(20))}");
    }

    protected override void AfterFrame()
    {
        if (!_watching || FillsWindow() is not { } eye)
        {
            return;
        }

        var from = eye.Owner.Position;
        var view = new Frustum(eye.Viewpoint);
        var held = false;
        foreach (var visual in Run.Graphics.Visuals)
        {
            // An emitter with nothing in the air draws nothing.
            if (visual.Tint.A <= 0 || !eye.Shows(visual.Owner.Layer) || visual is ParticleEmitter { Particles.IsEmpty: true })
            {
                continue;
            }

            var inFront = visual.Owner.FindInParents<Foreground>() is { Enabled: true };
            held |= inFront;
            if (!inFront && visual.Owner.Layer == Layers.HeldWeapon)
            {
                _faults.Add($"{_doing}: {visual.Owner.Path} is held but drawn in the world, where a wall cuts into it");
            }

            if (inFront && FarthestInView(visual, from, view) is var far and > Reach)
            {
                _faults.Add($"{_doing}: {visual.Owner.Path} is drawn in front of the world {far:0.0} m from {eye.Owner.Name}, over what lies between");
            }
        }

        _held += held ? 1 : 0;
    }

    /// <summary>The camera whose view fills the window: the deepest of those shown.</summary>
    private static Camera? FillsWindow()
    {
        Camera? filling = null;
        foreach (var camera in Run.Graphics.Cameras)
        {
            if (!camera.Embedded && camera.Enabled && camera.Owner.IsActive && (filling is null || camera.Depth > filling.Depth))
            {
                filling = camera;
            }
        }

        return filling;
    }

    /// <summary>How far from the eye the farthest of what the visual draws within the view lies; 0 for none in view.</summary>
    private static float FarthestInView(Visual visual, Vector3 eye, Frustum view)
    {
        switch (visual)
        {
            case Model model:
                var bounds = model.Mesh.Bounds.Transformed(model.Owner.WorldMatrix);
                return view.MayShow(bounds) ? bounds.DistanceTo(eye) : 0;
            case ParticleEmitter emitter:
                var farthest = 0f;
                foreach (var particle in emitter.Particles)
                {
                    var at = emitter.Style.FollowsEmitter ? Vector3.Transform(particle.Position, emitter.Owner.WorldMatrix) : particle.Position;
                    var reach = new Vector3(particle.Size);
                    if (view.MayShow(new Bounds(at - reach, at + reach)))
                    {
                        farthest = MathF.Max(farthest, Vector3.Distance(at, eye));
                    }
                }

                return farthest;
            default:
                var place = visual.Owner.Position;
                return view.MayShow(new Bounds(place, place)) ? Vector3.Distance(place, eye) : 0;
        }
    }
}
