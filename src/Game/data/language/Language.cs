using System.Globalization;
using Skirmish.Services;

/// <summary>Texts in the player's language: the saved choice, or else the device's.</summary>
public static class Language
{
    private const string SaveKey = "MySystemLanguage";

    /// <summary>The languages that the table has a column for.</summary>
    public static IReadOnlyList<DeviceLanguage> Supported { get; } =
    [
        DeviceLanguage.English, DeviceLanguage.Japanese, DeviceLanguage.Korean, DeviceLanguage.ChineseSimplified,
        DeviceLanguage.ChineseTraditional, DeviceLanguage.Spanish, DeviceLanguage.Portuguese, DeviceLanguage.German,
        DeviceLanguage.Russian, DeviceLanguage.French, DeviceLanguage.Arabic, DeviceLanguage.Vietnamese,
        DeviceLanguage.Thai,
    ];

    public static LanguageData LanguageData => Run.Instances.Find<LanguageData>() ?? Run.Instances.Set(new LanguageData());

    /// <summary>A change shows in whatever is drawn afterwards.</summary>
    public static DeviceLanguage MySystemLanguage
    {
        get => Current.m_MySystemLanguage ?? (MySystemLanguage = Decide());
        set
        {
            Current.m_MySystemLanguage = value;
            Run.Preferences.SetString(SaveKey, value.ToString());
            Run.Text.Language = TagOf(value);
        }
    }

    /// <summary>
    /// The tag by which the fonts know a language. Chinese, Japanese and Korean share characters whose forms differ, and
    /// only the tag tells the font which to draw.
    /// </summary>
    public static string TagOf(DeviceLanguage language) => language switch
    {
        DeviceLanguage.Japanese => "ja",
        DeviceLanguage.Korean => "ko",
        DeviceLanguage.ChineseSimplified => "zh-CN",
        DeviceLanguage.ChineseTraditional => "zh-TW",
        DeviceLanguage.Spanish => "es",
        DeviceLanguage.Portuguese => "pt",
        DeviceLanguage.German => "de",
        DeviceLanguage.Russian => "ru",
        DeviceLanguage.French => "fr",
        DeviceLanguage.Arabic => "ar",
        DeviceLanguage.Vietnamese => "vi",
        DeviceLanguage.Thai => "th",
        _ => "en",
    };

    public static string GetLanguage(LanguageKey key) => GetLanguage(key.ToString());

    public static string GetLanguage(string strKey) => LanguageData.GetText(strKey, MySystemLanguage);

    /// <summary>The text with <paramref name="value"/> in place of its "{0}".</summary>
    public static string Format(LanguageKey key, object value) => string.Format(GetLanguage(key), value);

    /// <summary>
    /// A label and what it labels, or the label alone ready for what follows it, as the language writes them: "Total: 5"
    /// in English, "Total : 5" in French, "总计：5" in Chinese. A colon glued on in code reads wrong in all but a few.
    /// </summary>
    public static string Labelled(string label, object? value = null) =>
        string.Format(GetLanguage(LanguageKey.Labelled), label, value).TrimEnd();

    /// <inheritdoc cref="Labelled(string, object?)"/>
    public static string Labelled(LanguageKey label, object? value = null) => Labelled(GetLanguage(label), value);

    /// <summary>A figure with a fraction, in <paramref name="format"/>, written with the language's decimal mark: "1.5" in English, "1,5" in German.</summary>
    public static string Decimal(double value, string format) =>
        value.ToString(format, CultureInfo.InvariantCulture).Replace(".", GetLanguage(LanguageKey.DecimalMark), StringComparison.Ordinal);

    /// <summary>A text said with an exclamation mark, as the language marks it: "¡Enhorabuena!", "Félicitations !", "恭喜！".</summary>
    public static string Exclaimed(LanguageKey key) => string.Format(GetLanguage(LanguageKey.Exclaimed), GetLanguage(key));

    private static DeviceLanguage Decide()
    {
        if (Run.Preferences.Has(SaveKey))
        {
            // A save from elsewhere, or edited, may name what the game has no column for: its texts are English.
            var saved = Run.Preferences.GetString(SaveKey);
            var language = StringUtil.ParseName<DeviceLanguage>(saved);
            if (language is not { } known || !Supported.Contains(known))
            {
                Run.Log.Warning($"The saved {SaveKey}, \"{saved}\", is no language that the game has texts in, so they read in English.");
            }

            return language ?? DeviceLanguage.English;
        }

        var device = Service.Device.Language;
        return Supported.Contains(device) ? device : DeviceLanguage.English;
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The device's language, read once a run.</summary>
    private sealed class RunState
    {
        public DeviceLanguage? m_MySystemLanguage;
    }
}
