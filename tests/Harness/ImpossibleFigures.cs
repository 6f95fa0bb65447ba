using System.Text.Json.Nodes;

namespace Skirmish.Harness;

/// <summary>
/// What a match's report could not say of frames that were truly measured, whatever the machine's load: a figure
/// below zero, a median above its 99th percentile, a step longer than its frame, a frame whose parts do not add up to
/// it, a peak below what was in memory at once. Each is a fault of the measuring, not of the game's speed.
/// </summary>
public static class ImpossibleFigures
{
    /// <summary>How far the parts of a frame, each rounded to a microsecond, may be from the frame, in milliseconds.</summary>
    private const double RoundedPartsMs = 0.01;

    /// <summary>The figures of time, memory and counts, none of which can be below zero.</summary>
    private static readonly string[] CostKeys =
    [
        "stepMsMedian", "stepMsP99", "frameMsMedian", "frameMsP99", "clearFrameMs", "bytesPerStep", "collections",
        "uploads", "paintings", "pathSearches", "frames", "pageFaultsPerFrame", "worstFrames", "partsMsMean",
        "stepPartsMsMedian", "trianglesMedian", "modelTrianglesMedian", "drawsMedian", "peakMb", "memoryByMatch",
        "startupMs", "loadMsByMatch", "touchesPerFrameMedian", "sceneryFrames",
    ];

    /// <summary>The figures that a report of costs cannot hold, each said as a fault.</summary>
    public static List<string> Of(JsonObject written)
    {
        // Read back as written, where every number reads as any kind of number.
        var report = JsonNode.Parse(written.ToJsonString())!.AsObject();
        var faults = new List<string>();
        void Expect(bool holds, string fault)
        {
            if (!holds)
            {
                faults.Add($"Impossible figures: {fault}");
            }
        }

        foreach (var (path, value) in CostKeys.SelectMany(key => Numbers(report[key], key)))
        {
            Expect(value >= 0, $"{path} is {value}");
        }

        double? Read(string name) => report[name]?.GetValue<double>();
        void NotAbove(string lower, string upper)
        {
            if (Read(lower) is { } low && Read(upper) is { } high)
            {
                Expect(low <= high, $"{lower} {low} is above {upper} {high}");
            }
        }

        Expect(Read("frames") is null or > 0, "no frame of play was measured");
        Expect(Read("framesAstray") is null or 0, $"{Read("framesAstray")} frames' parts did not add up to the frame");
        NotAbove("stepMsMedian", "stepMsP99");
        NotAbove("frameMsMedian", "frameMsP99");
        NotAbove("stepMsMedian", "frameMsMedian");
        NotAbove("stepMsP99", "frameMsP99");
        NotAbove("modelTrianglesMedian", "trianglesMedian");
        if (report["collections"] is JsonArray { Count: 3 } collections)
        {
            // A collection of an older generation collects the younger ones too, and counts for each.
            var (young, middle, old) = (collections[0]!.GetValue<long>(), collections[1]!.GetValue<long>(), collections[2]!.GetValue<long>());
            Expect(young >= middle && middle >= old, $"collections {young}/{middle}/{old} count more old than young");
        }

        if (report["worstFrames"] is JsonArray worst)
        {
            var longest = Read("frameMsP99") ?? Read("stepMsP99");
            for (var index = 0; index < worst.Count; index++)
            {
                var frame = worst[index]!.AsObject();
                var (frameMs, stepMs) = (frame["frameMs"]!.GetValue<double>(), frame["stepMs"]!.GetValue<double>());
                var parts = frame["partsMs"]!.AsObject().Sum(part => part.Value!.GetValue<double>());
                Expect(stepMs <= frameMs, $"the worst frame {index + 1}'s step {stepMs} ms is longer than its frame {frameMs} ms");
                Expect(Math.Abs(parts - frameMs) <= RoundedPartsMs, $"the worst frame {index + 1}'s parts add up to {parts:0.###} ms of its {frameMs} ms");
                Expect(index == 0 || frameMs <= worst[index - 1]!["frameMs"]!.GetValue<double>(), $"the worst frame {index + 1} is longer than the one before it");
                Expect(index > 0 || longest is not { } p99 || frameMs >= p99, $"the longest frame, {frameMs} ms, is shorter than the 99th percentile {longest} ms");
            }
        }

        if (report["memoryByMatch"] is JsonArray memory && Read("peakMb") is { } peak)
        {
            foreach (var taken in memory.Select(node => node!.AsObject()))
            {
                var (set, heap, committed) = (taken["workingSetMb"]!.GetValue<double>(), taken["heapMb"]!.GetValue<double>(), taken["gcCommittedMb"]!.GetValue<double>());
                Expect(set <= peak, $"peakMb {peak} is below a working set of {set} MB");
                Expect(heap <= committed, $"a heap of {heap} MB is above the {committed} MB committed for it");
            }
        }

        return faults;
    }

    /// <summary>Every number in the report, named by where it stands.</summary>
    private static IEnumerable<(string Path, double Value)> Numbers(JsonNode? node, string path) => node switch
    {
        JsonObject fields => fields.SelectMany(field => Numbers(field.Value, $"{path}.{field.Key}")),
        JsonArray items => items.SelectMany((item, index) => Numbers(item, $"{path}[{index}]")),
        JsonValue value when value.TryGetValue<double>(out var number) => [(path, number)],
        _ => [],
    };
}
