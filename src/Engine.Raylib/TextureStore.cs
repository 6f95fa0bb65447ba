using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.Raylib;

internal sealed class TextureStore() : GpuStore<Texture, Texture2D>(UploadOnce, UnloadTexture, texture => !texture.HasPixels)
{
    public static unsafe Texture2D Upload(Texture texture)
    {
        fixed (byte* pixels = texture.Pixels)
        {
            var copy = LoadTextureFromImage(new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            if (texture.Mipmapped)
            {
                GenTextureMipmaps(ref copy);
            }

            SetTextureFilter(copy, TextureFilter.Bilinear);
            SetTextureWrap(copy, texture.Repeats ? TextureWrap.Repeat : TextureWrap.Clamp);
            return copy;
        }
    }

    private static Texture2D UploadOnce(Texture texture)
    {
        var copy = Upload(texture);
        texture.Uploaded();
        return copy;
    }
}
