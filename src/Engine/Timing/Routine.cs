/*
 * Drives an iterator of waits across frames. RoutineScheduler polls it in the phase that its
 * current wait names; once WaitIsOver agrees, Advance runs the steps until one yields a wait that
 * does not end at once. Steps yielded by other steps run within the same routine, their suspended
 * callers kept on a stack. Finishing and throwing both end in Stop.
 */
namespace Skirmish.Engine.Timing;

/// <summary>A piece of code that resumes across frames; see <see cref="Behaviour.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Behaviour _host;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private double _due;
    private int _waitingSinceFrame;

    internal Routine(Behaviour host, IEnumerator<Wait> steps) => (_host, _steps) = (host, steps);

    public bool IsRunning { get; private set; } = true;

    internal RoutinePhase Phase => _wait.Kind switch
    {
        WaitKind.FixedStep => RoutinePhase.FixedStep,
        WaitKind.EndOfFrame => RoutinePhase.EndOfFrame,
        _ => RoutinePhase.Update,
    };

    public void Stop()
    {
        IsRunning = false;
        _host.Forget(this);
    }

    /// <summary>Goes on if the wait is over. An exception ends the routine.</summary>
    internal void Poll(Clock clock, bool starting = false)
    {
        try
        {
            if (starting || WaitIsOver(clock))
            {
                Advance(clock);
            }
        }
        catch (Exception exception)
        {
            Stop();
            Run.Log.Fault(exception);
        }
    }

    /// <summary>
    /// Timed waits, conditions and NextFrame cannot end in the frame that set them, not even
    /// Seconds(0). Step and end-of-frame waits skip that check, since Phase alone picks their
    /// moment.
    /// </summary>
    private bool WaitIsOver(Clock clock) => _wait.Kind switch
    {
        WaitKind.EndOfFrame or WaitKind.FixedStep => true,
        _ when clock.Frame == _waitingSinceFrame => false,
        WaitKind.GameTime => clock.PreciseTime >= _due,
        WaitKind.RealTime => clock.PreciseRealTime >= _due,
        _ => _wait.Subject is not Func<bool> condition || condition(),
    };

    private void Advance(Clock clock)
    {
        while (IsRunning)
        {
            if (!_steps.MoveNext())
            {
                if (_callers is not { Count: > 0 })
                {
                    Stop();
                    return;
                }

                // The inner steps are done, so their caller goes on within the same poll and loses
                // no frame.
                _steps = _callers.Pop();
                continue;
            }

            _wait = _steps.Current;
            if (_wait.Subject is IEnumerator<Wait> inner)
            {
                (_callers ??= []).Push(_steps);
                _steps = inner;
            }
            else if (_wait.Subject is not Func<bool> condition || !condition())
            {
                var now = _wait.Kind == WaitKind.RealTime ? clock.PreciseRealTime : clock.PreciseTime;
                // With the tolerance, Seconds(0.5) yielded at 2 s is due at 2.499999, so a clock
                // that rounding left a hair short of 2.5 still ends it.
                _due = now + _wait.Duration - Clock.Tolerance;
                _waitingSinceFrame = clock.Frame;
                return;
            }
        }
    }
}
