using Skirmish.Content;
using Skirmish.Content.Characters;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Tests.Navigation;

namespace Skirmish.Bench;

/// <summary>
/// The map that the world's benchmarks run on: the map named by SKIRMISH_BENCH_MAP, else "Brick", or the generated town
/// of the same size by its name "Township". A game map is loaded alone, without the match that its battle scene starts.
/// </summary>
internal static class WorldMap
{
    public const string Fixture = "Township";

    private const int FixtureSeed = 7;

    private const string Alone = " alone";

    private static readonly Lazy<AssetCatalog> Catalog = new(() =>
    {
        if (GameContent.Assets.Find<SceneBuilder>(Fixture) is null)
        {
            Township.Register(GameContent.Assets, Fixture, FixtureSeed);
            foreach (var (name, plan) in MapAssets.Plans)
            {
                GameContent.Assets.AddScene(name + Alone, MapAssets.Alone(plan));
            }
        }

        return GameContent.Assets;
    });

    public static string Name =>
        Environment.GetEnvironmentVariable("SKIRMISH_BENCH_MAP") is { Length: > 0 } chosen ? chosen : Brick.Name;

    private static string SceneName => MapAssets.Plans.ContainsKey(Name) ? Name + Alone : Name;

    /// <summary>A run on the map, with its first frame played. Light is baked only for a run with a window.</summary>
    public static Runtime Open(string? cacheFolder = null, bool hasWindow = false)
    {
        var runtime = new Runtime(new RuntimeOptions { Assets = Catalog.Value, CacheFolder = cacheFolder, HasWindow = hasWindow });
        Load();
        return runtime;
    }

    /// <summary>Loads the map into the present run, and returns once it is the active scene.</summary>
    public static void Load()
    {
        Run.Scenes.Load(SceneName);
        Run.Frame(1 / 60.0);
        if (Run.Scenes.ActiveName != SceneName)
        {
            throw new InvalidOperationException($"The scene \"{SceneName}\" did not load.");
        }
    }

    /// <summary>Where <paramref name="count"/> characters stand, evenly spread <see cref="Across"/> and dropped from a little above.</summary>
    public static Vector3[] Starts(int count)
    {
        var (from, to) = Across();
        return [.. Enumerable.Range(0, count).Select(index => Vector3.Lerp(from, to, index / (float)count) + (Vector3.UnitY * 1.2f))];
    }

    /// <summary>A player's eye standing at <paramref name="from"/> and looking level towards <paramref name="to"/>.</summary>
    public static Camera Eye(Vector3 from, Vector3 to)
    {
        const float EyeHeight = 1.6f;
        var eye = Run.Scenes.Spawn(new SceneObject("Eye") { LocalPosition = from + (Vector3.UnitY * EyeHeight) });
        eye.LookAt(to with { Y = eye.Position.Y });
        return eye.Add(new Camera { FieldOfView = 75 });
    }

    /// <summary>The place that one can walk to nearest the middle of the map.</summary>
    public static Vector3 Middle => Run.Navigation.Nearest(default, float.PositiveInfinity)
        ?? throw new InvalidOperationException($"The scene \"{Name}\" has no walk map.");

    /// <summary>The places reachable from the middle of the map that come nearest to two of its opposite corners.</summary>
    public static (Vector3 From, Vector3 To) Across()
    {
        var middle = Middle;
        var far = new Vector3(1000, 0, 1000);
        return (Towards(-far), Towards(far));

        Vector3 Towards(Vector3 corner)
        {
            List<Vector3> path = [];
            Run.Navigation.FindPath(middle, corner, path);
            return path[^1];
        }
    }

    /// <summary>Puts the camera where a match's count-down looks over the map from.</summary>
    public static void LookOver(Camera camera)
    {
        var point = Run.Scenes.Find("CameraPoint") ?? throw new InvalidOperationException($"The map \"{Name}\" has no overview.");
        (camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView) = (point.Position, point.Rotation, 60);
    }

    /// <summary>
    /// Stands <paramref name="count"/> figures, the sides in turn, on the camps' spawns as the count-down shows them;
    /// where the map names none, along the way across.
    /// </summary>
    public static void OnSpawns(int count)
    {
        List<Vector3> places = [.. ((string[])["PVPPoint01", "PVPPoint02"]).SelectMany(camp => Run.Scenes.Find(camp)?.Children.Select(spawn => spawn.Position) ?? [])];
        if (places.Count == 0)
        {
            var (from, to) = Across();
            Run.Navigation.FindPath(from, to, places);
        }

        for (var index = 0; index < count; index++)
        {
            var figure = Run.Scenes.Spawn(Figures.Build(index % 2 == 0 ? Side.Terrorist : Side.Police, index % Figures.Variants));
            figure.LocalPosition = places[index * places.Count / count];
        }
    }
}
