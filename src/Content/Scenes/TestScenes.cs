using static Skirmish.Content.Layouts.Vocabulary;
using Korvel;
using Skirmish.Content.Layouts;
using Skirmish.Content.Layouts.Sdk;
using ZelSDK.Debug;

namespace Skirmish.Content.Scenes;

/// <summary>
/// The developers' scenes, which no screen of the game loads: the test yard's loader behind its progress bar, and
/// the service layer's test behaviours in a scene of their own.
/// </summary>
public static class TestScenes
{
    public const string LoadTestScene = "LoadTestScene";
    public const string SdkTestScene = "SdkTestScene";

    public static IReadOnlyList<string> Names { get; } = [LoadTestScene, SdkTestScene, Player.TestGameScene.Name];

    public static void AddTo(AssetCatalog assets)
    {
        assets.AddScene(LoadTestScene, _ => new SceneObject(LoadTestScene).With(new LoadingScreen(), new VandelLoadScene()));
        assets.AddScene(SdkTestScene, _ => new SceneObject(SdkTestScene).With(new GameObectPool(), new TestCloud(), new ADTest(), new TestSelfAds()));
    }

    /// <summary>Puts the loader's bar and count on the screen for as long as its scene lasts.</summary>
    private sealed class LoadingScreen : Behaviour
    {
        private Widget? _screen;

        protected override void OnCreate()
        {
            var track = Bar("Fill", Theme.Amber, height: 14);
            var slider = new Slider("Slider", track.Child<Picture>("Fill"), Group().Sized(0)).Tall(14).Holding(track).Passive();
            _screen = Run.Canvas.Add(new Modal("LoadTest") { Colour = Theme.Night }.Holding(
                Column(Logo.Mark(120), Spacer().Tall(24), slider.Wide(560), Strong("TxtSchedule", Theme.Large).Centred()).Gap(12).At(Anchor.Centre)),
                CanvasLayer.Common);
        }

        protected override void OnDestroy() => _screen?.Owner.Destroy();
    }
}
