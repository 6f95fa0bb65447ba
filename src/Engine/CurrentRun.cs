namespace Skirmish.Engine;

/// <summary>Imported statically by every project, so that any code can say <c>Run.Clock</c>.</summary>
public static class CurrentRun
{
    internal static Runtime? Current { get; set; }

    /// <summary>
    /// The run, for the game's own thread. Work on another thread is handed what it needs when it starts (a scene's
    /// builder its <see cref="SceneLoad.Options"/>), and brings what it finds back through the frame.
    /// </summary>
    public static Runtime Run
    {
        get
        {
            var run = Current ?? throw new InvalidOperationException("No run has been started.");
            MainThread.Expect("Run");
            return run;
        }
    }
}
