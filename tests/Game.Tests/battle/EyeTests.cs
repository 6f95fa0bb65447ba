using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What the player's eye shows, all over every map. Set down on a grid over the whole map, he stands, crouches, jumps,
/// walks into whatever is near and falls there; and on a team map he first sees the count-down's view over it. At every
/// frame the camera that fills the window must keep its near plane out of the scenery, stand upright, and face the
/// way its state gives: the spot's way after a revive, and the fallen body from the death camera, with nothing between.
/// </summary>
public sealed class EyeTests : BattleFixture
{
    /// <summary>How far apart the spots that the player is set down on lie, in metres.</summary>
    private const float Spacing = 4;

    /// <summary>The most that the view may lean to a side, as the height that its right runs up: some ten degrees.</summary>
    private const float MaxRoll = 0.17f;

    private readonly List<string> _faults = [];

    /// <summary>The states that have shown a fault, each of which is told once.</summary>
    private readonly HashSet<string> _faulted = [];

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void The_eye_has_room_and_faces_its_way_wherever_the_player_stands_crouches_jumps_walks_or_falls(string name)
    {
        var half = LoadAlone(name);
        var standing = Convex.Capsule(2, Player.FPSWalkerComponent!.capsuleRadius, Vector3.Zero);
        var visited = 0;
        foreach (var (x, z) in Grid(half, Spacing))
        {
            // On top of whatever stands there, and on the ground under anything higher than the body, where the
            // low roofs are.
            var tops = new List<Vector3>();
            foreach (var from in (ReadOnlySpan<float>)[20, 2.5f])
            {
                if (Run.Physics.Ray(new Vector3(x, from, z), -Vector3.UnitY, from + 5, Layers.Scenery, out var top)
                    && !Run.Physics.Overlaps(standing, top.Point + (Vector3.UnitY * 1.05f), Layers.Scenery)
                    && tops.TrueForAll(other => MathF.Abs(other.Y - top.Point.Y) > 0.5f))
                {
                    tops.Add(top.Point);
                }
            }

            foreach (var feet in tops)
            {
                Visit(feet, Quaternion.About(Vector3.UnitY, ((x * 37) + (z * 11)) % 360));
                visited++;
            }
        }

        // Where the player comes into a match, facing the way that the point gives.
        foreach (var point in ((string[])["PVPPoint01", "PVPPoint02", "LevelPoint"]).Select(Run.Scenes.Find).OfType<SceneObject>()
            .SelectMany(group => group.Children).ToList())
        {
            Visit(point.Position, point.Rotation);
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
    public void Under_a_low_roof_and_before_a_crate_neither_the_eye_nor_the_fallen_players_camera_cuts_into_them()
    {
        StartMatch();
        var feet = Player.Owner.Position - Vector3.UnitY;
        // A stack of crates a metre behind him, and a roof that a jump knocks his head on.
        Scenery(feet + new Vector3(0, 0.8f, -1.2f), new Vector3(2, 1.6f, 0.8f));
        Scenery(feet + new Vector3(0, 2.3f, -1), new Vector3(4, 0.3f, 4));
        Visit(feet, Player.Owner.Rotation);
        Assert.True(_faults.Count == 0, string.Join('\n', _faults));

        static void Scenery(Vector3 centre, Vector3 size) => Run.Scenes.Spawn(
            new SceneObject("Crate") { LocalPosition = centre, Layer = Layers.Props }.With(new Collider(Convex.Box(size))));
    }

    /// <summary>Revives the player on a spot facing a way, and takes him through each state there.</summary>
    private void Visit(Vector3 feet, Quaternion facing)
    {
        var spot = new SceneObject("Spot") { LocalPosition = feet, LocalRotation = facing };
        Run.Scenes.Spawn(spot);
        Player.Revive(spot);
        Frames();
        Faces(spot.Forward, $"revived at {feet}");
        Watch(0.5f, $"standing at {feet}");
        foreach (var pitch in (ReadOnlySpan<float>)[-80, 80])
        {
            Player.MouseLookComponent!.Face(facing * Quaternion.About(Vector3.UnitX, pitch), Player.Owner.Position);
            Watch(0.2f, $"looking {(Player.MouseLookComponent.Owner.Forward.Y > 0 ? "up" : "down")} at {feet}");
        }

        Player.MouseLookComponent!.Face(facing, Player.Owner.Position);

        Dispatch(Dumari.CmdEnum.Jump);
        Watch(1, $"jumping at {feet}");

        Dispatch(Dumari.CmdEnum.Squat);
        Watch(0.5f, $"crouching at {feet}");
        Dispatch(Dumari.CmdEnum.Squat);
        Watch(0.5f, $"standing up at {feet}");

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
        if (CutInto(camera.Viewpoint) is { } solid)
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

    /// <summary>
    /// What solid the view's near plane reaches into: the eye stands in it, or it lies between the eye and a corner,
    /// the middle of an edge or the middle of the near plane, where the screen would show its inside.
    /// </summary>
    private static Collider? CutInto(Viewpoint view)
    {
        if (Run.Physics.Overlapping(Convex.Ball(0.005f), view.Position, Layers.Scenery) is [{ } inside, ..])
        {
            return inside;
        }

        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                var toward = view.Rotation * new Vector3(x * view.Spread.X, y * view.Spread.Y, 1) * view.Near;
                if (Run.Physics.Ray(view.Position, toward, toward.Length(), Layers.Scenery, out var hit))
                {
                    return hit.Collider;
                }
            }
        }

        return null;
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
