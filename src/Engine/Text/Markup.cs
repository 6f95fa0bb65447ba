using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Skirmish.Engine.Text;

/// <summary>Colour tags in a text: <c>&lt;color=#FFC040&gt;…&lt;/color&gt;</c>, or with a plain colour's name.</summary>
public static partial class Markup
{
    /// <summary>Takes no room, and keeps the bracket before it from opening a tag.</summary>
    private const char WordJoiner = '\u2060';

    private static readonly Dictionary<string, Colour> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Colour.White,
        ["black"] = Colour.Black,
        ["red"] = Colour.Hex(0xFF5A4F),
        ["green"] = Colour.Hex(0x7BDC7B),
        ["blue"] = Colour.Hex(0x5AA2FF),
        ["yellow"] = Colour.Hex(0xFFD84A),
    };

    /// <summary>Makes a text that came from outside, such as a player's name, safe to put between tags.</summary>
    public static string Literal(string text) => text.Replace("<", $"<{WordJoiner}");

    public static string Tint(string text, Colour colour)
    {
        var (r, g, b, a) = colour.ToBytes();
        return $"<color=#{r:X2}{g:X2}{b:X2}{a:X2}>{text}</color>";
    }

    /// <summary>The text without its tags, and each character's colour; no colours if it has no tags.</summary>
    internal static (string Text, Colour?[]? Colours) Parse(string markup)
    {
        if (!markup.Contains('<'))
        {
            return (markup, null);
        }

        var text = new StringBuilder();
        var colours = new List<Colour?>();
        var open = new Stack<Colour?>([null]);
        var read = 0;
        foreach (Match tag in Tag().Matches(markup))
        {
            var colour = ColourOf(tag.Groups["colour"].Value);
            var isClosing = !tag.Groups["colour"].Success;
            if (isClosing ? open.Count == 1 : colour is null)
            {
                continue;
            }

            Take(tag.Index);
            read += tag.Length;
            if (isClosing)
            {
                open.Pop();
            }
            else
            {
                open.Push(colour);
            }
        }

        Take(markup.Length);
        return (text.ToString(), text.Length < markup.Length ? [.. colours] : null);

        void Take(int end)
        {
            text.Append(markup, read, end - read);
            colours.AddRange(Enumerable.Repeat(open.Peek(), end - read));
            read = end;
        }
    }

    private static Colour? ColourOf(string name)
    {
        if (name is not ['#', .. var digits])
        {
            return Named.TryGetValue(name, out var colour) ? colour : null;
        }

        var value = uint.Parse(digits, NumberStyles.HexNumber);
        return digits.Length == 6 ? Colour.Hex(value) : Colour.Hex(value >> 8, (byte)value / 255f);
    }

    [GeneratedRegex("<color=(?<colour>#[0-9a-fA-F]{6}(?:[0-9a-fA-F]{2})?|[a-zA-Z]+)>|</color>")]
    private static partial Regex Tag();
}
