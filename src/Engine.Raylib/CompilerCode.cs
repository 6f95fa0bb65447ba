using System.Globalization;
using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The code of the software renderer's shader compiler, a library of some hundred megabytes. Starting it runs code
/// from all over it, which then stays mapped into the process, some 50 MB of its working set, while a scene under way
/// compiles next to nothing. Those pages are the library file's own, unchanged, so they can be let go of and are read
/// back from the file's cached pages when a shader is next compiled.
/// </summary>
internal static unsafe class CompilerCode
{
    /// <summary>The system's name for pages that a mapping no longer needs: clean ones are found again on next use.</summary>
    private const int DontNeed = 4;

    private static readonly nint Library = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library) ? library : 0;
    private static readonly delegate* unmanaged<nint, nuint, int, int> Madvise =
        Library != 0 && NativeLibrary.TryGetExport(Library, "madvise", out var function)
            ? (delegate* unmanaged<nint, nuint, int, int>)function
            : null;

    /// <summary>The code mappings found to hold only the file's pages.</summary>
    private static readonly HashSet<(nint Start, nint End)> Unwritten = [];

    /// <summary>Lets go of the compiler's code pages; does nothing where the system cannot tell them apart.</summary>
    public static void LetGo()
    {
        if (Madvise == null)
        {
            return;
        }

        try
        {
            var code = CodeOf(File.ReadLines("/proc/self/maps")).ToList();
            if (!code.All(Unwritten.Contains))
            {
                // Once, for a mapping not yet seen: the list of what is resident walks every mapping, and code does not
                // become written later.
                Unwritten.UnionWith(UnwrittenOf(File.ReadLines("/proc/self/smaps")));
            }

            foreach (var (start, end) in code.Where(Unwritten.Contains))
            {
                Madvise(start, (nuint)(end - start), DontNeed);
            }
        }
        catch (IOException)
        {
            // Without the list of mappings the pages simply stay.
        }
    }

    /// <summary>
    /// The compiler's code mappings none of whose pages were written: a loader that had to patch the code in place, or a
    /// debugger that set a breakpoint in it, left pages of the process's own there, which letting go would undo.
    /// </summary>
    internal static IEnumerable<(nint Start, nint End)> UnwrittenOf(IEnumerable<string> smaps)
    {
        (nint Start, nint End)? current = null;
        foreach (var line in smaps)
        {
            if (CodeOf([line]).FirstOrDefault() is var (start, end) && end > start)
            {
                current = (start, end);
            }
            else if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-', StringComparison.Ordinal))
            {
                current = null;
            }
            else if (current is { } range && line.StartsWith("Anonymous:", StringComparison.Ordinal))
            {
                if (line.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [_, "0", ..])
                {
                    yield return range;
                }

                current = null;
            }
        }
    }

    /// <summary>
    /// The compiler's mappings that hold only code: readable, executable and private, so never written, and thus the
    /// same as the file's pages. Its data, which it did write, lies in other mappings and is left alone.
    /// </summary>
    internal static IEnumerable<(nint Start, nint End)> CodeOf(IEnumerable<string> maps)
    {
        foreach (var line in maps)
        {
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields is not [var range, "r-xp", _, _, _, var path] || !IsCompiler(path.Trim()))
            {
                continue;
            }

            var dash = range.IndexOf('-', StringComparison.Ordinal);
            if (dash > 0
                && long.TryParse(range.AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
                && long.TryParse(range.AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
                && end > start)
            {
                yield return ((nint)start, (nint)end);
            }
        }
    }

    private static bool IsCompiler(string path) => Path.GetFileName(path).StartsWith("libLLVM", StringComparison.Ordinal);
}
