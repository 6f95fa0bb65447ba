using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>Opening a window without a display crashes the process, so we ask first.</summary>
internal static unsafe class Display
{
    public static bool IsAvailable()
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return false;
        }

        // The connection stays open: a server whose last client leaves may reset just as the window connects.
        var openDisplay = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        return openDisplay(0) != 0;
    }
}
