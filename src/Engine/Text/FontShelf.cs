using SkiaSharp;

namespace Skirmish.Engine.Text;

/// <summary>Finds a font for each character among those installed. Any thread may ask.</summary>
public sealed class FontShelf(SKFontManager? installed)
{
    private readonly Lock _gate = new();
    private readonly Dictionary<(string Family, bool Bold), FontFace?> _byFamily = [];
    private readonly Dictionary<(int CodePoint, bool Bold, string Language), FontFace?> _byCharacter = [];
    private readonly Dictionary<(bool Bold, string Language), FontFace> _lastFallback = [];

    /// <summary>The family of Latin letters and figures.</summary>
    public const string LatinFamily = "Noto Sans";

    public static FontShelf System { get; } = new(SKFontManager.Default);

    /// <summary>Whether some installed face shows the character.</summary>
    public bool Shows(int codePoint) => For(codePoint, bold: false, "en") is not null;

    /// <summary>The face that shows a character, or null if none does.</summary>
    /// <param name="language">Decides between the Chinese, Japanese and Korean forms of a shared character.</param>
    internal FontFace? For(int codePoint, bool bold, string language)
    {
        lock (_gate)
        {
            if (!_byCharacter.TryGetValue((codePoint, bold, language), out var face))
            {
                face = _byCharacter[(codePoint, bold, language)] = Search(codePoint, bold, language);
            }

            return face;
        }
    }

    private static SKFontStyle StyleOf(bool bold) => bold ? SKFontStyle.Bold : SKFontStyle.Normal;

    // Left to itself, the system offers a calligraphic face for Arabic and a looped one for Thai.
    private static string PreferredFamily(int codePoint) => codePoint switch
    {
        _ when Scripts.IsArabic(codePoint) => "Noto Sans Arabic",
        _ when Scripts.IsThai(codePoint) => "Noto Sans Thai",
        _ => LatinFamily,
    };

    /// <summary>
    /// The face of the language's forms of the characters that Chinese, Japanese and Korean share. Left to itself, the
    /// system draws them in the forms of the machine's language where that is one of the four, whatever the text's.
    /// </summary>
    private static string? SharedFormsFamily(string language) => language switch
    {
        "ja" => "Noto Sans CJK JP",
        "ko" => "Noto Sans CJK KR",
        "zh-CN" => "Noto Sans CJK SC",
        "zh-TW" => "Noto Sans CJK TC",
        _ => null,
    };

    private FontFace? Search(int codePoint, bool bold, string language)
    {
        if (Family(PreferredFamily(codePoint), bold) is { } preferred && preferred.Has(codePoint))
        {
            return preferred;
        }

        if (SharedFormsFamily(language) is { } forms && Family(forms, bold) is { } shared && shared.Has(codePoint))
        {
            return shared;
        }

        // Asking the system takes milliseconds, and a text's next character is mostly in the same font.
        if (_lastFallback.TryGetValue((bold, language), out var last) && last.Has(codePoint))
        {
            return last;
        }

        var match = installed?.MatchCharacter("sans-serif", StyleOf(bold), [language], codePoint);
        var face = match is null ? null : _byFamily.GetValueOrDefault((match.FamilyName, bold)) ?? new FontFace(match);
        if (face?.Has(codePoint) != true)
        {
            return null;
        }

        return _lastFallback[(bold, language)] = _byFamily[(face.Typeface.FamilyName, bold)] = face;
    }

    private FontFace? Family(string family, bool bold)
    {
        if (!_byFamily.TryGetValue((family, bold), out var face))
        {
            var typeface = installed?.MatchFamily(family, StyleOf(bold));
            face = _byFamily[(family, bold)] = typeface is null ? null : new FontFace(typeface);
        }

        return face;
    }
}
