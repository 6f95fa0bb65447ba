namespace Skirmish.Engine.Text;

/// <summary>Where a line may end.</summary>
internal static class LineBreaks
{
    private const string NeverFirst = ")]},.!?:;%、。，．！？：；）」』】》〉…・ーゃゅょっぁぃぅぇぉャュョッァィゥェォ々ะาำๆฯ";
    private const string NeverLast = "([{（「『【《〈เแโใไั";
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
        && !NeverLast.Contains(text[index - 1]);
}
