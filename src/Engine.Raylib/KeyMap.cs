/*
 * Translates the window library's keys and mouse buttons into the engine's own, through static
 * tables that WindowInput looks up as it polls. Several native keys can share one engine key, so
 * the key table cannot be read backwards. Native keys without an entry are passed over by that
 * lookup.
 */
using Skirmish.Engine.Input;

namespace Skirmish.Engine.Raylib;

internal static class KeyMap
{
    /// <summary>
    /// The ranges go through the constructor, which throws on a native key given twice; the indexer
    /// entries below would overwrite silently.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> Keys = new((KeyValuePair<KeyboardKey, Key>[])
    [
        .. Range(KeyboardKey.A, Key.A, 26),
        .. Range(KeyboardKey.Zero, Key.D0, 10),
        .. Range(KeyboardKey.Kp0, Key.D0, 10),
    ])
    {
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
        [KeyboardKey.RightSuper] = Key.Control,
        [KeyboardKey.LeftAlt] = Key.Alt,
        [KeyboardKey.RightAlt] = Key.Alt,
    };

    /// <summary>In the order of the native button numbers.</summary>
    public static readonly Key[] MouseButtons = [Key.MouseLeft, Key.MouseRight, Key.MouseMiddle];

    /// <summary>
    /// Relies on both enums numbering the run without gaps: offset 2 pairs firstNative + 2 with
    /// first + 2.
    /// </summary>
    private static List<KeyValuePair<KeyboardKey, Key>> Range(KeyboardKey firstNative, Key first, int count) =>
        [.. Enumerable.Range(0, count).Select(offset => KeyValuePair.Create(firstNative + offset, first + offset))];
}
