using SkiaSharp;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.UI;

/// <summary>
/// A picture as a recipe. <paramref name="paint"/> draws it in its own units, from the top left with Y down; it is
/// called when the sprite is first shown, at the resolution that it is shown at.
/// </summary>
public sealed class Sprite(float width, float height, Action<SKCanvas> paint)
{
    private const int LargestPixels = 4096;
    private const int ResolutionsKept = 16;

    private static readonly Lock AheadTurns = new();
    private static Task _lastAhead = Task.CompletedTask;

    private readonly List<Texture> _textures = [];
    private readonly Dictionary<(int Across, int Down), Task> _painting = [];
    private bool? _blank;

    public Vector2 Size { get; } = new(width, height);

    /// <summary>Above 0, the sprite stretches to any rectangle while a border this wide keeps its size.</summary>
    public float Border { get; init; }

    /// <summary>Repeats at its own size to fill a rectangle.</summary>
    public bool Tiles { get; init; }

    /// <summary>
    /// The most pixels it is painted across or down, its shape kept, and stretched from there: a picture without an edge,
    /// as a glow, shows the same from fewer pixels, and one the size of the screen would hold some 5 MB twice over, its
    /// pixels and the card's copy of them.
    /// </summary>
    public int MostPixels { get; init; } = LargestPixels;

    /// <summary>Whether it paints nothing at all: a picture of it is clear, whatever its colour.</summary>
    public bool IsBlank => _blank ??= PaintsNothing();

    /// <summary>A PNG or JPEG as a sprite, or null when the bytes are neither.</summary>
    public static Sprite? Decode(ReadOnlySpan<byte> file) => !file.IsEmpty && SKImage.FromEncodedData(file) is { } image
        ? new Sprite(image.Width, image.Height, canvas => canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)))
        : null;

    // Looked at small: a mark that paints anything paints some of a few dozen pixels.
    private bool PaintsNothing()
    {
        const int Side = 48;
        using var bitmap = new SKBitmap(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            PaintInto(canvas, SKRect.Create(Side, Side));
        }

        return !bitmap.GetPixelSpan().ContainsAnyExcept((byte)0);
    }

    /// <summary>Draws it onto another sprite's canvas.</summary>
    public void PaintInto(SKCanvas canvas, SKRect place)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(place.Left, place.Top);
        canvas.Scale(place.Width / Size.X, place.Height / Size.Y);
        canvas.ClipRect(SKRect.Create(Size.X, Size.Y), antialias: true);
        paint(canvas);
    }

    /// <summary>The sprite as pixels. The last few resolutions are kept, so a resized window leaves no pile behind.</summary>
    /// <remarks>A resolution that is being painted ahead is waited for, not painted twice.</remarks>
    public Texture TextureAt(float pixelsPerUnit)
    {
        var (across, down) = PixelsAt(pixelsPerUnit);
        while (true)
        {
            Task painting;
            lock (_textures)
            {
                if (Kept(across, down) is { } texture)
                {
                    return texture;
                }

                if (!_painting.TryGetValue((across, down), out painting!))
                {
                    return Keep(Paint(across, down));
                }
            }

            painting.Wait();
        }
    }

    /// <summary>
    /// Paints the sprite at that resolution on another thread, unless it has it or is painting it: what shows it then
    /// finds it painted, or waits only for the rest of the painting. Sprites painted ahead take their turns on one
    /// thread, which leaves the renderer's threads the rest of the machine and holds one painting's scratch at a time.
    /// </summary>
    public void PaintAhead(float pixelsPerUnit)
    {
        var (across, down) = PixelsAt(pixelsPerUnit);
        lock (_textures)
        {
            if (Kept(across, down) is null && !_painting.ContainsKey((across, down)))
            {
                lock (AheadTurns)
                {
                    _painting[(across, down)] = _lastAhead = _lastAhead.ContinueWith(
                        _ => PaintAndKeep(across, down), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
                }
            }
        }
    }

    /// <summary>
    /// Waits until what was given to be painted ahead so far is painted, on the thread that paints ahead: for a check of
    /// what a frame paints, which must not hang on how soon a busy machine gets round to it.
    /// </summary>
    /// <remarks>A plain wait on a painting not yet begun would paint it on the waiting thread.</remarks>
    public static void AwaitPaintingAhead()
    {
        Task last;
        lock (AheadTurns)
        {
            last = _lastAhead;
        }

        ((IAsyncResult)last).AsyncWaitHandle.WaitOne();
    }

    private void PaintAndKeep(int across, int down)
    {
        try
        {
            var texture = Paint(across, down);
            lock (_textures)
            {
                Keep(texture);
            }
        }
        finally
        {
            lock (_textures)
            {
                _painting.Remove((across, down));
            }
        }
    }

    private (int Across, int Down) PixelsAt(float pixelsPerUnit)
    {
        pixelsPerUnit = MathF.Min(pixelsPerUnit, MostPixels / MathF.Max(Size.X, Size.Y));
        var pixels = Vector2.Clamp(Vector2.Round(Size * pixelsPerUnit), Vector2.One, new Vector2(LargestPixels));
        return ((int)pixels.X, (int)pixels.Y);
    }

    private Texture? Kept(int across, int down)
    {
        foreach (var texture in _textures)
        {
            if (texture.Width == across && texture.Height == down)
            {
                return texture;
            }
        }

        return null;
    }

    private Texture Keep(Texture texture)
    {
        if (_textures.Count == ResolutionsKept)
        {
            _textures.RemoveAt(0);
        }

        _textures.Add(texture);
        return texture;
    }

    private Texture Paint(int across, int down)
    {
        using var span = FrameProfile.InRun(FramePart.Painting);
        using var bitmap = new SKBitmap(across, down, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        PaintInto(canvas, SKRect.Create(across, down));
        var pixels = bitmap.Bytes;
        return new Texture(across, down, pixels) { Repeats = Tiles, Clear = Tiles ? null : ClearCells.Find(across, down, pixels) };
    }
}
