using System.Diagnostics;
using System.Runtime;

namespace Skirmish.Engine.Timing;

/// <summary>The parts of a frame that <see cref="FrameProfile"/> times apart.</summary>
public enum FramePart
{
    /// <summary>Whatever no other part claims: the frame's own bookkeeping.</summary>
    Other,
    Scenes,
    Behaviours,
    Physics,
    Navigation,

    /// <summary>Searching the walk map for a way round, for anyone who asks.</summary>
    PathSearch,
    Routines,
    Animation,
    Graphics,
    Audio,

    /// <summary>Sorting what the cameras see from what they do not.</summary>
    Culling,

    /// <summary>Handing meshes and effects to the driver.</summary>
    Submission,

    /// <summary>Laying out the canvas's widgets and handing their quads to the driver.</summary>
    Canvas,

    /// <summary>Laying out texts: shaping and line breaking.</summary>
    Typesetting,

    /// <summary>Turning texts and sprites into pixels.</summary>
    Painting,

    /// <summary>Copying meshes and pictures into the graphics card.</summary>
    Uploads,

    /// <summary>
    /// Waiting for a driver that takes the calls on a thread of its own to have done them all, before one that it must
    /// do at once.
    /// </summary>
    Driver,

    /// <summary>Showing the finished picture, and waiting on the driver for it.</summary>
    Swap,
}

/// <summary>
/// Where the time of the frame under way goes, each part timed without the parts that it encloses, and how many of
/// the things that make a frame long it did. It costs two readings of the clock a part, so it is always on; only the
/// thread that made it is timed.
/// </summary>
public sealed class FrameProfile
{
    private const int DeepestNesting = 16;

    private static readonly int PartCount = Enum.GetValues<FramePart>().Length;

    private readonly long[] _ticks = new long[PartCount];
    private readonly FramePart[] _open = new FramePart[DeepestNesting];
    private readonly int _thread = Environment.CurrentManagedThreadId;
    private int _depth;
    private long _since;
    private long _compiledBefore;
    private FramePart _outermost;
    private bool _stopped;

    /// <summary>Meshes and pictures copied into the graphics card.</summary>
    public int Uploads { get; private set; }

    /// <summary>Texts and sprites turned into pixels.</summary>
    public int Paintings { get; private set; }

    /// <summary>Paths searched for on the walk map.</summary>
    public int PathSearches { get; private set; }

    /// <summary>
    /// Methods compiled on the frame's thread so far: code run for the first time in the process, which makes the
    /// first of many a frame long.
    /// </summary>
    public long Compiled => JitInfo.GetCompiledMethodCount(currentThread: true) - _compiledBefore;

    /// <summary>When the frame under way began, in <see cref="Stopwatch"/> ticks.</summary>
    public long Began { get; private set; }

    /// <summary>Forgets the last frame. Call it before anything of a frame is done.</summary>
    public void Restart()
    {
        Array.Clear(_ticks);
        (_depth, _outermost, Uploads, Paintings, PathSearches, _stopped) = (0, FramePart.Other, 0, 0, 0, false);
        _compiledBefore = JitInfo.GetCompiledMethodCount(currentThread: true);
        _since = Stopwatch.GetTimestamp();
        Began = _since;
    }

    /// <summary>
    /// Ends the frame at <paramref name="now"/>, a <see cref="Stopwatch"/> timestamp: what is open is charged up to
    /// then, and nothing more until the next <see cref="Restart"/>, so that the parts read afterwards add up to the
    /// span from <see cref="Began"/> to <paramref name="now"/> however late they are read.
    /// </summary>
    public void Stop(long now)
    {
        if (!_stopped)
        {
            Charge(now, _depth > 0 ? _open[_depth - 1] : _outermost);
            _stopped = true;
        }
    }

    /// <summary>Times <paramref name="part"/> from now until the next call, apart from the spans entered meanwhile.</summary>
    public void Into(FramePart part)
    {
        if (Environment.CurrentManagedThreadId == _thread && _depth == 0 && !_stopped)
        {
            Charge(Stopwatch.GetTimestamp(), _outermost);
            _outermost = part;
        }
    }

    /// <summary>Times <paramref name="part"/> until the span is disposed, and nothing else meanwhile.</summary>
    public Span Enter(FramePart part)
    {
        if (Environment.CurrentManagedThreadId != _thread || _depth == DeepestNesting || _stopped)
        {
            return default;
        }

        Charge(Stopwatch.GetTimestamp(), _depth > 0 ? _open[_depth - 1] : _outermost);
        _open[_depth++] = part;
        switch (part)
        {
            case FramePart.Uploads:
                Uploads++;
                break;
            case FramePart.Painting:
                Paintings++;
                break;
            case FramePart.PathSearch:
                PathSearches++;
                break;
        }

        return new Span(this);
    }

    /// <summary>Times <paramref name="part"/> in the run under way, if there is one.</summary>
    internal static Span InRun(FramePart part) => CurrentRun.Current?.Profile.Enter(part) ?? default;

    /// <summary>The milliseconds of the frame under way spent on <paramref name="part"/> alone, so far.</summary>
    public double Milliseconds(FramePart part)
    {
        if (_depth == 0 && part == _outermost && !_stopped)
        {
            Charge(Stopwatch.GetTimestamp(), _outermost);
        }

        // Not through a TimeSpan, whose tenths of a microsecond would cut a little off every part.
        return _ticks[(int)part] * 1000.0 / Stopwatch.Frequency;
    }

    private void Leave()
    {
        if (_depth > 0 && _stopped)
        {
            _depth--;
        }
        else if (_depth > 0)
        {
            Charge(Stopwatch.GetTimestamp(), _open[--_depth]);
        }
    }

    private void Charge(long now, FramePart part)
    {
        _ticks[(int)part] += now - _since;
        _since = now;
    }

    /// <summary>The time of one part: disposing it hands the clock back to the part around it.</summary>
    public readonly struct Span(FrameProfile? profile) : IDisposable
    {
        public void Dispose() => profile?.Leave();
    }
}
