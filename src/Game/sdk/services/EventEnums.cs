/*
 * Supplies the words from which the service layer builds its diagnostic events. Callers take them
 * with nameof, as in InitSDK followed by InitCloud, so renaming a member changes the text that is
 * reported, while its number does not enter it.
 */
namespace ZelSDK;

// The names of these members are the parts of the service layer's diagnostic events.
public enum EventType
{
    InitSDK = 0,
    AD = 1,
    Cloud = 3,
    SelfAds = 4,
    FireMgr = 5,
    HttpDownload = 6,
    Other = 7,
}

public enum InitSDKEnum
{
    All = 0,
    InitAppConfig = 1,
    InitSelfAds = 2,
    InitCloud = 3,
    InitADMgr = 5,
    InitSDKFirst = 6,
    InitVideoAds = 7,
}

public enum Result
{
    Success = 0,
    Failed = 1,
    TimeOut = 2,
    ConfigFileIsNull = 3,
}

public enum CloudEnum
{
    FetchData = 0,
    GetValue = 1,
    FetchComplete = 2,
}

public enum OtherEnum
{
    Download = 0,
    ShareOther = 1,
    Rate = 2,
}

public enum HttpDownloadEnum
{
    Success = 0,
    Failed = 1,
}

/// <summary>
/// Goes with EventType.FireMgr: FileMgr names the failed operation with it, then adds Result.Failed
/// and the exception's type.
/// </summary>
public enum FireMgrEnum
{
    ReadFile = 0,
    SaveFile = 1,
}
