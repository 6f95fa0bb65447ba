/*
 * Checks when sprites and texts are painted, at what size and on which thread, so that showing a
 * widget costs no painting in the frame that shows it. A test shows widgets, draws the canvas onto
 * Nowhere and counts the calls of the sprite's paint callback. For painting ahead the order is
 * Prepare or PaintAhead, then a run of frames with draws that gives the work its turn, then the
 * change that shows the result. Where sprites are prepared, AwaitPaintingAhead comes before that
 * change, as they are painted off the frame's thread.
 */
using System.Runtime.CompilerServices;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.UI;

public sealed class SpriteTests : CanvasTest
{
    [Fact]
    public void A_sprite_is_painted_once_for_each_resolution_and_not_again_while_its_picture_swells_a_little()
    {
        var paints = 0;
        var picture = Show(new Picture { Sprite = new Sprite(50, 50, _ => paints++) });
        // Five sizes from 102 to 118 grow the picture by about 16 percent, less than a quarter
        // octave (about 19 percent), so the first painting serves them all.
        for (var size = 102; size <= 118; size += 4)
        {
            (picture.Width, picture.Height) = (size, size);
            Run.Canvas.Draw(new Nowhere());
        }

        Assert.Equal(1, paints);
        // A larger screen puts more pixels in a unit, which calls for a second painting; the
        // second draw after it shows that this one is kept too.
        Run.Input.Feed.ScreenSize = new Vector2(2560, 1440);
        Frames();
        Run.Canvas.Draw(new Nowhere());
        Run.Canvas.Draw(new Nowhere());
        Assert.Equal(2, paints);
    }

    /// <summary>A glow of 128 by 72 shown over a window 1280 wide is painted a quarter octave above it, at 11.3 pixels a unit.</summary>
    [Theory]
    [InlineData(128, 72, 256, 11.3137f, 256, 144)]
    [InlineData(72, 128, 256, 11.3137f, 144, 256)]
    [InlineData(128, 72, 256, 1, 128, 72)]
    [InlineData(128, 72, 4096, 11.3137f, 1448, 815)]
    public void A_sprite_is_painted_no_more_pixels_across_or_down_than_its_most_with_its_shape_kept(
        float width, float height, int most, float pixelsPerUnit, int across, int down)
    {
        var paints = 0;
        var sprite = new Sprite(width, height, _ => paints++) { MostPixels = most };

        // Size is units times pixels a unit, rounded: 128 × 11.3137 gives 1448 and 72 × 11.3137
        // gives 815. With a most of 256 the longer side is cut to 256 and the shorter follows in
        // proportion, 72 × 256 / 128 = 144.
        var texture = sprite.TextureAt(pixelsPerUnit);
        _ = sprite.TextureAt(pixelsPerUnit * 2);

        Assert.Equal((across, down), (texture.Width, texture.Height));
        // Held at its most, it is not painted again larger.
        Assert.Equal(Math.Max(across, down) == most ? 1 : 2, paints);
    }

    [Fact]
    public void A_hidden_widget_prepared_ahead_paints_nothing_when_it_is_shown()
    {
        var paints = 0;
        var hud = Show(new Widget { Flow = new LineFlow(vertical: true) }.Holding(
            new Picture { Sprite = new Sprite(50, 50, _ => paints++), Width = 120, Height = 80 },
            new Label { Text = "Round 1" }));
        hud.Active = false;
        // Prepared while hidden, so the plain frames and draws that follow must not be what paints
        // it.
        Run.Canvas.Prepare(hud);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            Run.Canvas.Draw(new Nowhere());
        }

        // Waits for the other thread, or the count below could be read before the painting is
        // done.
        Sprite.AwaitPaintingAhead();
        hud.Active = true;
        Frames();
        Run.Canvas.Draw(new Nowhere());
        // Paintings must stay at 0 for the label's text too, which the local counter cannot see;
        // that counter proves the sprite was painted ahead, once.
        Assert.Equal(0, Run.Profile.Paintings);
        Assert.Equal(1, paints);
    }

    [Fact]
    public void A_prepared_picture_paints_the_sprites_it_expects_at_its_own_size_off_the_frame_s_thread_and_once()
    {
        // The callbacks run on another thread, hence a concurrent collection.
        var painted = new System.Collections.Concurrent.ConcurrentBag<(int Thread, SkiaSharp.SKRectI Pixels)>();
        foreach (var name in (string[])["Rifle", "Pistol"])
        {
            Run.Assets.AddSprite(name, 240, 80, canvas => painted.Add((Environment.CurrentManagedThreadId, canvas.DeviceClipBounds)));
        }

        var card = Show(new Picture { Fit = SpriteFit.Inside, Width = 120, Height = 80 });
        // Rifle is named twice, yet two paintings are expected in the end: one for each name.
        card.Expect(["Rifle", "Pistol", "Rifle"]);
        Run.Canvas.Prepare(card);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            Run.Canvas.Draw(new Nowhere());
        }

        Sprite.AwaitPaintingAhead();
        foreach (var name in (string[])["Rifle", "Pistol"])
        {
            card.Show(name);
            Frames();
            Run.Canvas.Draw(new Nowhere());
            Assert.Equal(0, Run.Profile.Paintings);
        }

        // A sprite of 240 by 80 fitted inside 120 by 80 is shown at half size, 120 by 40, so half
        // the canvas's pixels a unit must find the very texture that was painted ahead.
        var shown = card.Sprite!.TextureAt(0.5f * Run.Canvas.PixelsPerUnit);
        Assert.Equal(2, painted.Count);
        Assert.All(painted, paint => Assert.NotEqual(Environment.CurrentManagedThreadId, paint.Thread));
        Assert.All(painted, paint => Assert.Equal((shown.Width, shown.Height), (paint.Pixels.Width, paint.Pixels.Height)));
    }

    [Fact]
    public void A_widget_prepared_with_its_hidden_parts_paints_nothing_when_it_opens_with_them()
    {
        var paints = 0;
        var badge = new Picture { Sprite = new Sprite(50, 50, _ => paints++), Width = 120, Height = 80 };
        var button = new Widget { Width = 260, Height = 60 }.Holding(new Label { Source = () => "Play" });
        var window = new Widget { Flow = new LineFlow(vertical: true) }.Holding(badge, button);
        // Never shown yet: its caption has not asked for its text.
        (window.Active, badge.Active, button.Active) = (false, false, false);
        // The badge and the button are inactive in their own right, not just through the window,
        // so withHiddenParts is needed to reach them.
        Run.Canvas.Prepare(Show(window), withHiddenParts: true);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            Run.Canvas.Draw(new Nowhere());
        }

        Sprite.AwaitPaintingAhead();
        (window.Active, badge.Active, button.Active) = (true, true, true);
        Frames();
        Run.Canvas.Draw(new Nowhere());
        Assert.Equal(0, Run.Profile.Paintings);
        Assert.Equal(1, paints);
    }

    /// <summary>
    /// Run with a fixed width and with none, since a text painted ahead must match the size the
    /// label later asks for in both cases.
    /// </summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(null)]
    public void A_label_s_coming_texts_painted_ahead_paint_nothing_when_it_shows_them(float? width)
    {
        var clock = Show(new Label { Text = "1:00", Width = width, Height = 32 });
        Run.Canvas.Draw(new Nowhere());
        string[] coming = ["0:59", "0:58", "0:57"];
        Run.Canvas.PaintAhead(clock, coming);
        for (var frame = 0; frame < 10; frame++)
        {
            Frames();
            Run.Canvas.Draw(new Nowhere());
        }

        // Painting the coming texts must leave the shown one alone.
        Assert.Equal("1:00", clock.Text);
        foreach (var text in coming)
        {
            clock.Text = text;
            Frames();
            Run.Canvas.Draw(new Nowhere());
            Assert.Equal(0, Run.Profile.Paintings);
        }
    }

    [Fact]
    public void A_widget_destroyed_before_its_turn_to_be_prepared_is_not_kept_by_a_canvas_that_is_never_drawn()
    {
        var gone = PrepareAndDestroy();
        Frames();
        // No draw comes between the destruction and the collection, so the frame and this further
        // Prepare are what must make the canvas let go of the destroyed widget.
        Run.Canvas.Prepare(Show(new Label { Text = "Round 2" }));
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that its locals are gone from the stack when it returns; inlined, they
    /// could keep the widget alive through the collection and fail the test for the wrong reason.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PrepareAndDestroy()
    {
        var round = new Label { Text = "Round 1" };
        var hud = Show(new Widget().Holding(round));
        Run.Canvas.Prepare(hud);
        Run.Canvas.PaintAhead(round, ["Round 2"]);
        hud.Owner.Destroy();
        return new WeakReference(hud);
    }

    /// <summary>
    /// Takes what the canvas draws and does nothing with it, so Draw can ask for its textures
    /// without a screen.
    /// </summary>
    private sealed class Nowhere : ICanvasSurface
    {
        public void Use(Texture texture, Area clip)
        {
        }

        public void Use(TextPicture text, Area clip)
        {
        }

        public void View(Camera camera, Area area, Area clip)
        {
        }

        public void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint)
        {
        }
    }
}
