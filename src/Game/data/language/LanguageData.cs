/*
 * Finds a text by its row key and the column of a language. The overload that takes a
 * DeviceLanguage picks the column's name, and the fixed-language getters name theirs outright;
 * both end in the base table's lookup. GameTables.Check calls the one-string getters on each row,
 * so a missing translation surfaces there as a TableException.
 */
using Skirmish.Services;

/// <summary>Every text that a player reads: one row for each, one column for each language.</summary>
public sealed class LanguageData() : BaseData("Language.txt")
{
    /// <summary>
    /// Columns bear the enum's names except ChineseSimplified, whose column is "Chinese". A
    /// language outside Language.Supported reads "English".
    /// </summary>
    public string GetText(string key, DeviceLanguage language) => GetText(key, language switch
    {
        DeviceLanguage.ChineseSimplified => "Chinese",
        _ when Language.Supported.Contains(language) => language.ToString(),
        _ => "English",
    });

    public string GetChinese(string key) => GetText(key, "Chinese");

    public string GetEnglish(string key) => GetText(key, "English");

    public string GetJapanese(string key) => GetText(key, "Japanese");

    public string GetKorean(string key) => GetText(key, "Korean");

    public string GetChineseTraditional(string key) => GetText(key, "ChineseTraditional");

    public string GetSpanish(string key) => GetText(key, "Spanish");

    public string GetPortuguese(string key) => GetText(key, "Portuguese");

    public string GetGerman(string key) => GetText(key, "German");

    public string GetRussian(string key) => GetText(key, "Russian");

    public string GetFrench(string key) => GetText(key, "French");

    public string GetArabic(string key) => GetText(key, "Arabic");

    public string GetVietnamese(string key) => GetText(key, "Vietnamese");

    public string GetThai(string key) => GetText(key, "Thai");
}
