using static System.Environment;

namespace Skirmish.Desktop;

/// <summary>The game's folders, by each system's convention.</summary>
public static class UserFolders
{
    private static readonly string Name = OperatingSystem.IsLinux() ? "skirmish" : "Skirmish";

    public static string Data => Path.Combine(Folder(SpecialFolder.LocalApplicationData), Name);

    public static string Cache =>
        OperatingSystem.IsWindows() ? Path.Combine(Data, "Cache")
        : OperatingSystem.IsMacOS() ? Path.Combine(Folder(SpecialFolder.UserProfile), "Library", "Caches", Name)
        : GetEnvironmentVariable("XDG_CACHE_HOME") is { Length: > 0 } caches ? Path.Combine(caches, Name)
        : Path.Combine(Folder(SpecialFolder.UserProfile), ".cache", Name);

    private static string Folder(SpecialFolder folder) => GetFolderPath(folder, SpecialFolderOption.DoNotVerify);
}
