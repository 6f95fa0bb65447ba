using System.Diagnostics;
using System.Text.Json.Nodes;
using Skirmish.Engine;
using Skirmish.Engine.Raylib;
using Skirmish.Engine.Timing;
using Skirmish.Harness;

namespace Skirmish.Playtest;

/// <summary>
/// What the game's frames cost during play, loading left out. The figures go into histograms made up front, so that
/// keeping them does not itself grow the heap that the report measures.
/// </summary>
internal sealed class MatchCosts(Session session, int worstKept, bool namesCompiled, int matches)
{
    private readonly Histogram _stepMs = new(binWidth: 0.001, bins: 100_000);
    private readonly Histogram _frameMs = new(binWidth: 0.001, bins: 100_000);
    private readonly Histogram _bytes = new(binWidth: 8, bins: 1 << 16);
    private readonly WorstFrames _worst = new(worstKept, session.Options.FramesPerSecond, namesCompiled);
    // Room for the slowest percent of matches of up to two hundred seconds each, count-down and end included; of longer
    // ones the report names as many as it kept.
    private readonly WorstFrames _slowest = new((2 * matches * session.Options.FramesPerSecond) + 16, session.Options.FramesPerSecond, namesCompiled: false);
    private readonly Dictionary<string, long> _byMoment = [];
    private readonly WorkByMoment _work = new();
    private int _matchAt;
    private int _startedAt;
    // Listens from now on for the methods that the worst frames name.
    private readonly CompiledMethods? _compiled = namesCompiled ? new CompiledMethods() : null;
    private (long Young, long Middle, long Old) _collections;
    private long _uploads;
    private long _paintings;
    private long _pathSearches;
    private long _loadingFrames;
    // A frame sends a few tens of thousands of triangles: bins for a million would make these two the largest
    // arrays in the heap that the report measures.
    private readonly Histogram _triangles = new(binWidth: 1, bins: 1 << 17);
    private readonly Histogram _modelTriangles = new(binWidth: 1, bins: 1 << 17);
    private readonly Histogram _draws = new(binWidth: 1, bins: 1 << 14);
    private readonly Histogram _sceneryDraws = new(binWidth: 1, bins: 1 << 14);
    private readonly Histogram _modelDraws = new(binWidth: 1, bins: 1 << 14);
    private readonly Histogram _modelBatches = new(binWidth: 1, bins: 1 << 14);
    // Frames whose scenery went out in more draws than it needs, and the most that one of them took beyond that.
    private (long Frames, int Most) _split;
    private readonly Histogram _shadedPerPixel = new(binWidth: 0.01, bins: 1 << 12);
    private readonly Histogram _hiddenTriangles = new(binWidth: 1, bins: 1 << 17);
    private readonly Histogram _hiddenChunkTriangles = new(binWidth: 1, bins: 1 << 17);
    private long _hiddenChunks;
    private readonly Histogram _runPerPixel = new(binWidth: 0.01, bins: 1 << 12);
    private ShadedTally _shadedSum;
    private long _hiddenModels;
    private long _shadedFrames;
    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    /// <summary>How far a frame's parts may be from the frame in all, in milliseconds: the error of adding them up.</summary>
    private const double AstrayMs = 0.001;

    // The parts that only the game's frame is charged with, never its drawing: a drawn match's are read beside a
    // headless one's of the same seed, part by part.
    private static readonly FramePart[] StepParts =
    [
        FramePart.Scenes, FramePart.Behaviours, FramePart.Physics, FramePart.Navigation, FramePart.PathSearch,
        FramePart.Routines, FramePart.Animation, FramePart.Graphics, FramePart.Audio,
    ];

    private readonly double[] _partsMs = new double[Parts.Length];
    private readonly Histogram[] _stepPartsMs = [.. StepParts.Select(_ => new Histogram(binWidth: 0.0001, bins: 10_000))];
    private long _frames;
    private long _faults;

    // What each frame's step read of the world, as counts that no load moves: the scenery's poses, the moving
    // colliders, the bodies and the behaviours' hooks, since the last frame, and how many frames read the scenery.
    private readonly Histogram[] _touches = [.. Touches.Select(_ => new Histogram(binWidth: 1, bins: 1 << 16))];
    private (long Scenery, long Loose, long Bodies, long Hooks) _touched;
    private long _sceneryFrames;

    private static readonly string[] Touches = ["scenery", "loose", "bodies", "hooks"];

    /// <summary>
    /// Of the frames of play, the share that may read every piece of scenery's pose to find what moved: a map whose
    /// scenery moves in more of them has something that moves for nothing, and every step reads it all.
    /// </summary>
    public const double MostSceneryFrames = 0.05;

    // Frames whose parts do not add up to them, and the furthest that one was off, in milliseconds.
    private long _framesAstray;
    private double _furthestAstrayMs;

    private static long _mostSeen;

    /// <summary>The most of the process that was ever in memory at once, native and GPU memory included, in megabytes.</summary>
    /// <remarks>
    /// The system raises its high-water mark only as memory is unmapped, so memory given back otherwise, as the collector
    /// does, can leave the mark below a working set read earlier: the peak is the most of either that was ever read.
    /// </remarks>
    public static double PeakMb()
    {
        using var process = Process.GetCurrentProcess();
        _mostSeen = Math.Max(_mostSeen, Math.Max(process.PeakWorkingSet64, process.WorkingSet64));
        return Math.Round(_mostSeen / 1e6, 1);
    }

    public static double HeapMb()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return Math.Round(GC.GetTotalMemory(forceFullCollection: true) / 1e6, 2);
    }

    /// <summary>
    /// What the process holds now that a match is over, after a full collection: the managed heap, what the collector
    /// keeps committed for it, the whole working set (native and GPU memory of the software renderer included) and the
    /// highest working set so far. What one match leaves behind shows as a rise from one match to the next.
    /// </summary>
    public static JsonObject Memory()
    {
        var heap = HeapMb();
        using var process = Process.GetCurrentProcess();
        var workingSet = process.WorkingSet64;
        _mostSeen = Math.Max(_mostSeen, workingSet);
        return new JsonObject
        {
            ["heapMb"] = heap,
            ["gcCommittedMb"] = Math.Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1e6, 1),
            ["workingSetMb"] = Math.Round(workingSet / 1e6, 1),
            ["peakMb"] = PeakMb(),
        };
    }

    /// <summary>
    /// Takes in the frame just drawn, the <paramref name="frame"/>th of the <paramref name="match"/>th match, in its
    /// count-down or after it.
    /// </summary>
    public void Note(FrameCost cost, int match, int frame, bool countingDown)
    {
        NoteTouches(cost.Loading);
        if (match != _matchAt)
        {
            (_matchAt, _startedAt) = (match, 0);
        }

        if (countingDown)
        {
            _startedAt = frame;
        }

        if (cost.Loading)
        {
            _loadingFrames++;
            return;
        }

        _stepMs.Add(cost.StepMs);
        _frameMs.Add(cost.TotalMs);
        _bytes.Add(cost.Bytes);
        var profile = Run.Profile;
        var (young, middle, old) = cost.Collections;
        _collections = (_collections.Young + young, _collections.Middle + middle, _collections.Old + old);
        (_uploads, _paintings, _pathSearches) = (_uploads + profile.Uploads, _paintings + profile.Paintings, _pathSearches + profile.PathSearches);
        _worst.Note(cost, profile, match, frame, session.LastDrawn ?? default, countingDown, _startedAt);
        _slowest.Note(cost, profile, match, frame, session.LastDrawn ?? default, countingDown, _startedAt);
        var moment = SlowestPercent.MomentOf(countingDown, (frame - _startedAt) / (double)session.Options.FramesPerSecond);
        _byMoment[moment] = _byMoment.GetValueOrDefault(moment) + 1;
        (_frames, _faults) = (_frames + 1, _faults + cost.PageFaults);
        var (partsMs, stepPartsMs) = (0.0, 0.0);
        foreach (var part in Parts)
        {
            var ms = profile.Milliseconds(part);
            _partsMs[(int)part] += ms;
            partsMs += ms;
        }

        for (var index = 0; index < StepParts.Length; index++)
        {
            var ms = profile.Milliseconds(StepParts[index]);
            _stepPartsMs[index].Add(ms);
            stepPartsMs += ms;
        }

        // Every moment of the frame is charged to one part, and the step's own parts are spent within the step.
        var astray = Math.Max(Math.Abs(partsMs - cost.TotalMs), stepPartsMs - cost.StepMs);
        if (astray > AstrayMs)
        {
            _framesAstray++;
            _furthestAstrayMs = Math.Max(_furthestAstrayMs, astray);
        }
        if (session.Options.DrawsEveryFrame && session.LastDrawn is { } drawn)
        {
            _triangles.Add(drawn.Triangles);
            _modelTriangles.Add(drawn.ModelTriangles);
            _draws.Add(drawn.Draws);
            _sceneryDraws.Add(drawn.SceneryDraws);
            _modelDraws.Add(drawn.ModelDraws);
            _modelBatches.Add(drawn.ModelBatches);
            _split = drawn.SplitDraws > 0 ? (_split.Frames + 1, Math.Max(_split.Most, drawn.SplitDraws)) : _split;
            var shadedNow = session.LastShaded;
            _work.Add(moment, new WorkByMoment.Frame(drawn.SceneryTriangles, drawn.ModelTriangles, drawn.Draws, drawn.Shares, shadedNow?.All.Run, shadedNow?.All.Shaded, shadedNow?.HiddenModels ?? 0, shadedNow?.HiddenChunks ?? 0));
        }

        if (session.LastShaded is { } shaded)
        {
            var window = (double)(session.Options.Size.Width * session.Options.Size.Height);
            _shadedPerPixel.Add(shaded.All.Shaded / window);
            _runPerPixel.Add(shaded.All.Run / window);
            _hiddenTriangles.Add(shaded.HiddenTriangles);
            _hiddenChunkTriangles.Add(shaded.HiddenChunkTriangles);
            _hiddenChunks += shaded.HiddenChunks;
            _shadedSum = new ShadedTally(_shadedSum.Scenery + shaded.Scenery, _shadedSum.Ground + shaded.Ground, _shadedSum.Models + shaded.Models, _shadedSum.Sky + shaded.Sky, 0, 0);
            (_hiddenModels, _shadedFrames) = (_hiddenModels + shaded.HiddenModels, _shadedFrames + 1);
        }
    }

    private void NoteTouches(bool loading)
    {
        var (physics, before) = (Run.Physics.Touched, _touched);
        _touched = (physics.Scenery, physics.Loose, physics.Bodies, Run.HooksCalled);
        if (loading)
        {
            return;
        }

        long[] frame = [_touched.Scenery - before.Scenery, _touched.Loose - before.Loose, _touched.Bodies - before.Bodies, _touched.Hooks - before.Hooks];
        for (var index = 0; index < frame.Length; index++)
        {
            _touches[index].Add(frame[index]);
        }

        _sceneryFrames += frame[0] > 0 ? 1 : 0;
    }

    /// <summary>What the frames' figures tell of a step that reads more than it needs to.</summary>
    public IEnumerable<string> Faults()
    {
        var share = _sceneryFrames / (double)Math.Max(1, _frames);
        if (share > MostSceneryFrames)
        {
            yield return $"The step read every piece of scenery's pose in {share:P0} of the frames, as something among the scenery moved in each of them";
        }

        // Exact whatever the machine's load: a state changed between chunks, where each draw costs the driver as much
        // as some fifty triangles do.
        if (_split.Frames > 0)
        {
            yield return $"{_split.Frames} frames handed the scenery over in more draws than its shares, cuts, ground and the passing light need, up to {_split.Most} more";
        }
    }

    /// <summary>The longest frames of play, each on a line of its own.</summary>
    public void PrintWorst(TextWriter writer) => _worst.Print(writer);

    public void WriteTo(JsonObject report)
    {
        report["stepMsMedian"] = Math.Round(_stepMs.Quantile(0.5), 3);
        report["stepMsP99"] = Math.Round(_stepMs.Quantile(0.99), 3);
        report["bytesPerStep"] = _bytes.Quantile(0.5);
        report["collections"] = new JsonArray(_collections.Young, _collections.Middle, _collections.Old);
        report["uploads"] = _uploads;
        report["paintings"] = _paintings;
        report["pathSearches"] = _pathSearches;
        report["loadingFrames"] = _loadingFrames;
        report["framesAstray"] = _framesAstray;
        // A seeded match plays as many frames whatever the machine's load: a profiler's samples over a run divide by it.
        report["frames"] = _frames;
        // Pages that the game's thread touched for the first time: each is the kernel's work, and a heap that shrinks
        // and grows again every frame shows here.
        report["pageFaultsPerFrame"] = Math.Round(_faults / (double)Math.Max(1, _frames), 1);
        report["worstFrames"] = _worst.ToJson();
        // What the frames at or above the 99th percentile are made of: the cause of long frames, read from one run.
        var meanPartsMs = Parts.ToDictionary(part => $"{part}", part => _partsMs[(int)part] / Math.Max(1, _frames));
        report["slowestPercent"] = SlowestPercent.Of(_slowest.Slowest(), _frames, _byMoment, _frameMs.Quantile(0.99), (int)_triangles.Quantile(0.5), meanPartsMs);
        // Where the time of a frame of play goes on the whole: what to cut to make every frame shorter.
        report["partsMsMean"] = new JsonObject(Parts
            .Where(part => _partsMs[(int)part] > 0)
            .Select(part => KeyValuePair.Create<string, JsonNode?>($"{part}", Math.Round(_partsMs[(int)part] / Math.Max(1, _frames), 3))));
        // The step's typical frame, part by part, which a few long ones do not move: where a drawn step loses its time.
        report["stepPartsMsMedian"] = new JsonObject(StepParts
            .Select((part, index) => KeyValuePair.Create<string, JsonNode?>($"{part}", Math.Round(_stepPartsMs[index].Quantile(0.5), 4))));
        // What the step reads in a typical frame: after a drawn frame, each is a line of main memory or more.
        report["touchesPerFrameMedian"] = new JsonObject(Touches
            .Select((name, index) => KeyValuePair.Create<string, JsonNode?>(name, _touches[index].Quantile(0.5))));
        report["sceneryFrames"] = Math.Round(_sceneryFrames / (double)Math.Max(1, _frames), 3);
        if (session.Options.DrawsEveryFrame)
        {
            report["frameMsMedian"] = Math.Round(_frameMs.Quantile(0.5), 3);
            report["frameMsP99"] = Math.Round(_frameMs.Quantile(0.99), 3);
            report["trianglesMedian"] = _triangles.Quantile(0.5);
            report["modelTrianglesMedian"] = _modelTriangles.Quantile(0.5);
            report["drawsMedian"] = _draws.Quantile(0.5);
            report["sceneryDrawsMedian"] = _sceneryDraws.Quantile(0.5);
            report["splitFrames"] = _split.Frames;
            // Beside the slowest percent's moments, what a frame of each hands the driver: the count-down's view over
            // the whole map is most of the slowest frames on several maps, and what of its work play lacks shows here.
            report["workByMoment"] = _work.ToJson(session.Options.Size.Width * (long)session.Options.Size.Height);
            // The models' draws beside those that they need were each thing's parts drawn together: what that would save.
            report["modelDrawsMedian"] = _modelDraws.Quantile(0.5);
            report["modelBatchesMedian"] = _modelBatches.Quantile(0.5);
            report["peakMb"] = PeakMb();
            if (_shadedFrames > 0)
            {
                // Pixels that pass the depth test, for each of the window's: above 1, what was shaded and then covered.
                // Those that the driver ran the program for, to test their depths, most of them hidden: what drawing
                // nearer things first saves. Models and chunks of the scenery handed over of which no pixel showed were
                // work for nothing, and so were the pixels run for them (each kind's "hidden"): what leaving out more of
                // what cannot show would save.
                var (frames, pixels) = ((double)_shadedFrames, (double)(session.Options.Size.Width * session.Options.Size.Height));
                report["shadedPerPixelMedian"] = Math.Round(_shadedPerPixel.Quantile(0.5), 2);
                report["runPerPixelMedian"] = Math.Round(_runPerPixel.Quantile(0.5), 2);
                report["perPixelMean"] = new JsonObject(new (string, ShadedTally.Pixels)[] { ("scenery", _shadedSum.Scenery), ("ground", _shadedSum.Ground), ("models", _shadedSum.Models), ("sky", _shadedSum.Sky) }
                    .Select(part => KeyValuePair.Create<string, JsonNode?>(part.Item1, new JsonObject
                    {
                        ["shaded"] = Math.Round(part.Item2.Shaded / frames / pixels, 3),
                        ["run"] = Math.Round(part.Item2.Run / frames / pixels, 3),
                        ["hidden"] = Math.Round(part.Item2.RunHidden / frames / pixels, 3),
                    })));
                report["hiddenModelsMean"] = Math.Round(_hiddenModels / frames, 2);
                report["hiddenTrianglesMedian"] = _hiddenTriangles.Quantile(0.5);
                report["hiddenChunksMean"] = Math.Round(_hiddenChunks / frames, 2);
                report["hiddenChunkTrianglesMedian"] = _hiddenChunkTriangles.Quantile(0.5);
            }
            // What a frame that only clears costs on this display now: the measure that the frames above are held to.
            if (session.MeasureDrawing(frames: 120) is var (_, cleared))
            {
                report["clearFrameMs"] = cleared;
            }
        }
    }
}
