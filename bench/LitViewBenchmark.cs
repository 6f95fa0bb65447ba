using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The map at eye height from one corner towards the other at 1280x720, with a shot's light at the eye, as in a frame
/// in which the player fires: the scenery between the first and the last chunk that the light reaches drawn in the
/// light's program, or only the chunks that it reaches. The draws that the frame hands over and the pixels that the
/// driver runs and shades either way are written out once, figures that no load on the machine moves, where the time
/// of a frame is noise. It needs a display.
/// </summary>
public class LitViewBenchmark : MapInWindow
{

    /// <summary>Whether the light's program is kept from the first chunk that it reaches to the last.</summary>
    [Params(true, false)]
    public bool OneSpan { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        Open("Lit view benchmark");
        var (from, to) = WorldMap.Across();
        var camera = WorldMap.Eye(from, to);
        camera.Owner.AddChild("Shot", new Vector3(0.2f, -0.1f, 0.8f)).With(new Light { Intensity = Light.FullIntensity });
        Run.Frame(1 / 60.0);
        foreach (var span in (ReadOnlySpan<bool>)[false, true])
        {
            Window.LightsOneSpan = span;
            Window.Draw();
            var drawn = Window.LastDrawn;
            Window.CountsShading = true;
            Window.Draw();
            Window.Draw();
            var (shaded, pixels) = (Window.LastShaded, GameWindow.Size.X * (double)GameWindow.Size.Y);
            Window.CountsShading = false;
            Console.WriteLine($"// {(span ? "In one span" : "Chunk by chunk")}, the lit frame hands over {drawn.Draws} draws, {drawn.SceneryDraws} of them"
                + $" the scenery's; the world runs {shaded.All.Run / pixels:F3} pixels for each of the window's and shades {shaded.All.Shaded / pixels:F3}.");
        }

        Window.LightsOneSpan = OneSpan;
    }

    [Benchmark]
    public void DrawnFrame() => Window.Draw();
}
