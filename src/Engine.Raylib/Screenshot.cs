using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

internal static unsafe class Screenshot
{
    private const int Rgba = 0x1908;
    private const int UnsignedByte = 0x1401;

    /// <summary>Raylib wraps no reading of pixels into a given buffer; its loader keeps the library's own pointer.</summary>
    private static readonly nint ReadPixelsEntry =
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out var library)
        && NativeLibrary.TryGetExport(library, "glad_glReadPixels", out var entry) ? entry : 0;

    /// <summary>Saves what has been drawn in this frame so far.</summary>
    public static void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = LoadImageFromScreen();
        var saved = ExportImage(image, path);
        UnloadImage(image);
        if (!saved)
        {
            throw new IOException($"The picture {path} could not be written.");
        }
    }

    /// <summary>
    /// Reads what has been drawn in this frame so far into <paramref name="pixels"/>, the same pixels that
    /// <see cref="Save"/> would write, without the two window-sized copies and the compression that saving makes.
    /// </summary>
    public static void Read(WindowPixels pixels)
    {
        var readPixels = ReadPixelsEntry == 0 ? 0 : Marshal.ReadIntPtr(ReadPixelsEntry);
        if (readPixels == 0)
        {
            throw new PlatformNotSupportedException("The window's pixels cannot be read here.");
        }

        Rlgl.DrawRenderBatchActive();
        var scale = GetWindowScaleDPI();
        var (width, height) = ((int)(GetScreenWidth() * scale.X), (int)(GetScreenHeight() * scale.Y));
        fixed (byte* into = pixels.Fit(width, height))
        {
            ((delegate* unmanaged<int, int, int, int, int, int, void*, void>)readPixels)(0, 0, width, height, Rgba, UnsignedByte, into);
        }
    }
}
