using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Dumari;
using Korvel;
using Skirmish.Content.Player;
using Skirmish.Desktop;
using Skirmish.Engine.Raylib;

namespace Skirmish.Playtest;

/// <summary>
/// A match in a real window on the test yard, played by whoever holds the keyboard and mouse: a person, or xdotool.
/// It reports how long the frames took.
/// </summary>
internal sealed class BattleVerb : Verb
{
    private readonly Option<GameMode> _mode = new("--mode") { DefaultValueFactory = _ => GameMode.Team };
    private readonly Option<float> _seconds = new("--seconds") { Description = "Quits after this many real seconds", DefaultValueFactory = _ => 60 };

    public BattleVerb()
        : base("battle", "Plays a match in a window with the real keyboard and mouse")
    {
        Command.Add(_mode);
        Command.Add(_seconds);
    }

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        var mode = given.GetValue(_mode);
        using var window = GameWindow.Open(Application.Window);
        var saves = Directory.CreateTempSubdirectory("skirmish-battle-");
        using var data = new DataFolder(saves.FullName);
        var faults = 0;
        data.Log.Written += entry => faults += entry.Level == Skirmish.Engine.LogLevel.Fault ? 1 : 0;
        using var runtime = Application.Wire(data, new RuntimeOptions { WallClock = TimeProvider.System, Seed = given.GetValue<int?>("--seed") ?? 1, HasWindow = true });
        InitGame.CreateApplicationObjects();
        GameInfoProxy.Instance.GameMode = mode;
        GameManager.Instance.CurGameMode = mode;
        UIController.OpenGamePanel();
        Run.Scenes.Load(TestGameScene.Name);
        Run.Frame(1.0 / 60);
        Run.Scenes.Spawn(PlayerTemplate.Path);
        var frames = Run.Scenes.Spawn(new SceneObject("FrameTimes")).Add(new FrameTimes());
        using var quit = new CancellationTokenSource(TimeSpan.FromSeconds(given.GetValue(_seconds)));
        window.Play(quit.Token);
        var ms = frames.Milliseconds.Order().ToArray();
        report["frames"] = ms.Length;
        report["frameMsMedian"] = ms.Length > 0 ? Math.Round(ms[ms.Length / 2], 2) : 0;
        report["frameMsP99"] = ms.Length > 0 ? Math.Round(ms[(int)(ms.Length * 0.99)], 2) : 0;
        report["peakMb"] = Math.Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0);
        report["faults"] = faults;
        saves.Delete(recursive: true);
    }

    /// <summary>The real time between frames, once the yard is loaded.</summary>
    private sealed class FrameTimes : Behaviour
    {
        public List<double> Milliseconds { get; } = [];

        protected override void OnUpdate()
        {
            if (Run.Clock.Frame > 30)
            {
                Milliseconds.Add(Run.Clock.RealDelta * 1000.0);
            }
        }
    }
}
