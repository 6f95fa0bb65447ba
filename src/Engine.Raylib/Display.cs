using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>Opening a window without a display crashes the process, so we ask first.</summary>
internal static unsafe class Display
{
    /// <summary>
    /// Multisampling doubles a software renderer's frame time, and has to be asked for before the driver can be: so
    /// this goes by whether there is a device to draw with.
    /// </summary>
    public static bool HasGraphicsCard => !OperatingSystem.IsLinux()
        || (Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is null or "0"
            && (Path.Exists("/dev/dri/renderD128") || Path.Exists("/dev/nvidiactl")));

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
