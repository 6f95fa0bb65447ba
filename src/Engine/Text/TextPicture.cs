using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Text;

/// <summary>A painted text.</summary>
public sealed class TextPicture(int width, int height, byte[] pixels, Vector2 offset) : IPicture
{
    public int Width => width;

    public int Height => height;

    public byte[] Pixels => pixels;

    /// <summary>From the top left corner of the text's box to that of the picture, in whole pixels, Y down.</summary>
    public Vector2 Offset => offset;
}
