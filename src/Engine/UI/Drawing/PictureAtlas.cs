using System.Runtime.InteropServices;
using Skirmish.Engine.Graphics;

namespace Skirmish.Engine.UI;

/// <summary>
/// Lays the texts and small sprites that a frame draws side by side in rows of one texture, so that a driver draws them
/// in runs of that texture rather than each alone. Around each picture lies a border that repeats its edge, so that
/// sampling at its edges gives what a texture of its own, clamped to its edge, gives there. A picture found anew is drawn
/// alone in its first frame and copied in once that frame is shown, when a driver need not wait for the atlas to be free
/// of what it draws. Places are not given back one by one: when a picture finds no room, the frame's end starts the
/// atlas afresh with the pictures that the frame drew.
/// </summary>
/// <param name="width">A power of two, as is <paramref name="height"/>: shares of it are then exact.</param>
public sealed class PictureAtlas(int width, int height)
{
    /// <summary>The rows of edge that surround each picture.</summary>
    public const int Border = 1;

    /// <summary>A picture is let go once it has not been drawn for this many frames.</summary>
    public const int FramesKept = 600;

    private readonly Dictionary<IPicture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Shelf> _shelves = [];
    private readonly List<(IPicture Picture, AtlasPlace Place)> _arrived = [];
    private readonly List<IPicture> _homeless = [];
    private int _bottom;
    private bool _full;
    private int _frame;

    public int Width => width;

    public int Height => height;

    /// <summary>The pictures that hold a place.</summary>
    public int Count => _entries.Count;

    /// <summary>How often it has started afresh since it was made.</summary>
    public int Restarts { get; private set; }

    /// <summary>
    /// Whether a texture samples in an atlas as it does alone: not where it repeats, as an atlas does not wrap, nor where
    /// it keeps smaller copies, unless it is a single pixel, which has none. Its pixels must be at hand, and not be ones
    /// that are to go once the card has them.
    /// </summary>
    public static bool SamplesAlike(Texture texture) =>
        texture is { Repeats: false, CardOnly: false, HasPixels: true, ReadsRowsLater: false }
        && (!texture.Mipmapped || texture is { Width: 1, Height: 1 });

    /// <summary>Where the picture lies, or null while it is to be drawn from a texture of its own.</summary>
    public AtlasPlace? Find(IPicture picture)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, picture, out var exists);
        if (!exists)
        {
            if (Place(picture.Width + (2 * Border), picture.Height + (2 * Border)) is not { } corner)
            {
                _entries.Remove(picture);
                _homeless.Add(picture);
                return null;
            }

            entry.Place = new AtlasPlace(corner.X + Border, corner.Y + Border, picture.Width, picture.Height);
            _arrived.Add((picture, entry.Place));
        }

        entry.LastDrawn = _frame;
        return entry.Copied ? entry.Place : null;
    }

    /// <summary>
    /// Call it once a frame is shown. It returns the pictures placed since the last call, whose <see cref="Bordered"/>
    /// pixels are to be copied to their places now: from the next frame on they are drawn from there.
    /// </summary>
    public IReadOnlyList<(IPicture Picture, AtlasPlace Place)> EndFrame()
    {
        if (_full)
        {
            var drawn = _entries.Where(entry => entry.Value.LastDrawn == _frame).Select(entry => entry.Key).Concat(_homeless).ToList();
            Restart();
            // The tallest first, so that the rows of the fresh atlas hold pictures of alike heights.
            foreach (var picture in drawn.OrderByDescending(picture => picture.Height))
            {
                Find(picture);
            }
        }
        else if (_frame % FramesKept == 0)
        {
            foreach (var (picture, entry) in _entries)
            {
                if (_frame - entry.LastDrawn >= FramesKept)
                {
                    _entries.Remove(picture);
                }
            }
        }

        _frame++;
        _homeless.Clear();
        foreach (var (picture, _) in _arrived)
        {
            CollectionsMarshal.GetValueRefOrNullRef(_entries, picture).Copied = true;
        }

        if (_arrived.Count == 0)
        {
            return [];
        }

        var arrived = _arrived.ToArray();
        _arrived.Clear();
        return arrived;
    }

    /// <summary>Empties it, as when the pictures that a scene showed are of no further use.</summary>
    public void Restart()
    {
        Restarts++;
        (_full, _bottom) = (false, 0);
        _entries.Clear();
        _shelves.Clear();
        _arrived.Clear();
    }

    /// <summary>
    /// A share of a picture, from its bottom left, as that share of the atlas, from its bottom left, whose rows from the
    /// top are the texture's rows in memory.
    /// </summary>
    public Vector2 Source(AtlasPlace place, Vector2 share) => new(
        (place.X + (share.X * place.Width)) / width,
        1 - ((place.Y + ((1 - share.Y) * place.Height)) / height));

    /// <summary>The picture's pixels with its border, in rows from the top, as they are copied to the place's border's corner.</summary>
    public static void Bordered(IPicture picture, Span<byte> into)
    {
        const int bytes = Texture.BytesPerPixel;
        var (across, down) = (picture.Width + (2 * Border), picture.Height + (2 * Border));
        ArgumentOutOfRangeException.ThrowIfNotEqual(into.Length, across * down * bytes);
        var pixels = picture.Pixels.AsSpan();
        for (var row = 0; row < down; row++)
        {
            var from = pixels.Slice(Math.Clamp(row - Border, 0, picture.Height - 1) * picture.Width * bytes, picture.Width * bytes);
            var to = into.Slice(row * across * bytes, across * bytes);
            from.CopyTo(to[(Border * bytes)..]);
            for (var edge = 0; edge < Border; edge++)
            {
                from[..bytes].CopyTo(to[(edge * bytes)..]);
                from[^bytes..].CopyTo(to[((across - 1 - edge) * bytes)..]);
            }
        }
    }

    /// <summary>The top left corner of room for a rectangle, set on the lowest row that fits it snugly.</summary>
    private (int X, int Y)? Place(int across, int down)
    {
        // A picture wider than half the atlas, or taller than a quarter, would crowd out the rest.
        if (across > width / 2 || down > height / 4)
        {
            return null;
        }

        var shelves = CollectionsMarshal.AsSpan(_shelves);
        foreach (ref var shelf in shelves)
        {
            if (down <= shelf.Height && down * 4 >= shelf.Height * 3 && shelf.Filled + across <= width)
            {
                var x = shelf.Filled;
                shelf.Filled += across;
                return (x, shelf.Top);
            }
        }

        if (_bottom + down > height)
        {
            _full = true;
            return null;
        }

        _shelves.Add(new Shelf(_bottom, down) { Filled = across });
        _bottom += down;
        return (0, _bottom - down);
    }

    private struct Entry
    {
        public AtlasPlace Place;
        public int LastDrawn;
        public bool Copied;
    }

    private record struct Shelf(int Top, int Height)
    {
        public int Filled { get; set; }
    }
}

/// <summary>Where a picture's own pixels lie in an atlas, in pixels from its top left.</summary>
public readonly record struct AtlasPlace(int X, int Y, int Width, int Height);
