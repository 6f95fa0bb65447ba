public static class Tools
{
    /// <summary>Seconds as the match clock shows them.</summary>
    public static string NumToTime(int num) => DateTimeUtil.FormatSecondMMSS(num);
}
