using System.Text.RegularExpressions;

public static partial class StringUtil
{
    [GeneratedRegex(@"\s+")]
    private static partial Regex Whitespace { get; }

    public static string ReplaceWhitespace(string input, string replacement) => Whitespace.Replace(input, replacement);

    /// <summary>The member of exactly that name. Unlike <see cref="Enum.Parse{T}(string)"/> it takes no number or list.</summary>
    public static T? ParseName<T>(string name) where T : struct, Enum =>
        Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : null;
}
