using BenchmarkDotNet.Attributes;
using Skirmish.Content.Characters;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// Soldiers of both sides standing a few metres before an eye at 1280x720, as in a frame of a fight: each figure's
/// parts in one draw, or each part in a draw of its own. The draws that the frame hands over either way are written out
/// once, a figure that no load on the machine moves, where the time of a frame is noise. It needs a display.
/// </summary>
public class FigureDrawsBenchmark
{
    private const int Soldiers = 8;

    private readonly DirectoryInfo _cache = Directory.CreateTempSubdirectory("skirmish-bench-figures-");
    private Runtime? _runtime;
    private GameWindow? _window;

    /// <summary>Whether a figure's parts go to the driver in one draw.</summary>
    [Params(true, false)]
    public bool Together { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _window = GameWindow.Open(new WindowOptions("Figure draws benchmark") { Interactive = false });
        _runtime = WorldMap.Open(_cache.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        var camera = WorldMap.Eye(from, to);
        var ahead = Vector3.Normalize((to - from) with { Y = 0 });
        var aside = Vector3.Cross(ahead, Vector3.UnitY);
        for (var index = 0; index < Soldiers; index++)
        {
            var figure = Run.Scenes.Spawn(Figures.Build(index % 2 == 0 ? Side.Police : Side.Terrorist, index / 2));
            figure.LocalPosition = from + (ahead * (4 + index)) + (aside * (index % 3 - 1) * 1.5f);
        }

        Run.Frame(1 / 60.0);
        foreach (var together in (ReadOnlySpan<bool>)[false, true])
        {
            _window.DrawsPartsTogether = together;
            _window.Draw();
            var drawn = _window.LastDrawn;
            Console.WriteLine($"// {(together ? "A figure in one draw" : "A part a draw")}, the frame hands over {drawn.Draws} draws, {drawn.ModelDraws} of them"
                + $" the models', {drawn.ModelTriangles} triangles of models.");
        }

        _ = camera;
        _window.DrawsPartsTogether = Together;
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
