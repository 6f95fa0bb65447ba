using System.Reflection.PortableExecutable;

namespace Skirmish.Playtest;

/// <summary>
/// Whether the game's assemblies carry code compiled at build. Without it each routine is compiled the first time it
/// runs, and the first death, the first pause or the results of the first match each stall a frame of play for tens
/// of milliseconds.
/// </summary>
internal static class CompiledAhead
{
    /// <summary>The game's loaded assemblies that hold only code still to be compiled.</summary>
    public static IReadOnlyList<string> Missing() =>
    [
        .. AppDomain.CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.GetName().Name?.StartsWith("Skirmish", StringComparison.Ordinal) == true && assembly.Location != "")
            .Where(assembly => !HoldsNativeCode(assembly.Location))
            .Select(assembly => assembly.GetName().Name!)
            .Order(StringComparer.Ordinal),
    ];

    private static bool HoldsNativeCode(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }
}
