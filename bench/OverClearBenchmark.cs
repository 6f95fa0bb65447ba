using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// Pictures on the canvas over a frame that only clears, at 1280x720, beside that frame alone. It needs a display.
/// </summary>
public abstract class OverClearBenchmark
{
    private Runtime? _runtime;
    private GameWindow? _window;

    protected GameWindow Window => _window ?? throw new InvalidOperationException("Not set up.");

    [GlobalCleanup]
    public void CleanUp()
    {
        _window?.Dispose();
        _runtime?.Dispose();
    }

    [Benchmark]
    public void DrawnFrame() => Window.Draw();

    [Benchmark(Baseline = true)]
    public void ClearOnlyFrame() => Window.DrawCleared();

    /// <summary>Opens the window and a run, and gives the widget that the pictures go in.</summary>
    protected Widget Open(string title)
    {
        _window = GameWindow.Open(new WindowOptions(title) { Interactive = false });
        _runtime = new Runtime(new RuntimeOptions { HasWindow = true });
        return _runtime.Canvas.Add(new Widget(), CanvasLayer.Backdrop);
    }
}
