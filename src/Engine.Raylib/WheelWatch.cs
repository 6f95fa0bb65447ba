using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// The windowing library keeps only the last notch of the wheel that came between two polls, so a quick spin of three
/// notches turns one. On X11 this counts every notch as it arrives.
/// </summary>
internal static unsafe class WheelWatch
{
    private const int ButtonPress = 4;

    /// <summary>The protocol's buttons for the wheel turned away from the player and towards him.</summary>
    private const byte Away = 4, Towards = 5;

    private static int _notches;
    private static delegate* unmanaged<nint, nint, byte*, int> _decodeEvent;

    /// <summary>Whether the notches are counted here; where not, the library's turn is all there is.</summary>
    public static bool Counting => _decodeEvent is not null;

    /// <summary>Call once the window is open. The hook ends with the window's connection.</summary>
    public static void Install()
    {
        delegate* unmanaged<nint, nint, byte*, int> ours = &OnPress;
        _decodeEvent = WireHooks.Hook(ButtonPress, ours);
    }

    /// <summary>The notches turned since this was last asked, positive away from the player.</summary>
    public static int TakeNotches() => Interlocked.Exchange(ref _notches, 0);

    /// <summary>Counts the notch, if any, that a press of a button as it comes over the connection stands for.</summary>
    internal static void Note(ReadOnlySpan<byte> wire) =>
        Interlocked.Add(ref _notches, wire[1] switch { Away => 1, Towards => -1, _ => 0 });

    [UnmanagedCallersOnly]
    private static int OnPress(nint display, nint decoded, byte* wire)
    {
        Note(new ReadOnlySpan<byte>(wire, WireHooks.EventSize));
        return _decodeEvent(display, decoded, wire);
    }
}
