using System.Globalization;

namespace Skirmish.Engine.Text;

/// <summary>Where a line may end.</summary>
internal static class LineBreaks
{
    // Brackets and quotation marks, whichever the script, go by their kind of character.
    private const string NeverFirst = ",.!?:;%،؛؟、。，．！？：；…・ーゃゅょっぁぃぅぇぉャュョッァィゥェォ々ะาำๆฯ";
    private const string NeverLast = "¿¡เแโใไั";
    private const string ThaiSyllableOpeners = "เแโใไ";
    private const string ThaiSyllableClosers = "ะำๆ์";

    /// <summary>Whether a new line may begin at <paramref name="index"/> without cutting a word.</summary>
    public static bool IsBetweenWords(string text, int index)
    {
        var (before, after) = (text[index - 1], text[index]);
        if (after == ' ' || !IsBetweenCharacters(text, index))
        {
            return false;
        }

        // French sets a space inside its quotation marks: « jouer » keeps the mark and the space with the word.
        var lastShown = text.AsSpan(0, index).TrimEnd(' ');
        if (lastShown.Length < index && lastShown.Length > 0 && IsOpening(lastShown[^1]))
        {
            return false;
        }

        // Thai has no spaces between words either; without a dictionary, the edges of syllables are the best guess.
        return before is ' ' or '\u200B'
            || (before is '-' or '/' && char.IsLetter(after))
            || Scripts.IsIdeographic(before)
            || Scripts.IsIdeographic(after)
            || ThaiSyllableOpeners.Contains(after)
            || (ThaiSyllableClosers.Contains(before) && Scripts.IsThai(after));
    }

    /// <summary>Whether a word that is wider than its box may be cut at <paramref name="index"/>.</summary>
    public static bool IsBetweenCharacters(string text, int index) =>
        !char.IsLowSurrogate(text[index])
        && !Scripts.IsAttached(Scripts.RuneAt(text, index))
        && !NeverFirst.Contains(text[index])
        && char.GetUnicodeCategory(text[index]) is not (UnicodeCategory.ClosePunctuation or UnicodeCategory.FinalQuotePunctuation)
        && !IsOpening(text[index - 1]);

    private static bool IsOpening(char character) => NeverLast.Contains(character)
        || char.GetUnicodeCategory(character) is UnicodeCategory.OpenPunctuation or UnicodeCategory.InitialQuotePunctuation;
}
