using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Skirmish.Desktop.Tests;

/// <summary>
/// A machine set to a region other than the game's language: a decimal comma, a dotless i, a Buddhist year. The game
/// chooses its own language; the machine's region must change nothing else.
/// </summary>
public sealed class RegionTests
{
    /// <summary>
    /// Numbers, dates and names are written, read and compared without naming a culture all through the code, and they
    /// read alike on every machine only because each program runs in the invariant culture: on a machine set to German,
    /// Turkish or Arabic a program that did not would fail to draw the icons, whose paths are written with figures.
    /// Nothing else would say so: the analyzers that name such calls are off, and a library built for the invariant
    /// culture is not looked at again for the program that loads it.
    /// </summary>
    [Fact]
    public void Every_program_runs_in_the_invariant_culture()
    {
        Assert.True(AppContext.TryGetSwitch("System.Globalization.Invariant", out var invariant) && invariant,
            "The tests themselves run in the machine's culture");

        var own = Path.TrimEndingDirectorySeparator(AppContext.BaseDirectory);
        var built = Path.GetDirectoryName(Path.GetDirectoryName(own))!;
        var programs = Directory.GetDirectories(built)
            .Select(project => Path.Combine(project, Path.GetFileName(own)))
            .Where(Directory.Exists)
            .SelectMany(folder => Directory.GetFiles(folder, "*.runtimeconfig.json"))
            .ToList();
        Assert.Contains(Path.Combine(own, "Skirmish.runtimeconfig.json"), programs);

        var regional = programs
            .Where(program => JsonNode.Parse(File.ReadAllText(program))?["runtimeOptions"]?["configProperties"]
                ?["System.Globalization.Invariant"]?.GetValue<bool>() != true)
            .Select(program => Path.GetRelativePath(built, program))
            .ToList();
        Assert.True(regional.Count == 0, $"These follow the machine's region: {string.Join(", ", regional)}");
    }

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
    /// Pictures and texts are painted alike on a machine set to English, to Thai, whose own face has no Latin letters
    /// (the ranks, the random map's "?" and the versus mark once lost theirs), and to Chinese, whose forms of the
    /// characters that Chinese, Japanese and Korean share the system gives every text that asks it for a face.
    /// </summary>
    [Fact]
    public void Every_picture_and_text_is_painted_alike_on_a_machine_set_to_another_language()
    {
        string[] locales = ["C.UTF-8", "th_TH.UTF-8", "zh_CN.UTF-8"];
        var painted = locales.Select(Painter).ToList().Select(Painted).ToList();

        Assert.NotEmpty(painted[0]);
        Assert.All(locales.Zip(painted).Skip(1), other =>
        {
            var unlike = painted[0].Zip(other.Second).Where(pair => pair.First != pair.Second)
                .Select(pair => pair.First[..pair.First.LastIndexOf(' ')]).ToList();
            Assert.True(painted[0].Length == other.Second.Length && unlike.Count == 0,
                $"Painted otherwise on a machine set to {other.First}: {string.Join(", ", unlike)}");
        });
    }

    /// <summary>This assembly run to paint every picture, on a machine set to the language of the locale.</summary>
    private static Process Painter(string locale)
    {
        var painter = Path.Combine(AppContext.BaseDirectory, "Skirmish.Desktop.Tests.dll");
        var start = new ProcessStartInfo("dotnet", [painter, "paint"])
        {
            RedirectStandardOutput = true,
            Environment = { ["LANG"] = locale, ["LC_ALL"] = locale, ["FC_LANG"] = null },
        };
        return Process.Start(start)!;
    }

    private static string[] Painted(Process painter)
    {
        using (painter)
        {
            var lines = painter.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            painter.WaitForExit();
            Assert.Equal(0, painter.ExitCode);
            return lines;
        }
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
