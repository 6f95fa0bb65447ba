/*
 * Checks that ImpossibleFigures passes a report whose figures agree and names the fault in one
 * whose figures can't all be true. The tests start from the same sound report, spoil one or two
 * figures and look for the words of the fault. The sound figures depend on one another, so a
 * change to one of them can break the tests that compare against it.
 */
using System.Text.Json.Nodes;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Framework;

public class ImpossibleFiguresTests
{
    /// <summary>A drawn match's costs as the playtest reports them, each figure possible.</summary>
    private const string Sound = """
        {
          "stepMsMedian": 0.3, "stepMsP99": 1.2, "frameMsMedian": 9.1, "frameMsP99": 29.7, "clearFrameMs": 0.9,
          "collections": [9, 4, 2], "frames": 2929, "framesAstray": 0, "trianglesMedian": 15728, "modelTrianglesMedian": 5430,
          "peakMb": 277.1,
          "memoryByMatch": [{ "heapMb": 43.7, "gcCommittedMb": 53.3, "workingSetMb": 274.3, "peakMb": 277.1 }],
          "worstFrames": [
            { "frameMs": 42.4, "stepMs": 0.47, "partsMs": { "Other": 0.1, "Physics": 0.37, "Submission": 20.0, "Swap": 21.93 } },
            { "frameMs": 36.4, "stepMs": 0.43, "partsMs": { "Behaviours": 0.43, "Swap": 35.97 } }
          ]
        }
        """;

    [Fact]
    public void Figures_that_frames_could_have_given_pass() => Assert.Empty(ImpossibleFigures.Of(Report()));

    /// <summary>
    /// Most rows clash with another figure of the sound report: a step median of 2.0 with its 99th
    /// percentile of 1.2, a frame percentile of 50 with the longest frame of 42.4, a peak of 200
    /// with a working set of 274.3.
    /// </summary>
    [Theory]
    [InlineData("framesAstray", "3", "did not add up")]
    [InlineData("frames", "0", "no frame of play")]
    [InlineData("stepMsMedian", "2.0", "stepMsMedian 2 is above stepMsP99")]
    [InlineData("frameMsMedian", "-1", "frameMsMedian is -1")]
    [InlineData("frameMsP99", "50", "shorter than the 99th percentile")]
    [InlineData("modelTrianglesMedian", "20000", "above trianglesMedian")]
    [InlineData("collections", "[2, 4, 9]", "more old than young")]
    [InlineData("peakMb", "200", "below a working set")]
    public void A_figure_that_no_frame_could_give_is_a_fault(string name, string value, string fault)
    {
        var report = Report();
        report[name] = JsonNode.Parse(value);

        Assert.Contains(ImpossibleFigures.Of(report), said => said.Contains(fault, StringComparison.Ordinal));
    }

    [Fact]
    public void A_worst_frame_whose_parts_do_not_make_it_is_a_fault()
    {
        var report = Report();
        // The second frame's parts were 0.43 + 35.97 = 36.4, its full length; 0.25 more makes
        // 36.65. The message counts frames from 1, the array from 0.
        report["worstFrames"]![1]!["partsMs"]!["Other"] = 0.25;
        // The first frame lasts 42.4 ms, so a step of 43 can't fit in it.
        report["worstFrames"]![0]!["stepMs"] = 43.0;

        var faults = ImpossibleFigures.Of(report);

        Assert.Contains(faults, said => said.Contains("frame 2's parts add up to 36.65 ms", StringComparison.Ordinal));
        Assert.Contains(faults, said => said.Contains("frame 1's step 43 ms is longer", StringComparison.Ordinal));
    }

    /// <summary>
    /// Parsed anew at each call, so a test may alter its report without touching another's.
    /// </summary>
    private static JsonObject Report() => JsonNode.Parse(Sound)!.AsObject();
}
