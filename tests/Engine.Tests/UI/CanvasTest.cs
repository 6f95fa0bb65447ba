/*
 * Gives canvas tests helpers that feed mouse and key input and then run the frames in which
 * widgets answer it, with Heard as the record to assert on.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Engine.Tests.UI;

/// <summary>A canvas of 1280 x 720 pixels, a mouse to work it, and a record of what answered.</summary>
public abstract class CanvasTest : EngineTest
{
    protected static readonly Vector2 Middle = new(640, 360);

    protected List<string> Heard { get; } = [];

    protected static T Show<T>(T widget, CanvasLayer layer = CanvasLayer.Common) where T : Widget => Run.Canvas.Add(widget, layer);

    protected static void Click(Vector2 pixel)
    {
        Run.Input.Feed.PointAt(pixel);
        Tap(Key.MouseLeft);
    }

    protected static void Tap(params Key[] keys)
    {
        // Frames pass after each key, so one tap is played out before the next and before the
        // caller asserts.
        foreach (var key in keys)
        {
            Run.Input.Feed.Tap(key);
            Frames(2);
        }
    }

    /// <summary>
    /// With release false the button stays held, so a test can look at a drag under way.
    /// </summary>
    protected static void Drag(Vector2 from, Vector2 by, int frames = 10, bool release = true)
    {
        Run.Input.Feed.PointAt(from);
        Run.Input.Feed.Press(Key.MouseLeft);
        Frames();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The vector is multiplied first, which keeps the division out of whole numbers; the
            // last step lands exactly on from + by.
            Run.Input.Feed.PointAt(from + (by * frame / frames));
            Frames();
        }

        if (release)
        {
            Run.Input.Feed.Release(Key.MouseLeft);
            Frames();
        }
    }

    /// <summary>
    /// The button is not on the canvas until the caller shows it.
    /// </summary>
    protected Button NewButton(string name, Key? shortcut = null)
    {
        var button = new Button(name) { Width = 200, Height = 100, Shortcuts = shortcut is { } key ? [key] : [] };
        button.Clicked += () => Heard.Add(name);
        return button;
    }
}
