using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The window's pixels as a drawn frame left them, read into one buffer that each reading fills again: looking at the
/// window as often as a watch over play does takes no memory beyond it. Rows count from the bottom of the window up,
/// as the graphics library reads them and as the canvas lays out its areas. The buffer lies outside the managed heap,
/// whose size a match reports.
/// </summary>
public sealed unsafe class WindowPixels : IDisposable
{
    private const int BytesEach = 4;

    private byte* _bytes;
    private bool _disposed;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The colour <paramref name="x"/> pixels from the left and <paramref name="y"/> from the bottom.</summary>
    public (byte Red, byte Green, byte Blue) this[int x, int y]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(x);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(x, Width);
            ArgumentOutOfRangeException.ThrowIfNegative(y);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(y, Height);
            var at = ((y * Width) + x) * BytesEach;
            return (_bytes[at], _bytes[at + 1], _bytes[at + 2]);
        }
    }

    /// <summary>Whether every pixel has one colour, as a frame that drew nothing has.</summary>
    public bool IsBlank
    {
        get
        {
            for (var at = BytesEach; at < Width * Height * BytesEach; at += BytesEach)
            {
                if (_bytes[at] != _bytes[0] || _bytes[at + 1] != _bytes[1] || _bytes[at + 2] != _bytes[2])
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// The room for a reading of this size, four bytes a pixel (red, green, blue and one unread), row after row from
    /// the bottom up. The buffer is made anew only when the size changes.
    /// </summary>
    internal Span<byte> Fit(int width, int height)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (width != Width || height != Height)
        {
            NativeMemory.Free(_bytes);
            _bytes = (byte*)NativeMemory.Alloc((nuint)(width * height * BytesEach));
            (Width, Height) = (width, height);
        }

        return new Span<byte>(_bytes, width * height * BytesEach);
    }

    public void Dispose()
    {
        NativeMemory.Free(_bytes);
        _bytes = null;
        _disposed = true;
        (Width, Height) = (0, 0);
    }
}
