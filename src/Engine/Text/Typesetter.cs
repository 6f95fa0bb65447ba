using System.Text;

namespace Skirmish.Engine.Text;

/// <summary>Sets texts in boxes and remembers the recent ones. It needs no window, and belongs to one thread.</summary>
public sealed class Typesetter(FontShelf fonts, Log log)
{
    private const int LayoutsPerGeneration = 1024;

    /// <summary>
    /// A generation also ends after this much real time, so that the texts of a screen left behind (a match's clock,
    /// its scores, its kill lines) are let go however few texts come after them.
    /// </summary>
    private const double SecondsPerGeneration = 30;

    private readonly HashSet<int> _missing = [];

    // What has not been asked for during a whole generation is forgotten with it.
    private Dictionary<(string Text, TextStyle Style, Vector2 Box), TextLayout> _recent = [];
    private Dictionary<(string Text, TextStyle Style, Vector2 Box), TextLayout> _older = [];

    private double _generationSeconds;

    /// <summary>A box that every text fits.</summary>
    public static Vector2 Unbounded => Vector2.PositiveInfinity;

    /// <summary>
    /// A tag such as "ja", "zh-CN", "zh-TW" or "ar". It picks the regional forms of Chinese characters, and whether a
    /// text that holds letters of a script read from the right runs from the right as a whole.
    /// </summary>
    public string Language
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                _recent.Clear();
                _older.Clear();
                Version++;
            }
        }
    } = "en";

    /// <summary>Changes when layouts that were made before are out of date.</summary>
    public int Version { get; private set; }

    /// <summary>How many different characters no font could show.</summary>
    public int MissingGlyphs => _missing.Count;

    public TextLayout Lay(string text, TextStyle style, Vector2 box)
    {
        var key = (text, style, box);
        if (_recent.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (!_older.TryGetValue(key, out layout))
        {
            var (plain, colours) = style.Literal ? (text, null) : Markup.Parse(text);
            layout = Set(plain, colours, style, box);
        }

        if (_recent.Count >= LayoutsPerGeneration)
        {
            BeginGeneration();
        }

        return _recent[key] = layout;
    }

    /// <summary>Lets the layouts age by <paramref name="seconds"/> of real time.</summary>
    public void Elapse(double seconds)
    {
        _generationSeconds += seconds;
        if (_generationSeconds >= SecondsPerGeneration)
        {
            BeginGeneration();
        }
    }

    /// <summary>The room that a text takes when nothing hems it in.</summary>
    public Vector2 Measure(string text, TextStyle style) => Lay(text, style, Unbounded).Size;

    /// <summary>Opens the fonts that <paramref name="sample"/> needs, so that its first showing does not stall.</summary>
    public void Warm(string sample)
    {
        Measure(sample, new TextStyle(1));
        Measure(sample, new TextStyle(1) { Bold = true });
    }

    private void BeginGeneration()
    {
        (_older, _recent) = (_recent, _older);
        _recent.Clear();
        _generationSeconds = 0;
    }

    private TextLayout Set(string text, Colour?[]? colours, TextStyle style, Vector2 box)
    {
        using var span = FrameProfile.InRun(FramePart.Typesetting);
        var language = style.Language ?? Language;
        return new(new ShapedText(text, character => FaceFor(character, style.Bold, language), ReadsFromTheRight(language)), colours, style, box);
    }

    /// <summary>Whether a language tag names a language read from the right.</summary>
    public static bool ReadsFromTheRight(string language) => language.Split('-')[0] is "ar" or "he" or "fa" or "ur";

    private FontFace FaceFor(Rune character, bool bold, string language)
    {
        if (fonts.For(character.Value, bold, language) is { } face)
        {
            return face;
        }

        if (_missing.Add(character.Value))
        {
            log.Warning($"No installed font has the character U+{character.Value:X4}.");
        }

        return fonts.For('?', bold, language) ?? FontFace.Blank;
    }
}
