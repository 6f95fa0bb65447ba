using System.Text.RegularExpressions;

namespace Skirmish.Game.Tests.Framework;

/// <summary>
/// A field that code sets and nothing reads is a setting that does nothing: a reader takes it for the rule, and the
/// rule that is followed lives somewhere else, where it may have drifted from what the field says.
/// </summary>
public sealed partial class UnreadFieldTests
{
    /// <summary>The fields that may be set and stay unread, by file and name, with why.</summary>
    private static readonly (string File, string Name, string Why)[] MayStayUnread =
    [
        ("src/Game/battle/player/FPSPlayer.cs", "isReviveOver", "the end of the revive weapon choice, which no rule waits for"),
        ("src/Game/battle/player/FPSPlayer.cs", "pickupReticleShown", "what the crosshair would show over a loose arrow; the HUD's crosshair has no such look"),
        ("src/Game/npc/Npc.cs", "m_AvoidPointList", "kept with the bot; cover is sought from the mode's own points"),
        ("src/Game/sdk/ads/AdMgr.FirstLaunch.cs", "m_SureEU", "the consent is taken as sure whatever was saved"),
        ("src/Game/sdk/selfads/TwoGamesPanel.cs", "m_BtnGame1", "looked up to report a layout without it"),
        ("src/Game/sdk/selfads/TwoGamesPanel.cs", "m_BtnGame2", "looked up to report a layout without it"),
    ];

    [Fact]
    public void Every_field_that_the_sources_set_is_read_somewhere()
    {
        var root = Path.GetDirectoryName(QuietCatchTests.FindSource())!;
        var files = new[] { "src", "tools", "bench" }
            .SelectMany(folder => Directory.GetFiles(Path.Combine(root, folder), "*.cs", SearchOption.AllDirectories))
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path: Path.GetRelativePath(root, path).Replace('\\', '/'), Text: File.ReadAllText(path)));
        var unread = UnreadFields(files)
            .Where(field => !MayStayUnread.Any(kept => kept.File == field.File && kept.Name == field.Name))
            .Select(field => $"{field.File}: {field.Name}").ToList();
        Assert.True(unread.Count == 0, "Fields set and never read:\n" + string.Join('\n', unread));
    }

    [Theory]
    [InlineData("public bool zoomSpeed;\nvoid A() { walker.zoomSpeed = true; }", true)]
    [InlineData("private int _count;\nvoid A() { _count++; _count += 2; }", true)]
    [InlineData("public float rate = 1;\nvoid A() { var b = new B { rate = 2 }; }", true)]
    [InlineData("public bool zoomSpeed;\nvoid A() { walker.zoomSpeed = true; var s = zoomSpeed ? 1 : 2; }", false)]
    [InlineData("private int _count;\nvoid A() { if (++_count > 3) { } }", false)]
    [InlineData("private int _count;\nvoid A() { Set(\"coins\", ++_count); Set(\"more\", _count++); }", false)]
    [InlineData("private float _since;\nvoid A() { if ((_since += 1) >= 2) { } }", false)]
    [InlineData("private int _count;\nvoid A() { _count = _count + 1; }", false)]
    [InlineData("private int _count;\nvoid A() { _count = 1; Use(ref _count); }", false)]
    [InlineData("public bool zoomSpeed;\nvoid A() { zoomSpeed = true; /* zoomSpeed */ // zoomSpeed\n}", true)]
    [InlineData("public bool zoomSpeed;\nvoid A() { zoomSpeed = true; Log($\"aiming {zoomSpeed}\"); }", false)]
    [InlineData("public record struct Tally(int Draws, int Shares = 0)\n{ void A() { Shares = 1; } }", false)]
    [InlineData("public bool zoomSpeed;\nvoid A() { var mode = x switch { <= zoomSpeed => 1 }; }", false)]
    public void The_check_finds_a_field_that_is_set_and_never_read(string code, bool unread) =>
        Assert.Equal(unread, UnreadFields([("src/Game/A.cs", code)]).Any());

    /// <summary>
    /// Each field that some code sets and none reads; a name declared twice is passed over. A name within a string
    /// counts as read, as an interpolated one is.
    /// </summary>
    private static IEnumerable<(string File, string Name)> UnreadFields(IEnumerable<(string Path, string Text)> files)
    {
        var code = files.Select(file => (file.Path, Text: WithoutComments(file.Text))).ToList();
        var declared = code.SelectMany(file => Field().Matches(file.Text).Select(field => (file.Path, Field: field.Groups["name"])))
            .GroupBy(field => field.Field.Value).Where(fields => fields.Count() == 1).Select(fields => fields.Single())
            .ToDictionary(field => field.Field.Value);
        var (reads, writes) = (new HashSet<string>(), new HashSet<string>());
        foreach (var (path, text) in code)
        {
            foreach (Match use in Word().Matches(text))
            {
                if (!declared.TryGetValue(use.Value, out var field) || (field.Path == path && field.Field.Index == use.Index))
                {
                    continue;
                }

                (IsWrite(text, use) ? writes : reads).Add(use.Value);
            }
        }

        return declared.Values.Where(field => writes.Contains(field.Field.Value) && !reads.Contains(field.Field.Value))
            .Select(field => (field.Path, field.Field.Value)).Order();
    }

    /// <summary>The text with its comments blanked, keeping its length; its strings stay as they are.</summary>
    private static string WithoutComments(string text)
    {
        var kept = text.ToCharArray();
        foreach (Match comment in QuietCatchTests.Comment().Matches(QuietCatchTests.WithoutLiterals(text)))
        {
            for (var index = comment.Index; index < comment.Index + comment.Length; index++)
            {
                kept[index] = kept[index] == '\n' ? '\n' : ' ';
            }
        }

        return new string(kept);
    }

    /// <summary>
    /// Whether a use only sets the field: an assignment or a step up or down that is a statement of its own, or a
    /// member of an initialiser. A use within a larger expression reads the value.
    /// </summary>
    private static bool IsWrite(string text, Match use)
    {
        var start = use.Index;
        while (start > 0 && (char.IsLetterOrDigit(text[start - 1]) || text[start - 1] is '_' or '.' or '?'))
        {
            start--;
        }

        var before = text[..start].TrimEnd();
        var after = text[(use.Index + use.Length)..];
        if (before.EndsWith("++", StringComparison.Ordinal) || before.EndsWith("--", StringComparison.Ordinal))
        {
            return StartsStatement(before[..^2]) && StatementEnd().IsMatch(after);
        }

        return Stepped().IsMatch(after)
            ? StartsStatement(before) && StatementEnd().IsMatch(after.TrimStart()[2..])
            : (StartsStatement(before) || before.EndsWith(',')) && Assigned().IsMatch(after);
    }

    /// <summary>Whether what comes before a use ends a statement or opens a block, as a step of a loop does too.</summary>
    private static bool StartsStatement(string before) => before.TrimEnd() is var kept && (kept.Length == 0 || kept[^1] is ';' or '{' or '}');

    // A field's declaration: its modifiers, its type and its name, then its value or the end of it.
    [GeneratedRegex(@"^[ \t]*(?:(?:public|internal|private|protected|static|readonly|required|volatile)\s+)+(?!const\b)[\w<>\[\]?,. ]+?\s+(?<name>\w+)\s*(?:=(?![=>])|;)", RegexOptions.Multiline)]
    private static partial Regex Field();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Word();

    [GeneratedRegex(@"^\s*(?:[+\-*/|&^%]|\?\?|<<|>>)?=(?![=>])")]
    private static partial Regex Assigned();

    [GeneratedRegex(@"^\s*(?:\+\+|--)")]
    private static partial Regex Stepped();

    [GeneratedRegex(@"^\s*[;)]")]
    private static partial Regex StatementEnd();
}
