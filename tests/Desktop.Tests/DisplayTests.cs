using System.Runtime.InteropServices;
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed unsafe class DisplayTests
{
    private static int[] s_probed = [];

    /// <summary>
    /// The cores that a thread started within <see cref="Display.LeavingOneCore"/> may use, and those that the caller
    /// may use afterwards, for a caller kept to the first <paramref name="allowed"/> of the machine's cores.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(2, 2)]
    public void A_thread_started_meanwhile_leaves_the_callers_last_core_free_where_it_has_four(int allowed, int started)
    {
        var machine = Display.CoresOfThisThread();
        if (machine.Length < allowed)
        {
            // A machine with fewer cores cannot show it.
            return;
        }

        var (within, after) = (Array.Empty<int>(), Array.Empty<int>());
        var caller = new Thread(() =>
        {
            Assert.True(Display.SetCoresOfThisThread(machine[..allowed]));
            Display.LeavingOneCore(() =>
            {
                within = CoresOfNativeThread();
            });
            after = Display.CoresOfThisThread();
        });
        caller.Start();
        caller.Join();

        Assert.Equal(machine[..started], within);
        Assert.Equal(machine[..allowed], after);
    }

    [Fact]
    public void The_caller_gets_its_cores_back_when_the_start_fails()
    {
        var machine = Display.CoresOfThisThread();
        if (machine.Length < 4)
        {
            return;
        }

        var after = Array.Empty<int>();
        var caller = new Thread(() =>
        {
            Assert.Throws<InvalidOperationException>(() => Display.LeavingOneCore(() => throw new InvalidOperationException()));
            after = Display.CoresOfThisThread();
        });
        caller.Start();
        caller.Join();

        Assert.Equal(machine, after);
    }

    /// <summary>
    /// What a thread started by native code, as a driver starts its own, may use: the runtime gives the threads that
    /// it starts the whole process's cores.
    /// </summary>
    private static int[] CoresOfNativeThread()
    {
        var libc = NativeLibrary.Load("libc.so.6");
        var create = (delegate* unmanaged<nint*, nint, delegate* unmanaged<nint, nint>, nint, int>)NativeLibrary.GetExport(libc, "pthread_create");
        var join = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(libc, "pthread_join");
        nint thread;
        Assert.Equal(0, create(&thread, 0, &Probe, 0));
        Assert.Equal(0, join(thread, 0));
        return s_probed;
    }

    [UnmanagedCallersOnly]
    private static nint Probe(nint unused)
    {
        s_probed = Display.CoresOfThisThread();
        return 0;
    }
}
