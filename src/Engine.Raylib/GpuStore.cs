using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>Copies of things in the graphics card: each is made on first use and dropped once it has long been idle.</summary>
internal class GpuStore<TSource, TCopy>(Func<TSource, TCopy> upload, Action<TCopy> release) : IDisposable
    where TSource : class
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<TSource, (TCopy Copy, bool Used)> _copies = new(ReferenceEqualityComparer.Instance);
    private int _frames;

    public TCopy Get(TSource source)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_copies, source, out var exists);
        if (!exists)
        {
            using var span = Run.Profile.Enter(FramePart.Uploads);
            entry.Copy = upload(source);
        }

        entry.Used = true;
        return entry.Copy;
    }

    /// <summary>Call it before anything of a frame is drawn.</summary>
    public void BeginFrame()
    {
        if (++_frames % FramesBetweenSweeps != 0)
        {
            return;
        }

        foreach (var (source, (copy, used)) in _copies)
        {
            if (used)
            {
                CollectionsMarshal.GetValueRefOrNullRef(_copies, source).Used = false;
            }
            else
            {
                release(copy);
                _copies.Remove(source);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (copy, _) in _copies.Values)
        {
            release(copy);
        }

        _copies.Clear();
    }
}
