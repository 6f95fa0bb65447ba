using SkiaSharp;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.UI;

public sealed class ClearCellsTests : CanvasTest
{
    [Fact]
    public void A_cell_is_clear_only_where_neither_it_nor_the_pixel_round_it_holds_anything()
    {
        // 64x48 pixels make a grid of 8x6 cells of 8 pixels; one pixel at (20, 10) lies in the cell at column 2, row 1.
        var pixels = new byte[64 * 48 * Texture.BytesPerPixel];
        pixels[(((10 * 64) + 20) * Texture.BytesPerPixel) + 3] = 1;
        var clear = ClearCells.Find(64, 48, pixels)!;

        Assert.Equal((8, 6), (clear.Across, clear.Down));
        var held = Enumerable.Range(0, 8 * 6).Where(cell => !clear.IsClear(cell % 8, cell / 8)).Select(cell => (cell % 8, cell / 8));
        Assert.Equal([(2, 1)], held);

        // A pixel on a cell's edge is read by the samples of the cell beside it too.
        pixels[(((16 * 64) + 24) * Texture.BytesPerPixel) + 3] = 255;
        held = Enumerable.Range(0, 8 * 6).Where(cell => !ClearCells.Find(64, 48, pixels)!.IsClear(cell % 8, cell / 8)).Select(cell => (cell % 8, cell / 8));
        Assert.Equal([(2, 1), (2, 2), (3, 1), (3, 2)], held.Order());

        Assert.Null(ClearCells.Find(64, 48, Enumerable.Repeat((byte)7, pixels.Length).ToArray()));
        Assert.Null(ClearCells.Find(12, 48, new byte[12 * 48 * Texture.BytesPerPixel]));
    }

    [Theory]
    [InlineData(SpriteFit.Stretch, 0f)]
    [InlineData(SpriteFit.Stretch, 30f)]
    [InlineData(SpriteFit.Cover, 0f)]
    public void A_large_picture_leaves_out_where_its_sprite_is_clear_and_draws_the_rest_as_the_whole_quad_would(SpriteFit fit, float angle)
    {
        // A frame 10 units wide round a clear middle, as a glow round the screen's edge is.
        var sprite = new Sprite(100, 100, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, Style = SKPaintStyle.Stroke, StrokeWidth = 20 };
            canvas.DrawRect(SKRect.Create(100, 100), paint);
        });
        Show(new Picture { Sprite = sprite, Fit = fit, Width = 600, Height = 400, Angle = angle });
        Frames();
        var surface = new Quads();
        Run.Canvas.Draw(surface);

        var texture = surface.Texture!;
        Assert.NotNull(texture.Clear);
        Assert.True(surface.Drawn.Count > 1);
        // Each corner is where the whole quad's mapping from the sprite to the screen puts it.
        var (origin, along, up) = Mapping(surface.Drawn[0]);
        foreach (var corner in surface.Drawn.SelectMany(quad => quad))
        {
            Assert.True(Vector2.Distance(corner.Position, origin + (along * corner.Source.X) + (up * corner.Source.Y)) < 0.01f);
        }

        // What is drawn covers every pixel of the sprite that holds anything, and little of its clear middle.
        var shown = surface.Drawn.Select(quad => new Area(
            Vector2.Min(Vector2.Min(quad[0].Source, quad[1].Source), quad[2].Source), Vector2.Max(Vector2.Max(quad[0].Source, quad[1].Source), quad[2].Source))).ToList();
        var source = shown.Aggregate((one, other) => new Area(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        for (var row = 0; row < texture.Height; row++)
        {
            for (var column = 0; column < texture.Width; column++)
            {
                var place = new Vector2((column + 0.5f) / texture.Width, 1 - ((row + 0.5f) / texture.Height));
                if (texture.Pixels[(((row * texture.Width) + column) * Texture.BytesPerPixel) + 3] != 0 && source.Contains(place))
                {
                    Assert.Contains(shown, part => part.Contains(place));
                }
            }
        }

        var covered = shown.Sum(part => part.Size.X * part.Size.Y) / (source.Size.X * source.Size.Y);
        Assert.InRange(covered, fit == SpriteFit.Cover ? 0.2f : 0.36f, 0.6f);
    }

    [Fact]
    public void A_small_picture_and_one_with_nothing_clear_are_one_quad()
    {
        var frame = new Sprite(100, 100, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.Red, Style = SKPaintStyle.Stroke, StrokeWidth = 20 };
            canvas.DrawRect(SKRect.Create(100, 100), paint);
        });
        Show(new Picture { Sprite = frame, Fit = SpriteFit.Stretch, Width = 60, Height = 60 });
        Show(new Picture { Sprite = new Sprite(100, 100, canvas => canvas.Clear(SKColors.Blue)), Fit = SpriteFit.Stretch, Width = 600, Height = 400 });
        Frames();
        var surface = new Quads();
        Run.Canvas.Draw(surface);

        Assert.Equal(2, surface.Drawn.Count);
    }

    /// <summary>Where a quad puts the sprite's corner (0, 0), and the screen's steps for a whole sprite across and up.</summary>
    private static (Vector2 Origin, Vector2 Along, Vector2 Up) Mapping(QuadCorner[] quad)
    {
        var (first, second, fourth) = (quad[0], quad[1], quad[3]);
        var along = (second.Position - first.Position) / (second.Source.X - first.Source.X);
        var up = (fourth.Position - first.Position) / (fourth.Source.Y - first.Source.Y);
        return (first.Position - (along * first.Source.X) - (up * first.Source.Y), along, up);
    }

    private sealed class Quads : ICanvasSurface
    {
        public Texture? Texture { get; private set; }

        public List<QuadCorner[]> Drawn { get; } = [];

        public void Use(Texture texture, Area clip) => Texture = texture;

        public void Use(TextPicture text, Area clip)
        {
        }

        public void View(Camera camera, Area area, Area clip)
        {
        }

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint) => Drawn.Add(corners.ToArray());
    }
}
