using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The map from above, where a match's count-down looks over it, with ten figures on the camps' spawns, at
/// 1280x720: a busy view, whose depths of the scenery are drawn on the processor. With the cut, the models wholly behind
/// those depths are left out and a box is told by the pixels it may cover; without, only the scenery's boxes of matter
/// hide models and a box is told by whole tiles. What the frame hands over either way, with the models and chunks of
/// which no pixel showed, is written out once: counts that no load on the machine moves. It needs a display.
/// </summary>
public class BehindDepthsBenchmark : MapInWindow
{
    private const int Crowd = 10;
    private const int FramesCounted = 8;


    [Params(true, false)]
    public bool Cut { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        Open("Behind depths benchmark");
        var (from, to) = WorldMap.Across();
        WorldMap.LookOver(WorldMap.Eye(from, to));
        // Five a side on their spawns, as the count-down shows them.
        WorldMap.OnSpawns(Crowd);
        Run.Frame(1 / 60.0);
        Window.CountsShading = true;
        // A view over the whole map settles what it hands over in its first frames and looks again for what shows every
        // fourth, so each way is counted over eight after as many more.
        foreach (var cut in (ReadOnlySpan<bool>)[false, true])
        {
            Window.HidesByDepths = cut;
            var (drawn, shaded) = (default(DrawTally), default(ShadedTally));
            for (var frame = -FramesCounted; frame < FramesCounted; frame++)
            {
                Window.Draw();
                if (frame >= 0)
                {
                    var (tally, last) = (Window.LastDrawn, Window.LastShaded);
                    drawn = new DrawTally(drawn.Draws + tally.Draws, drawn.SceneryTriangles + tally.SceneryTriangles, drawn.ModelTriangles + tally.ModelTriangles);
                    shaded = shaded with { HiddenModels = shaded.HiddenModels + last.HiddenModels, HiddenChunks = shaded.HiddenChunks + last.HiddenChunks };
                }
            }

            Console.WriteLine($"// {(cut ? "Behind the depths drawn" : "Behind boxes of matter alone")}, a frame hands over {drawn.SceneryTriangles / FramesCounted} triangles of scenery"
                + $" and {drawn.ModelTriangles / FramesCounted} of models, of which {shaded.HiddenModels / (double)FramesCounted:F1} models and {shaded.HiddenChunks / (double)FramesCounted:F1} chunks show nothing.");
        }

        Window.CountsShading = false;
        Window.HidesByDepths = Cut;
    }

    [Benchmark]
    public void DrawnFrame() => Window.Draw();
}
