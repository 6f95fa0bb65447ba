using Skirmish.Harness;
using Frame = Skirmish.Harness.SlowestPercent.Frame;

namespace Skirmish.Game.Tests.Framework;

public class SlowestPercentTests
{
    private static readonly Dictionary<string, double> MeanMs = new() { ["Swap"] = 2, ["Driver"] = 1.5, ["Behaviours"] = 0.1 };

    private static Frame Play(double ms, double secondsIn = 20, int triangles = 16_000) =>
        new(ms, new Dictionary<string, double> { ["Swap"] = ms / 2, ["Driver"] = ms / 2 }, CountingDown: false, secondsIn, 0, 0, 0, 0, 0, triangles);

    public static TheoryData<string, Frame> Causes => new()
    {
        // The counts that no load moves name the cause before any time does, the likeliest first.
        { "compiling", Play(9) with { Compiled = 30, Collections = 1, Paintings = 1 } },
        { "collection", Play(9) with { Collections = 1, Uploads = 3 } },
        { "painting", Play(9) with { Paintings = 1, Uploads = 1 } },
        { "uploads", Play(9) with { Uploads = 160, PathSearches = 1 } },
        { "path search", Play(9) with { PathSearches = 2 } },
        { "wide view", Play(9, triangles: 25_000) },
        // Nothing uncommon: the part furthest beyond its mean, not the longest part.
        { "long Behaviours", Play(9) with { PartsMs = new Dictionary<string, double> { ["Swap"] = 3, ["Behaviours"] = 2.5 } } },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void A_frame_is_named_by_what_sets_it_apart(string cause, Frame frame) =>
        Assert.Equal(cause, SlowestPercent.CauseOf(frame, medianTriangles: 16_000, MeanMs));

    [Fact]
    public void The_report_names_only_the_frames_at_or_above_the_percentile_and_when_they_came()
    {
        // Of 1000 frames, the eleven at or above the 99th percentile
        // by nearest rank: two count-down views, three that compiled in the opening seconds, six of play.
        Frame[] kept =
        [
            Play(30, triangles: 25_000) with { CountingDown = true, SecondsIn = 0 },
            Play(28, triangles: 24_500) with { CountingDown = true, SecondsIn = 0 },
            .. Enumerable.Range(0, 3).Select(index => Play(20 - index, secondsIn: 1 + index) with { Compiled = 12 }),
            .. Enumerable.Range(0, 6).Select(index => Play(12 + index)),
            // Kept, but below the percentile: not of the slowest.
            Play(8) with { Compiled = 3 },
        ];

        var byMoment = new Dictionary<string, long> { ["countDown"] = 60, ["opening"] = 100, ["play"] = 840 };
        var report = SlowestPercent.Of(kept, count: 1000, byMoment, fromMs: 12, medianTriangles: 16_000, MeanMs);

        Assert.Equal(11, (long)report["frames"]!);
        Assert.Equal(11, (int)report["named"]!);
        Assert.Equal("""{"long Driver":6,"compiling":3,"wide view":2}""", report["causes"]!.ToJsonString());
        Assert.Equal("""{"play":6,"opening":3,"countDown":2}""", report["moments"]!.ToJsonString());
        Assert.Equal(17_591, (double)report["trianglesMean"]!);
        Assert.Equal(["Driver", "Swap"], report["beyondMeanMs"]!.AsObject().Select(part => part.Key));
        Assert.Contains("6 long Driver, 3 compiling, 2 wide view; by moment 6 play, 3 opening, 2 countDown (of all: 840 play, 100 opening, 60 countDown)", SlowestPercent.Line(report), StringComparison.Ordinal);
    }
}
