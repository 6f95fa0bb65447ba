using System.Diagnostics;

namespace Skirmish.Desktop.Tests;

/// <summary>
/// A machine set to a region other than the game's language: a decimal comma, a dotless i, a Buddhist year. The game
/// chooses its own language; the machine's region must change nothing else.
/// </summary>
public sealed class RegionTests
{
    /// <summary>
    /// A desktop whose language is not its region's names the language first in LANGUAGE, as programs' messages read
    /// it, and leaves LANG to the region: English words with German dates and numbers, say.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", null, null, "de_DE.UTF-8")]
    [InlineData("de_DE.UTF-8", null, "en_US:en", "en_US")]
    [InlineData("en_US.UTF-8", null, "pt_BR:pt:en", "pt_BR")]
    [InlineData("de_DE.UTF-8", null, ":fr", "fr")]
    [InlineData("tr_TR.UTF-8", null, "", "tr_TR.UTF-8")]
    // In the plain C locale a machine's programs speak English whatever LANGUAGE says.
    [InlineData(null, null, "fr", null)]
    [InlineData("de_DE.UTF-8", "C", "fr", "C")]
    public void The_language_of_the_machine_is_its_desktop_language_and_not_its_region(
        string? lang, string? all, string? languages, string? locale)
    {
        var variables = new Dictionary<string, string?> { ["LANG"] = lang, ["LC_ALL"] = all, ["LANGUAGE"] = languages };
        Assert.Equal(locale, Application.UserLocale(variables.GetValueOrDefault));
    }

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
