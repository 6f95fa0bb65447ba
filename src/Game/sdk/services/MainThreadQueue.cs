namespace ZelSDK.Tools;

/// <summary>
/// Brings work from the outside services' threads onto the main thread, and hosts routines that must outlive the
/// panel or scene that starts them. Any thread may queue; each pass runs what was queued before it began.
/// </summary>
public sealed class MainThreadQueue : Behaviour
{
    public const string ObjectName = "MainThreadExecuter";

    private static readonly Lock Creation = new();

    private readonly List<Action> actionCopiedQueueUpdateFunc = [];
    private readonly List<Action> actionCopiedQueueLateUpdateFunc = [];
    private readonly List<Action> actionCopiedQueueFixedUpdateFunc = [];

    /// <summary>The run's queue, for the main thread: another thread is handed it, and queues on it without the run.</summary>
    public static MainThreadQueue Instance => Stored ?? Create();

    private static MainThreadQueue? Stored => Run.Instances.Find<MainThreadQueue>() is { IsAlive: true } queue ? queue : null;

    /// <summary>
    /// The run's lanes, taken on the game's thread as the queue comes on stage, so that a thread that queues never
    /// reaches for the run: one still at work after a relaunch would find the next run's.
    /// </summary>
    private Lanes Pending { get; set; } = null!;

    public void executeInUpdate(Action action) => Pending.Update.Enqueue(action);

    public void executeInLateUpdate(Action action) => Pending.LateUpdate.Enqueue(action);

    public void executeInFixedUpdate(Action action) => Pending.FixedUpdate.Enqueue(action);

    /// <summary>Starts the routine on the queue's object in the next frame. Without a queue there is nowhere to run it.</summary>
    public static void executeCoroutine(IEnumerator<Wait> routine)
    {
        if (Stored is { } queue)
        {
            queue.executeInUpdate(() => queue.StartRoutine(routine));
        }
    }

    protected override void OnCreate()
    {
        Pending = Run.Instances.Find<Lanes>() ?? CreateLanes();
        if (Stored is not null && Stored != this)
        {
            Owner.Destroy();
            return;
        }

        Run.Instances.Set(this);
        Run.Scenes.KeepAcrossLoads(Owner);
    }

    protected override void OnUpdate() => Pending.Update.RunPass(actionCopiedQueueUpdateFunc);

    protected override void OnLateUpdate() => Pending.LateUpdate.RunPass(actionCopiedQueueLateUpdateFunc);

    protected override void OnFixedStep() => Pending.FixedUpdate.RunPass(actionCopiedQueueFixedUpdateFunc);

    private static MainThreadQueue Create()
    {
        if (Run.Scenes.Find<MainThreadQueue>() is { } authored)
        {
            Run.Instances.Set(authored);
            Run.Scenes.KeepAcrossLoads(authored.Owner);
            return authored;
        }

        return Run.Scenes.Spawn(new SceneObject(ObjectName)).Add(new MainThreadQueue());
    }

    private static Lanes CreateLanes()
    {
        lock (Creation)
        {
            return Run.Instances.Find<Lanes>() ?? Run.Instances.Set(new Lanes());
        }
    }

    /// <summary>What waits for each of the three passes. It belongs to the run, so actions never outlive it.</summary>
    private sealed class Lanes
    {
        public Lane Update { get; } = new();

        public Lane LateUpdate { get; } = new();

        public Lane FixedUpdate { get; } = new();
    }

    private sealed class Lane
    {
        private readonly List<Action> _pending = [];

        // Read without the lock, so that an idle pass costs one read.
        private volatile bool _idle = true;

        public void Enqueue(Action action)
        {
            ArgumentNullException.ThrowIfNull(action);
            lock (_pending)
            {
                _pending.Add(action);
                _idle = false;
            }
        }

        /// <summary>
        /// Runs the actions queued so far. One that fails is logged and the rest still run: a batch may hold a reward
        /// that the player has earned.
        /// </summary>
        public void RunPass(List<Action> batch)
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

            foreach (var action in batch)
            {
                Run.Log.Guard(action);
            }
        }
    }
}
