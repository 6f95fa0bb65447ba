using static System.Environment;

namespace Skirmish.Desktop;

/// <summary>The game's folders, by each system's convention.</summary>
public static class UserFolders
{
    private static readonly string Name = OperatingSystem.IsLinux() ? "skirmish" : "Skirmish";

    public static string Data => Path.Combine(Folder(SpecialFolder.LocalApplicationData), Name);

    public static string Cache => CacheUnder(GetEnvironmentVariable("XDG_CACHE_HOME"));

    /// <param name="cacheHome">
    /// The desktop's cache folder, which counts only as an absolute path, as the convention has it and as the data
    /// folder's does.
    /// </param>
    internal static string CacheUnder(string? cacheHome) =>
        OperatingSystem.IsWindows() ? Path.Combine(Data, "Cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Folder(SpecialFolder.UserProfile), "Library", "Caches", Name)
        : cacheHome is { Length: > 0 } && Path.IsPathRooted(cacheHome) ? Path.Combine(cacheHome, Name)
        : Path.Combine(Folder(SpecialFolder.UserProfile), ".cache", Name);

    private static string Folder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
