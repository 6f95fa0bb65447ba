/*
 * Builds a small trial scene in code and registers it under its name, so that the catalog calls
 * the builder when the scene is asked for. Blocks give the ground, walls and obstacles both a
 * model and a collider, while kit pieces get a model here and take the ladder's volume and the
 * door as children. Empty named objects then mark where things are to stand, laid out in rows and
 * rings around the origin at ground level.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Player;

/// <summary>
/// "TestGameScene": a walled yard of 40 by 40 metres with crates, a raised deck with a ladder up its west side, a door, and every named
/// point a battle looks for, so that each mode can be started and the player tried out on it.
/// </summary>
public static class TestGameScene
{
    public const string Name = "TestGameScene";

    /// <summary>
    /// Half the yard's side. The walls are centred on this line and 1 m thick, so their inner faces
    /// lie at 19.5.
    /// </summary>
    private const float Half = 20;
    /// <summary>
    /// Shared by the deck, the ladder's drawing and its volume, which have to agree for the climb
    /// to end at the top.
    /// </summary>
    private const float DeckHeight = 1.8f;

    public static void AddTo(AssetCatalog assets) => assets.AddScene(Name, _ => Build());

    public static SceneObject Build()
    {
        var scene = new SceneObject(Name).With(new Sky(Atmosphere.Afternoon));
        // Centred half its thickness down, so that its top lies at y = 0, where the points and
        // pieces stand.
        Block(scene, "Ground", new Vector3(0, -0.5f, 0), new Vector3(2 * Half, 1, 2 * Half), Colour.Hex(0xB89A6A), Tags.Dirt);
        foreach (var side in (ReadOnlySpan<(Vector3 At, Vector3 Size)>)[
            (new(0, 2, Half), new(2 * Half, 4, 1)), (new(0, 2, -Half), new(2 * Half, 4, 1)),
            (new(Half, 2, 0), new(1, 4, 2 * Half)), (new(-Half, 2, 0), new(1, 4, 2 * Half))])
        {
            Block(scene, "Wall", side.At, side.Size, Colour.Hex(0xA8A29A), Tags.Stone);
        }

        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-6, 4), (5, -3), (-3, -9), (8, 8), (-11, -2), (12, -12)])
        {
            Block(scene, "Crate", new Vector3(x, 0.6f, z), new Vector3(1.2f, 1.2f, 1.2f), Colour.Hex(0x8A6238), Tags.Wood);
        }

        Block(scene, "Deck", new Vector3(14, DeckHeight / 2, 14), new Vector3(6, DeckHeight, 6), Colour.Hex(0x8A8F96), Tags.Metal);
        Block(scene, "Step", new Vector3(-14, 0.25f, 10), new Vector3(4, 0.5f, 4), Colour.Hex(0x9A968E), Tags.Stone);
        Block(scene, "Barrier", new Vector3(0, 0.6f, 12), new Vector3(8, 1.2f, 0.4f), Colour.Hex(0x9A968E), Tags.Stone);
        // The deck is 6 m wide about x = 14, so x = 11 is its west face.
        var ladder = Piece(scene, "LadderPiece", new Vector3(11, 0, 14), Compass.West, mesh => Access.DrawLadder(mesh, DeckHeight, Palette.Sandstone));
        ladder.AddChild(Access.LadderVolume(DeckHeight));
        var door = Piece(scene, "DoorPiece", new Vector3(0, 0, -Half + 0.5f), Compass.North, mesh => Access.DrawDoorFrame(mesh, 1.3f, 2.3f, Palette.Sandstone));
        // The same width and height as the frame drawn above, or the door would not fit it.
        door.AddChild(Access.Door(1.3f, 2.3f, DoorType.Wooden, Palette.Sandstone));

        Points(scene, "CameraPoint", [new(-15, 8, -15)], facing: 45);
        Points(scene, "PathPoint", Ring(16, 9, 0.5f), facing: 0);
        Points(scene, "PVPPoint01", Row(5, z: -15), facing: 0);
        Points(scene, "PVPPoint02", Row(5, z: 15), facing: 180);
        Points(scene, "StartPoint", Ring(10, 14, 0.3f), facing: 0);
        Points(scene, "StandPoint", Ring(4, 5, 0.8f), facing: 0);
        Points(scene, "PlayerPoint", [new(0, 0, -12)], facing: 0);
        Points(scene, "EnemyPoint", Row(4, z: 10), facing: 180);
        var groups = scene.AddChild("LevelPoint");
        var group = groups.AddChild("Group0", new Vector3(0, 0, -12));
        foreach (var at in Row(3, z: 10))
        {
            // The count is read before the child is added, so names run from Enemy0. Positions are
            // local to the group: z = 10 becomes 22 from its place at -12.
            group.AddChild($"Enemy{group.Children.Count}", at - group.LocalPosition);
        }

        var weapons = scene.AddChild("WeaponPoint");
        foreach (var (name, x) in (ReadOnlySpan<(string, float)>)[("AKMS", -4), ("M870", 0), ("AWM", 4)])
        {
            weapons.AddChild(name, new Vector3(x, 0, 4));
        }

        scene.AddChild("LevelManager").Add(new LevelManager());
        return scene;
    }

    /// <summary>
    /// The position is the box's centre, so a block resting on the ground needs half its height as
    /// y.
    /// </summary>
    private static void Block(SceneObject scene, string name, Vector3 at, Vector3 size, Colour colour, string tag)
    {
        var mesh = Mesh.Of(builder => builder.Box(Vector3.Zero, size, colour));
        scene.AddChild(new SceneObject(name) { LocalPosition = at, Layer = Layers.World, Tag = tag })
            .With(new Model(mesh), new Collider(Convex.Box(size)));
    }

    /// <summary>A kit piece standing on its own, with its own model, turned to face away from what it stands against.</summary>
    private static SceneObject Piece(SceneObject scene, string name, Vector3 foot, Compass facing, Action<MeshBuilder> draw)
    {
        var piece = scene.AddChild(name, foot);
        piece.LocalAngles = new Vector3(0, facing.Yaw, 0);
        return piece.With(new Model(Mesh.Of(draw)));
    }

    /// <summary>
    /// Names are numbered from 00 in the order given, as in PathPoint00, under a holder that bears
    /// the plain name.
    /// </summary>
    private static void Points(SceneObject scene, string name, IEnumerable<Vector3> points, float facing)
    {
        var holder = scene.AddChild(name);
        var index = 0;
        foreach (var point in points)
        {
            var child = holder.AddChild($"{name}{index++:00}", point);
            child.LocalRotation = Quaternion.FromAngles(0, facing, 0);
        }
    }

    /// <summary>
    /// Centred on x = 0 at 2.5 m apart: four points fall at -3.75, -1.25, 1.25 and 3.75.
    /// </summary>
    private static IEnumerable<Vector3> Row(int count, float z) =>
        Enumerable.Range(0, count).Select(index => new Vector3((index - ((count - 1) / 2f)) * 2.5f, 0, z));

    private static IEnumerable<Vector3> Ring(int count, float radius, float turn) => Enumerable.Range(0, count).Select(index =>
    {
        // The turn is a share of one step, not an angle: with 4 points, 0.8 starts the ring at 72
        // degrees from +Z towards +X.
        var angle = (turn + index) * MathF.Tau / count;
        return new Vector3(MathF.Sin(angle) * radius, 0, MathF.Cos(angle) * radius);
    });
}
