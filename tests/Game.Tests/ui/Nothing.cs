using System.Reflection;
using System.Text.RegularExpressions;

namespace Skirmish.Game.Tests.Ui;

/// <summary>
/// What a screen with nothing to show must still do: show a word, a figure or a greyed button rather than an empty
/// frame, a sum gone wrong or a layout come apart, and answer every button that it offers.
/// </summary>
public static partial class Nothing
{
    private const BindingFlags Hidden = BindingFlags.Instance | BindingFlags.NonPublic;

    private static readonly FieldInfo[] Listeners =
        [.. new[] { nameof(Widget.Clicked), nameof(Widget.Pressed), nameof(Widget.Released) }.Select(name => typeof(Widget).GetField(name, Hidden)!)];

    /// <summary>Everything on the canvas that a reader would find empty, wrong or broken, each named with where it was.</summary>
    public static IEnumerable<string> Faults(string where)
    {
        var review = Run.Canvas.Review();
        foreach (var frame in review.EmptyFrames)
        {
            yield return $"{where}: {frame.Owner.Path} is an empty frame";
        }

        foreach (var (label, _) in review.Texts)
        {
            if (Broken().Match(label.Text) is { Success: true } broken)
            {
                yield return $"{where}: \"{label.Text}\" at {label.Owner.Path} shows {broken.Value}";
            }
        }

        foreach (var (lower, upper) in review.Overlaps)
        {
            yield return $"{where}: {upper.Owner.Path} lies over {lower.Owner.Path}";
        }

        foreach (var (widget, holder) in review.Strays)
        {
            yield return $"{where}: {widget.Owner.Path} reaches beyond {holder.Owner.Path}";
        }

        foreach (var widget in review.OutsideWindow)
        {
            yield return $"{where}: {widget.Owner.Path} reaches beyond the window";
        }

        foreach (var button in Idle())
        {
            yield return $"{where}: {button.Owner.Path} is offered, and nothing answers its press";
        }
    }

    /// <summary>
    /// Plain buttons in sight and in use of which neither they nor any widget around them, which a press would reach
    /// instead, take a press.
    /// </summary>
    private static IEnumerable<Button> Idle() =>
        Run.Panels.All.Where(panel => panel.IsShown)
            .SelectMany(panel => panel.Owner.Tree())
            .Select(node => node.Find<Widget>())
            .OfType<Button>()
            .Where(button => button.GetType() == typeof(Button) && button.Usable && button.Owner.IsActive && Seen(button))
            .Where(button => !Answered(button));

    /// <summary>In sight, and within the pointer's reach: a button that lets the pointer through is only a look.</summary>
    private static bool Seen(Button widget)
    {
        var opacity = 1f;
        for (Widget? above = widget; above is not null; above = above.Parent)
        {
            if (!above.Enabled || above.PassesPointer)
            {
                return false;
            }

            opacity *= above.Opacity;
        }

        return opacity > 0.02f && widget.ScreenArea.Size is { X: > 1, Y: > 1 } && widget.Colour.A > 0;
    }

    private static bool Answered(Widget widget)
    {
        for (Widget? above = widget; above is not null; above = above.Parent)
        {
            if (Listeners.Any(listener => listener.GetValue(above) is not null))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>What .NET writes for a share of nothing or a number past every bound, in any language.</summary>
    [GeneratedRegex(@"NaN|∞|Infinity|(?<![\p{L}\p{N}])\d(?:[.,]\d+)?E[+-]\d+")]
    private static partial Regex Broken();
}
