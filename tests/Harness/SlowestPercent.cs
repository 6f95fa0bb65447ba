using System.Text.Json.Nodes;

namespace Skirmish.Harness;

/// <summary>
/// What the slowest percent of a run's frames, those at or above its 99th percentile, is made of: when in the match
/// they came, what each did that a frame of play seldom does, and the parts where their time went beyond a typical
/// frame's. Whatever the machine's load, the counts say which work those frames had that others did not, so that the
/// next cause of long frames is found by reading one run.
/// </summary>
public static class SlowestPercent
{
    /// <summary>A view this many times the median frame's triangles is one over the whole map, or much of it.</summary>
    public const double WideView = 1.5;

    /// <summary>The seconds after a match's count-down, or its start where it has none, that are its opening.</summary>
    public const double OpeningSeconds = 5;

    /// <param name="Ms">The frame and its drawing.</param>
    /// <param name="PartsMs">Milliseconds of each part of the frame, by the part's name.</param>
    /// <param name="CountingDown">The match had not started: the count-down's view.</param>
    /// <param name="SecondsIn">Seconds since the match started, after its count-down.</param>
    /// <param name="Triangles">Triangles handed to the driver.</param>
    public readonly record struct Frame(
        double Ms,
        IReadOnlyDictionary<string, double> PartsMs,
        bool CountingDown,
        double SecondsIn,
        long Compiled,
        int Collections,
        int Uploads,
        int Paintings,
        int PathSearches,
        int Triangles);

    /// <summary>
    /// The one thing that sets the frame apart from a frame of play, by counts that no load moves, the likeliest cause
    /// first; where it did nothing uncommon, the part that went furthest beyond its mean over all frames.
    /// </summary>
    public static string CauseOf(in Frame frame, int medianTriangles, IReadOnlyDictionary<string, double> meanPartsMs)
    {
        if (frame.Compiled > 0)
        {
            return "compiling";
        }

        if (frame.Collections > 0)
        {
            return "collection";
        }

        if (frame.Paintings > 0)
        {
            return "painting";
        }

        if (frame.Uploads > 0)
        {
            return "uploads";
        }

        if (frame.PathSearches > 0)
        {
            return "path search";
        }

        if (frame.Triangles > WideView * medianTriangles)
        {
            return "wide view";
        }

        var (longest, beyond) = ("Other", double.NegativeInfinity);
        foreach (var (part, ms) in frame.PartsMs)
        {
            if (ms - meanPartsMs.GetValueOrDefault(part) > beyond)
            {
                (longest, beyond) = (part, ms - meanPartsMs.GetValueOrDefault(part));
            }
        }

        return $"long {longest}";
    }

    /// <summary>When in its match the frame came.</summary>
    public static string MomentOf(in Frame frame) => MomentOf(frame.CountingDown, frame.SecondsIn);

    /// <inheritdoc cref="MomentOf(in Frame)"/>
    public static string MomentOf(bool countingDown, double secondsIn) =>
        countingDown ? "countDown" : secondsIn < OpeningSeconds ? "opening" : "play";

    /// <summary>
    /// The report of the frames at or above <paramref name="fromMs"/>, of which <paramref name="count"/> were
    /// measured in all, <paramref name="byMoment"/> at each moment, and <paramref name="slowest"/> kept.
    /// </summary>
    public static JsonObject Of(
        IReadOnlyCollection<Frame> slowest,
        long count,
        IReadOnlyDictionary<string, long> byMoment,
        double fromMs,
        int medianTriangles,
        IReadOnlyDictionary<string, double> meanPartsMs)
    {
        var frames = slowest.Where(frame => frame.Ms >= fromMs).ToList();
        static JsonObject Tally(IEnumerable<string> names) => new(names
            .GroupBy(name => name)
            .OrderByDescending(group => group.Count())
            .ThenBy(group => group.Key, StringComparer.Ordinal)
            .Select(group => KeyValuePair.Create<string, JsonNode?>(group.Key, group.Count())));

        var parts = frames.SelectMany(frame => frame.PartsMs.Keys).Distinct().Order(StringComparer.Ordinal);
        return new JsonObject
        {
            ["fromMs"] = Math.Round(fromMs, 3),
            // Nearest-rank: as many frames lie at or above the 99th percentile.
            ["frames"] = count - (long)Math.Ceiling(0.99 * count) + 1,
            ["named"] = frames.Count,
            ["causes"] = Tally(frames.Select(frame => CauseOf(frame, medianTriangles, meanPartsMs))),
            ["moments"] = Tally(frames.Select(frame => MomentOf(frame))),
            // Beside those, all the frames of each moment: a moment far more common among the slowest is their cause.
            ["framesByMoment"] = new JsonObject(byMoment
                .OrderByDescending(moment => moment.Value)
                .Select(moment => KeyValuePair.Create<string, JsonNode?>(moment.Key, moment.Value))),
            // Where their time went beyond a frame's mean, part by part: the part to cut to shorten them.
            ["beyondMeanMs"] = new JsonObject(parts
                .Select(part => (part, Ms: frames.Average(frame => frame.PartsMs.GetValueOrDefault(part)) - meanPartsMs.GetValueOrDefault(part)))
                .Where(part => Math.Abs(part.Ms) >= 0.01)
                .OrderByDescending(part => part.Ms)
                .Select(part => KeyValuePair.Create<string, JsonNode?>(part.part, Math.Round(part.Ms, 2)))),
            ["trianglesMean"] = frames.Count > 0 ? Math.Round(frames.Average(frame => frame.Triangles)) : 0,
            ["trianglesMedianOfAll"] = medianTriangles,
        };
    }

    /// <summary>The report on one line, for a reader of the run's log.</summary>
    public static string Line(JsonObject report)
    {
        static string List(JsonNode? tally) =>
            string.Join(", ", tally!.AsObject().Select(entry => $"{entry.Value} {entry.Key}"));
        return $"The slowest percent, {report["frames"]} frames from {report["fromMs"]} ms ({report["named"]} named): "
            + $"{List(report["causes"])}; by moment {List(report["moments"])} (of all: {List(report["framesByMoment"])}); beyond a frame's mean {List(report["beyondMeanMs"])} ms; "
            + $"{report["trianglesMean"]} triangles on the mean, where the median frame has {report["trianglesMedianOfAll"]}";
    }
}
