namespace Skirmish.Desktop.Tests;

public sealed class UserFoldersTests
{
    /// <summary>A relative folder would put the cache, scenes' light of some megabytes each, wherever the game was started from.</summary>
    [Theory]
    [InlineData("/var/cache/player", "/var/cache/player/skirmish")]
    [InlineData("cache", "/.cache/skirmish")]
    [InlineData("", "/.cache/skirmish")]
    [InlineData(null, "/.cache/skirmish")]
    public void The_cache_follows_an_absolute_cache_home_only(string? cacheHome, string ending)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var cache = UserFolders.CacheUnder(cacheHome);
        Assert.True(Path.IsPathRooted(cache));
        Assert.EndsWith(ending, cache);
    }
}
