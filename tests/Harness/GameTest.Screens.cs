using Skirmish.Engine.Input;

namespace Skirmish.Harness;

public abstract partial class GameTest
{
    /// <inheritdoc cref="Hands.Find(string)"/>
    protected static bool CanClick(string path) => Hands.Find(path) is not null;

    /// <summary>Where a click on the widget would go now, if one would reach it.</summary>
    protected static ClickTarget? Target(string path) => Hands.Find(path);

    /// <summary>Whether a click would reach the widget where it is now.</summary>
    protected static bool CanClick(Widget widget) => Hands.Find(widget) is not null;

    protected static bool IsShown<T>() where T : Panel => Run.Panels.Find<T>() is { IsShown: true };

    /// <summary>An open panel, which has to be there.</summary>
    protected static T PanelOf<T>() where T : Panel =>
        Run.Panels.Find<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is not open.");

    /// <summary>Clicks with the mouse, as soon as a player could: "BtnYes" or "ExitPanel/BtnYes".</summary>
    protected void Click(string path) => Click(path, () => Hands.Find(path));

    protected void Click(Widget widget) => Click(widget.Name, () => Hands.Find(widget));

    /// <summary>Clicks where a widget is now, whatever lies there: for double clicks and for what must not answer.</summary>
    protected void ClickAt(Widget widget, int times = 1) => ClickAt(widget.ScreenArea.Centre, times);

    /// <summary>Clicks at a pixel, as often as asked, each click as soon after the last as it can be made.</summary>
    protected void ClickAt(Vector2 pixel, int times = 1)
    {
        for (var click = 0; click < times; click++)
        {
            Hands.Click(pixel);
            Frames(Hands.ClickFrames);
        }
    }

    protected void Tap(Key key)
    {
        Run.Input.Feed.Tap(key);
        Frames(2);
    }

    private void Click(string what, Func<ClickTarget?> find)
    {
        if (!Hands.TryClick(find, Frames, FramesPerSecond))
        {
            ThrowOnFaults();
            throw new InvalidOperationException($"{what} cannot be clicked. These can: {Hands.Reachable()}.");
        }
    }
}
