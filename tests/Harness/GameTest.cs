using Skirmish.Content;
using Skirmish.Engine.Storage;
using Skirmish.Services.StandIns;

namespace Skirmish.Harness;

/// <summary>
/// Gives each test a fresh run of the real content, without a window, on a clock that only the test moves. A fault
/// that the test did not take fails it.
/// </summary>
public abstract partial class GameTest : IDisposable
{
    private readonly List<string> _faults = [];
    // The data folder lies inside a folder of the test's own, so that whatever escapes it lands where no one else's does.
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-test-");
    private Preferences _save;
    private Runtime _runtime;
    // What the test's runs leave in static fields, where the next test would find it, fails the test.
    private readonly StaticState _statics;

    protected GameTest()
    {
        _save = new Preferences(Kept);
        // Taken before the launch, which may lay a catalog of the test's own over the content, but for the process's
        // first test after it: some content is read into static fields on its first use, from the run's assets.
        var before = StaticState.Read ? StaticState.Take() : null;
        _runtime = Launch(seed: 1);
        _statics = before ?? StaticState.Take();
    }

    /// <summary>What the save has committed, which is what a launch after a kill finds.</summary>
    protected KeptSave Kept { get; } = new();

    protected ManualWallClock WallClock { get; } = new();

    protected List<string> Logged { get; } = [];

    /// <summary>The warnings and errors of <see cref="Logged"/>, each after its level ("Error: ...").</summary>
    protected List<string> Warned { get; } = [];

    protected int FramesPerSecond { get; set; } = 60;

    /// <summary>
    /// A machine whose frames hitch: every so many frames, one that takes the given seconds rather than its share of
    /// <see cref="FramesPerSecond"/>. None by default.
    /// </summary>
    protected (int Every, double Seconds)? Hitches { get; set; }

    private int _framesRun;

    /// <summary>Whether frames stand still while a scene loads in the background, as in every playtest.</summary>
    protected virtual bool WaitsForLoads => true;

    /// <summary>How long the run has been going, in seconds, when a test's launch starts it: none by default.</summary>
    protected virtual double ClockStart => 0;

    /// <summary>What the run can ask for by name: the game's content, or a catalog laid over it.</summary>
    protected virtual AssetCatalog Assets => GameContent.Assets;

    public void Dispose()
    {
        _runtime.Dispose();
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        ThrowOnFaults();
        if (_statics.ChangedSince().ToList() is [_, ..] changed)
        {
            throw new InvalidOperationException($"The run left static state for the next one:\n{string.Join("\n", changed)}");
        }
    }

    /// <summary>Brings up the application objects, which commands, mediators and sounds need, without the menu.</summary>
    protected static void Boot() => InitGame.CreateApplicationObjects();

    /// <summary>Quits and launches again, on the same save and calendar.</summary>
    protected void Restart(int seed = 1)
    {
        _runtime.Dispose();
        _runtime = Launch(seed);
    }

    /// <summary>
    /// Kills the run where it stands, unless the save died earlier (<see cref="KeptSave.DieAfter"/>), and launches
    /// again on what the save had committed by then.
    /// </summary>
    protected void Crash(int seed = 1)
    {
        Kept.Die();
        _runtime.Dispose();
        Kept.Revive();
        _save = new Preferences(Kept);
        _runtime = Launch(seed);
    }

    protected void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
        {
            BeforeFrame();
            var length = NextFrameLength();
            WallClock.Advance(TimeSpan.FromSeconds(length));
            _runtime.Frame(length);
            _framesRun++;
            AfterFrame();
        }
    }

    /// <summary>How much game time the next frame counts: a long frame only as much as the clock takes of it.</summary>
    protected float NextFrameCounts => (float)Math.Min(NextFrameLength(), Skirmish.Engine.Timing.Clock.LongestFrame);

    /// <summary>How long the next frame takes on this machine.</summary>
    private double NextFrameLength() =>
        Hitches is ({ } every, { } seconds) && _framesRun % every == every - 1 ? seconds : 1.0 / FramesPerSecond;

    /// <summary>Runs before every frame: a test may wait here for what goes on beside the frames.</summary>
    protected virtual void BeforeFrame()
    {
    }

    /// <summary>Runs after every frame, on what a window would draw of it.</summary>
    protected virtual void AfterFrame()
    {
    }

    /// <summary>
    /// Runs the frames of that much time: whole frames at the frame rate, or, where frames hitch, frames until the game
    /// time that they count, a long frame as much of it as the clock takes, comes nearest to it.
    /// </summary>
    protected void Seconds(float seconds)
    {
        if (Hitches is null)
        {
            Frames((int)MathF.Round(seconds * FramesPerSecond));
            return;
        }

        for (var counted = 0.0; ;)
        {
            var next = NextFrameCounts;
            if (counted + (next / 2) > seconds)
            {
                return;
            }

            Frames();
            counted += next;
        }
    }

    protected void Until(Func<bool> condition, float withinSeconds = 30)
    {
        for (var frame = 0; !condition(); frame++)
        {
            ThrowOnFaults();
            if (frame > withinSeconds * FramesPerSecond)
            {
                throw new TimeoutException($"It did not happen within {withinSeconds} s of game time.");
            }

            Frames();
        }
    }

    /// <summary>
    /// Runs frames until the screen is at rest: no scene on its way in, no tween that plays once under way, and the same
    /// widgets within reach as a frame before. For a wait after a click that is not about how long something takes.
    /// </summary>
    protected void Settle(float withinSeconds = 30)
    {
        var before = Reach();
        for (var frame = 0; ; frame++)
        {
            Frames();
            var now = Reach();
            var unrest = string.Join(", ", new[]
            {
                now.SequenceEqual(before) ? "" : "the widgets within reach change",
                Run.Scenes.Loading is { } load ? $"{load.Name} is loading" : "",
                Run.Tweens.IsSettling ? "tweens are under way" : "",
            }.Where(reason => reason.Length > 0));
            if (unrest.Length == 0)
            {
                return;
            }

            ThrowOnFaults();
            if (frame > withinSeconds * FramesPerSecond)
            {
                throw new TimeoutException($"The screen did not settle within {withinSeconds} s of game time: {unrest}.");
            }

            before = now;
        }

        static List<Widget> Reach() => [.. Run.Canvas.ClickTargets().Select(target => target.Widget)];
    }

    protected string[] TakeFaults()
    {
        // A fault may come from a thread of the run's own, as it paints, renders a sound or builds a scene.
        lock (_faults)
        {
            string[] taken = [.. _faults];
            _faults.Clear();
            return taken;
        }
    }

    private Runtime Launch(int seed)
    {
        var log = new Log();
        log.Written += entry =>
        {
            var list = entry.Level == LogLevel.Fault ? _faults : Logged;
            lock (list)
            {
                list.Add(entry.Message);
                if (entry.Level is LogLevel.Warning or LogLevel.Error)
                {
                    Warned.Add($"{entry.Level}: {entry.Message}");
                }
            }
        };
        var runtime = new Runtime(new RuntimeOptions
        {
            Assets = Assets,
            Preferences = _save,
            Log = log,
            WallClock = WallClock,
            Seed = seed,
            DataFolder = _folder.CreateSubdirectory("data").FullName,
            WaitForLoads = WaitsForLoads,
            ClockStart = ClockStart,
        });
        LocalServices.Install().Journal.Recorded += Requests.Add;
        return runtime;
    }

    private void ThrowOnFaults()
    {
        if (TakeFaults() is [var first, ..] faults)
        {
            throw new InvalidOperationException($"The run logged {faults.Length} faults, the first being:\n{first}");
        }
    }
}
