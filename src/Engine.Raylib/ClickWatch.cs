using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Polling shows only whether a mouse button is down now, so it misses a tap that begins and ends between two polls.
/// On X11 this listens in on the window's connection and notes every release.
/// </summary>
internal static unsafe class ClickWatch
{
    private const int ButtonRelease = 5;

    private static readonly bool[] Released = new bool[KeyMap.MouseButtons.Length];
    private static delegate* unmanaged<nint, nint, byte*, int> _decodeEvent;

    /// <summary>Call once the window is open. The hook ends with the window's connection.</summary>
    public static void Install()
    {
        delegate* unmanaged<nint, nint, byte*, int> ours = &OnRelease;
        _decodeEvent = WireHooks.Hook(ButtonRelease, ours);
    }

    /// <summary>Whether the button came up since this was last asked.</summary>
    public static bool TakeRelease(int button) => Interlocked.Exchange(ref Released[button], false);

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, nint decoded, byte* wire)
    {
        // The protocol numbers its buttons left, middle, right from 1; the wheel follows.
        ReadOnlySpan<MouseButton> buttons = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];
        if (wire[1] is >= 1 and <= 3)
        {
            Released[(int)buttons[wire[1] - 1]] = true;
        }

        return _decodeEvent(display, decoded, wire);
    }
}
