using System.Diagnostics;

namespace Skirmish.Desktop.Tests;

/// <summary>
/// A machine set to a region other than the game's language: a decimal comma, a dotless i, a Buddhist year. The game
/// chooses its own language; the machine's region must change nothing else.
/// </summary>
public sealed class RegionTests
{
    /// <summary>
    /// The scripts read what the SDK prints, such as "Passed!", which is in the machine's language unless they say
    /// otherwise.
    /// </summary>
    [Fact]
    public void The_scripts_hear_the_SDK_in_one_language_on_every_machine()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var english = SdkHelp("C.UTF-8");
        Assert.Contains("--filter", english);
        Assert.Equal(english, SdkHelp("de_DE.UTF-8"));
    }

    private static string SdkHelp(string locale)
    {
        var start = new ProcessStartInfo("bash", ["-c", ". tools/needs.sh && dotnet test --help"])
        {
            WorkingDirectory = DocsTests.Root,
            RedirectStandardOutput = true,
            Environment = { ["LANG"] = locale, ["LC_ALL"] = locale, ["DOTNET_CLI_UI_LANGUAGE"] = null },
        };
        using var sdk = Process.Start(start)!;
        var said = sdk.StandardOutput.ReadToEnd();
        sdk.WaitForExit();
        Assert.Equal(0, sdk.ExitCode);
        return said;
    }
}
