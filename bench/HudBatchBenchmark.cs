using BenchmarkDotNet.Attributes;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Bench;

/// <summary>
/// A frame of a HUD of twelve cards, each a panel of one shared sprite with an icon of its own and a count, a board of
/// twelve names below them and a radar that clips the dots on it, drawn without a window: quad by quad as they come,
/// and gathered into runs of one texture. Each run is a draw for the driver, and each change of clip a batch of draws,
/// which cost it far more than the gathering costs here; how many each way makes is written out first. The window draws
/// its texts and sprites from one atlas, which lets the panels, the icons and the texts on them join one run, and the
/// dots that the radar's clip does not cut join the runs outside it.
/// </summary>
[MemoryDiagnoser]
public class HudBatchBenchmark
{
    private const int Cards = 12;
    private const int Dots = 8;

    private readonly Runs _runs = new();
    private readonly Gathering _gathering;
    private readonly Gathering _gatheringWithAtlas;
    private readonly Gathering _gatheringUncutOutside;
    private readonly Gathering _gatheringAsTheWindowDoes;

    public HudBatchBenchmark() => (_gathering, _gatheringWithAtlas, _gatheringUncutOutside, _gatheringAsTheWindowDoes) = (
        new Gathering(_runs, null, uncutOutside: false, spritesToo: false),
        new Gathering(_runs, new PictureAtlas(1024, 1024), uncutOutside: false, spritesToo: false),
        new Gathering(_runs, new PictureAtlas(1024, 1024), uncutOutside: true, spritesToo: false),
        new Gathering(_runs, new PictureAtlas(1024, 1024), uncutOutside: true, spritesToo: true));

    [GlobalSetup]
    public void SetUp()
    {
        var runtime = new Runtime(new RuntimeOptions());
        var panel = new Sprite(32, 32, canvas => canvas.Clear(SkiaSharp.SKColors.DarkSlateBlue)) { Border = 8 };
        var (row, board) = (new Widget { Flow = new LineFlow(vertical: false) { Gap = 8 } }, new Widget { Flow = new LineFlow(vertical: false) { Gap = 8 } });
        var dot = new Sprite(12, 12, canvas => canvas.DrawCircle(6, 6, 6, new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White }));
        var radar = new Picture { Sprite = panel, Width = 150, Height = 150, Clips = true };
        for (var bot = 0; bot < Dots; bot++)
        {
            var (sine, cosine) = MathF.SinCos(bot * 2 * MathF.PI / Dots);
            radar.Holding(new Picture { Sprite = dot, Width = 12, Height = 12, Offset = new Vector2(cosine, sine) * 60 });
        }

        runtime.Canvas.Add(new Widget { Flow = new LineFlow(vertical: true) { Gap = 8 } }, CanvasLayer.Common).Holding(row, board, radar);
        for (var card = 0; card < Cards; card++)
        {
            var radius = 10 - (card % 5);
            var icon = new Sprite(24, 24, canvas => canvas.DrawCircle(12, 12, radius, new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White }));
            row.Holding(new Picture { Sprite = panel, Width = 90, Height = 60 }.Holding(
                new Picture { Sprite = icon, Width = 24, Height = 24 }, new Label { Text = $"{card * 7} / 90" }));
            board.Holding(new Label { Text = $"Player {card}" }, new Picture { Sprite = dot, Width = 12, Height = 12 });
        }

        Run.Frame(1 / 60.0);
        var asTheyCome = new Switches();
        Run.Canvas.Draw(asTheyCome);
        // Pictures are copied to the atlas once the frame that first drew them is shown.
        _gatheringWithAtlas.Draw();
        _gatheringUncutOutside.Draw();
        _gatheringAsTheWindowDoes.Draw();
        var gathered = _gathering.Draw();
        var (withAtlas, clips) = (_gatheringWithAtlas.Draw(), _runs.Clips);
        var (uncutOutside, uncutClips) = (_gatheringUncutOutside.Draw(), _runs.Clips);
        var (asTheWindowDoes, windowClips) = (_gatheringAsTheWindowDoes.Draw(), _runs.Clips);
        Console.WriteLine($"// {_gathering.Quads} quads: {asTheyCome.Count} changes of texture as they come, {gathered} runs gathered,"
            + $" {withAtlas} with the texts in an atlas, in {clips} changes of clip; {uncutOutside} runs in {uncutClips} where what a clip does not cut goes outside it;"
            + $" {asTheWindowDoes} runs in {windowClips} with the sprites in the atlas too.");
    }

    [Benchmark(Baseline = true)]
    public void QuadsAsTheyCome() => Run.Canvas.Draw(new Switches());

    [Benchmark]
    public int QuadsInRuns() => _gathering.Draw();

    [Benchmark]
    public int QuadsInRunsWithTextsInAnAtlas() => _gatheringWithAtlas.Draw();

    [Benchmark]
    public int QuadsInRunsWithWhatAClipDoesNotCutOutsideIt() => _gatheringUncutOutside.Draw();

    [Benchmark]
    public int QuadsInRunsAsTheWindowGathersThem() => _gatheringAsTheWindowDoes.Draw();

    /// <summary>Counts the changes of texture between one quad and the next, each of which was a draw.</summary>
    private sealed class Switches : ICanvasSurface
    {
        private object? _shown;
        private object? _last;

        public int Count { get; private set; }

        public void Use(Texture texture, Area clip) => _shown = texture;

        public void Use(TextPicture text, Area clip) => _shown = text;

        public void View(Camera camera, Area area, Area clip)
        {
        }

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
        {
            Count += ReferenceEquals(_shown, _last) ? 0 : 1;
            _last = _shown;
        }
    }

    /// <summary>
    /// Names each texture by a number, as a driver would, and the atlas by 0, and gathers the quads, within the whole
    /// window where their clip does not cut them if told to, and with the sprites that it may hold in the atlas if told to.
    /// </summary>
    private sealed class Gathering(Runs runs, PictureAtlas? atlas, bool uncutOutside, bool spritesToo) : ICanvasSurface
    {
        private readonly QuadBatch _batch = new();
        private readonly Dictionary<object, uint> _names = new(ReferenceEqualityComparer.Instance);

        public int Quads { get; private set; }

        public int Draw()
        {
            var window = new Area(Vector2.Zero, Run.Input.ScreenSize);
            runs.Restart(window);
            _batch.Whole = uncutOutside ? window : default;
            Run.Canvas.Draw(this);
            Quads = _batch.Count;
            _batch.Drain(runs);
            atlas?.EndFrame();
            return runs.Count;
        }

        public void Use(Texture texture, Area clip) => (_batch.Texture, _batch.Clip) =
            (spritesToo && PictureAtlas.SamplesAlike(texture) && atlas?.Find(texture) is not null ? 0 : Name(texture), clip);

        public void Use(TextPicture text, Area clip) =>
            (_batch.Texture, _batch.Clip) = (atlas?.Find(text) is not null ? 0 : Name(text), clip);

        public void View(Camera camera, Area area, Area clip) => _batch.Drain(runs);

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint) => _batch.Add(corners, tint);

        private uint Name(object texture) =>
            _names.TryGetValue(texture, out var name) ? name : _names[texture] = (uint)_names.Count + 1;
    }

    private sealed class Runs : IQuadRuns
    {
        private Area _clip;

        public int Count { get; private set; }

        /// <summary>The changes of clip from the window's, each of which the window hands the driver apart.</summary>
        public int Clips { get; private set; }

        public void Restart(Area window) => (Count, Clips, _clip) = (0, 0, window);

        public void Begin(uint texture, Area clip)
        {
            Count++;
            Clips += clip != _clip ? 1 : 0;
            _clip = clip;
        }

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
        {
        }
    }
}
