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
