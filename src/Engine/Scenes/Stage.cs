namespace Skirmish.Engine.Scenes;

/// <summary>The objects that are in play: the active scene, what has been spawned, and what outlives scene loads.</summary>
public sealed class Stage
{
    private readonly List<SceneObject> _roots = [];
    private readonly Queue<SceneObject> _destroyedObjects = [];
    private readonly Queue<Component> _removedComponents = [];
    private readonly PriorityQueue<SceneObject, double> _timedDestructions = new();
    private bool _framesWaitForLoad;
    private SceneLoad? _clearedFor;

    public string ActiveName { get; private set; } = "";

    /// <summary>How many times a loaded scene has replaced the one before.</summary>
    public int Switches { get; private set; }

    /// <summary>
    /// Raised when a scene asked for at once has cleared the stage, before the run waits for it or shows its progress:
    /// a window lets go at once of what it held for the left scene, so that it is not kept beside the new one's building.
    /// </summary>
    public event Action? Cleared;

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The scene on its way in, if any.</summary>
    public SceneLoad? Loading { get; private set; }

    /// <summary>True while frames stand still for a scene that was asked for at once and is not ready yet.</summary>
    public bool IsStalled => _framesWaitForLoad && Loading is { IsReady: false };

    /// <summary>
    /// Makes the named scene the next frame's scene. No frame runs until it is ready, so the next frame's beginning clears
    /// the stage but for what is kept, and the old scene is not held beside the new one while that is built.
    /// </summary>
    public void Load(string name)
    {
        LoadInBackground(name);
        _framesWaitForLoad = true;
    }

    /// <summary>
    /// Prepares a scene while frames go on, in place of any load under way. It is switched to at the beginning of the
    /// first frame that finds it ready and not held.
    /// </summary>
    public SceneLoad LoadInBackground(string name, bool held = false)
    {
        MainThread.Expect();
        var builder = Run.Assets.Get<SceneBuilder>(name);
        var asked = Run.Assets.Find<SceneAsking>(name)?.Invoke();
        AbandonLoad();
        return Loading = new SceneLoad(name, builder, Run.Options, asked) { Held = held };
    }

    /// <summary>Brings an object on stage, keeping its local pose. Its creation hooks run inside this call.</summary>
    public SceneObject Spawn(SceneObject sceneObject, SceneObject? parent = null)
    {
        if (parent is not null)
        {
            return parent.AddChild(sceneObject);
        }

        AddRoot(sceneObject);
        sceneObject.EnterStage();
        return sceneObject;
    }

    public SceneObject Spawn(Template template, SceneObject? parent = null) => Spawn(template.Build(), parent);

    public SceneObject Spawn(string templatePath, SceneObject? parent = null) =>
        Spawn(Run.Assets.Get<Template>(templatePath), parent);

    /// <summary>Spawns a root that is already in its place when its hooks run.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Quaternion rotation)
    {
        var built = template.Build();
        (built.LocalPosition, built.LocalRotation) = (position, rotation);
        return Spawn(built);
    }

    /// <summary>Lets an object outlive its scene. It becomes a root if it is not one.</summary>
    public void KeepAcrossLoads(SceneObject sceneObject)
    {
        MainThread.Expect();
        sceneObject.SetParent(null);
        sceneObject.SurvivesLoads = _roots.Contains(sceneObject);
    }

    /// <summary>The first active object of that name, at any depth. This walks the whole stage: keep the result.</summary>
    public SceneObject? Find(string name) => ActiveObjects().FirstOrDefault(candidate => candidate.Name == name);

    /// <summary>The first component of that type on an active object.</summary>
    public T? Find<T>() where T : class => FindAll<T>().FirstOrDefault();

    public IEnumerable<T> FindAll<T>() where T : class =>
        ActiveObjects().SelectMany(candidate => candidate.Components).Where(component => component.IsAlive).OfType<T>();

    public void Send(string objectName, string message, string argument)
    {
        if (Find(objectName)?.Find<IMessageReceiver>() is { } receiver)
        {
            Run.Log.Guard(() => receiver.Receive(message, argument));
        }
        else
        {
            Run.Log.Warning($"No object \"{objectName}\" takes the message {message}.");
        }
    }

    internal void AddRoot(SceneObject root)
    {
        MainThread.Expect();
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        MainThread.Expect();
        _roots.Remove(root);
    }

    internal void RemoveLater(SceneObject destroyed) => _destroyedObjects.Enqueue(destroyed);

    internal void RemoveLater(Component removed) => _removedComponents.Enqueue(removed);

    internal void DestroyLater(SceneObject doomed, float seconds)
    {
        MainThread.Expect();
        _timedDestructions.Enqueue(doomed, Run.Clock.PreciseTime + seconds);
    }

    /// <summary>Looks in on the load under way, and tells whether a frame may run.</summary>
    internal bool BeginFrame()
    {
        if (Loading is { IsReady: false } load)
        {
            if (_framesWaitForLoad && Clear())
            {
                _clearedFor = load;
                Cleared?.Invoke();
            }

            if (Run.Options.WaitForLoads)
            {
                Task.WaitAny(load.Work);
            }

            load.Poll();
        }

        return !IsStalled;
    }

    internal void SwitchIfDue()
    {
        if (Loading is not { IsReady: true, Held: false } load)
        {
            return;
        }

        Loading = null;
        load.IsDone = true;
        if (load.Work.Exception is { } failure)
        {
            Run.Log.Fault(failure.GetBaseException());
            // The player waited for it: he is told, not only the log.
            Run.Tell($"\"{load.Name}\" could not be loaded, so the game stays where it was. The log says why.");
            // A scene asked for at once has cleared the stage already: the one it left comes back rather than nothing.
            if (_clearedFor == load && ActiveName.Length > 0 && ActiveName != load.Name)
            {
                Load(ActiveName);
            }

            return;
        }

        Clear();
        ActiveName = load.Name;
        Switches++;
        Run.Clock.MarkSceneLoaded();
        Spawn(load.Work.Result);
    }

    internal void AbandonLoad()
    {
        Loading?.IsAbandoned = true;
        Loading = null;
        _framesWaitForLoad = false;
    }

    internal void RemoveDestroyed()
    {
        while (_timedDestructions.TryPeek(out _, out var due) && due <= Run.Clock.PreciseTime)
        {
            _timedDestructions.Dequeue().Destroy();
        }

        while (_removedComponents.Count + _destroyedObjects.Count > 0)
        {
            if (_removedComponents.TryDequeue(out var component))
            {
                component.Finish();
                component.Owner.Detach(component);
            }
            else
            {
                _destroyedObjects.Dequeue().LeaveStage();
            }
        }
    }

    /// <summary>Destroys every root that is not kept across loads, and tells whether there was any.</summary>
    private bool Clear()
    {
        var any = false;
        // Leaving objects may spawn others as they go, so sweep until none is left.
        while (_roots.Find(root => root.IsAlive && !root.SurvivesLoads) is { } leaving)
        {
            leaving.Destroy();
            RemoveDestroyed();
            any = true;
        }

        return any;
    }

    private IEnumerable<SceneObject> ActiveObjects()
    {
        MainThread.Expect("Find");
        return _roots.ToArray().Where(root => root.IsActive).SelectMany(root => root.Tree(activeOnly: true));
    }
}
