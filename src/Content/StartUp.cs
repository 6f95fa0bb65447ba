/*
 * Registers the start scene and the templates for the application, game controller and audio
 * objects. Each is handed over as a function that builds a new SceneObject with its component, so
 * nothing is built in AddTo itself.
 */
using Skirmish.Engine.Audio;

namespace Skirmish.Content;

/// <summary>The first scene and the objects that it brings up.</summary>
internal static class StartUp
{
    public static void AddTo(AssetCatalog assets)
    {
        assets.AddScene("StartScene", _ => new SceneObject("StartScene").With(new InitGame()));
        assets.AddTemplate("ZelGameApplication", () => new SceneObject("ZelGameApplication").With(new ZelGameApplication()));
        assets.AddTemplate("GameController", () => new SceneObject("GameController").With(new ZelMVCApplication()));
        assets.AddTemplate("GameAudioControl", SoundPlayer);
    }

    private static SceneObject SoundPlayer()
    {
        var player = new SceneObject("GameAudioControl");
        // Two speakers, because only the music's is set to loop; both are added to the same object
        // that holds the control.
        return player.With(new GameAudioControl
        {
            AudioSource = player.Add(new Speaker()),
            MusicSource = player.Add(new Speaker { Loop = true }),
        });
    }
}
