using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>The map at eye height from one corner, at 1280x720, beside a frame that only clears. It needs a display.</summary>
public class DrawBenchmark
{
    private const float EyeHeight = 1.6f;

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-draw-");
    private Runtime? _runtime;
    private GameWindow? _window;
    private Camera? _camera;

    [GlobalSetup]
    public void SetUp()
    {
        _window = GameWindow.Open(new WindowOptions("Draw benchmark") { Interactive = false });
        _runtime = WorldMap.Open(_cache.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        var eye = Run.Scenes.Spawn(new SceneObject("Eye") { LocalPosition = from + (Vector3.UnitY * EyeHeight) });
        eye.LookAt(to with { Y = eye.Position.Y });
        _camera = eye.Add(new Camera { FieldOfView = 75 });
        Run.Frame(1 / 60.0);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _window?.Dispose();
        _runtime?.Dispose();
        _cache.Delete(recursive: true);
    }

    [Benchmark]
    public void DrawnFrame() => Draw(showing: true);

    [Benchmark(Baseline = true)]
    public void ClearOnlyFrame() => Draw(showing: false);

    private void Draw(bool showing)
    {
        if (_camera is not null)
        {
            _camera.Enabled = showing;
        }

        _window?.Draw();
    }
}
