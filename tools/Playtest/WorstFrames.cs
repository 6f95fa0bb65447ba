using System.Text;
using System.Text.Json.Nodes;
using Skirmish.Engine;
using Skirmish.Engine.Raylib;
using Skirmish.Harness;

namespace Skirmish.Playtest;

/// <summary>
/// The longest frames of play, each with where its time went. Their records are made up front and filled in place,
/// so that keeping them allocates nothing during play.
/// </summary>
internal sealed class WorstFrames(int kept, int framesPerSecond, bool namesCompiled)
{
    private static readonly FramePart[] Parts = Enum.GetValues<FramePart>();

    private readonly Frame[] _frames = [.. Enumerable.Range(0, kept).Select(_ => new Frame())];
    private int _filled;

    /// <summary>
    /// Keeps the frame just drawn if it is among the longest so far: the <paramref name="frame"/>th of a match.
    /// </summary>
    public void Note(in FrameCost cost, FrameProfile profile, int match, int frame, DrawTally drawn, bool countingDown, int frameStarted)
    {
        if (kept == 0 || (_filled == kept && cost.TotalMs <= _frames[^1].Cost.TotalMs))
        {
            return;
        }

        // The shortest kept gives up its record, which then moves up to its place among the others.
        var record = _filled < kept ? _frames[_filled++] : _frames[^1];
        record.Fill(cost, profile, match, frame, drawn, countingDown, frameStarted);
        var place = Array.IndexOf(_frames, record, 0, _filled);
        while (place > 0 && _frames[place - 1].Cost.TotalMs < record.Cost.TotalMs)
        {
            (_frames[place], _frames[place - 1]) = (_frames[place - 1], record);
            place--;
        }
    }

    /// <summary>One line a frame, the longest first: its total, then each part that took a tenth of a millisecond.</summary>
    public void Print(TextWriter writer)
    {
        foreach (var frame in _frames.Take(_filled))
        {
            var line = new StringBuilder($"match {frame.Match} at {frame.Index / (double)framesPerSecond:0.00} s{(frame.CountingDown ? " (count-down)" : "")}: {frame.Cost.TotalMs:0.00} ms (step {frame.Cost.StepMs:0.00})");
            foreach (var part in Parts.Where(part => frame.Milliseconds[(int)part] >= 0.1).OrderByDescending(part => frame.Milliseconds[(int)part]))
            {
                line.Append($", {part} {frame.Milliseconds[(int)part]:0.00}");
            }

            var (young, middle, old) = frame.Cost.Collections;
            line.Append($"; {frame.Cost.DrawnBytes / 1024.0:0.#} KB allocated, collections {young}/{middle}/{old}");
            line.Append($", {frame.Uploads} uploads, {frame.Paintings} paintings, {frame.PathSearches} path searches");
            line.Append($", {frame.Compiled} methods compiled, {frame.Cost.PageFaults} pages mapped afresh");
            line.Append($"; {frame.Drawn.SceneryTriangles} triangles of scenery and {frame.Drawn.ModelTriangles} of models in {frame.Drawn.Draws} draws");
            writer.WriteLine(line);
            foreach (var method in Methods(frame))
            {
                writer.WriteLine($"    {method.Tier}: {method.Name}");
            }
        }
    }

    /// <summary>The frames kept, as their slowest percent is told.</summary>
    public IReadOnlyCollection<SlowestPercent.Frame> Slowest() =>
    [
        .. _frames.Take(_filled).Select(frame => new SlowestPercent.Frame(
            frame.Cost.TotalMs,
            Parts.Where(part => frame.Milliseconds[(int)part] > 0).ToDictionary(part => $"{part}", part => frame.Milliseconds[(int)part]),
            frame.CountingDown,
            (frame.Index - frame.Started) / (double)framesPerSecond,
            frame.Compiled,
            frame.Cost.Collections.Young + frame.Cost.Collections.Middle + frame.Cost.Collections.Old,
            frame.Uploads,
            frame.Paintings,
            frame.PathSearches,
            frame.Drawn.Triangles)),
    ];

    /// <summary>What the frame compiled on the game's thread, if the names were asked for.</summary>
    private IReadOnlyList<CompiledMethods.Compiled> Methods(Frame frame) =>
        namesCompiled ? CompiledMethods.Between(frame.Cost.Span.From, frame.Cost.Span.To) : [];

    public JsonArray ToJson() =>
    [
        .. _frames.Take(_filled).Select(frame => new JsonObject
        {
            ["match"] = frame.Match,
            ["seconds"] = Math.Round(frame.Index / (double)framesPerSecond, 2),
            ["countingDown"] = frame.CountingDown,
            ["frameMs"] = Math.Round(frame.Cost.TotalMs, 3),
            ["stepMs"] = Math.Round(frame.Cost.StepMs, 3),
            ["partsMs"] = new JsonObject(Parts
                .Where(part => frame.Milliseconds[(int)part] > 0)
                .Select(part => KeyValuePair.Create<string, JsonNode?>($"{part}", Math.Round(frame.Milliseconds[(int)part], 3)))),
            ["bytes"] = frame.Cost.DrawnBytes,
            ["collections"] = new JsonArray(frame.Cost.Collections.Young, frame.Cost.Collections.Middle, frame.Cost.Collections.Old),
            ["uploads"] = frame.Uploads,
            ["paintings"] = frame.Paintings,
            ["pathSearches"] = frame.PathSearches,
            ["compiled"] = frame.Compiled,
            ["methods"] = namesCompiled ? new JsonArray([.. Methods(frame).Select(method => JsonValue.Create($"{method.Tier}: {method.Name}"))]) : null,
            ["pageFaults"] = frame.Cost.PageFaults,
            ["sceneryTriangles"] = frame.Drawn.SceneryTriangles,
            ["modelTriangles"] = frame.Drawn.ModelTriangles,
            ["draws"] = frame.Drawn.Draws,
        }),
    ];

    private sealed class Frame
    {
        public double[] Milliseconds { get; } = new double[Parts.Length];

        public FrameCost Cost { get; private set; }

        public int Match { get; private set; }

        public int Index { get; private set; }

        public int Uploads { get; private set; }

        public int Paintings { get; private set; }

        public int PathSearches { get; private set; }

        public long Compiled { get; private set; }

        public DrawTally Drawn { get; private set; }

        public bool CountingDown { get; private set; }

        /// <summary>The frame of its match at which play started, after the count-down.</summary>
        public int Started { get; private set; }

        public void Fill(in FrameCost cost, FrameProfile profile, int match, int index, DrawTally drawn, bool countingDown, int started)
        {
            (Cost, Match, Index, Drawn, CountingDown, Started) = (cost, match, index, drawn, countingDown, started);
            (Uploads, Paintings, PathSearches, Compiled) = (profile.Uploads, profile.Paintings, profile.PathSearches, profile.Compiled);
            foreach (var part in Parts)
            {
                Milliseconds[(int)part] = profile.Milliseconds(part);
            }
        }
    }
}
