namespace Skirmish.Services;

/// <summary>The languages that a device can report. Saves hold their names.</summary>
public enum DeviceLanguage
{
    Unknown,
    Arabic,

    /// <summary>Chinese, on a device that does not say which script.</summary>
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Vietnamese,
}
