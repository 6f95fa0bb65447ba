using Skirmish.Services;

/// <summary>Every text that a player reads: one row for each, one column for each language.</summary>
public sealed class LanguageData() : BaseData("Language.txt")
{
    public string GetText(string key, DeviceLanguage language) => GetText(key, language switch
    {
        DeviceLanguage.ChineseSimplified => "Chinese",
        _ when Language.Supported.Contains(language) => language.ToString(),
        _ => "English",
    });
}
