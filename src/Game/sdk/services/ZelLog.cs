namespace ZelSDK;

/// <summary>The service layer's quiet log: what goes here is not written anywhere.</summary>
public static class ZelLog
{
    public static void Log(string text)
    {
    }
}
