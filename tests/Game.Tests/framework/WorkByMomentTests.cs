using Skirmish.Harness;
using Frame = Skirmish.Harness.WorkByMoment.Frame;

namespace Skirmish.Game.Tests.Framework;

public class WorkByMomentTests
{
    [Fact]
    public void Each_moment_tells_its_own_frames_mean_work_so_that_a_view_costlier_than_play_stands_out()
    {
        var work = new WorkByMoment();
        foreach (var (scenery, models, draws) in (ReadOnlySpan<(int, int, int)>)[(8000, 6000, 50), (10_000, 8000, 54), (9000, 7000, 52)])
        {
            work.Add("play", new Frame(scenery, models, draws, Shares: 3));
        }

        // Over the whole map, and counted: the pixels it runs are told for each of the window's.
        work.Add("countDown", new Frame(24_000, 9000, 112, Shares: 4, Run: 4_000_000, Shaded: 1_000_000, HiddenModels: 3, HiddenChunks: 40));
        work.Add("countDown", new Frame(26_000, 9000, 110, Shares: 5, Run: 6_000_000, Shaded: 1_000_000, HiddenModels: 1, HiddenChunks: 60));

        var report = work.ToJson(pixels: 1_000_000);

        Assert.Equal(
            """
            {"play":{"frames":3,"sceneryTriangles":9000,"modelTriangles":7000,"draws":52,"shares":3},"countDown":{"frames":2,"sceneryTriangles":25000,"modelTriangles":9000,"draws":111,"shares":4.5,"runPerPixel":5,"shadedPerPixel":1,"hiddenModels":2,"hiddenChunks":50}}
            """,
            report.ToJsonString());
        Assert.Contains("countDown (2 frames) 25000 triangles of scenery and 9000 of models in 111 draws, 4.5 shares, 5 pixels run", WorkByMoment.Line(report), StringComparison.Ordinal);
    }
}
