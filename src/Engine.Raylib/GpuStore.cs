using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Copies of things in the graphics card: each is made on first use and dropped once it has long been idle, or soon
/// after the scene that drew it has given way to another.
/// </summary>
/// <param name="lasting">
/// Whether a copy could not be made again, its source having let go of what it was made from: such a copy is kept,
/// however idle, until a scene is left.
/// </param>
internal class GpuStore<TSource, TCopy>(Func<TSource, TCopy> upload, Action<TCopy> release, Func<TSource, bool>? lasting = null)
    : IDisposable
    where TSource : class
{
    private const int FramesBetweenSweeps = 600;

    private readonly Dictionary<TSource, (TCopy Copy, bool Used)> _copies = new(ReferenceEqualityComparer.Instance);
    private int _frames;
    private int _sweepsDue;

    public int Count => _copies.Count;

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

    /// <summary>Releases a source's copy now, if there is one.</summary>
    public void Drop(TSource source)
    {
        if (_copies.Remove(source, out var entry))
        {
            release(entry.Copy);
        }
    }

    /// <summary>
    /// Call it once a scene has replaced the last: what the new scene does not draw in its first frame goes as soon as
    /// that frame is drawn, so that a left scene's meshes and textures are not kept, with the copies, until they idle out.
    /// </summary>
    public void LeaveScene() => _sweepsDue = 2;

    /// <summary>Call it before anything of a frame is drawn.</summary>
    public void BeginFrame()
    {
        if (_sweepsDue > 0)
        {
            _sweepsDue--;
            Sweep(leaving: true);
        }
        else if (++_frames % FramesBetweenSweeps == 0)
        {
            Sweep(leaving: false);
        }
    }

    /// <summary>Call it once everything of a frame is drawn.</summary>
    public void EndFrame()
    {
        // The new scene's first frame has shown what it needs: the rest need not wait for the next frame's beginning.
        if (_sweepsDue == 1)
        {
            _sweepsDue = 0;
            Sweep(leaving: true);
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

    /// <summary>Drops what has not been used since the last sweep.</summary>
    private void Sweep(bool leaving)
    {
        foreach (var (source, (copy, used)) in _copies)
        {
            if (used)
            {
                CollectionsMarshal.GetValueRefOrNullRef(_copies, source).Used = false;
            }
            else if (leaving || lasting?.Invoke(source) is not true)
            {
                release(copy);
                _copies.Remove(source);
            }
        }
    }
}
