using System.Text;
using System.Text.RegularExpressions;

namespace Skirmish.Game.Tests.Framework;

/// <summary>
/// A failure that is caught has to go somewhere: into the log, on to the caller, into an answer the caller reads, or
/// to the player. A catch that does none of these hides it where nobody, not even the log, will find it.
/// </summary>
public sealed partial class QuietCatchTests
{
    /// <summary>The catches that may stay quiet, by file and the comment that says why.</summary>
    private static readonly (string File, string Why)[] MayStayQuiet =
    [
        ("Engine/Graphics/Baking/LightCache.cs", "Closing it may fail once more"),
        ("Engine.Raylib/CompilerCode.cs", "Without the list of mappings the pages simply stay"),
        ("Engine/Storage/SaveFile.cs", "the last try's failure goes on to the caller"),
    ];

    [Fact]
    public void Every_catch_in_the_sources_logs_passes_on_answers_or_says_why_it_need_not()
    {
        var source = FindSource();
        var files = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Select(path => (Path: Path.GetRelativePath(source, path).Replace('\\', '/'), Text: File.ReadAllText(path)));
        var quiet = QuietCatches(files).ToList();
        Assert.True(quiet.Count == 0, "Quiet catches:\n" + string.Join('\n', quiet));
    }

    [Theory]
    [InlineData("try { Work(); } catch (IOException) { }", true)]
    [InlineData("try { Work(); } catch (IOException failure) { _count++; }", true)]
    [InlineData("try { Work(); } catch { /* \"}\" */ done = true; }", true)]
    [InlineData("try { Work(); } catch (IOException failure) { Run.Log.Warning(failure.Message); }", false)]
    [InlineData("try { Work(); } catch (IOException failure) { log.Error(\"{ no }\"); }", false)]
    [InlineData("try { Work(); } catch (IOException) { return null; }", false)]
    [InlineData("try { Work(); } catch (SqliteException failure) { throw new IOException(failure.Message, failure); }", false)]
    [InlineData("try { Work(); } catch (IOException failure) { if (!_failing) { WriteFailed?.Invoke(failure); } }", false)]
    [InlineData("try { Work(); } catch (IOException) { Run.Tell(\"It failed.\"); }", false)]
    [InlineData("try { Work(); } catch (IOException)\n{\n    // Closing it may fail once more.\n}", false)]
    public void The_check_finds_a_catch_that_does_nothing_with_what_it_caught(string code, bool quiet) =>
        Assert.Equal(quiet, QuietCatches([("Engine/Graphics/Baking/LightCache.cs", code)]).Any());

    /// <summary>Each catch, as "file: catch clause", whose block neither logs, throws, returns, raises nor tells.</summary>
    private static IEnumerable<string> QuietCatches(IEnumerable<(string Path, string Text)> files)
    {
        foreach (var (path, text) in files)
        {
            // Blanked to the same length, so that a place in one is the same place in the others.
            var commented = WithoutLiterals(text);
            var code = Comment().Replace(commented, comment => new string(' ', comment.Length));
            foreach (Match clause in CatchClause().Matches(code))
            {
                var open = clause.Index + clause.Length - 1;
                var block = Block(code, open);
                if (Answers().IsMatch(block))
                {
                    continue;
                }

                var why = commented.Substring(open, block.Length);
                if (MayStayQuiet.Any(kept => kept.File == path && why.Contains(kept.Why, StringComparison.Ordinal)))
                {
                    continue;
                }

                yield return $"{path}: {clause.Value.Trim()}";
            }
        }
    }

    /// <summary>The block from its opening brace to the brace that closes it.</summary>
    private static string Block(string code, int open)
    {
        var depth = 0;
        for (var index = open; index < code.Length; index++)
        {
            depth += code[index] switch { '{' => 1, '}' => -1, _ => 0 };
            if (depth == 0)
            {
                return code[open..(index + 1)];
            }
        }

        return code[open..];
    }

    /// <summary>
    /// The text with every string and character literal blanked, keeping its length, so that a brace or a word in
    /// one counts for nothing. Comments stay, for they say why a catch may stay quiet.
    /// </summary>
    internal static string WithoutLiterals(string text)
    {
        var kept = new StringBuilder(text);
        for (var index = 0; index < text.Length; index++)
        {
            if (text[index] == '/' && index + 1 < text.Length && text[index + 1] == '/')
            {
                index = text.IndexOf('\n', index) is var end and >= 0 ? end : text.Length;
            }
            else if (text[index] == '/' && index + 1 < text.Length && text[index + 1] == '*')
            {
                index = text.IndexOf("*/", index + 2, StringComparison.Ordinal) is var end and >= 0 ? end + 1 : text.Length;
            }
            else if (text[index] is '"' or '\'')
            {
                var quote = text[index];
                var verbatim = index > 0 && text[index - 1] == '@';
                for (index++; index < text.Length && text[index] != quote; index++)
                {
                    if (text[index] == '\\' && !verbatim)
                    {
                        kept[index++] = ' ';
                    }

                    kept[index] = text[index] == '\n' ? '\n' : ' ';
                }
            }
        }

        return kept.ToString();
    }

    // "catch", with its type and filter if any, up to the brace that opens its block.
    [GeneratedRegex(@"\bcatch\b(\s*\([^)]*\))?(\s*when\s*\((?>[^()]+|\((?<depth>)|\)(?<-depth>))*\))?\s*\{")]
    private static partial Regex CatchClause();

    // What takes a failure somewhere: the log, a throw, a return, an event or callback, the player's notice, a line
    // of standard error.
    [GeneratedRegex(@"\b(throw|return)\b|\b[Ll]og\.\w+\(|\bFault\(|\bTell\(|\.Invoke\(|\bWriteLine\(")]
    private static partial Regex Answers();

    [GeneratedRegex(@"//[^\n]*|/\*.*?\*/", RegexOptions.Singleline)]
    internal static partial Regex Comment();

    internal static string FindSource()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Skirmish.slnx")))
            {
                return Path.Combine(folder.FullName, "src");
            }
        }

        throw new DirectoryNotFoundException($"No source above {AppContext.BaseDirectory}");
    }
}
