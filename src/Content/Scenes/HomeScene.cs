using Korvel;
using Skirmish.Content.Characters;
using Skirmish.Content.Maps;
using Skirmish.Content.Maps.Campsite;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Scenes;

/// <summary>
/// The yard behind the home screen: a walled camp at the edge of the sandstone town in the late afternoon, seen from
/// above its gate, with the buildings the player has raised on its plots. "UIScene" is the same yard with the menu root in it.
/// </summary>
internal static class HomeScene
{
    private static readonly Vector3 CameraAt = new(-9, 6.5f, -15);
    private static readonly Vector3 LookAt = new(1.5f, 1.2f, 3);

    /// <summary>From the bottom of the view to its top in a window of <see cref="LaidOutFor"/>, in degrees.</summary>
    private const float FieldOfView = 52;

    /// <summary>The shape of window that the camp's plots are laid out to fill from side to side.</summary>
    private const float LaidOutFor = 16f / 9;

    /// <summary>A low sun from the west: long warm light and a pale sky.</summary>
    internal static Atmosphere Light { get; } = new()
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
        assets.AddScene(UIController.HomeScene, load => Build(load, withMenuRoot: false), AskCamp);
        assets.AddScene(UIController.UIScene, load => Build(load, withMenuRoot: true), AskCamp);
    }

    /// <summary>The camp on show and how many plots it has, as the game stands when the yard is asked for.</summary>
    private static object AskCamp()
    {
        var map = CampsiteProxy.ShownMap;
        return new Camp(map, CampsiteProxy.BuildingCountOf(map));
    }

    private static SceneObject Build(SceneLoad load, bool withMenuRoot)
    {
        var (map, plots) = (Camp)load.Asked!;
        var root = CampsiteMaps.Plan(map, Light).Build(load.Options, share =>
        {
            load.Report(share);
            return !load.IsAbandoned;
        });
        root.Name = withMenuRoot ? UIController.UIScene : UIController.HomeScene;
        root.AddChild(CampsiteMaps.Camp(map, plots));
        // The pivot turns the view and the camera beneath it tilts, each back to rest after a drag.
        var rig = root.AddChild("CameraRig");
        rig.LocalPosition = CameraAt;
        rig.LookAt(LookAt);
        var pivot = rig.AddChild("CameraX");
        var camera = new Camera { FieldOfView = FieldOfView };
        var eye = pivot.AddChild("HomeCamera").With(camera);
        eye.Add(new CameraController { Camera = camera, CameraX = pivot });
        eye.Add(new KeepsTheCampAcross { Camera = camera });
        var builder = root.AddChild(Figures.Build(Side.Police, 0));
        builder.LocalPosition = new Vector3(0.5f, 0, -0.5f);
        builder.LocalAngles = new Vector3(0, 20, 0);
        builder.Add(new Construct.Player());
        root.AddChild(nameof(CampsiteController)).With(new CampsiteController(), new Construct.InputController());
        if (withMenuRoot)
        {
            root.AddChild(nameof(UIController)).With(new UIController());
        }

        return root;
    }

    private sealed record Camp(int Map, int Plots);

    /// <summary>
    /// A window narrower than the camp's layout sees as far to either side as a wide one, and more of the sky and the
    /// paving instead, so that the plots at the edges and their price tags stay on the screen.
    /// </summary>
    private sealed class KeepsTheCampAcross : Behaviour
    {
        public required Camera Camera { get; init; }

        protected override void OnStart() => Fit();

        protected override void OnUpdate() => Fit();

        private void Fit()
        {
            var screen = Run.Input.ScreenSize;
            var shape = screen.X / MathF.Max(screen.Y, 1);
            var half = FieldOfView * MathF.PI / 360;
            Camera.FieldOfView = shape >= LaidOutFor ? FieldOfView : MathF.Atan(MathF.Tan(half) * LaidOutFor / shape) * 360 / MathF.PI;
        }
    }
}

