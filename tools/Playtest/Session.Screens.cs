using Skirmish.Engine.Input;
using Skirmish.Harness;

namespace Skirmish.Playtest;

internal sealed partial class Session
{
    private int _glyphsMissedBefore;

    /// <summary>What the pictures taken so far show wrong.</summary>
    public ScreenChecks Checks { get; } = new();

    /// <summary>Over all launches.</summary>
    public int MissingGlyphs => _glyphsMissedBefore + (_running?.Runtime.Text.MissingGlyphs ?? 0);

    /// <inheritdoc cref="Hands.Find(string)"/>
    public static bool CanClick(string path) => Hands.Find(path) is not null;

    /// <summary>Clicks with the mouse, as soon as a player could: "BtnYes" or "ExitPanel/BtnYes".</summary>
    public void Click(string path) => Click(path, () => Hands.Find(path));

    public void Click(Widget widget) => Click(widget.Name, () => Hands.Find(widget));

    public void Tap(Key key)
    {
        Run.Input.Feed.Tap(key);
        Frames(2);
    }

    private void Click(string what, Func<ClickTarget?> find)
    {
        if (!Hands.TryClick(find, Frames, Options.FramesPerSecond))
        {
            Shot("stuck");
            throw new PlaytestException($"{what} cannot be clicked. These can: {Hands.Reachable()}.");
        }
    }
}
