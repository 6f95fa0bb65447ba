using System.Runtime.InteropServices;

namespace Skirmish.Engine.UI;

/// <summary>
/// Gathers a frame's quads and hands them on in runs that each show one texture within one clip, as few as the order of
/// what overlaps allows: a quad joins the last run of its texture and clip unless something drawn since then may cover
/// one of its pixels. Where quads overlap they keep their order, so the pixels come out as if each had been drawn as it
/// came; a driver, though, pays for each run rather than for each change of texture.
/// </summary>
public sealed class QuadBatch
{
    private const int NoQuad = -1;

    private readonly List<Entry> _quads = [];
    private readonly List<Group> _groups = [];
    private readonly List<Area> _clips = [default];
    // The latest group of each texture and clip, by the texture's name above the clip's place in the list.
    private readonly Dictionary<ulong, int> _latest = [];
    private int _clipIndex;

    /// <summary>What the next quads show, as the surface names it.</summary>
    public uint Texture { get; set; }

    /// <summary>The pixels that the next quads may cover.</summary>
    public Area Clip
    {
        get;
        set
        {
            if (value != field)
            {
                field = value;
                _clipIndex = IndexOf(value);
            }
        }
    }

    /// <summary>
    /// The pixels of the whole surface. A quad that its clip does not cut is drawn within these instead, where it may
    /// join the runs of the quads that are not clipped: the driver then need not change clips for it.
    /// </summary>
    public Area Whole { get; set; }

    public int Count => _quads.Count;

    public void Add(ReadOnlySpan<QuadCorner> corners, Colour tint)
    {
        var reach = Reach(corners);
        var clip = Clip != Whole && Uncut(Clip, reach) && Uncut(Whole, reach) ? IndexOf(Whole) : _clipIndex;
        var key = ((ulong)clip << 32) | Texture;
        var index = _quads.Count;
        _quads.Add(new Entry(corners[0], corners[1], corners[2], corners[3], tint, reach));
        var joined = Joinable(key, reach);
        if (joined == NoQuad)
        {
            _latest[key] = _groups.Count;
            _groups.Add(new Group(Texture, _clips[clip], index, index, reach));
            return;
        }

        var group = CollectionsMarshal.AsSpan(_groups);
        ref var into = ref group[joined];
        CollectionsMarshal.AsSpan(_quads)[into.Last].Next = index;
        into.Last = index;
        into.Reach = Union(into.Reach, reach);
    }

    /// <summary>Hands the quads on run by run, and starts afresh.</summary>
    public void Drain(IQuadRuns runs)
    {
        var quads = CollectionsMarshal.AsSpan(_quads);
        foreach (var group in _groups)
        {
            runs.Begin(group.Texture, group.Clip);
            for (var index = group.First; index != NoQuad; index = quads[index].Next)
            {
                ref readonly var quad = ref quads[index];
                runs.Quad([quad.A, quad.B, quad.C, quad.D], quad.Tint);
            }
        }

        _quads.Clear();
        _groups.Clear();
        _latest.Clear();
        _clips.Clear();
        _clips.Add(Clip);
        _clipIndex = 0;
    }

    private int IndexOf(Area clip)
    {
        var index = _clips.IndexOf(clip);
        if (index < 0)
        {
            index = _clips.Count;
            _clips.Add(clip);
        }

        return index;
    }

    /// <summary>
    /// Whether a clip leaves whole every pixel of a quad of this reach: it does where the reach lies within the clip's
    /// whole pixels, however the clip's edges are rounded to pixels, since a pixel is covered by its middle.
    /// </summary>
    private static bool Uncut(Area clip, Area reach)
    {
        var (min, max) = (new Vector2(MathF.Ceiling(clip.Min.X), MathF.Ceiling(clip.Min.Y)), new Vector2(MathF.Floor(clip.Max.X), MathF.Floor(clip.Max.Y)));
        return new Area(min, max).Holds(reach);
    }

    /// <summary>The group of this texture and clip that a quad covering no more than the reach may join.</summary>
    private int Joinable(ulong key, Area reach)
    {
        if (!_latest.TryGetValue(key, out var latest))
        {
            return NoQuad;
        }

        var groups = CollectionsMarshal.AsSpan(_groups);
        for (var later = latest + 1; later < groups.Length; later++)
        {
            if (Covers(groups[later], reach))
            {
                return NoQuad;
            }
        }

        return latest;
    }

    private bool Covers(in Group group, Area reach)
    {
        if (!Meet(group.Reach, reach))
        {
            return false;
        }

        var quads = CollectionsMarshal.AsSpan(_quads);
        for (var index = group.First; index != NoQuad; index = quads[index].Next)
        {
            if (Meet(quads[index].Reach, reach))
            {
                return true;
            }
        }

        return false;
    }

    // Rectangles that only touch count as meeting: a pixel on the shared edge is left to one of them by the rasteriser's
    // rules, which this does not lean on.
    private static bool Meet(Area one, Area other) =>
        one.Min.X <= other.Max.X && other.Min.X <= one.Max.X && one.Min.Y <= other.Max.Y && other.Min.Y <= one.Max.Y;

    private static Area Union(Area one, Area other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max));

    private static Area Reach(ReadOnlySpan<QuadCorner> corners)
    {
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners[1..])
        {
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }

        return new Area(min, max);
    }

    private record struct Entry(QuadCorner A, QuadCorner B, QuadCorner C, QuadCorner D, Colour Tint, Area Reach)
    {
        public int Next { get; set; } = NoQuad;
    }

    private record struct Group(uint Texture, Area Clip, int First, int Last, Area Reach);
}

/// <summary>What takes a <see cref="QuadBatch"/>'s quads, run by run.</summary>
public interface IQuadRuns
{
    /// <summary>Starts a run: the quads that follow show this texture within this clip.</summary>
    void Begin(uint texture, Area clip);

    /// <summary>Draws four corners, anticlockwise, with a premultiplied tint.</summary>
    void Quad(ReadOnlySpan<QuadCorner> corners, Colour tint);
}
