using System.Runtime.InteropServices;
using Skirmish.Content;
using Skirmish.Engine.Raylib;
using Skirmish.Engine.Text;
using Skirmish.Services.StandIns;

namespace Skirmish.Desktop;

/// <summary>Wires the game together. The playtest tool goes through the same calls.</summary>
public static class Application
{
    public static string Version => typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "";

    public static WindowOptions Window => new("Skirmish") { Icon = WindowIcon.Png() };

    /// <summary>A debug build checks that what belongs to the game's thread is called from it; the players' build does not.</summary>
#if DEBUG
    private const bool ChecksThreads = true;
#else
    private const bool ChecksThreads = false;
#endif

    /// <summary>
    /// The machine's language as its programs' messages read it: the first of the LANGUAGE list, where a desktop whose
    /// language is not its region's names it, unless the machine is set to the plain C locale; else the locale of
    /// messages, which is most often the region's.
    /// </summary>
    internal static string? UserLocale(Func<string, string?> variable)
    {
        var locale = ((string[])["LC_ALL", "LC_MESSAGES", "LANG"]).Select(variable)
            .FirstOrDefault(value => !string.IsNullOrEmpty(value));
        var language = variable("LANGUAGE")?.Split(':', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        return language is null || locale is null or "C" or "POSIX" ? locale : language;
    }

    /// <exception cref="PlatformNotSupportedException">The machine lacks what a window of the game needs.</exception>
    public static void Play(LaunchOptions launch)
    {
        // Every word of the game, and of what keeps it from starting, is drawn in an installed font.
        if (!FontShelf.System.Shows('A'))
        {
            throw new PlatformNotSupportedException(
                "No installed font has Latin letters, so the game would show no word. It needs the Noto fonts: on Debian and Ubuntu fonts-noto-core and fonts-noto-cjk.");
        }

        using var data = OpenDataFolder(launch.DataFolder);
        using var quit = new CancellationTokenSource();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var window = GameWindow.Open(Window);
        using var runtime = Wire(data, new RuntimeOptions
        {
            WallClock = TimeProvider.System,
            Seed = launch.Seed,
            Developer = launch.Developer,
            HasWindow = true,
            WaitForLoads = false,
            ChecksThreads = ChecksThreads,
        }, UserLocale(Environment.GetEnvironmentVariable));
        Run.Log.Info($"Skirmish {Version} starts with seed {launch.Seed}, saving in {data.FullPath}.");
        if (launch.Open is { } name)
        {
            DeveloperScreens.Open(name);
        }
        else
        {
            Start();
        }

        window.Play(quit.Token);
        Run.Log.Info($"Skirmish quits after {Run.Clock.Frame} frames in {Run.Clock.RealTime:0.0} s.");

        void AskToQuit(PosixSignalContext signal)
        {
            signal.Cancel = true;
            data.Log.Info($"Asked to quit by {signal.Signal}.");
            quit.Cancel();
        }
    }

    /// <exception cref="IOException">The save is in use or cannot be written; the window has said so.</exception>
    private static DataFolder OpenDataFolder(string path)
    {
        try
        {
            return new DataFolder(path);
        }
        catch (IOException failure) when (GameWindow.CanOpen)
        {
            TellInWindow(failure.Message);
            throw;
        }
    }

    /// <summary>
    /// A game started from a launcher has no terminal to read, so what keeps it from starting is shown in a window
    /// of its own as well, for as long as a notice stays up or until the window is closed.
    /// </summary>
    private static void TellInWindow(string message)
    {
        using var window = GameWindow.Open(Window);
        using var runtime = new Runtime(new RuntimeOptions { WallClock = TimeProvider.System, HasWindow = true });
        using var shown = new CancellationTokenSource(TimeSpan.FromSeconds(Runtime.NoticeSeconds));
        runtime.Tell(message);
        window.Play(shown.Token);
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
        if (data.DamagedSave is { } copy)
        {
            runtime.Tell($"Your save was damaged. It is kept as {copy}, and a new one has been started.");
        }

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
