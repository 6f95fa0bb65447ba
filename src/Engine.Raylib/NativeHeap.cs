using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The C library's heap, where a software renderer keeps textures and buffers. A freed block in the middle of it stays
/// the process's until it is handed back, so a heap that a left scene filled would only grow from match to match.
/// </summary>
/// <remarks>
/// The number of heaps is left to the library. Each of the renderer's threads takes one of its own, some forty in a
/// drawn match, but together they hold only a few megabytes: the blocks of a frame are taken and freed on the game's
/// thread, in the first heap, whose free room the next frame fills again. Over three drawn matches on Brick, one heap
/// or two for the whole process left the peak working set where it was.
/// </remarks>
internal static unsafe class NativeHeap
{
    /// <summary>The C library's name for the size from which a block has pages of its own.</summary>
    private const int MmapThreshold = -3;

    /// <summary>The C library's name for how much may lie free at the heap's top before it goes back to the system.</summary>
    private const int TrimThreshold = -1;

    /// <summary>
    /// A lightmap, a scenery's buffers and a window's picture are all larger, and each goes back to the system the
    /// moment it is freed; the many small blocks of a frame stay in the heap.
    /// </summary>
    private const int LargeBlockBytes = 1 << 20;

    /// <summary>
    /// More than the blocks that a frame takes and frees again, which the renderer does for each batch of triangles. Were
    /// the heap to shrink as each went, the next would find fresh pages, and the kernel would map them anew one by one
    /// while every thread of the renderer waited on it. It holds for each thread's heap, and the renderer has one thread
    /// for each core, so it is no larger than it must be. <see cref="Trim"/> still hands it all back between scenes.
    /// </summary>
    private const int KeptFreeBytes = 2 << 20;

    private static readonly nint Library = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) ? library : 0;
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = (delegate* unmanaged<nuint, int>)Find("malloc_trim");
    private static readonly delegate* unmanaged<int, int, int> MallocOption = (delegate* unmanaged<int, int, int>)Find("mallopt");

    /// <summary>
    /// Gives each large block pages of its own, from now on. Left to itself the C library raises that size to the
    /// largest block freed so far, after which a map's lightmap and buffers land in the heap, where the holes they
    /// leave are kept. Fixing that size also fixes how much may lie free at the heap's top, which is set here too.
    /// </summary>
    public static void KeepLargeBlocksApart()
    {
        if (MallocOption != null)
        {
            MallocOption(MmapThreshold, LargeBlockBytes);
            MallocOption(TrimThreshold, KeptFreeBytes);
        }
    }

    /// <summary>Gives the system back the pages that freed blocks left empty; does nothing where the C library cannot.</summary>
    public static void Trim()
    {
        if (MallocTrim != null)
        {
            MallocTrim(0);
        }
    }

    private static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;
}
