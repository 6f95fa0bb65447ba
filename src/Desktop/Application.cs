using System.Runtime.InteropServices;
using Skirmish.Content;
using Skirmish.Engine.Raylib;
using Skirmish.Services.StandIns;

namespace Skirmish.Desktop;

/// <summary>Wires the game together. The playtest tool goes through the same calls.</summary>
public static class Application
{
    public static WindowOptions Window => new("Skirmish") { Icon = WindowIcon.Png() };

    private static string? UserLocale => ((string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        .Select(Environment.GetEnvironmentVariable)
        .FirstOrDefault(locale => !string.IsNullOrEmpty(locale));

    public static void Play(LaunchOptions launch)
    {
        using var quit = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var data = new DataFolder(launch.DataFolder);
        using var window = GameWindow.Open(Window);
        using var runtime = Wire(data, new RuntimeOptions
        {
            WallClock = TimeProvider.System,
            Seed = launch.Seed,
            Developer = launch.Developer,
            HasWindow = true,
            WaitForLoads = false,
        }, UserLocale);
        Start();
        window.Play(quit.Token);

        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            quit.Cancel();
        }
    }

    /// <summary>A run with the game's content and services, and an empty stage.</summary>
    public static Runtime Wire(DataFolder data, RuntimeOptions options, string? locale = null)
    {
        var runtime = new Runtime(options with
        {
            Assets = GameContent.Assets,
            Preferences = data.Preferences,
            Log = data.Log,
            DataFolder = data.FullPath,
            CacheFolder = UserFolders.Cache,
        });
        LocalServices.Install(locale);
        return runtime;
    }

    /// <summary>Sets the wired run going from its first scene.</summary>
    public static void Start()
    {
        if (Run.Assets.Find<SceneBuilder>("StartScene") is not null)
        {
            Run.Scenes.Load("StartScene");
        }
    }
}
