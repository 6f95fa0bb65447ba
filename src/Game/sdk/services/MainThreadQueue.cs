namespace ZelSDK.Tools;

/// <summary>
/// Brings the outside services' callbacks, which may come on any thread, to the main thread, and hosts routines that
/// must outlive the screen or scene that starts them.
/// </summary>
public sealed class MainThreadQueue : Behaviour
{
    private const string ObjectName = "MainThreadExecuter";

    private readonly List<Action?> actionCopiedQueueUpdateFunc = [];
    private readonly List<Action?> actionCopiedQueueLateUpdateFunc = [];
    private readonly List<Action?> actionCopiedQueueFixedUpdateFunc = [];

    private static Lane Update => Lanes.Update;

    private static Lane Late => Lanes.Late;

    private static Lane Fixed => Lanes.Fixed;

    // The pending lists belong to the run, so that actions queued in one run never reach the next.
    private static LaneSet Lanes => Run.Instances.GetOrCreate<LaneSet>();

    /// <summary>The queue, which comes on stage hidden and never saved at the first ask. Make that ask on the main thread.</summary>
    public static MainThreadQueue Instance => Run.Instances.Find<MainThreadQueue>().IfAlive()
        ?? Run.Instances.Set(Run.Scenes.Find<MainThreadQueue>() ?? Spawn());

    public static void executeInUpdate(Action action) => Update.Add(action);

    public static void executeInLateUpdate(Action action) => Late.Add(action);

    public static void executeInFixedUpdate(Action action) => Fixed.Add(action);

    /// <summary>Starts the routine on the queue's object in the next frame; before there is a queue, drops it.</summary>
    public static void executeCoroutine(IEnumerator<Wait> routine)
    {
        if (Run.Instances.Find<MainThreadQueue>().IfAlive() is { } queue)
        {
            executeInUpdate(() => queue.StartRoutine(routine));
        }
    }

    protected override void OnUpdate() => Update.RunPending(actionCopiedQueueUpdateFunc);

    protected override void OnLateUpdate() => Late.RunPending(actionCopiedQueueLateUpdateFunc);

    protected override void OnFixedStep() => Fixed.RunPending(actionCopiedQueueFixedUpdateFunc);

    private static MainThreadQueue Spawn()
    {
        var host = Run.Scenes.Spawn(new SceneObject(ObjectName));
        Run.Scenes.KeepAcrossLoads(host);
        return host.Add(new MainThreadQueue());
    }

    private sealed class LaneSet
    {
        public Lane Update { get; } = new();

        public Lane Late { get; } = new();

        public Lane Fixed { get; } = new();
    }

    private sealed class Lane
    {
        private readonly List<Action> _pending = [];
        private volatile bool _idle = true;

        public void Add(Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            lock (_pending)
            {
                _pending.Add(action);
                _idle = false;
            }
        }

        /// <summary>Runs what was queued before this pass; what that queues waits for the next.</summary>
        public void RunPending(List<Action?> batch)
        {
            if (_idle)
            {
                return;
            }

            batch.Clear();
            lock (_pending)
            {
                batch.AddRange(_pending);
                _pending.Clear();
                _idle = true;
            }

            // A failing action ends the pass: the engine logs it, and the rest of this batch is dropped.
            foreach (var action in batch)
            {
                action?.Invoke();
            }

            batch.Clear();
        }
    }
}
