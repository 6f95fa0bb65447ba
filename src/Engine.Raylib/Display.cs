using System.Runtime.InteropServices;

namespace Skirmish.Engine.Raylib;

/// <summary>Opening a window without a display crashes the process, so we ask first.</summary>
internal static unsafe class Display
{
    /// <summary>Below this, the renderer would lose too large a share of its cores for what the game's thread gains.</summary>
    private const int CoresToLeaveOne = 4;

    /// <summary>The system's set of cores, as bits, for as many as 4096.</summary>
    private const int MaskBytes = 512;

    private static readonly nint Libc = OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var libc) ? libc : 0;

    // Thread 0 is the calling one.
    private static readonly delegate* unmanaged<int, nint, byte*, int> GetAffinity = (delegate* unmanaged<int, nint, byte*, int>)Find("sched_getaffinity");
    private static readonly delegate* unmanaged<int, nint, byte*, int> SetAffinity = (delegate* unmanaged<int, nint, byte*, int>)Find("sched_setaffinity");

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
        var setenv = Find("setenv");
        if (HasGraphicsCard || setenv == 0)
        {
            return;
        }

        // The runtime keeps its own copy of the environment: the driver reads the C library's.
        fixed (byte* name = "mesa_glthread\0"u8, value = "true\0"u8)
        {
            ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(name, value, 0);
        }
    }

    /// <summary>
    /// Runs <paramref name="start"/>, which starts the driver, with this thread kept off one of the cores it may use, so
    /// that the threads the driver starts meanwhile, which take that from the thread that starts them, never run there.
    /// A software renderer fills pixels on a thread for each core, and one that runs on the core that the game's thread
    /// has just left, while it waits for the frame to be shown, slows the step that follows there by a fifth. This
    /// thread may use every core again afterwards, and the system then keeps it on the one that the renderer leaves
    /// free. With a graphics card, or fewer than four cores, it only runs <paramref name="start"/>.
    /// </summary>
    public static void StartDriver(Action start)
    {
        if (HasGraphicsCard)
        {
            start();
            return;
        }

        LeavingOneCore(start);
    }

    /// <summary>Runs <paramref name="start"/> with this thread kept off the highest of its cores, where it has four.</summary>
    internal static void LeavingOneCore(Action start)
    {
        var cores = CoresOfThisThread();
        if (cores.Length < CoresToLeaveOne)
        {
            start();
            return;
        }

        SetCoresOfThisThread(cores[..^1]);
        try
        {
            start();
        }
        finally
        {
            SetCoresOfThisThread(cores);
        }
    }

    /// <summary>The cores that this thread may run on; none where the system does not tell.</summary>
    internal static int[] CoresOfThisThread()
    {
        var mask = stackalloc byte[MaskBytes];
        if (GetAffinity == null || GetAffinity(0, MaskBytes, mask) != 0)
        {
            return [];
        }

        return [.. Enumerable.Range(0, MaskBytes * 8).Where(core => (mask[core / 8] & (1 << (core % 8))) != 0)];
    }

    /// <summary>Keeps this thread to <paramref name="cores"/>; false where the system refuses or does not tell.</summary>
    internal static bool SetCoresOfThisThread(IEnumerable<int> cores) => SetCoresOf(0, cores);

    /// <summary>Keeps the process's <paramref name="thread"/>, by the system's number, to <paramref name="cores"/>.</summary>
    internal static bool SetCoresOf(int thread, IEnumerable<int> cores)
    {
        var mask = stackalloc byte[MaskBytes];
        new Span<byte>(mask, MaskBytes).Clear();
        foreach (var core in cores)
        {
            mask[core / 8] |= (byte)(1 << (core % 8));
        }

        return SetAffinity != null && SetAffinity(thread, MaskBytes, mask) == 0;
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

    /// <summary>
    /// Whether the display's driver makes the OpenGL 3.3 context that the window asks for. The window's library does not
    /// survive a driver that refuses one: it goes on with no window and crashes the process, without a word. So on X the
    /// same context is made and thrown away first. Elsewhere, or where the question cannot be put, the answer is yes.
    /// </summary>
    public static bool OffersOpenGL33()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
        {
            return false;
        }

        var openDisplay = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var free = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFree");
        var setErrorHandler = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var destroyContext = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
        var procAddress = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        nint createContext;
        fixed (byte* name = "glXCreateContextAttribsARB\0"u8)
        {
            createContext = procAddress(name);
        }

        // Without a connection, there is no display to ask; that is told apart before.
        var display = openDisplay(0);
        if (display == 0)
        {
            return true;
        }

        if (createContext == 0)
        {
            closeDisplay(display);
            return false;
        }

        // A refused context is told as an X error, whose default handler ends the process.
        var handler = setErrorHandler((nint)(delegate* unmanaged<nint, nint, int>)&IgnoreError);
        try
        {
            const int RenderType = 0x8011, RgbaBit = 1, DrawableType = 0x8010, WindowBit = 1, DoubleBuffer = 5;
            const int Major = 0x2091, Minor = 0x2092, Profile = 0x9126, CoreBit = 1;
            var wanted = stackalloc int[] { RenderType, RgbaBit, DrawableType, WindowBit, DoubleBuffer, 1, 0 };
            var count = 0;
            var configs = chooseConfig(display, defaultScreen(display), wanted, &count);
            if (configs == null || count == 0)
            {
                return false;
            }

            var version = stackalloc int[] { Major, 3, Minor, 3, Profile, CoreBit, 0 };
            var context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)createContext)(display, configs[0], 0, 1, version);
            sync(display, 0);
            free((nint)configs);
            if (context == 0)
            {
                return false;
            }

            destroyContext(display, context);
            return true;
        }
        finally
        {
            sync(display, 0);
            setErrorHandler(handler);
            closeDisplay(display);
        }
    }

    [UnmanagedCallersOnly]
    private static int IgnoreError(nint display, nint error) => 0;

    private static nint Find(string name) => Libc != 0 && NativeLibrary.TryGetExport(Libc, name, out var function) ? function : 0;
}
