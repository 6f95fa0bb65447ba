using System.Globalization;
using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// What the shader compiler's code holds of the working set once started, and once a scene's first frame has let go of
/// it, and what letting go costs: the call itself, which a scene's start makes, and a frame drawn after it, which must
/// not find the compiler missing. It needs a display. The compiler's resident megabytes are written out once, before
/// the timing, where the system can say (on Linux).
/// </summary>
[WarmupCount(2)]
[IterationCount(10)]
public class CompilerCodeBenchmark
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("skirmish-bench-compiler-");
    private Runtime? _runtime;
    private GameWindow? _window;

    [GlobalSetup]
    public void SetUp()
    {
        // Opening the window starts the compiler; the first frame of a scene compiles its shaders, then lets go.
        _window = GameWindow.Open(new WindowOptions("Compiler code benchmark") { Interactive = false });
        var started = CompilerResident();
        _runtime = WorldMap.Open(_folder.FullName, hasWindow: true);
        var (from, to) = WorldMap.Across();
        WorldMap.Eye(from, to);
        Run.Frame(1 / 60.0);
        _window.Draw();
        var letGo = CompilerResident();
        Run.Frame(1 / 60.0);
        _window.Draw();
        Console.WriteLine($"// The compiler's code held {started / 1e6:F1} MB of the working set once started, {letGo / 1e6:F1} MB "
            + $"after the scene's first frame, {CompilerResident() / 1e6:F1} MB after another.");
    }

    [GlobalCleanup]
    public void TearDown()
    {
        _runtime?.Dispose();
        _window?.Dispose();
        _folder.Delete(recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void Draw() => _window!.Draw();

    [Benchmark]
    public void LetGoThenDraw()
    {
        CompilerCode.LetGo();
        _window!.Draw();
    }

    /// <summary>The resident bytes of the compiler's code mappings, from the system's own count.</summary>
    private static long CompilerResident()
    {
        if (!OperatingSystem.IsLinux())
        {
            return 0;
        }

        var (resident, inCode) = (0L, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                inCode = CompilerCode.CodeOf([line]).Any();
            }
            else if (inCode && line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                resident += long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
            }
        }

        return resident;
    }
}
