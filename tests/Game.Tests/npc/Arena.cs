using Korvel;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Bots;

/// <summary>
/// A flat yard, 40 m square, with the named points of a team map: each camp's five spawns facing the other, cover
/// between them, the overview camera, and one wall that tests can stand behind.
/// </summary>
internal static class Arena
{
    public const float Half = 20;

    public static SceneObject Build()
    {
        var root = new SceneObject("Arena");
        var ground = root.AddChild("Ground", new Vector3(0, -0.5f, 0));
        ground.Layer = Layers.World;
        ground.Add(new Collider(Convex.Box(new Vector3(2 * Half, 1, 2 * Half))));
        Wall(root, new Vector3(0, 1.5f, 30), new Vector3(4, 3, 0.5f));
        Points(root, "PVPPoint01", z: -15, facing: 0);
        Points(root, "PVPPoint02", z: 15, facing: 180);
        var cover = root.AddChild("PathPoint");
        for (var index = 0; index < 16; index++)
        {
            cover.AddChild($"Cover{index}", new Vector3(((index % 4) * 6) - 9, 0, ((index / 4) * 6) - 9));
        }

        root.AddChild("CameraPoint", new Vector3(0, 12, -20));
        Run.Scenes.Spawn(root);
        root.Add(new WalkArea(WalkMap.Build(root, LayerSet.Of(Layers.World))));
        return root;
    }

    /// <summary>A block on the sight-blocking layer.</summary>
    public static SceneObject Wall(SceneObject parent, Vector3 centre, Vector3 size)
    {
        var wall = parent.AddChild("Wall", centre);
        wall.Layer = Layers.World;
        wall.Add(new Collider(Convex.Box(size)));
        return wall;
    }

    private static void Points(SceneObject root, string name, float z, float facing)
    {
        var group = root.AddChild(name);
        for (var index = 0; index < 5; index++)
        {
            group.AddChild($"{name}_{index}", new Vector3((index - 2) * 3, 0, z)).LocalAngles = new Vector3(0, facing, 0);
        }
    }
}
