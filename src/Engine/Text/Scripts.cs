using System.Globalization;
using System.Text;

namespace Skirmish.Engine.Text;

/// <summary>What setting a text needs to know about characters.</summary>
internal static class Scripts
{
    public static bool IsArabic(int character) =>
        character is (>= 0x0600 and <= 0x077F) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFC);

    public static bool IsRightToLeft(int character) => character is >= 0x0590 and <= 0x05FF || IsArabic(character);

    public static bool IsThai(int character) => character is >= 0x0E00 and <= 0x0E7F;

    /// <summary>Chinese and Japanese characters with their punctuation, which are written without spaces.</summary>
    public static bool IsIdeographic(int character) =>
        character is (>= 0x2E80 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFF00 and <= 0xFFEF);

    /// <summary>An accent, a vowel sign or a joiner: it belongs to the character before it.</summary>
    public static bool IsAttached(Rune character) => Rune.GetUnicodeCategory(character) is UnicodeCategory.NonSpacingMark
        or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark or UnicodeCategory.Format;

    /// <summary>The character at <paramref name="index"/>; the replacement character for half a surrogate pair.</summary>
    public static Rune RuneAt(string text, int index) =>
        Rune.TryGetRuneAt(text, index, out var rune) ? rune : Rune.ReplacementChar;
}
