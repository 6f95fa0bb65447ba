using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The map at eye height from one corner towards the other, or from above where a match's count-down looks over it, at
/// 1280x720, with the ground under the whole map and the sky filled only where they may show, or all over. The pixels
/// that the driver runs the program for and shades, of each, either way, are written out once: figures that no load on
/// the machine moves, where the time of a frame is noise. It needs a display.
/// </summary>
public class SkyAndGroundBenchmark
{
    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-sky-");
    private Runtime? _runtime;
    private GameWindow? _window;

    /// <summary>Whether the ground and the sky are filled only where they may show.</summary>
    [Params(true, false)]
    public bool Cut { get; set; }

    [Params("Across", "Overview")]
    public string View { get; set; } = "Across";

    [GlobalSetup]
    public void SetUp()
    {
        _window = GameWindow.Open(new WindowOptions("Sky and ground benchmark") { Interactive = false });
        _runtime = WorldMap.Open(_cache.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        var camera = WorldMap.Eye(from, to);
        if (View == "Overview")
        {
            var point = Run.Scenes.Find("CameraPoint") ?? throw new InvalidOperationException($"The map \"{WorldMap.Name}\" has no overview.");
            (camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView) = (point.Position, point.Rotation, 60);
        }

        Run.Frame(1 / 60.0);
        _window.CountsShading = true;
        var pixels = GameWindow.Size.X * (double)GameWindow.Size.Y;
        foreach (var cut in (ReadOnlySpan<bool>)[false, true])
        {
            _window.FillsOnlyWhereShowing = cut;
            _window.Draw();
            _window.Draw();
            var shaded = _window.LastShaded;
            Console.WriteLine($"// {(cut ? "Filled only where they may show" : "Filled all over")}, the ground under the whole map runs {shaded.Ground.Run / pixels:F3}"
                + $" pixels for each of the window's and shows {shaded.Ground.Shaded / pixels:F3}, the sky runs {shaded.Sky.Run / pixels:F3} and shows {shaded.Sky.Shaded / pixels:F3};"
                + $" all the world runs {shaded.All.Run / pixels:F3} and shades {shaded.All.Shaded / pixels:F3}.");
        }

        _window.CountsShading = false;
        _window.FillsOnlyWhereShowing = Cut;
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _window?.Dispose();
        _runtime?.Dispose();
        _cache.Delete(recursive: true);
    }

    [Benchmark]
    public void DrawnFrame() => _window!.Draw();
}
