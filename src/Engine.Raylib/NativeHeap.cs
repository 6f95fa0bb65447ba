using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The C library's heap, where a software renderer keeps textures and buffers. A freed block in the middle of it stays
/// the process's until it is handed back, so a heap that a left scene filled would only grow from match to match.
/// </summary>
internal static unsafe class NativeHeap
{
    private static readonly delegate* unmanaged<nuint, int> MallocTrim = Find();

    /// <summary>Gives the system back the pages that freed blocks left empty; does nothing where the C library cannot.</summary>
    public static void Trim()
    {
        if (MallocTrim != null)
        {
            MallocTrim(0);
        }
    }

    private static delegate* unmanaged<nuint, int> Find() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var trim)
            ? (delegate* unmanaged<nuint, int>)trim
            : null;
}
