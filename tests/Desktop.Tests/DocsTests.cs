using System.Text.RegularExpressions;
using Skirmish.Content.Maps;

namespace Skirmish.Desktop.Tests;

/// <summary>What the README and the maintainers' pages say, held against what is there.</summary>
public sealed partial class DocsTests
{
    internal static readonly string Root = FindRoot();

    private static readonly string[] Pages =
        ["README.md", .. Directory.GetFiles(Path.Combine(Root, "docs"), "*.md").Select(page => Path.GetRelativePath(Root, page))];

    /// <summary>The playtest's verbs, whose options a page may name after them.</summary>
    private static readonly string[] Verbs = ["gallery", "match", "battle", "journey", "monkey", "paying"];

    [Fact]
    public void The_readme_gives_the_options_that_help_lists_and_no_other()
    {
        using var help = new StringWriter();
        Assert.Equal(0, CommandLine.Invoke(["--help"], _ => { }, help, TextWriter.Null));
        var listed = LongOption().Matches(help.ToString()).Select(match => match.Value).ToHashSet();

        var table = File.ReadLines(Path.Combine(Root, "README.md")).Where(line => line.StartsWith("| `--", StringComparison.Ordinal));
        var given = table.SelectMany(line => LongOption().Matches(line.Split('|')[1]).Select(match => match.Value)).ToHashSet();

        Assert.Equal(listed.Order(), given.Order());
    }

    [Fact]
    public void The_maps_that_the_readme_names_are_every_map_by_the_name_the_game_shows()
    {
        var shown = EnglishNames(File.ReadAllLines(Path.Combine(Root, "src/Content/Assets/Datas/Language.txt")));
        var maps = MapAssets.Plans.Keys.Select(map => shown.GetValueOrDefault(map, map)).ToList();
        var readme = File.ReadAllText(Path.Combine(Root, "README.md"));
        var named = Quoted().Matches(readme).Select(match => match.Groups[1].Value).Where(maps.Contains).ToHashSet();

        Assert.Equal(maps.Order(), named.Order());
        Assert.All(MapAssets.Plans.Keys.Where(map => shown.GetValueOrDefault(map) != map), scene => Assert.DoesNotContain($"\"{scene}\"", readme));
    }

    /// <summary>
    /// A name in code quotes is a file or folder of the project, a name that its code declares or uses, or an option of
    /// the playtest verb before it; file names the player's machine holds, and placeholders, are not looked for. A
    /// member named after a type of the project's is one that the type's own files name: a member that has gone, or
    /// moved to another type, still leaves its name about the code.
    /// </summary>
    [Fact]
    public void Every_file_name_and_option_that_the_pages_name_is_there()
    {
        var files = Directory.GetFiles(Root, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Where(path => !path.StartsWith("artifacts/", StringComparison.Ordinal) && !path.StartsWith(".git/", StringComparison.Ordinal))
            .ToList();
        var folders = files.SelectMany(Ancestors).ToHashSet();
        var sources = files.Where(IsCode).Select(path => (Path: path, Text: File.ReadAllText(Path.Combine(Root, path)))).ToList();
        var code = string.Join('\n', sources.Select(source => source.Text));
        var words = Word().Matches(code).Select(match => match.Value).ToHashSet();
        var typeWords = sources.Where(source => source.Path.EndsWith(".cs", StringComparison.Ordinal))
            .Select(source => (source.Text, Words: Word().Matches(source.Text).Select(match => match.Value).ToHashSet()))
            .SelectMany(source => TypeDeclaration().Matches(source.Text).Select(match => (Type: match.Groups[1].Value, source.Words)))
            .GroupBy(declared => declared.Type, declared => declared.Words)
            .ToDictionary(type => type.Key, type => type.SelectMany(own => own).ToHashSet());
        var faults = new List<string>();
        foreach (var page in Pages)
        {
            foreach (var quoted in Code().Matches(File.ReadAllText(Path.Combine(Root, page))).Select(match => match.Groups[1].Value))
            {
                if (Fault(quoted) is { } fault)
                {
                    faults.Add($"{page}: `{quoted}` {fault}");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));

        string? Fault(string quoted)
        {
            if (quoted.IndexOfAny(['<', '*', '~', '$', '%', '=']) >= 0)
            {
                return null;
            }

            if (quoted.Split(' ') is [var verb, .. var rest] && Verbs.Contains(verb) && rest.Length > 0)
            {
                var unknown = rest.Where(part => part.StartsWith("--", StringComparison.Ordinal) && !code.Contains($"\"{part}\"", StringComparison.Ordinal));
                return unknown.Any() ? $"has no {string.Join(", ", unknown)}" : null;
            }

            if (FileLike().IsMatch(quoted))
            {
                var path = (quoted.StartsWith("./", StringComparison.Ordinal) ? quoted[2..] : quoted).TrimEnd('/');
                var found = files.Concat(folders).Any(file => file == path || file == path + ".cs" || file.EndsWith("/" + path, StringComparison.Ordinal)
                    || file.EndsWith("/" + path + ".cs", StringComparison.Ordinal));
                return found ? null : "is no file or folder";
            }

            if (Name().IsMatch(quoted))
            {
                var parts = quoted.TrimEnd('(', ')').Split('.');
                var missing = parts.Where(part => !words.Contains(part));
                if (missing.Any())
                {
                    return $"names {string.Join(", ", missing)}, which the code does not";
                }

                return parts is [var type, var member, ..] && typeWords.TryGetValue(type, out var own) && !own.Contains(member)
                    ? $"names {member}, which the files of {type} do not"
                    : null;
            }

            return null;
        }
    }

    /// <summary>
    /// Every break that the maintainers' list makes still finds its text in its file, once, as the script that makes
    /// them wants: a break whose text the code has moved on from guards nothing, while the list says that it does.
    /// </summary>
    [Fact]
    public void Every_break_in_the_list_finds_its_text_once_in_its_file()
    {
        var stale = new List<string>();
        foreach (var block in File.ReadAllText(Path.Combine(Root, "tools/breaks.txt")).ReplaceLineEndings("\n").Split("\n\n"))
        {
            var fields = block.Split('\n').Where(line => !line.StartsWith('#') && line.Contains(':', StringComparison.Ordinal))
                .Select(line => line.Split(':', 2))
                .ToDictionary(field => field[0], field => field[1].StartsWith(' ') ? field[1][1..] : field[1]);
            if (fields.TryGetValue("title", out var title))
            {
                var path = Path.Combine(Root, fields["file"]);
                var found = File.Exists(path) ? Regex.Count(File.ReadAllText(path), Regex.Escape(fields["from"])) : 0;
                if (found != 1)
                {
                    stale.Add($"{title}: \"{fields["from"]}\" is in {fields["file"]} {found} times");
                }
            }
        }

        Assert.True(stale.Count == 0, string.Join('\n', stale));
    }

    /// <summary>A folder and the folders above it, as the pages name folders.</summary>
    private static IEnumerable<string> Ancestors(string file)
    {
        for (var folder = Path.GetDirectoryName(file); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            yield return folder.Replace('\\', '/');
        }
    }

    private static bool IsCode(string path) =>
        path.EndsWith(".cs", StringComparison.Ordinal) || path.EndsWith(".props", StringComparison.Ordinal)
        || path.EndsWith(".targets", StringComparison.Ordinal) || path.EndsWith(".csproj", StringComparison.Ordinal)
        || path.EndsWith(".sh", StringComparison.Ordinal) || path.StartsWith(".ci/", StringComparison.Ordinal);

    /// <summary>The English text of each row of the language table.</summary>
    private static Dictionary<string, string> EnglishNames(string[] lines)
    {
        var names = new Dictionary<string, string>();
        var row = "";
        foreach (var line in lines)
        {
            if (line.StartsWith('[') && line.EndsWith(']'))
            {
                row = line[1..^1];
            }
            else if (line.StartsWith("English=", StringComparison.Ordinal))
            {
                names[row] = line["English=".Length..];
            }
        }

        return names;
    }

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Skirmish.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new DirectoryNotFoundException($"No project above {AppContext.BaseDirectory}");
    }

    [GeneratedRegex(@"--[a-z][a-z-]*")]
    private static partial Regex LongOption();

    [GeneratedRegex("\"([^\"\n]+)\"")]
    private static partial Regex Quoted();

    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex Code();

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();

    [GeneratedRegex(@"\b(?:class|struct|interface|enum|record(?:\s+struct|\s+class)?)\s+(\w+)")]
    private static partial Regex TypeDeclaration();

    /// <summary>A path, or a file of the kinds the project is written in.</summary>
    [GeneratedRegex(@"^\S*(/\S*|\.(cs|txt|md|props|targets|sh|png|jpg))$")]
    private static partial Regex FileLike();

    /// <summary>A name of code: a type, a member or a reported figure, with or without its owner, never a plain word.</summary>
    [GeneratedRegex(@"^[A-Za-z_]\w*(\.[A-Za-z_]\w*)*(\(\))?$")]
    private static partial Regex Name();
}
