namespace Skirmish.Engine.Scenes;

/// <summary>A component that takes part in the frame and can host routines. Only the hooks it overrides are called.</summary>
public abstract class Behaviour : Component
{
    private List<Routine>? _routines;
    private bool _scheduled;

    internal bool HasStarted { get; set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait, and on from there as its waits end. It stops when this
    /// behaviour's object is deactivated or destroyed, and does not begin on one that is.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        MainThread.Expect();
        NoteLateTouch($"to host a routine of its {GetType().Name}");
        var routine = new Routine(this, steps);
        if (CanHostRoutines)
        {
            (_routines ??= []).Add(routine);
            Run.Routines.Start(routine);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    /// <summary>Calls <paramref name="action"/> when the wait ends; stop the returned routine to call it off.</summary>
    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <inheritdoc cref="After(Wait, Action)"/>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public void StopRoutines()
    {
        while (_routines is [.., var last])
        {
            last.Stop();
        }
    }

    private bool CanHostRoutines => IsAlive && Owner.IsActive;

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal override void RefreshRunning()
    {
        if (_routines is not null && !CanHostRoutines)
        {
            StopRoutines();
        }

        base.RefreshRunning();
        if (_scheduled != IsRunning)
        {
            _scheduled = IsRunning;
            Run.Behaviours.Reschedule(this);
        }
    }

    /// <summary>Once, at the beginning of the first frame in which it runs, before its first step or update.</summary>
    protected internal virtual void OnStart()
    {
    }

    /// <summary>Before each physics step.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnUpdate()
    {
    }

    /// <summary>After routines, tweens and animators.</summary>
    protected internal virtual void OnLateUpdate()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected internal virtual void OnPause(bool paused)
    {
    }

    protected internal virtual void OnQuit()
    {
    }
}
