using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What the player's eye shows, all over every map. Set down on a grid over the whole map, he stands, crouches, jumps,
/// walks into whatever is near and falls there; and on a team map he first sees the count-down's view over it. At every
/// frame the camera that fills the window must leave its near plane room in the scenery, stand upright, and face the
/// way its state gives: the spot's way after a revive, and the fallen body from the death camera, with nothing between.
/// </summary>
public sealed class EyeTests : BattleFixture
{
    /// <summary>How far apart the spots that the player is set down on lie, in metres.</summary>
    private const float Spacing = 4;

    /// <summary>The most that the view may lean to a side, as the height that its right runs up: some ten degrees.</summary>
    private const float MaxRoll = 0.17f;

    private static readonly Vector3[] Ways = [new(0, 1, 0), new(0, -1, 0), new(1, 0, 0), new(-1, 0, 0)];

    private readonly List<string> _faults = [];

    /// <summary>The states that have shown a fault, each of which is told once.</summary>
    private readonly HashSet<string> _faulted = [];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_eye_has_room_and_faces_its_way_wherever_the_player_stands_crouches_jumps_walks_or_falls(string name)
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load(name);
        Frames();
        if (GameManager.Instance.NpcManager is LevelNpcManager level)
        {
            (level.TotalNpcNum, level.NeedKillNum) = (0, int.MaxValue);
        }

        Seconds(1.5f);
        var half = MapAssets.Plans[name]().Half;
        var standing = Convex.Capsule(2, Player.FPSWalkerComponent!.capsuleRadius, Vector3.Zero);
        var visited = 0;
        for (var x = -half.X + (Spacing / 2); x < half.X; x += Spacing)
        {
            for (var z = -half.Y + (Spacing / 2); z < half.Y; z += Spacing)
            {
                // On the ground under anything higher than the body, where the low roofs are.
                if (!Run.Physics.Ray(new Vector3(x, 2.5f, z), -Vector3.UnitY, 8, Layers.Scenery, out var ground)
                    || Run.Physics.Overlaps(standing, ground.Point + (Vector3.UnitY * 1.05f), Layers.Scenery))
                {
                    continue;
                }

                Visit(ground.Point, yaw: ((x * 37) + (z * 11)) % 360);
                visited++;
            }
        }

        Assert.True(visited > 20, $"only {visited} spots on {name} leave room for the body");

        Assert.True(_faults.Count == 0, $"{_faults.Count} faults on {name}:\n{string.Join('\n', _faults.Take(20))}");
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_count_down_looks_over_the_map_and_hands_over_to_the_eye_facing_the_way_of_its_spawn(string name)
    {
        var pvp = new PVPMapData();
        if (!pvp.RowNames.Any(row => pvp.GetMapName(row) == name))
        {
            return;
        }

        GameInfoProxy.Instance.GameMode = GameMode.Team;
        Run.Scenes.Load(name);
        Frames();
        Assert.NotNull(GameManager.Instance.PvpCamera);
        for (var frame = 0; !GameManager.Instance.IsGameStart; frame++)
        {
            Assert.True(frame < 10 * FramesPerSecond, "the count-down never ended");
            Frames();
            Look("in the count-down");
        }

        var spawn = ((string[])["PVPPoint01", "PVPPoint02"]).Select(Run.Scenes.Find).OfType<SceneObject>()
            .SelectMany(group => group.Tree().Skip(1)).MinBy(point => Vector3.Distance(point.Position, Player.Owner.Position))!;
        Faces(spawn.Forward, "at the match's start");
        Assert.True(_faults.Count == 0, $"{_faults.Count} faults on {name}:\n{string.Join('\n', _faults.Take(20))}");
    }

    [Fact]
    public void A_fallen_player_is_seen_from_short_of_a_low_roof_or_a_crate_at_his_back_rather_than_from_inside_them()
    {
        StartMatch();
        var feet = Player.Owner.Position - Vector3.UnitY;
        // A stack of crates a metre behind him, and a roof just over his head.
        Scenery(feet + new Vector3(0, 0.8f, -1.2f), new Vector3(2, 1.6f, 0.8f));
        Scenery(feet + new Vector3(0, 2.3f, -1), new Vector3(4, 0.3f, 4));
        Player.ApplyDamage(100000, null, false);
        Watch(1, "fallen between a crate and a roof");
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));

        static void Scenery(Vector3 centre, Vector3 size) => Run.Scenes.Spawn(
            new SceneObject("Crate") { LocalPosition = centre, Layer = Layers.Props }.With(new Collider(Convex.Box(size))));
    }

    /// <summary>Revives the player on a spot facing a way, and takes him through each state there.</summary>
    private void Visit(Vector3 feet, float yaw)
    {
        var spot = new SceneObject("Spot") { LocalPosition = feet, LocalRotation = Quaternion.About(Vector3.UnitY, yaw) };
        Run.Scenes.Spawn(spot);
        Player.Revive(spot);
        Frames();
        Faces(spot.Forward, $"revived at {feet}");
        Watch(0.5f, $"standing at {feet}");

        Dispatch(Dumari.CmdEnum.Squat);
        Watch(0.5f, $"crouching at {feet}");
        Input.crouchHold = false;
        Player.FPSWalkerComponent!.crouched = false;
        Watch(0.5f, $"standing up at {feet}");

        Dispatch(Dumari.CmdEnum.Jump);
        Watch(1, $"jumping at {feet}");

        foreach (var way in Ways)
        {
            Dispatch(Dumari.CmdEnum.PlayerMove, way);
            Watch(0.5f, $"walking {way} from {feet}");
            Dispatch(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        }

        Player.hitPoints = 0;
        Player.Die();
        Watch(1, $"fallen near {feet}");
        spot.Destroy();
    }

    private void Watch(float seconds, string state)
    {
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            Frames();
            Look(state);
        }
    }

    private void Fault(string state, string fault)
    {
        if (_faulted.Add(state))
        {
            _faults.Add($"{state}: {fault}");
        }
    }

    /// <summary>Checks the camera that fills the window: its room, its up, and on a fallen player its aim at the body.</summary>
    private void Look(string state)
    {
        Camera? camera = null;
        foreach (var running in Run.Graphics.Cameras)
        {
            if (!running.Embedded && running.Owner.IsActive && (camera is null || running.Depth > camera.Depth))
            {
                camera = running;
            }
        }

        if (camera is null)
        {
            Fault(state, "no camera fills the window");
            return;
        }

        var eye = camera.Owner;
        var room = camera.Viewpoint.NearReach;
        if (Run.Physics.Overlapping(Convex.Ball(room), eye.Position, Layers.Scenery) is [{ } solid, ..])
        {
            Fault(state, $"{eye.Name} at {eye.Position} cuts into {solid.Owner.Name} at {solid.Owner.Position}");
        }

        if (eye.Up.Y <= 0 || MathF.Abs(eye.Right.Y) > MaxRoll)
        {
            Fault(state, $"{eye.Name} rolls over, its up {eye.Up}");
        }

        if (eye == Player.DeathCamera)
        {
            var body = Player.Owner.Position;
            if (Vector3.Dot((body - eye.Position).Unit, eye.Forward) < 0.99f || Run.Physics.IsBlocked(eye.Position, body, Layers.Scenery))
            {
                Fault(state, $"the death camera at {eye.Position} does not see the body at {body}");
            }
        }
    }

    /// <summary>Checks that the eye looks level along a way.</summary>
    private void Faces(Vector3 way, string state)
    {
        var eye = Player.MouseLookComponent!.CameraObj!;
        if (Vector3.Dot(eye.Forward, way.Flat.Unit) < 0.99f)
        {
            Fault(state, $"the eye looks along {eye.Forward} rather than {way.Flat.Unit}");
        }
    }
}
