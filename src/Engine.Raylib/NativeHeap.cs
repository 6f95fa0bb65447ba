using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The C library's heap, where a software renderer keeps textures and buffers. A freed block in the middle of it stays
/// the process's until it is handed back, so a heap that a left scene filled would only grow from match to match.
/// </summary>
/// <remarks>
/// <para>
/// The number of heaps is set before the process starts, by the scripts that start it (<c>MALLOC_ARENA_MAX</c>, two, in
/// <c>tools/needs.sh</c>): the library fixes its limit for good once some eight threads have taken heaps, which the
/// runtime's own threads have done before any of the game's code runs. Left to the library, each of the renderer's
/// threads takes a heap of its own, some sixty in a drawn match, of which only three hold more than a megabyte: the
/// game's thread's, the driver's thread's and one more. A frame's blocks are mostly the driver's lists of commands for
/// each batch of triangles, 64 KB each, some thirty a frame on the driver's thread and five on the game's on Brick,
/// whose room the next frame fills again. But now and then one of the other heaps comes to hold a block of a megabyte
/// or so for good, and over a hundred drawn Brick matches those heaps together held 3 MB more on their trend, 30 KB a
/// match, as steadily over the last fifty as over the first. Two heaps for the whole process held no more after the
/// hundredth match than after the tenth, and the peak working set was 280 MB where 282.
/// </para>
/// <para>
/// Those blocks stay in the heaps, and the small blocks that outlive a frame come to lie between them. Given pages of
/// their own, the heaps held 41 MB from the first match to the thirtieth and the working set some 7 MB less, but a
/// frame took 8.4 ms where 5.9, as the game's thread had 47 pages a frame mapped afresh where one.
/// </para>
/// <para>
/// A frame's blocks do not come back to the places that the last frame's left: each goes where the heap finds room for
/// it, and over a match they wander through all of its free room, whose pages, once written, stay the process's until
/// they are handed back. Handed back only between scenes, over a hundred drawn matches on Brick the working set after a
/// match rose from 269 MB on the mean of the first ten to 277 over the last forty, most of it the game's thread's heap,
/// and peaked at 295 MB. So the window hands them back every few seconds of play too (<see cref="TrimSeconds"/>): over
/// a hundred such matches the working set after a match then stood at 266 to 268 MB on the means of twenty but for a
/// rise to 271 over the 61st to the 80th, 4 MB over the hundred on its trend where 9, and peaked at 282 MB. A hand-back
/// after five seconds of a drawn Brick view takes half a millisecond of the frame it ends and gives back some 2 MB,
/// and the frame after it, which maps some of those pages afresh, takes half a millisecond longer than one after none
/// (<c>bench/HeapTrimBenchmark</c>), once in five seconds of play.
/// </para>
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

    /// <summary>How long play goes on before the pages that freed blocks left are handed back again.</summary>
    public const double TrimSeconds = 5;

    private static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;
}
