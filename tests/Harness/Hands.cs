using Skirmish.Engine.Input;

namespace Skirmish.Harness;

/// <summary>Works the canvas through raw input, as a player would. Tests and the playtest tool share it.</summary>
internal static class Hands
{
    /// <summary>From a click's first event to the frame after its effect.</summary>
    public const int ClickFrames = 3;

    /// <summary>Long enough for any entrance to bring a button within reach.</summary>
    public const float PatienceSeconds = 5;

    /// <summary>
    /// The topmost widget that a click would reach, by its name or by that and names of its ancestors, outermost
    /// first: "BtnYes" or "ExitPanel/BtnYes".
    /// </summary>
    public static ClickTarget? Find(string path) => Find(widget => Matches(widget.Owner, path.Split('/')));

    public static ClickTarget? Find(Widget wanted) => Find(widget => widget == wanted);

    public static void Click(Vector2 pixel)
    {
        Run.Input.Feed.PointAt(pixel);
        Run.Input.Feed.Tap(Key.MouseLeft);
    }

    /// <summary>Clicks once the target is within reach and has stopped moving. False if it never is.</summary>
    public static bool TryClick(Func<ClickTarget?> find, Action<int> frames, int framesPerSecond)
    {
        var aim = new Aim();
        aim.Steady(find());
        for (var frame = 0; frame < PatienceSeconds * framesPerSecond; frame++)
        {
            frames(1);
            if (aim.Steady(find()) is { Point: var point })
            {
                Click(point);
                frames(ClickFrames);
                return true;
            }
        }

        return false;
    }

    public static string Reachable() => string.Join(", ", Run.Canvas.ClickTargets().Select(target => target.Widget.Name).Distinct());

    private static ClickTarget? Find(Func<Widget, bool> wanted) =>
        Run.Canvas.ClickTargets().Where(target => wanted(target.Widget)).Cast<ClickTarget?>().FirstOrDefault();

    private static bool Matches(SceneObject node, string[] names)
    {
        var ancestors = node.Path.Split('/');
        var next = 0;
        foreach (var name in ancestors[..^1])
        {
            next += next < names.Length - 1 && name == names[next] ? 1 : 0;
        }

        return next == names.Length - 1 && node.Name == names[^1];
    }
}

/// <summary>
/// Where a hand goes to press: a button that has held still since the frame before. One that a window still grows,
/// slides or pops in with is somewhere else by the time the press lands, and a person waits for it to come to rest.
/// </summary>
public sealed class Aim
{
    private (ClickTarget Target, int Frame)? _last;

    /// <summary>The target once it stands where it stood in the frame before; none while it moves, or on first sight.</summary>
    public ClickTarget? Steady(ClickTarget? seen)
    {
        var (before, frame) = (_last, Run.Clock.Frame);
        _last = seen is { } now ? (now, frame) : null;
        return seen is { } target && before is { } last && last.Frame >= frame - 1 && last.Target.Widget == target.Widget
            && Vector2.Distance(last.Target.Point, target.Point) < 1 ? target : null;
    }
}
