using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Lets the window read an event of the X11 connection as it arrives, before the windowing library decodes it: what
/// the library drops or cannot see between two polls is noted there.
/// </summary>
internal static unsafe class WireHooks
{
    /// <summary>Every event of the protocol comes in this many bytes.</summary>
    public const int EventSize = 32;

    /// <summary>
    /// Puts <paramref name="ours"/> before the decoder of one event type and returns that decoder, which ours must call;
    /// none where the window is not on X11.
    /// </summary>
    public static delegate* unmanaged<nint, nint, byte*, int> Hook(int eventType, delegate* unmanaged<nint, nint, byte*, int> ours)
    {
        if (NativeLibrary.TryLoad("libX11.so.6", out var x11)
            && NativeLibrary.TryLoad("libGL.so.1", out var gl)
            && ((delegate* unmanaged<nint>)NativeLibrary.GetExport(gl, "glXGetCurrentDisplay"))() is var display and not 0)
        {
            var setDecoder = (delegate* unmanaged<nint, int, void*, void*>)NativeLibrary.GetExport(x11, "XESetWireToEvent");
            return (delegate* unmanaged<nint, nint, byte*, int>)setDecoder(display, eventType, ours);
        }

        return null;
    }
}
