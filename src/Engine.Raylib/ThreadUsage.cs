using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>What the calling thread has cost the machine so far, as the kernel counts it: for measuring, not for play.</summary>
public static unsafe class ThreadUsage
{
    private const int ThreadClock = 3;
    private const int ThisThread = 1;

    private static readonly nint Library = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) ? library : 0;
    private static readonly delegate* unmanaged<int, TimeSpec*, int> ClockTime = (delegate* unmanaged<int, TimeSpec*, int>)Find("clock_gettime");
    private static readonly delegate* unmanaged<int, long*, int> ResourceUsage = (delegate* unmanaged<int, long*, int>)Find("getrusage");

    /// <summary>The processor time that this thread has had, in milliseconds; 0 where the system does not tell.</summary>
    public static double ProcessorMs()
    {
        TimeSpec time;
        return ClockTime != null && ClockTime(ThreadClock, &time) == 0 ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6) : 0;
    }

    /// <summary>
    /// The pages this thread has touched for the first time and the kernel has had to map for it, each a wait of a
    /// microsecond or so; 0 where the system does not tell.
    /// </summary>
    public static long PageFaults()
    {
        // The C library's account: two times of two numbers each, then fourteen counts, the fifth of them these faults.
        var usage = stackalloc long[18];
        return ResourceUsage != null && ResourceUsage(ThisThread, usage) == 0 ? usage[8] : 0;
    }

    private static nint Find(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var function) ? function : 0;

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
