/*
 * Draws the run's current notice as wrapped, centred text on a coloured band with a thin edge
 * beneath. Draw lays the text out for the window's present size, gets the picture's texture from a
 * GpuStore and paints it over the band. It must follow the frame's other drawing to lie on top.
 */
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Raylib;

/// <summary>Shows the run's notice as a band across the top of the window, over everything else.</summary>
internal sealed class NoticeRenderer : IDisposable
{
    /// <summary>On the canvas's 720 units of height; the band grows with the window.</summary>
    private const float TextSize = 22;

    private const float Padding = 14;

    private static readonly Color Band = new(12, 20, 38, 235);
    private static readonly Color Edge = new(255, 184, 28, 255);

    private readonly GpuStore<TextPicture, Texture2D> _texts = new(
        static text => TextureStore.Upload(new Texture(text.Width, text.Height, text.Pixels)), UnloadTexture);

    public void Draw()
    {
        // Comes before the early return, so the store is told of frames without a notice too.
        _texts.BeginFrame();
        if (Run.Notice is not { } notice)
        {
            return;
        }

        // A window 1080 high gives 1.5, so text of 33 and padding of 21.
        var scale = GameWindow.Size.Y / 720;
        var (padding, width) = (Padding * scale, GameWindow.Size.X);
        var style = new TextStyle(TextSize * scale) { Literal = true, Wrap = true, Align = TextAlign.Centre };
        var layout = Run.Text.Lay(notice, style, new Vector2(width - (4 * padding), float.PositiveInfinity));
        var picture = layout.Paint(1, Colour.White);
        var height = layout.Size.Y + (2 * padding);

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        DrawRectangle(0, 0, (int)width, (int)height, Band);
        // At least one pixel, as 3 * scale falls below 1 in windows under 240 high.
        DrawRectangle(0, (int)height, (int)width, Math.Max((int)(3 * scale), 1), Edge);
        Rlgl.DrawRenderBatchActive();
        // The picture's colours are blended as already multiplied by their alpha, unlike the
        // band's, so the band is flushed first.
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        var corner = new Vector2(2 * padding, padding) + picture.Offset;
        DrawTexture(_texts.Get(picture), (int)corner.X, (int)corner.Y, Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    public void Dispose() => _texts.Dispose();
}
