/*
 * Sorts running behaviours into one roster per frame hook, so that a hook is called only on types
 * that override it. Behaviour reports each change of its running state to Reschedule, which
 * removes it, enrols it or queues it for its first start. Runtime.Frame calls Start before the
 * fixed steps and updates, so a behaviour gets OnStart ahead of its other frame hooks. Pause and
 * Quit walk all running behaviours, including those still waiting to start.
 */
using System.Reflection;

namespace Skirmish.Engine.Scenes;

/// <summary>Calls the frame hooks of running behaviours, in the order in which they began to run.</summary>
internal sealed class BehaviourScheduler
{
    private readonly Dictionary<Type, Roster<Behaviour>[]> _rostersByType = [];
    private readonly Queue<Behaviour> _waiting = [];
    private readonly Roster<Behaviour> _running = new();
    private readonly Roster<Behaviour> _stepping = new();
    private readonly Roster<Behaviour> _updating = new();
    private readonly Roster<Behaviour> _lateUpdating = new();

    /// <summary>The frame hooks called so far, of every behaviour that has one.</summary>
    public long HooksCalled { get; private set; }

    public void Reschedule(Behaviour behaviour)
    {
        if (!behaviour.IsRunning)
        {
            _running.Remove(behaviour);
            foreach (var roster in RostersOf(behaviour))
            {
                roster.Remove(behaviour);
            }

            return;
        }

        _running.Add(behaviour);
        // One that ran before goes straight back to its hooks, at the end of their order, without
        // a second OnStart.
        if (behaviour.HasStarted)
        {
            Enrol(behaviour);
        }
        else
        {
            _waiting.Enqueue(behaviour);
        }
    }

    public void Start()
    {
        // Behaviours that begin to run inside an OnStart join this queue and are started in the
        // same call.
        while (_waiting.TryDequeue(out var behaviour))
        {
            // A behaviour switched off and on again before its start is queued twice, and one may
            // have stopped since it was queued; this check passes over both leftovers.
            if (behaviour is { IsRunning: true, HasStarted: false })
            {
                // Marking and enrolling come before OnStart, so that a behaviour that stops itself
                // there is taken out of its rosters again. Enrolled afterwards, it would be
                // updated although stopped.
                behaviour.HasStarted = true;
                Enrol(behaviour);
                Run.Log.Guard(behaviour, static behaviour => behaviour.OnStart());
            }
        }
    }

    public void FixedStep() => CallHooks(_stepping, static behaviour => behaviour.OnFixedStep());

    public void Update() => CallHooks(_updating, static behaviour => behaviour.OnUpdate());

    public void LateUpdate() => CallHooks(_lateUpdating, static behaviour => behaviour.OnLateUpdate());

    public void Pause(bool paused) => Call(_running, behaviour => behaviour.OnPause(paused));

    public void Quit() => Call(_running, static behaviour => behaviour.OnQuit());

    private static void Call(Roster<Behaviour> roster, Action<Behaviour> hook)
    {
        var log = Run.Log;
        foreach (var behaviour in roster)
        {
            log.Guard(behaviour, hook);
        }
    }

    private void CallHooks(Roster<Behaviour> roster, Action<Behaviour> hook)
    {
        // Counted before the walk, so a member that leaves during it still counts, and one that
        // joins does not.
        HooksCalled += roster.Count;
        Call(roster, hook);
    }

    private void Enrol(Behaviour behaviour)
    {
        foreach (var roster in RostersOf(behaviour))
        {
            roster.Add(behaviour);
        }
    }

    private Roster<Behaviour>[] RostersOf(Behaviour behaviour)
    {
        var type = behaviour.GetType();
        // The reflection runs once per concrete type; later lookups reuse the array.
        return _rostersByType.TryGetValue(type, out var rosters) ? rosters : _rostersByType[type] = RostersFor(type);
    }

    private Roster<Behaviour>[] RostersFor(Type type)
    {
        (string Hook, Roster<Behaviour> Roster)[] hooks =
        [
            (nameof(Behaviour.OnFixedStep), _stepping),
            (nameof(Behaviour.OnUpdate), _updating),
            (nameof(Behaviour.OnLateUpdate), _lateUpdating),
        ];
        return [.. hooks.Where(entry => Overrides(entry.Hook)).Select(entry => entry.Roster)];

        // GetMethod finds the most derived version, whose declaring type is Behaviour itself only
        // when no subclass overrides the hook. NonPublic is needed because the hooks are protected
        // internal.
        bool Overrides(string hook) =>
            type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
    }
}
