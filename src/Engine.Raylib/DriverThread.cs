using System.Runtime.InteropServices;
using System.Text;

namespace Skirmish.Engine.Raylib;

/// <summary>
/// Asks a Mesa driver to take the game's graphics calls on a thread of its own. On a software renderer that thread then
/// shades vertices and sets up triangles while the game goes on with the frame, and a call costs the game only its
/// queueing. The driver reads it as the window's context is made; a player's own choice stands.
/// </summary>
internal static unsafe class DriverThread
{
    public const string Setting = "mesa_glthread";

    public static void Ask()
    {
        // The driver reads the C library's environment, which the runtime's own copy does not reach.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable(Setting) is null
            && NativeLibrary.TryLoad("libc.so.6", out var library) && NativeLibrary.TryGetExport(library, "setenv", out var setenv))
        {
            fixed (byte* name = Encoding.ASCII.GetBytes(Setting + "\0"), value = "true\0"u8)
            {
                ((delegate* unmanaged<byte*, byte*, int, int>)setenv)(name, value, 0);
            }
        }
    }
}
