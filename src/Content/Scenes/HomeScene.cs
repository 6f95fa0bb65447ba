using Korvel;
using Skirmish.Content.Maps;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Scenes;

/// <summary>
/// The yard behind the home screen: a walled camp at the edge of the sandstone town in the late afternoon, seen from
/// above its gate, with the camera drifting slowly along it. "UIScene" is the same yard with the menu root in it.
/// </summary>
internal static class HomeScene
{
    private static readonly Vector3 CameraAt = new(-9, 6.5f, -15);
    private static readonly Vector3 LookAt = new(1.5f, 1.2f, 3);

    /// <summary>A low sun from the west: long warm light and a pale sky.</summary>
    private static Atmosphere Light { get; } = new()
    {
        ToSun = new Vector3(-0.7f, 0.42f, 0.3f),
        SunLight = new Colour(0.74f, 0.56f, 0.36f),
        SkyLight = new Colour(0.6f, 0.64f, 0.76f),
        GroundLight = new Colour(0.8f, 0.62f, 0.46f),
        Zenith = Colour.Hex(0x3A78C8),
        Horizon = Colour.Hex(0xF2D3A6),
        Fog = Colour.Hex(0xF0DCC0),
        FogStart = 25,
        FogEnd = 180,
        FogMost = 0.55f,
    };

    public static void AddTo(AssetCatalog assets)
    {
        assets.AddScene(UIController.HomeScene, load => Build(load, withMenuRoot: false));
        assets.AddScene(UIController.UIScene, load => Build(load, withMenuRoot: true));
    }

    private static SceneObject Build(SceneLoad load, bool withMenuRoot)
    {
        var root = Plan().Build(load.Options, share =>
        {
            load.Report(share);
            return !load.IsAbandoned;
        });
        root.Name = withMenuRoot ? UIController.UIScene : UIController.HomeScene;
        var camera = root.AddChild("HomeCamera").With(new Camera { FieldOfView = 52 }).With(new CameraDrift { Target = LookAt });
        camera.LocalPosition = CameraAt;
        camera.LookAt(LookAt);
        if (withMenuRoot)
        {
            root.AddChild(nameof(UIController)).With(new UIController());
        }

        return root;
    }

    private static MapPlan Plan()
    {
        var map = new MapPlan(UIController.HomeScene, Palette.Sandstone, Light, new Vector2(24, 24), seed: 7);
        map.House(at: (-12, 14), size: (9, 6), floors: 2, tiled: true).Door(Compass.South).Awning(Compass.South, width: 5);
        map.House(at: (0, 16), size: (10, 5), floors: 3).Balcony(Compass.South);
        map.House(at: (12, 14), size: (8, 6), floors: 2, tiled: true).Door(Compass.South, along: 1);
        map.House(at: (17, 3), size: (5, 9), floors: 2);
        map.Wall(from: (-20, -4), to: (-20, 10)).Wall(from: (-20, 10), to: (-16.5f, 10));
        map.Sandbags(from: (-6, 2), to: (-2, 2)).Sandbags(from: (3, 1), to: (7, 1));
        map.Crate(at: (-8.5f, 6.5f), yaw: 12, stacked: 2).Crate(at: (-7.1f, 6.2f), yaw: -8).Crate(at: (9, 7), yaw: 25);
        map.Barrel(at: (10.5f, 5.5f), accent: true).Barrel(at: (11.3f, 4.9f)).Barrel(at: (-10, 3));
        map.Cart(at: (5, 8.5f), yaw: -20);
        map.Palm(at: (-15, 5), height: 7, lean: 15).Palm(at: (14.5f, 9), height: 6, lean: -25);
        map.StreetLamp(at: (-3.5f, 9)).StreetLamp(at: (6.5f, 11));
        map.Stall(at: (-1.5f, 10.5f), Compass.South);
        map.Bunting(new Vector3(-12, 5.5f, 11), new Vector3(0, 7, 13.5f)).Bunting(new Vector3(0, 7, 13.5f), new Vector3(12, 5.5f, 11));
        map.Paving().Skyline(count: 20);
        return map;
    }
}

/// <summary>Lets the home camera sway a little, so that the yard looks alive behind the menu.</summary>
internal sealed class CameraDrift : Behaviour
{
    private const float Sway = 1.6f, Period = 24;

    private Vector3 start;

    public Vector3 Target { get; init; }

    protected override void OnStart() => start = Owner.LocalPosition;

    protected override void OnUpdate()
    {
        var phase = Run.Clock.RealTime * MathF.Tau / Period;
        Owner.LocalPosition = start + new Vector3(MathF.Sin(phase) * Sway, MathF.Sin(phase * 0.5f) * Sway * 0.2f, 0);
        Owner.LookAt(Target);
    }
}
