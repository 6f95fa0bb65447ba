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

    /// <summary>
    /// Asks a software renderer to take the game's graphics calls on a thread of its own. Each call then only queues its
    /// work, and the driver's share of a frame, which is most of it, runs beside the game's own: setting the world's
    /// figures, the culling and the canvas's quads. The frame is shown once both are done, so nothing is shown later
    /// than it was. A value that the environment already holds is kept, so "mesa_glthread=false" turns it off; drivers
    /// other than Mesa's do not read it. It must be called before the window opens, which loads the driver.
    /// </summary>
    public static void ShareDriversWork()
    {
        if (!OperatingSystem.IsLinux() || HasGraphicsCard || !NativeLibrary.TryLoad("libc.so.6", out var libc)
            || !NativeLibrary.TryGetExport(libc, "setenv", out var setenv))
        {
            return;
        }

        // The runtime keeps its own copy of the environment: the driver reads the C library's.
        fixed (byte* name = "mesa_glthread\0"u8, value = "true\0"u8)
        {
            ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(name, value, 0);
        }
    }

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
