using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Playtest.Gallery;

/// <summary>
/// Each map from above, and at eye height from the places a match starts on it, with the triangles that each view
/// draws. The map is loaded as a battle scene of a mode that it serves, so its match stands at the count-down with the
/// soldiers on their spawns; the gallery's camera draws over the match's own.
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
        foreach (var name in MapAssets.Plans.Keys)
        {
            var sniper = MountainSnipeChapterProxy.Instance.ChapterList.Any(chapter => chapter.MapName == name);
            GameInfoProxy.Instance.GameMode = sniper ? GameMode.MountainSniper : GameMode.Team;
            Run.Scenes.Load(name);
            session.Until($"{name} has loaded", () => Run.Scenes.ActiveName == name, withinSeconds: 60);
            session.Seconds(FadeIn);
            var map = Run.Scenes.Roots.First(root => root.Name == name);
            var camera = Run.Scenes.Spawn(new SceneObject("Camera").With(new Camera { FieldOfView = 60, Depth = OverTheMatch }));
            if (sniper)
            {
                Sniper(session, camera, map);
            }
            else
            {
                Team(session, camera, map);
            }

            camera.Destroy();
        }
    }

    private static void Team(Session session, SceneObject camera, SceneObject map)
    {
        Look(session, camera, $"{map.Name}-Above", map.Child("CameraPoint").Position, map.Child("CameraPoint").Rotation);
        Look(session, camera, $"{map.Name}-Overhead", new Vector3(0, 70, -8), Quaternion.FromAngles(82, 0, 0));
        foreach (var camp in (ReadOnlySpan<string>)["PVPPoint01", "PVPPoint02"])
        {
            var spawn = map.Child(camp).Children[2];
            Look(session, camera, $"{map.Name}-{camp}", spawn.Position + (Vector3.UnitY * EyeHeight), spawn.Rotation * Quaternion.FromAngles(4, 0, 0));
        }

        // The cover point nearest the middle, looking the way that it faces, shows where the routes meet.
        var street = map.Child("PathPoint").Children.MinBy(point => point.Position.Length()) ?? throw new PlaytestException("The map has no cover points.");
        Look(session, camera, $"{map.Name}-Street", street.Position + (Vector3.UnitY * EyeHeight), street.Rotation * Quaternion.FromAngles(3, 15, 0));
    }

    /// <summary>
    /// From the sniper's place, over the targets, and from among them back up at it. The player stands about that place
    /// by then, or not yet, as the load's moment has it: he is put away, so that the view is the map's alone.
    /// </summary>
    private static void Sniper(Session session, SceneObject camera, SceneObject map)
    {
        if (FPSPlayer.Instance is { } sniper)
        {
            (sniper.Owner.Active, sniper.weaponObj.Active) = (false, false);
        }

        var player = map.Child("PlayerPoint").Children[1];
        var target = map.Child("EnemyPoint").Children[^4];
        var eye = player.Position + (Vector3.UnitY * EyeHeight);
        Look(session, camera, $"{map.Name}-Above", eye + new Vector3(0, 24, -14), Quaternion.FromAngles(38, 0, 0));
        Look(session, camera, $"{map.Name}-Overhead", new Vector3(0, 80, -6), Quaternion.FromAngles(85, 0, 0));
        Look(session, camera, $"{map.Name}-PlayerPoint", eye, player.Rotation * Quaternion.FromAngles(12, 0, 0));
        var up = eye - (target.Position + (Vector3.UnitY * EyeHeight));
        Look(session, camera, $"{map.Name}-EnemyPoint", target.Position + (Vector3.UnitY * EyeHeight), Quaternion.Facing(Vector3.Normalize(up)));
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
        Console.Error.WriteLine($"{name}: {visible.Sum(chunk => chunk.TriangleCount)} triangles in view");
    }
}
