/*
 * Describes the machine to the game from the script, the locale and fixed values, and journals
 * what the game asks of the screen.
 */
namespace Skirmish.Services.StandIns;

internal sealed class DeviceStandIn(LocalServices services, string? locale) : StandIn(services, "device"), IDevice
{
    /// <summary>
    /// A language set in the script wins over the machine's locale.
    /// </summary>
    public DeviceLanguage Language => Script.Language ?? LanguageOf(locale);

    public bool IsOnline => Script.Online;

    public string PackageId => "com.example.skirmish";

    public string ProductName => "Skirmish";

    public (float Top, float Bottom) SafeAreaInsets => (0, 0);

    public void KeepScreenAwake() => Record("keep-screen-awake");

    /// <summary>
    /// Each assignment is journalled, even of the value it already has. The initial value goes
    /// straight to the backing field, so it leaves no entry.
    /// </summary>
    public int SleepTimeout
    {
        get;
        set
        {
            field = value;
            Record("sleep-timeout", $"{value}");
        }
    } = DeviceSleep.System;

    /// <summary>
    /// "pt_BR.UTF-8" splits into "pt", "BR", "UTF", "8" and matches on "pt". A null locale becomes
    /// one empty part, which counts as English, as do "C" and "POSIX". The Chinese arms with a
    /// region or script must stay above the bare "zh", which would otherwise take them all.
    /// </summary>
    private static DeviceLanguage LanguageOf(string? locale) => (locale ?? "").Split('_', '-', '.', '@') switch
    {
        ["zh", "CN" or "SG" or "Hans", ..] => DeviceLanguage.ChineseSimplified,
        ["zh", "TW" or "HK" or "MO" or "Hant", ..] => DeviceLanguage.ChineseTraditional,
        ["zh", ..] => DeviceLanguage.Chinese,
        ["ar", ..] => DeviceLanguage.Arabic,
        ["de", ..] => DeviceLanguage.German,
        ["en" or "C" or "POSIX" or "", ..] => DeviceLanguage.English,
        ["es", ..] => DeviceLanguage.Spanish,
        ["fr", ..] => DeviceLanguage.French,
        ["it", ..] => DeviceLanguage.Italian,
        ["ja", ..] => DeviceLanguage.Japanese,
        ["ko", ..] => DeviceLanguage.Korean,
        ["nl", ..] => DeviceLanguage.Dutch,
        ["pl", ..] => DeviceLanguage.Polish,
        ["pt", ..] => DeviceLanguage.Portuguese,
        ["ru", ..] => DeviceLanguage.Russian,
        ["th", ..] => DeviceLanguage.Thai,
        ["tr", ..] => DeviceLanguage.Turkish,
        ["vi", ..] => DeviceLanguage.Vietnamese,
        _ => DeviceLanguage.Unknown,
    };
}
