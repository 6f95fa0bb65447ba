using System.Text.RegularExpressions;
using Skirmish.Engine.Text;
using Skirmish.Harness;
using Skirmish.Services;

namespace Skirmish.Content.Tests.Tables;

/// <summary>
/// Every text of every language, with names and figures of every script put into it, set as the screens set it, and
/// read as its readers would read it.
/// </summary>
public sealed partial class ScriptTests : GameTest
{
    /// <summary>Box widths in ems, from a wide panel to a narrow tile that breaks a text at every chance it has.</summary>
    private static readonly float[] Widths = [float.PositiveInfinity, 16, 8, 4];

    /// <summary>What a placeholder may hold: a figure, a time, a name in each script that a player may type.</summary>
    private static readonly string[] Fillers =
    [
        "1250", "-3", "12:05", "Max", "Jürgen Groß", "Đặng Thị", "Владимир", "أحمد علي", "สมศักดิ์", "山田太郎", "김민준",
        "Ali 7", "محمد99",
    ];

    public static TheoryData<string> Languages() =>
        [.. Language.Supported.Select(language => language == DeviceLanguage.ChineseSimplified ? "Chinese" : $"{language}")];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_and_every_name_put_into_one_is_set_as_its_script_is_read(string column)
    {
        var language = Enum.Parse<DeviceLanguage>(column == "Chinese" ? nameof(DeviceLanguage.ChineseSimplified) : column);
        Run.Text.Language = Language.TagOf(language);
        var table = new LanguageData();
        var names = new PVPNameData();
        var botNames = Enumerable.Range(0, names.GetDataNum()).SelectMany(row => BaseData.GetStringArray(names.GetName($"{row}")));
        var texts = table.RowNames.Select(key => table.GetText(key, column)).SelectMany(Filled)
            .Concat(botNames.Select(name => $"{name} 12"));

        var faults = (from text in texts.Distinct()
                      from width in Widths
                      from bold in (bool[])[false, true]
                      from fault in Run.Text.Lay(text, new TextStyle(20) { Wrap = true, Bold = bold }, new Vector2(width * 20, 1000)).ScriptFaults()
                      select fault).Distinct().ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
        Assert.Equal(0, Run.Text.MissingGlyphs);
    }

    private static IEnumerable<string> Filled(string text) => Placeholder().IsMatch(text)
        ? Fillers.Select(filler => Placeholder().Replace(text, filler))
        : [text];

    [GeneratedRegex(@"\{\d\}")]
    private static partial Regex Placeholder();
}
