/*
 * Starts a match on a chosen map and reports the median and 99th percentile of its frame times,
 * along one of two paths. When the session draws every frame, Measure feeds scripted input and
 * takes each frame's cost from the session. Otherwise Play opens its own window and run, leaves
 * the input to whoever is there, and a FrameTimes behaviour in the scene collects the times. Both
 * paths go through StartMatch, then let a frame pass before asking for a player.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Dumari;
using Korvel;
using Skirmish.Content.Player;
using Skirmish.Desktop;
using Skirmish.Engine.Input;
using Skirmish.Engine.Raylib;
using Skirmish.Engine.Timing;

namespace Skirmish.Playtest;

/// <summary>
/// A match on the test yard through the HUD's keys and mouse. Alone it opens a real window for whoever holds the
/// keyboard and mouse, a person or xdotool; with --window it plays a fixed round of walking, turning, firing,
/// reloading and throwing itself, drawing every frame uncapped, and reports what the frames cost.
/// </summary>
internal sealed class BattleVerb : Verb
{
    private readonly Option<GameMode> _mode = new("--mode") { DefaultValueFactory = _ => GameMode.Team };
    private readonly Option<string> _map = new("--map") { Description = "The map's scene", DefaultValueFactory = _ => TestGameScene.Name };
    private readonly Option<float> _seconds = new("--seconds") { Description = "Quits after this many real seconds", DefaultValueFactory = _ => 60 };

    public BattleVerb()
        : base("battle", "Plays a match in a window with the real keyboard and mouse")
    {
        Command.Add(_mode);
        Command.Add(_map);
        Command.Add(_seconds);
    }

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        if (session.Options.DrawsEveryFrame)
        {
            Measure(session, given.GetValue(_mode), given.GetValue(_map) ?? TestGameScene.Name, given.GetValue(_seconds), report);
            return;
        }

        var mode = given.GetValue(_mode);
        using var window = GameWindow.Open(Application.Window);
        // A new, empty folder keeps this match apart from earlier saves; it is deleted once the
        // report is filled.
        var saves = Directory.CreateTempSubdirectory("skirmish-battle-");
        using var data = new DataFolder(saves.FullName);
        var faults = 0;
        // Hooked up before the run is wired, so that faults logged during wiring and loading count
        // too.
        data.Log.Written += entry => faults += entry.Level == Skirmish.Engine.LogLevel.Fault ? 1 : 0;
        using var runtime = Application.Wire(data, new RuntimeOptions { WallClock = TimeProvider.System, Seed = given.GetValue<int?>("--seed") ?? 1, HasWindow = true });
        StartMatch(mode, given.GetValue(_map) ?? TestGameScene.Name);
        // One frame passes first, so that a player the mode's manager makes is there to be found;
        // otherwise SpawnIfNone would add a second.
        Run.Frame(1.0 / 60);
        BattlePlayer.SpawnIfNone();
        var frames = Run.Scenes.Spawn(new SceneObject("FrameTimes")).Add(new FrameTimes());
        // The timer starts here, so the loading done above does not use up the given seconds.
        using var quit = new CancellationTokenSource(TimeSpan.FromSeconds(given.GetValue(_seconds)));
        window.Play(quit.Token);
        // Sorted before the quantiles are taken, as Measure does with its costs.
        var ms = frames.Milliseconds.Order().ToArray();
        report["frames"] = ms.Length;
        report["frameMsMedian"] = Math.Round(Histogram.Quantile(ms, 0.5), 2);
        report["frameMsP99"] = Math.Round(Histogram.Quantile(ms, 0.99), 2);
        report["peakMb"] = MatchCosts.PeakMb();
        report["faults"] = faults;
        saves.Delete(recursive: true);
    }

    private static void StartMatch(GameMode mode, string map)
    {
        InitGame.CreateApplicationObjects();
        GameInfoProxy.Instance.GameMode = mode;
        // The mode is set in both places before the map is loaded.
        GameManager.Instance.CurGameMode = mode;
        UIController.OpenGamePanel();
        Run.Scenes.Load(map);
    }

    private static void Measure(Session session, GameMode mode, string map, float seconds, JsonObject report)
    {
        session.Launch();
        StartMatch(mode, map);
        session.Frames();
        BattlePlayer.SpawnIfNone();
        // Waits here so that the costs gathered below are those of a started match.
        session.Until("the match has started", () => GameManager.Instance.IsGameStart);
        var feed = Run.Input.Feed;
        var costs = new List<double>();
        var rounds = 0;
        // Counts seconds of play, each FramesPerSecond frames long, whatever real time they take.
        // A fraction adds a whole second: 2.5 plays three.
        for (var second = 0; second < seconds; second++)
        {
            // A round lasts six seconds: walk in 0 and 1, fire in 2, reload in 3, only turn in 4,
            // throw in 5. The default 60 seconds thus make ten rounds.
            var step = second % 6;
            if (step == 0)
            {
                feed.Press(Key.W);
            }
            else if (step == 2)
            {
                // W was held through the second before as well; without this release the walk
                // would go on into the firing.
                feed.Release(Key.W);
                feed.Press(Key.MouseLeft);
            }
            else if (step == 3)
            {
                feed.Release(Key.MouseLeft);
                feed.Tap(Key.R);
            }
            else if (step == 5)
            {
                feed.Tap(Key.G);
                feed.Tap(Key.MouseLeft);
                // Counted at the throw, so a round cut short earlier is left out: 8 seconds report
                // one round.
                rounds++;
            }

            for (var frame = 0; frame < session.Options.FramesPerSecond; frame++)
            {
                // Turns steadily one way while the view sways up and down, so the drawn scene
                // keeps changing.
                feed.MoveMouse(new Vector2(4, MathF.Sin(frame * 0.1f)));
                session.Frames();
                // Frames spent loading would distort the upper percentile, so they are left out.
                if (!session.LastFrame.Loading)
                {
                    costs.Add(session.LastFrame.TotalMs);
                }
            }
        }

        costs.Sort();
        report["rounds"] = rounds;
        report["frameMsMedian"] = Math.Round(Histogram.Quantile(costs, 0.5), 2);
        report["frameMsP99"] = Math.Round(Histogram.Quantile(costs, 0.99), 2);
        report["peakMb"] = MatchCosts.PeakMb();
        report["cursorCaptured"] = Run.Input.CursorCaptured;
    }

    /// <summary>The real time between frames, once the yard is loaded.</summary>
    private sealed class FrameTimes : Behaviour
    {
        public List<double> Milliseconds { get; } = [];

        protected override void OnUpdate()
        {
            // Skips the first 30 frames, whose times would otherwise weigh on the 99th percentile.
            if (Run.Clock.Frame > 30)
            {
                Milliseconds.Add(Run.Clock.RealDelta * 1000.0);
            }
        }
    }
}
