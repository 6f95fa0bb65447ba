/*
 * Uploads engine textures to the graphics card, with GpuStore holding the copies. Upload sends the
 * pixels whole or in bands, then builds mipmaps if asked and sets filter and wrap. The store goes
 * through UploadOnce, which also tells the texture that it was uploaded; NoticeRenderer calls
 * Upload directly and skips that step.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

internal sealed class TextureStore() : GpuStore<Texture, Texture2D>(UploadOnce, UnloadTexture, texture => !texture.HasPixels)
{
    /// <summary>How much of a picture that is read as it is uploaded lies in memory at once.</summary>
    private const int BandBytes = 1 << 20;

    public static unsafe Texture2D Upload(Texture texture)
    {
        var copy = texture.ReadsRowsLater ? UploadInBands(texture) : UploadWhole(texture);
        if (texture.Mipmapped)
        {
            GenTextureMipmaps(ref copy);
        }

        // Follows the mipmaps, because raylib chooses the bilinear filter's minifying mode by the
        // copy's mipmap count.
        SetTextureFilter(copy, TextureFilter.Bilinear);
        SetTextureWrap(copy, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
        return copy;
    }

    private static unsafe Texture2D UploadWhole(Texture texture)
    {
        // The pin need last only for this call, as raylib hands the pixels over before it returns.
        fixed (byte* pixels = texture.Pixels)
        {
            return LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>The card's copy is made empty and filled a band of rows at a time, each read into the same buffer.</summary>
    private static unsafe Texture2D UploadInBands(Texture texture)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var copy = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1),
            Width = texture.Width,
            Height = texture.Height,
            Mipmaps = 1,
            Format = format,
        };
        var rowBytes = texture.Width * Texture.BytesPerPixel;
        // Whole rows, and at least one however wide: at 4 bytes a pixel, a width of 1024 gives 256
        // rows a band, so a height of 600 goes up as 256, 256 and 88.
        var band = new byte[Math.Max(BandBytes / rowBytes, 1) * rowBytes];
        for (var row = 0; row < texture.Height; row += band.Length / rowBytes)
        {
            var rows = Math.Min(band.Length / rowBytes, texture.Height - row);
            texture.ReadRows(row, band.AsSpan(0, rows * rowBytes));
            fixed (byte* pixels = band)
            {
                UpdateTextureRec(copy, new Rectangle(0, row, texture.Width, rows), pixels);
            }
        }

        return copy;
    }

    private static Texture2D UploadOnce(Texture texture)
    {
        var copy = Upload(texture);
        // Reached only once the upload has returned, so one that throws leaves the texture untold.
        texture.Uploaded();
        return copy;
    }
}
