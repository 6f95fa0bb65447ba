using System.Runtime.CompilerServices;

namespace Skirmish.Engine;

/// <summary>
/// The thread that drives the run's frames. The stage, the save, the run's random source, the mixer's voices, the
/// panels and the window belong to it alone: a scene's builder, a painting or a sound rendered ahead works on what it
/// was handed, and brings anything else back through the frame.
/// </summary>
public static class MainThread
{
    /// <summary>
    /// Logs a fault where a call that belongs to the main thread comes from another: the call goes on, as it did, but
    /// every test and playtest fails on it. Each call is told once.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Expect([CallerMemberName] string call = "", [CallerFilePath] string file = "")
    {
        if (CurrentRun.Current is { ChecksThreads: true } run && run.MainThreadId != Environment.CurrentManagedThreadId)
        {
            Tell(run, call, file);
        }
    }

    private static void Tell(Runtime run, string call, string file)
    {
        var name = $"{Path.GetFileName(file).Split('.')[0]}.{call}";
        lock (run.ThreadFaultsTold)
        {
            if (!run.ThreadFaultsTold.Add(name))
            {
                return;
            }
        }

        run.Log.Fault(
            $"{name} belongs to the game's own thread, and thread {Environment.CurrentManagedThreadId} called it, at\n{Environment.StackTrace}");
    }
}
