using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Skirmish.Content.Characters;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The map at eye height from one corner or from its middle, or from above at the place that a match's count-down looks
/// over it from, with a crowd of figures along the way across, at 1280x720, beside a frame that only clears. It needs a display. What the
/// drawn frame hands the driver, and would if no model were plainer afar, and what the managed heap holds once the map
/// is in the card, are written out once, before it is timed. Over the map, the drawn frame hands over some three times
/// the scenery's triangles of one at eye height.
/// </summary>
public class DrawBenchmark : MapInWindow
{
    private const int Crowd = 16;
    private const int TimedFrames = 30;

    private Camera? _camera;

    /// <summary>
    /// "Across" at eye height from one corner, "Middle" at eye height from the middle towards the far corner, where the
    /// ground under the whole map lies nearest by its middle, or "Overview" from the map's "CameraPoint".
    /// </summary>
    [Params("Across", "Middle", "Overview")]
    public string View { get; set; } = "Across";

    [GlobalSetup]
    public void SetUp()
    {
        Open("Draw benchmark");
        var (from, to) = WorldMap.Across();
        _camera = WorldMap.Eye(View == "Middle" ? WorldMap.Middle : from, to);
        if (View == "Overview")
        {
            WorldMap.LookOver(_camera);
        }

        // Along the way across, so that some stand in view and some round corners, behind houses.
        List<Vector3> way = [];
        Run.Navigation.FindPath(from, to, way);
        for (var index = 0; index < Crowd; index++)
        {
            var figure = Run.Scenes.Spawn(Figures.Build(index % 2 == 0 ? Side.Terrorist : Side.Police, index % Figures.Variants));
            figure.LocalPosition = Along(way, (index + 1f) / (Crowd + 1));
        }

        Run.Frame(1 / 60.0);
        Window.Draw();
        Console.WriteLine($"// The drawn frame hands over {Window.LastDrawn}.");
        ShowFullDetail(Window);
        TurnedBoxes(_camera.Viewpoint with { Aspect = GameWindow.Size.X / GameWindow.Size.Y });
        // Each pixel that passes the depth test is shaded, though a nearer one drawn later may cover it again.
        var window = Window;
        if (Gl.CountShaded(() => window.Draw()) is { } shaded)
        {
            var pixels = GameWindow.Size.X * (double)GameWindow.Size.Y;
            Console.WriteLine($"// It shades {shaded} pixels, {shaded / pixels:F2} for each of the window's.");
        }

        if (Gl.CountStages(() => window.Draw()) is var (corners, triangles, clipped))
        {
            Console.WriteLine($"// The driver runs the program for {corners} corners, and {triangles} triangles reach clipping, {clipped} leave it.");
        }

        // The scenery and its lightmap are in the card now: what the managed heap still holds of the map shows here.
        Console.WriteLine($"// Once the map is in the card, the managed heap holds {GC.GetTotalMemory(forceFullCollection: true) / 1e6:F1} MB.");
        // The driver may do the work of the calls on a thread of its own, which this thread then need not wait for.
        // The median frame's share is the figure that the machine's other work moves least.
        var (spent, shading, calls, workers, faults, queued, watch) = (0.0, 0.0, 0.0, 0.0, 0L, 0.0, new Stopwatch());
        var each = new double[TimedFrames];
        for (var frame = -TimedFrames; frame < TimedFrames; frame++)
        {
            if (frame == 0)
            {
                (spent, shading, calls, workers, faults, queued, watch) = (ThreadUsage.ProcessorMs(), ThreadsMs(Shading), ThreadsMs(Calls), ThreadsMs(Workers), ThreadUsage.PageFaults(), QueuedMs(), Stopwatch.StartNew());
            }

            var before = ThreadUsage.ProcessorMs();
            Window.Draw();
            if (frame >= 0)
            {
                each[frame] = ThreadUsage.ProcessorMs() - before;
            }
        }

        Array.Sort(each);
        Console.WriteLine($"// It takes this thread {(ThreadUsage.ProcessorMs() - spent) / TimedFrames:F2} ms ({each[TimedFrames / 2]:F2} at the median) of the {watch.Elapsed.TotalMilliseconds / TimedFrames:F2} ms that it lasts,"
            + $" {(QueuedMs() - queued) / TimedFrames:F2} ms of it ready to run but waiting for a core,"
            + $" and {(ThreadUsage.PageFaults() - faults) / (double)TimedFrames:F0} pages mapped afresh;"
            + $" the renderer's own threads spend {(ThreadsMs(Shading) - shading) / TimedFrames:F2} ms of processor time on it,"
            + $" {(ThreadsMs(Calls) - calls) / TimedFrames:F2} ms of it on the thread that takes the calls;"
            + $" the worker threads spend {(ThreadsMs(Workers) - workers) / TimedFrames:F2} ms, looking for what shows in a busy view.");
    }

    [Benchmark]
    public void DrawnFrame() => Draw(showing: true);

    [Benchmark(Baseline = true)]
    public void ClearOnlyFrame() => Draw(showing: false);

    /// <summary>Writes out what the frame would hand over if the figures far off showed their full meshes.</summary>
    private static void ShowFullDetail(GameWindow window)
    {
        List<(Model Model, Mesh Distant)> distant = [];
        foreach (var visual in Run.Graphics.Visuals)
        {
            if (visual is Model { Distant: { } mesh } model)
            {
                distant.Add((model, mesh));
                model.Distant = null;
            }
        }

        window.Draw();
        Console.WriteLine($"// With every model in full it would hand over {window.LastDrawn}.");
        foreach (var (model, mesh) in distant)
        {
            model.Distant = mesh;
        }
    }

    /// <summary>
    /// Writes out the models that lie wholly beyond a side of the view though the upright box that holds them does not,
    /// which the frame leaves out by their turned boxes: limbs and weapons aslant at the view's edges.
    /// </summary>
    private static void TurnedBoxes(in Viewpoint view)
    {
        var (frustum, models, triangles) = (new Frustum(view), 0, 0);
        foreach (var visual in Run.Graphics.Visuals)
        {
            if (visual is Model model && frustum.MayShow(model.Mesh.Bounds.Transformed(model.Owner.WorldMatrix))
                && !frustum.MayShow(model.Mesh.Bounds, model.Owner.WorldMatrix))
            {
                (models, triangles) = (models + 1, triangles + model.SeenIn(view, GameWindow.Size.Y).TriangleCount);
            }
        }

        Console.WriteLine($"// Their turned boxes leave out {models} models, of {triangles} triangles, that their upright boxes would hand over.");
    }

    /// <summary>The software renderer's threads that fill the pixels, and the one that does the work of the calls.</summary>
    private static bool Shading(string thread) => thread.StartsWith("llvmpipe", StringComparison.Ordinal) || Calls(thread);

    /// <summary>Run with "mesa_glthread=false" in the environment, this thread does that work itself, and this is 0.</summary>
    private static bool Calls(string thread) => thread.EndsWith(":gl0\n", StringComparison.Ordinal);

    /// <summary>The runtime's pool of worker threads.</summary>
    private static bool Workers(string thread) => thread.StartsWith(".NET TP Worker", StringComparison.Ordinal);

    /// <summary>
    /// The processor time so far of the threads that are <paramref name="named"/>, in milliseconds: for the software
    /// renderer's, what a frame's pixels cost, which the machine's other work moves less than it moves the frame's length.
    /// 0 where there are no such threads or the system does not tell.
    /// </summary>
    private static double ThreadsMs(Func<string, bool> named)
    {
        var nanoseconds = 0L;
        if (!Directory.Exists("/proc/self/task"))
        {
            return 0;
        }

        foreach (var task in new DirectoryInfo("/proc/self/task").EnumerateDirectories())
        {
            if (named(File.ReadAllText(Path.Combine(task.FullName, "comm"))))
            {
                nanoseconds += long.Parse(File.ReadAllText(Path.Combine(task.FullName, "schedstat")).Split(' ')[0]);
            }
        }

        return nanoseconds / 1e6;
    }

    /// <summary>
    /// How long this thread has been ready to run but waited for a core, in milliseconds: what the renderer's own threads
    /// and the machine's other work take from it. 0 where the system does not tell.
    /// </summary>
    private static double QueuedMs() =>
        File.Exists("/proc/thread-self/schedstat") ? long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[1]) / 1e6 : 0;

    /// <summary>The point at this share of the way's length.</summary>
    private static Vector3 Along(List<Vector3> way, float share)
    {
        var left = share * way.Zip(way.Skip(1), Vector3.Distance).Sum();
        for (var leg = 1; leg < way.Count; leg++)
        {
            var length = Vector3.Distance(way[leg - 1], way[leg]);
            if (left <= length)
            {
                return Vector3.Lerp(way[leg - 1], way[leg], left / length);
            }

            left -= length;
        }

        return way[^1];
    }

    private void Draw(bool showing)
    {
        if (_camera is not null)
        {
            _camera.Enabled = showing;
        }

        Window.Draw();
    }
}
