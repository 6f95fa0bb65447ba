namespace Korvel;

/// <summary>
/// A progress bar with marks along it where its rewards sit, spaced as the art places them rather than evenly. The
/// bar reaches each mark at the count that the mark stands for and moves evenly between one mark and the next, so
/// that every step towards a reward looks as long as the others on the way to it.
/// </summary>
public static class MarkedBar
{
    /// <summary>
    /// The fill at <paramref name="count"/>, the bar starting empty at 0 and passing each mark, (count, fill) in
    /// rising order; past the last it goes on at the last leg's pace until it is full.
    /// </summary>
    public static float Fill(float count, params ReadOnlySpan<(float At, float Fill)> marks)
    {
        var (at, fill) = (0f, 0f);
        for (var index = 0; index < marks.Length; index++)
        {
            var mark = marks[index];
            if (count <= mark.At || index == marks.Length - 1)
            {
                var share = mark.At > at ? (count - at) / (mark.At - at) : 1;
                return Math.Clamp(fill + (share * (mark.Fill - fill)), 0, 1);
            }

            (at, fill) = mark;
        }

        return 0;
    }
}
