using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Skirmish.Content.Layouts.Battle;
using Skirmish.Engine.Raylib;

namespace Skirmish.Bench;

/// <summary>
/// The HUD's red glow for a hit over a frame that only clears, at 1280x720, stretched over the window at half its
/// strength: painted at most 256 pixels across, as the HUD has it, or at the size it shows, a quarter octave above the
/// window's, 1448x815. What showing it first adds to the managed heap and to the peak working set, its pixels there and
/// the card's copy of them, is written out once. It needs a display.
/// </summary>
public class GlowBenchmark : OverClearBenchmark
{
    [Params(256, 4096)]
    public int MostPixels { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        var marks = Open("Glow benchmark");
        var glow = new Sprite(128, 72, canvas => HudShapes.Vignette.PaintInto(canvas, SKRect.Create(128, 72))) { MostPixels = MostPixels };
        var shown = new Picture { Sprite = glow, Fit = SpriteFit.Stretch, Colour = Colour.White.WithAlpha(0.5f), Active = false };
        marks.Holding(new Picture { Sprite = HudShapes.Arrow, Width = 24, Height = 24 }, shown);
        // The canvas's own first frames, with a small picture, before the glow is shown.
        Run.Frame(1 / 60.0);
        Window.Draw();
        Window.Draw();
        shown.Active = true;
        Run.Frame(1 / 60.0);
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        File.WriteAllText("/proc/self/clear_refs", "5");
        var before = MapPeakBenchmark.PeakWorkingSet();
        Window.Draw();
        Window.Draw();
        // The system's count moves by a megabyte or so on its own.
        var lift = (MapPeakBenchmark.PeakWorkingSet() - before) / 1e6;
        Console.WriteLine($"// Showing it first adds {(GC.GetTotalMemory(forceFullCollection: true) - heap) / 1e6:F2} MB to the managed heap"
            + $" and {(lift < 1 ? "under 1 MB" : $"{lift:F1} MB")} to the peak working set.");
    }
}
