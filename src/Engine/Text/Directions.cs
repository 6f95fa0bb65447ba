namespace Skirmish.Engine.Text;

/// <summary>
/// Orders mixed left-to-right and right-to-left text. Each character gets a level: odd levels run from the right, and
/// a higher level is embedded in a lower one, as a number is in an Arabic sentence.
/// </summary>
internal static class Directions
{
    private enum Kind
    {
        Neutral,
        Left,
        Right,
        Number,
    }

    /// <param name="rightToLeft">
    /// Whether the text is in a language that reads from the right, so that it runs from the right even when it begins
    /// with a latin word or a number, as a sentence that names a keyboard key may; otherwise its first letter decides.
    /// </param>
    public static byte[] Levels(string text, bool rightToLeft)
    {
        var levels = new byte[text.Length];
        if (!text.Any(character => Scripts.IsRightToLeft(character)))
        {
            return levels;
        }

        var kinds = Kinds(text);
        var main = rightToLeft ? Kind.Right : kinds.FirstOrDefault(kind => kind is Kind.Left or Kind.Right, Kind.Right);
        var lastLetter = main;
        for (var index = 0; index < kinds.Length; index++)
        {
            kinds[index] = kinds[index] == Kind.Number && lastLetter == Kind.Left ? Kind.Left : kinds[index];
            lastLetter = kinds[index] is Kind.Left or Kind.Right ? kinds[index] : lastLetter;
        }

        for (var index = 0; index < kinds.Length; index++)
        {
            var kind = kinds[index];
            if (kind == Kind.Neutral)
            {
                var before = Side(kinds, index, -1, main);
                kind = before == Side(kinds, index, 1, main) ? before : main;
            }

            levels[index] = (byte)(kind == Kind.Right ? 1 : kind == Kind.Left && main == Kind.Left ? 0 : 2);
        }

        return levels;
    }

    /// <summary>Puts stretches of text from reading order into their order on the line.</summary>
    public static void Arrange<T>(List<T> stretches, Func<T, int> levelOf)
    {
        for (var level = 2; level > 0; level--)
        {
            for (int start = 0, end; start < stretches.Count; start = end + 1)
            {
                end = stretches.FindIndex(start, stretch => levelOf(stretch) < level);
                end = end < 0 ? stretches.Count : end;
                stretches.Reverse(start, end - start);
            }
        }
    }

    private static Kind[] Kinds(string text)
    {
        var kinds = new Kind[text.Length];
        for (var index = 0; index < text.Length; index++)
        {
            var character = text[index];
            var (afterDigit, beforeDigit) = (IsDigit(index - 1), IsDigit(index + 1));
            kinds[index] = character switch
            {
                _ when char.IsDigit(character) => Kind.Number,
                '.' or ',' or ':' or '/' when afterDigit && beforeDigit => Kind.Number,
                '%' or '+' or '-' or '$' when afterDigit || beforeDigit => Kind.Number,
                _ when index > 0 && Scripts.IsAttached(Scripts.RuneAt(text, index)) => kinds[index - 1],
                _ when Scripts.IsRightToLeft(character) => Kind.Right,
                _ => char.IsLetter(character) ? Kind.Left : Kind.Neutral,
            };
        }

        return kinds;

        bool IsDigit(int index) => index >= 0 && index < text.Length && char.IsDigit(text[index]);
    }

    /// <summary>The direction of the nearest character on one side that has one.</summary>
    private static Kind Side(Kind[] kinds, int index, int step, Kind atEdge)
    {
        while (index >= 0 && index < kinds.Length && kinds[index] == Kind.Neutral)
        {
            index += step;
        }

        return index < 0 || index == kinds.Length ? atEdge : kinds[index] == Kind.Left ? Kind.Left : Kind.Right;
    }
}
