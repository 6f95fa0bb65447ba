using System.Diagnostics;
using Skirmish.Desktop;
using Skirmish.Engine.Input;
using Skirmish.Engine.Raylib;
using Skirmish.Engine.Timing;
using Skirmish.Harness;

namespace Skirmish.Playtest;

/// <summary>The real game on a temporary save, stepped by hand. It can be quit and launched again any number of times.</summary>
internal sealed partial class Session : IDisposable
{
    private const int FaultsPrinted = 10;

    private static readonly Key[] Keys = Enum.GetValues<Key>();

    /// <summary>The keys of play that open or close a window: the pause, the main choice, the store and the trial.</summary>
    private static readonly Key[] WindowKeys = [Key.Escape, Key.Enter, Key.B, Key.T];

    private readonly DirectoryInfo _saves = Directory.CreateTempSubdirectory("skirmish-playtest-");
    private readonly HashSet<string> _printedFaults = [];
    private readonly Action _onFault;
    private readonly GameWindow? _window;
    private readonly WindowPixels _pixels = new();
    private (DataFolder Data, Runtime Runtime)? _running;
    private int _saveNumber;
    private int _launches;
    private Vector2 _lastLook;

    public Session(SessionOptions options, Action onFault)
    {
        Options = options;
        _onFault = onFault;
        LogLines = new LogWatch(WallClock.GetUtcNow);
        if (options.DrawsEveryFrame || options.ShotFolder is not null)
        {
            var (width, height) = options.Size;
            _window = GameWindow.Open(Application.Window with { Width = width, Height = height, Interactive = false });
            _window.CountsShading = options.DrawsEveryFrame && options.CountsShading;
        }

        if (options.DrawsEveryFrame && options.WatchesFlickers)
        {
            Flickers = new FlickerWatch { Moment = Moment, Folder = options.FlickerFolder };
        }
    }

    /// <summary>Raised after every frame.</summary>
    public event Action? Stepped;

    public SessionOptions Options { get; }

    /// <summary>What reads the game's log, over every launch.</summary>
    public LogWatch LogLines { get; }

    /// <summary>What reads every frame drawn in the window, when asked for.</summary>
    public FlickerWatch? Flickers { get; }

    public ManualWallClock WallClock { get; } = new();

    /// <summary>What the last frame cost.</summary>
    public FrameCost LastFrame { get; private set; }

    /// <summary>What the last drawn frame sent of the world; nothing without a window.</summary>
    public DrawTally? LastDrawn => _window?.LastDrawn;

    /// <summary>What the last drawn frame's world shaded, where <see cref="SessionOptions.CountsShading"/> is set.</summary>
    public ShadedTally? LastShaded => _window is { CountsShading: true } window ? window.LastShaded : null;

    /// <summary>The names of the pictures saved so far.</summary>
    public List<string> Pictures { get; } = [];

    /// <summary>
    /// Quits the run under way and wires a new one, whose stage stays empty until <see cref="Application.Start"/>.
    /// </summary>
    public void Launch(bool newSave = false)
    {
        Quit();
        Flickers?.Gap();
        _saveNumber += newSave ? 1 : 0;
        var data = new DataFolder(Path.Combine(_saves.FullName, $"{_saveNumber}"));
        data.Log.Written += CountFault;
        LogLines.Relaunched();
        data.Log.Written += LogLines.See;
        var options = new RuntimeOptions { WallClock = WallClock, Seed = Options.Seed + _launches++, HasWindow = _window is not null };
        _running = (data, Application.Wire(data, options));
        Run.Input.Feed.ScreenSize = new Vector2(Options.Size.Width, Options.Size.Height);
    }

    public void Frames(int count = 1)
    {
        var seconds = 1.0 / Options.FramesPerSecond;
        for (var frame = 0; frame < count; frame++)
        {
            WallClock.Advance(TimeSpan.FromSeconds(seconds));
            var loading = Run.Scenes.Loading is { IsReady: false } or { Held: false };
            var collections = Collections();
            var (faults, from) = (ThreadUsage.PageFaults(), DateTime.UtcNow);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            Run.Frame(seconds);
            // The frame is timed by its own profile, from its start to the end of its drawing, so that its parts add
            // up to it: what is read of them afterwards is not charged to it.
            var profile = Run.Profile;
            var (stepped, allocated) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread() - bytes);
            if (Options.DrawsEveryFrame && Flickers is { } flickers && _window is { } window)
            {
                window.Draw(pixels: _pixels);
                // The player's own doing: a press on a window or of a key that opens or closes one, or the look turned
                // back the way it came. Keys of play are not: what they change, a muzzle's flash say, is the game's.
                var look = Run.Input.MouseDelta;
                var turnedBack = Vector2.Dot(look, _lastLook) < 0;
                _lastLook = look;
                var pressed = (Run.Canvas.HasModal ? Keys : WindowKeys).Any(key => Run.Input.WasPressed(key) || Run.Input.WasReleased(key));
                flickers.See(_pixels, turnedBack || pressed);
            }
            else if (Options.DrawsEveryFrame)
            {
                _window?.Draw();
            }

            var ended = Stopwatch.GetTimestamp();
            profile.Stop(ended);
            var drawnBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            var (young, middle, old) = Collections();
            LastFrame = new FrameCost(
                (stepped - profile.Began) * 1000.0 / Stopwatch.Frequency,
                (ended - profile.Began) * 1000.0 / Stopwatch.Frequency,
                allocated,
                loading,
                drawnBytes,
                (young - collections.Young, middle - collections.Middle, old - collections.Old),
                ThreadUsage.PageFaults() - faults,
                (from, DateTime.UtcNow));
            Stepped?.Invoke();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Options.FramesPerSecond));

    /// <summary>Steps until something is so. <paramref name="what"/> completes "Waited in vain until ...".</summary>
    public void Until(string what, Func<bool> condition, float withinSeconds = 30)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > withinSeconds * Options.FramesPerSecond)
            {
                Shot("stuck");
                throw new PlaytestException($"Waited {withinSeconds} s in vain until {what}.");
            }

            Frames();
        }
    }

    /// <summary>
    /// Saves the window as "name.png", if pictures are wanted, and looks at it with <see cref="Checks"/>. A blank one
    /// is a fault.
    /// </summary>
    public void Shot(string name)
    {
        if (Options.ShotFolder is not { } folder)
        {
            return;
        }

        var path = Path.Combine(Directory.CreateDirectory(folder).FullName, $"{name}.png");
        _window?.Draw(path, _pixels);
        Pictures.Add(name);
        Checks.Look(name, _pixels);
        if (_pixels.IsBlank)
        {
            Run.Log.Fault($"The picture {name} is blank.");
        }
    }

    /// <summary>Whether there is a window to take pictures of.</summary>
    public bool CanPicture => _window is not null;

    /// <summary>
    /// The window as it stands now, for reading its pixels rather than keeping. The pixels are read into one buffer for
    /// the session, which the next picture fills again, so that looking at a match does not swell the process it measures.
    /// </summary>
    public WindowPixels Picture()
    {
        var window = _window ?? throw new InvalidOperationException("Pictures need a window.");
        window.Draw(pixels: _pixels);
        return _pixels;
    }

    /// <summary>
    /// The median milliseconds of a drawn frame of the screen as it stands, and of a frame that only clears, each over
    /// <paramref name="frames"/> frames; none without a window.
    /// </summary>
    public (double Drawn, double Cleared)? MeasureDrawing(int frames)
    {
        if (_window is not { } window)
        {
            return null;
        }

        var (drawn, cleared) = (new List<double>(frames), new List<double>(frames));
        for (var frame = 0; frame < frames; frame++)
        {
            Frames();
            var began = Stopwatch.GetTimestamp();
            window.Draw();
            drawn.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            began = Stopwatch.GetTimestamp();
            window.DrawCleared();
            cleared.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        return (Median(drawn), Median(cleared));

        static double Median(List<double> values) => Math.Round(Histogram.Quantile([.. values.Order()], 0.5), 2);
    }

    public void Dispose()
    {
        Quit();
        _window?.Dispose();
        _pixels.Dispose();
        _saves.Delete(recursive: true);
    }

    /// <summary>What is on screen, for naming a frame: the scene and the panels shown over it, topmost last.</summary>
    private static string Moment() =>
        string.Join(" > ", Run.Panels.All.Where(panel => panel.IsShown).Select(panel => panel.Name).Prepend(Run.Scenes.ActiveName));

    private static (int Young, int Middle, int Old) Collections() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    private void Quit()
    {
        _glyphsMissedBefore = MissingGlyphs;
        _running?.Runtime.Dispose();
        _running?.Data.Dispose();
        _running = null;
    }

    private void CountFault(LogEntry entry)
    {
        if (entry.Level != LogLevel.Fault)
        {
            return;
        }

        _onFault();
        if (_printedFaults.Count < FaultsPrinted && _printedFaults.Add(entry.Message))
        {
            Console.Error.WriteLine(entry.Message);
        }
    }
}
