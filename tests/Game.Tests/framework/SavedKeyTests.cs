using System.Text.RegularExpressions;

namespace Skirmish.Game.Tests.Framework;

/// <summary>
/// A value that is saved under one name and read under another is lost at every launch, and one read as another kind
/// than it was saved as reads as its default: the sources name every key that they save or read by a text, a constant
/// or a pattern of both, and each must be written and read alike.
/// </summary>
public sealed partial class SavedKeyTests
{
    /// <summary>The keys that are written and not read, or read through a helper that takes the key, with why.</summary>
    private static readonly (string Key, string Why)[] Kept =
    [
        ("FristStartGame", "a mark of the delayed start that nothing asks for"),
        ("PvpGameMin", "the chosen length, kept though every bot match lasts one minute"),
        ("SureEU", "the consent is taken as sure whatever was saved"),
        ("StartDateTime", "read through the install clock's own reader"),
        ("Within24HoursDateTime", "read through the install clock's own reader"),
    ];

    [Fact]
    public void Every_key_that_the_sources_save_is_read_under_the_same_name_as_the_same_kind()
    {
        var root = Path.GetDirectoryName(QuietCatchTests.FindSource())!;
        var files = Directory.GetFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path: Path.GetRelativePath(root, path).Replace('\\', '/'), Text: File.ReadAllText(path)));
        var faults = Faults(files).Where(fault => !Kept.Any(kept => kept.Key == fault.Key)).Select(fault => fault.Text).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("""void A() { Run.Preferences.SetInt("Coins", 1); var c = Run.Preferences.GetInt("Coin"); }""", 2)]
    [InlineData("""const string Key = "Coins"; void A() { Run.Preferences.SetInt(Key, 1); var c = Run.Preferences.GetInt("Coins"); }""", 0)]
    [InlineData("""void A() { Run.Preferences.SetString("Coins", ""); var c = Run.Preferences.GetInt("Coins"); }""", 1)]
    [InlineData("""void A(int id) { Run.Preferences.SetFlag($"Seen_{id}", true); if (Run.Preferences.Has($"Seen_{id + 1}")) { } }""", 0)]
    [InlineData("""const string P = "Player_"; void A() { var s = Saved.Int(P + "Coins"); var c = Run.Preferences.GetFloat("Player_Coins"); }""", 1)]
    public void The_check_finds_a_key_saved_and_read_under_two_names_or_as_two_kinds(string code, int faults) =>
        Assert.Equal(faults, Faults([("src/Game/A.cs", code)]).Count());

    /// <summary>
    /// Each key written and never read, read and never written, or written and read as different kinds. A key given by
    /// a parameter or a call is passed over; a pattern's holes match whatever fills them.
    /// </summary>
    private static IEnumerable<(string Key, string Text)> Faults(IEnumerable<(string Path, string Text)> files)
    {
        var code = files.Select(file => (file.Path, Text: QuietCatchTests.Comment().Replace(file.Text, " "))).ToList();
        var constants = code.SelectMany(file => Constant().Matches(file.Text).Select(match => (file.Path, Name: match.Groups["name"].Value, Value: match.Groups["value"].Value)))
            .ToLookup(constant => constant.Name);
        var uses = new Dictionary<string, List<(string Use, string Kind, string Where)>>();
        foreach (var (path, text) in code)
        {
            foreach (Match call in Call().Matches(text))
            {
                if (Resolve(call.Groups["key"].Value, path, constants, 0) is not { } key)
                {
                    continue;
                }

                var (use, kind) = call.Groups["saved"].Success
                    ? ("both", call.Groups["saved"].Value switch { "Float" => "float", "Text" => "text", _ => "int" })
                    : (call.Groups["verb"].Value, call.Groups["kind"].Value switch { "Float" => "float", "String" => "text", "" => "", _ => "int" });
                (uses.TryGetValue(key, out var list) ? list : uses[key] = []).Add((use, kind, path));
            }
        }

        foreach (var (key, list) in uses.OrderBy(entry => entry.Key, StringComparer.Ordinal))
        {
            var read = list.Any(use => use.Use is "both" or "Get" or "Has");
            var written = list.Any(use => use.Use is "both" or "Set");
            var where = string.Join(", ", list.Select(use => use.Where).Distinct());
            if (written && !read)
            {
                yield return (key, $"\"{key}\" is saved and never read ({where})");
            }
            else if (read && !written && list.Any(use => use.Use == "Get"))
            {
                yield return (key, $"\"{key}\" is read and never saved ({where})");
            }

            if (list.Select(use => use.Kind).Where(kind => kind.Length > 0).Distinct().ToList() is [_, _, ..] kinds)
            {
                yield return (key, $"\"{key}\" is saved and read as {string.Join(" and ", kinds)} ({where})");
            }
        }
    }

    /// <summary>A key's text: its literals and constants put together, with a hole for each part filled at run time.</summary>
    private static string? Resolve(string expression, string path, ILookup<string, (string Path, string Name, string Value)> constants, int depth)
    {
        var key = "";
        foreach (var part in Part().Matches(expression).Select(match => match.Value))
        {
            if (part.StartsWith("$\"", StringComparison.Ordinal) && part.EndsWith('"'))
            {
                key += Hole().Replace(part[2..^1], "*");
            }
            else if (part.StartsWith('"') && part.EndsWith('"'))
            {
                key += part[1..^1];
            }
            else if (depth < 5 && Name().IsMatch(part) && constants[part.Split('.')[^1]].ToList() is [var first, ..] found
                && Resolve(found.FirstOrDefault(constant => constant.Path == path, first).Value, path, constants, depth + 1) is { } value)
            {
                key += value;
            }
            else
            {
                return null;
            }
        }

        return key;
    }

    [GeneratedRegex(@"\bconst\s+string\s+(?<name>\w+)\s*=\s*(?<value>[^;]+);")]
    private static partial Regex Constant();

    [GeneratedRegex(@"(?:\bRun\.Preferences\.(?<verb>Get|Set|Has)(?<kind>Int|Float|String|Flag)?|\bSaved\.(?<saved>Int|Float|Text|Flag|FixedChoice))\(\s*(?<key>(?:\$?""[^""]*""|[\w.]+)(?:\s*\+\s*(?:\$?""[^""]*""|[\w.]+))*)\s*[,)]")]
    private static partial Regex Call();

    [GeneratedRegex(@"\$?""[^""]*""|[\w.]+")]
    private static partial Regex Part();

    [GeneratedRegex(@"\{[^}]*\}")]
    private static partial Regex Hole();

    [GeneratedRegex(@"^[A-Za-z_][\w.]*$")]
    private static partial Regex Name();
}
