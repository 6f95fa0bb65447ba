using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Polling shows only whether a mouse button is down now, so it misses a tap that begins and ends between two polls,
/// and all but one of several. On X11 this listens in on the window's connection and counts every release.
/// </summary>
internal static unsafe class ClickWatch
{
    private const int ButtonRelease = 5;

    private static readonly int[] Released = new int[KeyMap.MouseButtons.Length];
    private static delegate* unmanaged<nint, nint, byte*, int> _decodeEvent;

    /// <summary>Call once the window is open. The hook ends with the window's connection.</summary>
    public static void Install()
    {
        delegate* unmanaged<nint, nint, byte*, int> ours = &OnRelease;
        _decodeEvent = WireHooks.Hook(ButtonRelease, ours);
    }

    /// <summary>How often the button came up since this was last asked.</summary>
    public static int TakeReleases(int button) => Interlocked.Exchange(ref Released[button], 0);

    [UnmanagedCallersOnly]
    private static int OnRelease(nint display, nint decoded, byte* wire)
    {
        // The protocol numbers its buttons left, middle, right from 1; the wheel follows.
        ReadOnlySpan<MouseButton> buttons = [MouseButton.Left, MouseButton.Middle, MouseButton.Right];
        if (wire[1] is >= 1 and <= 3)
        {
            Interlocked.Increment(ref Released[(int)buttons[wire[1] - 1]]);
        }

        return _decodeEvent(display, decoded, wire);
    }
}
