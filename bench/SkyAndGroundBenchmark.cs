using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The map at eye height from one corner towards the other, or from above where a match's count-down looks over it, at
/// 1280x720, with the ground under the whole map and the sky filled only where they may show, or all over. The pixels
/// that the driver runs the program for and shades, of each, either way, are written out once: figures that no load on
/// the machine moves, where the time of a frame is noise. It needs a display.
/// </summary>
public class SkyAndGroundBenchmark : MapInWindow
{
    private const int FramesCounted = 4;


    /// <summary>Whether the ground and the sky are filled only where they may show.</summary>
    [Params(true, false)]
    public bool Cut { get; set; }

    [Params("Across", "Overview")]
    public string View { get; set; } = "Across";

    [GlobalSetup]
    public void SetUp()
    {
        Open("Sky and ground benchmark");
        var (from, to) = WorldMap.Across();
        var camera = WorldMap.Eye(from, to);
        if (View == "Overview")
        {
            var point = Run.Scenes.Find("CameraPoint") ?? throw new InvalidOperationException($"The map \"{WorldMap.Name}\" has no overview.");
            (camera.Owner.Position, camera.Owner.Rotation, camera.FieldOfView) = (point.Position, point.Rotation, 60);
        }

        Run.Frame(1 / 60.0);
        Window.CountsShading = true;
        // A view over the whole map settles what it hands over in its first frames and looks again for what shows every
        // fourth, so each way is counted over four after as many more.
        foreach (var cut in (ReadOnlySpan<bool>)[false, true])
        {
            Window.FillsOnlyWhereShowing = cut;
            for (var frame = 0; frame < FramesCounted; frame++)
            {
                Window.Draw();
            }

            var sum = default(ShadedTally);
            for (var frame = 0; frame < FramesCounted; frame++)
            {
                Window.Draw();
                var last = Window.LastShaded;
                sum = new ShadedTally(sum.Scenery + last.Scenery, sum.Ground + last.Ground, sum.Models + last.Models, sum.Sky + last.Sky, 0, 0);
            }

            var pixels = GameWindow.Size.X * (double)GameWindow.Size.Y * FramesCounted;
            Console.WriteLine($"// {(cut ? "Filled only where they may show" : "Filled all over")}, the ground under the whole map runs {sum.Ground.Run / pixels:F3}"
                + $" pixels for each of the window's and shows {sum.Ground.Shaded / pixels:F3}, the sky runs {sum.Sky.Run / pixels:F3} and shows {sum.Sky.Shaded / pixels:F3};"
                + $" all the world runs {sum.All.Run / pixels:F3} and shades {sum.All.Shaded / pixels:F3}.");
        }

        Window.CountsShading = false;
        Window.FillsOnlyWhereShowing = Cut;
    }

    [Benchmark]
    public void DrawnFrame() => Window.Draw();
}
