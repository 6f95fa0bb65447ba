/*
 * Sets a text badly on purpose and reads back what the review says of it. A case gives one
 * character a font of its own or forces where lines start; the test then builds the shaped text
 * and its line spans by hand, without the typesetter, and compares the start of a fault's wording.
 * The cases with an empty fault look odd but are sound, and must yield nothing.
 */
using SkiaSharp;
using Skirmish.Engine.Text;

namespace Skirmish.Engine.Tests.Text;

/// <summary>The review finds each fault when it is planted: a face or a line break forced where the typesetter would not put it.</summary>
public class ScriptReviewTests : EngineTest
{
    /// <summary>
    /// The letter ذ does not join to the one after it, so giving it another face breaks nothing.
    /// </summary>
    [Theory]
    [InlineData("سلام", 'س', "Noto Sans", "", "U+0633 is drawn as a box")]
    [InlineData("سلام", 'ل', "Noto Naskh Arabic", "", "the letters at 0 and 1 do not join")]
    [InlineData("x\u064B", ' ', "", "", "the mark at 1 is shaped apart from its letter")]
    [InlineData("选择”，开始", ' ', "", "2", "line 2 begins with '”'")]
    [InlineData("Voulez « jouer »", ' ', "", "9", "line 1 ends with '«'")]
    [InlineData("เลือกเกม", ' ', "", "1", "line 1 ends with 'เ'")]
    [InlineData("อาวุธ", ' ', "", "1", "line 2 begins with 'า'")]
    [InlineData("ذهب سلام", 'ذ', "Noto Naskh Arabic", "", "")]
    [InlineData("เลือกเกม « jouer »", ' ', "", "5,9", "")]
    public void Each_planted_fault_is_found_and_a_sound_text_passes(string text, char planted, string family, string breaks, string fault)
    {
        // With no family there is no other face, and the planted character is ignored.
        var other = family.Length > 0 ? new FontFace(SKTypeface.FromFamilyName(family)) : null;
        var shaped = new ShapedText(text, rune => rune.Value == planted && other is not null
            ? other
            : FontShelf.System.For(rune.Value, bold: false, "en")!, rightToLeft: false);
        var starts = breaks.Length > 0 ? breaks.Split(',').Select(int.Parse).ToList() : [];
        var lines = starts.Prepend(0).Zip(starts.Append(text.Length), (start, end) => new LineSpan(start, text.AsSpan(start, end - start).TrimEnd(' ').Length + start)).ToList();

        var faults = ScriptReview.Faults(shaped, lines).ToList();
        if (fault.Length == 0)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.Contains(faults, found => found.StartsWith(fault, StringComparison.Ordinal));
        }
    }
}
