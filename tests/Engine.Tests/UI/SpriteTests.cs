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
        for (var size = 102; size <= 118; size += 4)
        {
            (picture.Width, picture.Height) = (size, size);
            Run.Canvas.Draw(new Nowhere());
        }

        Assert.Equal(1, paints);
        Run.Input.Feed.ScreenSize = new Vector2(2560, 1440);
        Frames();
        Run.Canvas.Draw(new Nowhere());
        Run.Canvas.Draw(new Nowhere());
        Assert.Equal(2, paints);
    }

    [Fact]
    public void A_hidden_widget_prepared_ahead_paints_nothing_when_it_is_shown()
    {
        var paints = 0;
        var hud = Show(new Widget { Flow = new LineFlow(vertical: true) }.Holding(
            new Picture { Sprite = new Sprite(50, 50, _ => paints++), Width = 120, Height = 80 },
            new Label { Text = "Round 1" }));
        hud.Active = false;
        Run.Canvas.Prepare(hud);
        for (var frame = 0; frame < 30; frame++)
        {
            Frames();
            Run.Canvas.Draw(new Nowhere());
        }

        Assert.Equal(1, paints);
        hud.Active = true;
        Frames();
        Run.Canvas.Draw(new Nowhere());
        Assert.Equal(0, Run.Profile.Paintings);
        Assert.Equal(1, paints);
    }

    [Fact]
    public void A_widget_destroyed_before_its_turn_to_be_prepared_is_not_kept_by_a_canvas_that_is_never_drawn()
    {
        var gone = PrepareAndDestroy();
        Frames();
        Run.Canvas.Prepare(Show(new Label { Text = "Round 2" }));
        GC.Collect();
        Assert.False(gone.IsAlive);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference PrepareAndDestroy()
    {
        var hud = Show(new Widget().Holding(new Label { Text = "Round 1" }));
        Run.Canvas.Prepare(hud);
        hud.Owner.Destroy();
        return new WeakReference(hud);
    }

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
