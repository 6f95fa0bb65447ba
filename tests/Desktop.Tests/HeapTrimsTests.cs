using System.Runtime.InteropServices;
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed unsafe class HeapTrimsTests
{
    /// <summary>Under the size from which the window has the C library give a block pages of its own.</summary>
    private const int BlockBytes = 512 * 1024;

    private const int PageBytes = 4096;

    private const int Pages = 8;

    private static readonly delegate* unmanaged<void*, nuint, byte*, int> Mincore =
        (delegate* unmanaged<void*, nuint, byte*, int>)NativeLibrary.GetExport(NativeLibrary.Load("libc.so.6"), "mincore");

    /// <summary>
    /// A block written in full and freed between two that stay, as a frame's blocks are among those that outlive it:
    /// its pages stay in memory while play goes on for less than the time between hand-backs, and go once it has.
    /// </summary>
    [Fact]
    public void The_pages_that_a_freed_block_leaves_go_back_after_a_few_seconds_of_play_and_not_before()
    {
        var (resident, trimmed) = (new List<int>(), new List<bool>());
        // On a thread of its own, whose heap the other tests' blocks do not come into.
        var thread = new Thread(() =>
        {
            NativeHeap.KeepLargeBlocksApart();
            var trims = new HeapTrims();
            // Once before, so that nothing is compiled between the block's freeing and the hand-back: the compiler's
            // own blocks would land in its room.
            trims.Tidied(now: 0);
            trims.AfterFrame(now: 0);
            var warm = stackalloc byte[PageBytes];
            _ = Resident(warm);
            trims.Tidied(now: 10);
            var before = NativeMemory.Alloc(BlockBytes);
            var freed = (byte*)NativeMemory.Alloc(BlockBytes);
            var after = NativeMemory.Alloc(BlockBytes);
            new Span<byte>(freed, BlockBytes).Fill(7);
            // Its last pages, which a smaller block that comes into its room would not take first.
            var pages = (byte*)(((nint)freed + BlockBytes - ((Pages + 1) * PageBytes)) & ~(nint)(PageBytes - 1));
            NativeMemory.Free(freed);
            resident.Add(Resident(pages));
            trimmed.Add(trims.AfterFrame(now: 10 + NativeHeap.TrimSeconds - 0.1));
            resident.Add(Resident(pages));
            trimmed.Add(trims.AfterFrame(now: 10 + NativeHeap.TrimSeconds));
            resident.Add(Resident(pages));
            trimmed.Add(trims.AfterFrame(now: 10 + NativeHeap.TrimSeconds + 1));
            NativeMemory.Free(before);
            NativeMemory.Free(after);
        });
        thread.Start();
        thread.Join();

        Assert.Equal([false, true, false], trimmed);
        Assert.Equal([Pages, Pages, 0], resident);
    }

    /// <summary>How many of the <see cref="Pages"/> pages from the one that holds <paramref name="start"/> are in memory.</summary>
    private static int Resident(byte* start)
    {
        var pages = stackalloc byte[Pages];
        if (Mincore((void*)((nint)start & ~(nint)(PageBytes - 1)), Pages * PageBytes, pages) != 0)
        {
            return -1;
        }

        var resident = 0;
        for (var page = 0; page < Pages; page++)
        {
            resident += pages[page] & 1;
        }

        return resident;
    }
}
