using BenchmarkDotNet.Attributes;
using SkiaSharp;
using Skirmish.Content;

namespace Skirmish.Bench;

/// <summary>
/// Painting a weapon's icon at the sizes the HUD shows it, from the smallest in the kill feed to the largest on the
/// weapon's card: the first frame that shows an icon at a new size pays for this.
/// </summary>
[MemoryDiagnoser]
public class IconBenchmark
{
    private Sprite _icon = null!;
    private SKBitmap _pixels = null!;
    private SKCanvas _canvas = null!;

    [Params("M4", "Knife")]
    public string Weapon { get; set; } = "";

    [Params(54, 215)]
    public int Width { get; set; }

    [GlobalSetup]
    public void SetUp()
    {
        _icon = GameContent.Assets.Get<Sprite>("WeaponUI/" + Weapon);
        var height = (int)MathF.Round(Width * _icon.Size.Y / _icon.Size.X);
        _pixels = new SKBitmap(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _canvas = new SKCanvas(_pixels);
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        _canvas.Dispose();
        _pixels.Dispose();
    }

    [Benchmark]
    public void PaintIcon()
    {
        _canvas.Clear();
        _icon.PaintInto(_canvas, SKRect.Create(_pixels.Width, _pixels.Height));
    }
}
