/*
 * Checks that DriverThread.Ask leaves its setting where native code finds it, and that a value
 * already set is kept.
 */
using System.Runtime.InteropServices;
using Skirmish.Engine.Raylib;

namespace Skirmish.Desktop.Tests;

public sealed class DriverThreadTests
{
    [Fact]
    public void The_driver_is_asked_for_a_thread_of_its_own_where_it_reads_its_settings_unless_the_player_chose()
    {
        var chosen = Environment.GetEnvironmentVariable(DriverThread.Setting);

        DriverThread.Ask();

        Assert.Equal(chosen ?? "true", Marshal.PtrToStringAnsi(GetEnvironment(DriverThread.Setting)));
    }

    /// <summary>
    /// On Unix the runtime keeps its own copy of the environment, so only getenv shows what native
    /// code reads.
    /// </summary>
    [DllImport("libc.so.6", EntryPoint = "getenv")]
    private static extern nint GetEnvironment([MarshalAs(UnmanagedType.LPStr)] string name);
}
