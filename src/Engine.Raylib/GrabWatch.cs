using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// A screen locker, a screen saver or a desktop shortcut takes the keyboard for itself with a grab, and the keys let
/// go of meanwhile are let go of there. The windowing library ignores the change of focus that a grab makes, so a key
/// held as the grab begins would stay held here after it, and the player walk on once he is back. On X11 this hands
/// the library such a change as an ordinary one: the window loses the focus, and everything held is let go of, for as
/// long as the grab lasts.
/// </summary>
internal static unsafe class GrabWatch
{
    private const int FocusIn = 9, FocusOut = 10;

    /// <summary>Where the protocol's focus event has its mode, after its type, detail, sequence number and window.</summary>
    private const int ModeAt = 8;

    /// <summary>The high bit of the type tells of an event that another client sent.</summary>
    private const byte SentByAClient = 0x80;

    private const byte NotifyNormal = 0, NotifyGrab = 1, NotifyUngrab = 2;

    private static delegate* unmanaged<nint, nint, byte*, int> _decodeFocusIn;
    private static delegate* unmanaged<nint, nint, byte*, int> _decodeFocusOut;

    /// <summary>Call once the window is open. The hooks end with the window's connection.</summary>
    public static void Install()
    {
        delegate* unmanaged<nint, nint, byte*, int> focusIn = &OnFocusIn, focusOut = &OnFocusOut;
        _decodeFocusIn = WireHooks.Hook(FocusIn, focusIn);
        _decodeFocusOut = WireHooks.Hook(FocusOut, focusOut);
    }

    /// <summary>
    /// Tells a focus event as the library is to see it: a grab's beginning as an ordinary loss of the focus and its end
    /// as an ordinary return, and every other event as it came.
    /// </summary>
    internal static void Retell(Span<byte> wire)
    {
        if (((wire[0] & ~SentByAClient), wire[ModeAt]) is (FocusOut, NotifyGrab) or (FocusIn, NotifyUngrab))
        {
            wire[ModeAt] = NotifyNormal;
        }
    }

    [UnmanagedCallersOnly]
    private static int OnFocusIn(nint display, nint decoded, byte* wire)
    {
        Retell(new Span<byte>(wire, WireHooks.EventSize));
        return _decodeFocusIn(display, decoded, wire);
    }

    [UnmanagedCallersOnly]
    private static int OnFocusOut(nint display, nint decoded, byte* wire)
    {
        Retell(new Span<byte>(wire, WireHooks.EventSize));
        return _decodeFocusOut(display, decoded, wire);
    }
}
