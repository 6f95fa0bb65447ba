namespace Skirmish.Engine.Graphics;

/// <summary>A picture in memory. The window uploads it on first use, so its pixels must not change afterwards.</summary>
public sealed class Texture : IPicture
{
    public const int BytesPerPixel = 4;

    private byte[]? _pixels;
    private RowReader? _rowsLater;

    /// <param name="pixels">Red, green, blue and alpha, premultiplied, in rows from the top.</param>
    public Texture(int width, int height, byte[] pixels)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(pixels.Length, width * height * BytesPerPixel);
        (Width, Height, _pixels) = (width, height, pixels);
    }

    /// <summary>
    /// A picture whose pixels are read only as its upload asks for them, a band of rows at a time: a large one that is
    /// kept in a file then never lies in memory whole, neither beside everything else that a scene's build makes nor
    /// beside the graphics card's copy.
    /// </summary>
    public Texture(int width, int height, RowReader rowsLater) => (Width, Height, _rowsLater) = (width, height, rowsLater);

    /// <summary>Fills whole rows of a picture, from a row on: called for its rows in order, from the top, once each.</summary>
    public delegate void RowReader(int firstRow, Span<byte> rows);

    public static Texture White { get; } = Generate(1, 1, _ => Colour.White);

    /// <summary>A white spot that fades out towards its rim.</summary>
    public static Texture SoftDot { get; } = Radial(32, radius => (1 - (radius * radius)) * (1 - (radius * radius)));

    /// <summary>A white disc with a crisp rim.</summary>
    public static Texture Disc { get; } = Radial(32, radius => (1 - radius) * 10);

    public int Width { get; }

    public int Height { get; }

    /// <exception cref="InvalidOperationException">Only the graphics card has them now.</exception>
    public byte[] Pixels => _pixels ?? ReadAll() ?? throw new InvalidOperationException(
        $"The pixels of a {Width}x{Height} texture were given up to the graphics card, whose copy is gone.");

    /// <summary>
    /// Whether the pixels go once the graphics card has them, for a large picture that is uploaded once and never
    /// changes: a lightmap is tens of megabytes, which is not worth keeping twice. The window then keeps its copy
    /// until the scene is left, however long it goes undrawn.
    /// </summary>
    public bool CardOnly { get; init; }

    /// <summary>Whether it can still be uploaded: false once a <see cref="CardOnly"/> one has been.</summary>
    public bool HasPixels => _pixels is not null || _rowsLater is not null;

    /// <summary>Whether its pixels are still to be read, which <see cref="ReadRows"/> then does a band at a time.</summary>
    public bool ReadsRowsLater => _rowsLater is not null && _pixels is null;

    /// <summary>Whether it tiles beyond its edges instead of stretching them.</summary>
    public bool Repeats { get; init; }

    /// <summary>Keeps smaller copies, for a picture that is often drawn at well under its size.</summary>
    public bool Mipmapped { get; init; }

    /// <summary>Where the picture is wholly clear, for a picture drawn over the screen: null where that is not known.</summary>
    public ClearCells? Clear { get; init; }

    /// <summary>Called once the graphics card has a copy: a <see cref="CardOnly"/> texture lets go of its pixels.</summary>
    public void Uploaded()
    {
        if (CardOnly)
        {
            (_pixels, _rowsLater) = (null, null);
        }
    }

    /// <summary>Reads the next rows of a picture that <see cref="ReadsRowsLater"/>; the pixels are then not kept.</summary>
    /// <param name="rows">Whole rows, the first at <paramref name="firstRow"/>.</param>
    /// <exception cref="InvalidOperationException">It has no pixels to read.</exception>
    public void ReadRows(int firstRow, Span<byte> rows)
    {
        var reader = _rowsLater ?? throw new InvalidOperationException($"A {Width}x{Height} texture has no rows still to read.");
        ArgumentOutOfRangeException.ThrowIfNotEqual(rows.Length % (Width * BytesPerPixel), 0);
        reader(firstRow, rows);
        if ((firstRow * Width * BytesPerPixel) + rows.Length >= Width * Height * BytesPerPixel)
        {
            _rowsLater = null;
        }
    }

    private byte[]? ReadAll()
    {
        if (_rowsLater is null)
        {
            return null;
        }

        var pixels = new byte[Width * Height * BytesPerPixel];
        ReadRows(0, pixels);
        return _pixels = pixels;
    }

    /// <summary>Paints each pixel from its place, which runs from (0, 0) at top left to (1, 1).</summary>
    public static Texture Generate(int width, int height, Func<Vector2, Colour> colourAt, bool repeats = false)
    {
        var pixels = new byte[width * height * BytesPerPixel];
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            var (row, column) = Math.DivRem(pixel, width);
            var colour = colourAt(new Vector2((column + 0.5f) / width, (row + 0.5f) / height));
            var at = pixel * BytesPerPixel;
            (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) =
                colour.Shade(Maths.Clamp01(colour.A)).ToBytes();
        }

        return new Texture(width, height, pixels) { Repeats = repeats, Mipmapped = true };
    }

    /// <summary>A white picture whose alpha depends on the distance from its centre, which is 1 at the rim.</summary>
    public static Texture Radial(int size, Func<float, float> alphaAt) => Generate(size, size, place =>
        Colour.White.WithAlpha(alphaAt(MathF.Min(((place * 2) - Vector2.One).Length(), 1))));
}
