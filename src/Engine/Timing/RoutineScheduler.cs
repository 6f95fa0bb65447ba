/*
 * Keeps the started routines and, phase by phase, polls those whose current wait belongs to it; a
 * stopped one stays listed until the next Resume, of whatever phase, comes upon it.
 */
namespace Skirmish.Engine.Timing;

internal enum RoutinePhase
{
    Update,
    FixedStep,
    EndOfFrame,
}

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class RoutineScheduler
{
    private readonly Roster<Routine> _routines = new();

    public void Start(Routine routine)
    {
        // Added before its first poll, so that routines started by its first steps stand behind
        // it.
        _routines.Add(routine);
        routine.Poll(Run.Clock, starting: true);
    }

    public void Resume(RoutinePhase phase)
    {
        var clock = Run.Clock;
        foreach (var routine in _routines)
        {
            if (!routine.IsRunning)
            {
                _routines.Remove(routine);
            }
            else if (routine.Phase == phase)
            {
                routine.Poll(clock);
            }
        }
    }
}
