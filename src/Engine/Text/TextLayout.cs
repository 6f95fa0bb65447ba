namespace Skirmish.Engine.Text;

/// <summary>A text set in a box. Points are measured from the box's top left corner, with Y running down.</summary>
public sealed partial class TextLayout
{
    /// <summary>A measured width handed back as the box must fit, whatever the rounding.</summary>
    private const float Slack = 0.01f;
    private const float ShrinkStep = 0.96f;

    private readonly ShapedText _shaped;
    private readonly Colour?[]? _colours;
    private readonly TextStyle _style;
    private readonly Vector2 _box;
    private readonly List<LineSpan> _lines;

    internal TextLayout(ShapedText shaped, Colour?[]? colours, TextStyle style, Vector2 box)
    {
        (_shaped, _colours, _style, _box) = (shaped, colours, style, box);
        var smallest = style.MinSize > 0 ? MathF.Min(style.MinSize, style.Size) : style.Size;
        for (FontSize = style.Size; ; FontSize = MathF.Max(FontSize * ShrinkStep, smallest))
        {
            _lines = shaped.Lines(style.Wrap ? (box.X + Slack) / FontSize : float.PositiveInfinity, out var cutWord);
            CutsWord = cutWord;
            Size = new Vector2(_lines.Max(shaped.Width) * FontSize, _lines.Count * LineHeight);

            // The space above the first line and below the last may stick out: nothing is drawn there.
            Overflows = Size.X > box.X + Slack || Size.Y - LineHeight + FontSize > box.Y + Slack;
            if (!(Overflows || cutWord) || FontSize <= smallest)
            {
                break;
            }
        }
    }

    /// <summary>The text as it is read, without tags. Caret positions count its characters.</summary>
    public string Text => _shaped.Text;

    /// <summary>The room that the lines take.</summary>
    public Vector2 Size { get; }

    /// <summary>The style's size, or the smaller one at which the text fits.</summary>
    public float FontSize { get; }

    public float LineHeight => FontSize * _style.LineSpacing;

    /// <summary>Whether the text sticks out of its box even at its smallest size.</summary>
    public bool Overflows { get; }

    /// <summary>Whether a line had to end inside a word, even at the smallest size.</summary>
    public bool CutsWord { get; }

    /// <summary>What a reader of the text's script would find wrong in how it is set, each fault in a sentence.</summary>
    public IEnumerable<string> ScriptFaults() => ScriptReview.Faults(_shaped, _lines);

    public IEnumerable<string> Lines => _lines.Select(line => Text[line.Start..line.End]);

    /// <summary>The top left corner and the size of the room that the letters take, without the lines' spacing.</summary>
    public (Vector2 Corner, Vector2 Size) Ink()
    {
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var row = 0; row < _lines.Count; row++)
        {
            var corner = CornerOf(row) + new Vector2(0, (LineHeight - FontSize) / 2);
            (least, most) = (Vector2.Min(least, corner), Vector2.Max(most, corner + new Vector2(_shaped.Width(_lines[row]) * FontSize, FontSize)));
        }

        return (least, most - least);
    }

    /// <summary>The top of a caret that stands before the character at <paramref name="index"/>.</summary>
    public Vector2 CaretAt(int index)
    {
        var row = Math.Max(_lines.FindLastIndex(line => line.Start <= index), 0);
        var stops = CaretStops(row);
        return CornerOf(row) with { X = stops.Where(stop => stop.Index >= index).DefaultIfEmpty(stops[^1]).First().X };
    }

    /// <summary>The caret position nearest to a point.</summary>
    public int IndexAt(Vector2 point)
    {
        var row = Math.Clamp((int)((point.Y - CornerOf(0).Y) / LineHeight), 0, _lines.Count - 1);
        return CaretStops(row).MinBy(stop => MathF.Abs(stop.X - point.X)).Index;
    }

    private static float Inset(float room, float taken, float share) => float.IsFinite(room) ? (room - taken) * share : 0;

    private Vector2 CornerOf(int row)
    {
        var across = _style.Align switch { TextAlign.Left => 0, TextAlign.Centre => 0.5f, _ => 1 };
        var down = _style.Vertical switch { TextVertical.Top => 0, TextVertical.Middle => 0.5f, _ => 1 };
        return new Vector2(
            Inset(float.IsFinite(_box.X) ? _box.X : Size.X, _shaped.Width(_lines[row]) * FontSize, across),
            Inset(_box.Y, Size.Y, down) + (row * LineHeight));
    }

    /// <summary>Where a caret can stand on a line, in reading order.</summary>
    private List<(int Index, float X)> CaretStops(int row)
    {
        var pen = CornerOf(row).X;
        var end = (Index: -1, X: pen);
        var stops = new List<(int Index, float X)>();
        foreach (var cluster in _shaped.Glyphs(_lines[row]).GroupBy(glyph => glyph.Index))
        {
            var left = pen;
            pen += cluster.Sum(glyph => glyph.Advance) * FontSize;
            var (leading, trailing) = _shaped.IsRightToLeft(cluster.Key) ? (pen, left) : (left, pen);
            stops.Add((cluster.Key, leading));
            end = cluster.Key > end.Index ? (cluster.Key, trailing) : end;
        }

        return [.. stops.OrderBy(stop => stop.Index), (_lines[row].End, end.X)];
    }
}
