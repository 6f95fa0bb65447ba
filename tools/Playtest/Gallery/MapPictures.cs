using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Playtest.Gallery;

/// <summary>
/// Each map from above, and at eye height from each camp's spawn, with the triangles that each view draws. The map is
/// loaded as a battle scene, so its match stands at the count-down with the soldiers on their spawns; the gallery's
/// camera draws over the match's own.
/// </summary>
internal sealed class MapPictures : IPictureSet
{
    private const float EyeHeight = 1.65f;

    private const float OverTheMatch = 100;

    /// <summary>Long enough for the battle's fade from black to end, in seconds.</summary>
    private const float FadeIn = 2;

    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        Run.Scenes.Load(Brick.Name);
        session.Until("the map has loaded", () => Run.Scenes.ActiveName == Brick.Name, withinSeconds: 60);
        session.Seconds(FadeIn);
        var map = Run.Scenes.Roots.First(root => root.Name == Brick.Name);
        var camera = Run.Scenes.Spawn(new SceneObject("Camera").With(new Camera { FieldOfView = 60, Depth = OverTheMatch }));

        Look(session, camera, $"{Brick.Name}-Above", map.Child("CameraPoint").Position, map.Child("CameraPoint").Rotation);
        Look(session, camera, $"{Brick.Name}-Overhead", new Vector3(0, 70, -8), Quaternion.FromAngles(82, 0, 0));
        foreach (var camp in (ReadOnlySpan<string>)["PVPPoint01", "PVPPoint02"])
        {
            var spawn = map.Child(camp).Children[2];
            Look(session, camera, $"{Brick.Name}-{camp}", spawn.Position + (Vector3.UnitY * EyeHeight), spawn.Rotation * Quaternion.FromAngles(4, 0, 0));
        }

        var street = map.Child("PathPoint").Children[2];
        Look(session, camera, $"{Brick.Name}-Street", street.Position + (Vector3.UnitY * EyeHeight), Quaternion.FromAngles(3, 15, 0));
    }

    private static void Look(Session session, SceneObject camera, string name, Vector3 position, Quaternion rotation)
    {
        (camera.Position, camera.Rotation) = (position, rotation);
        session.Frames(2);
        session.Shot(name);
        var view = camera.Get<Camera>().Viewpoint;
        var scenery = Run.Scenes.Find<Scenery>() ?? throw new PlaytestException("The map has no scenery.");
        List<SceneryChunk> visible = [];
        scenery.CollectVisible(view, visible);
        Console.Error.WriteLine($"{name}: {visible.Sum(chunk => chunk.Mesh.TriangleCount)} triangles in view");
    }
}
