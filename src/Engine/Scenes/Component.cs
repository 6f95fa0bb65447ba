namespace Skirmish.Engine.Scenes;

/// <summary>
/// A part of a scene object. Constructors may run on a loading thread and must not touch the run; the hooks all run
/// on the main thread.
/// </summary>
public abstract class Component
{
    private SceneObject? _owner;
    private bool _created;
    private bool _finished;

    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    /// <summary>False from the moment the component or its object is destroyed.</summary>
    public bool IsAlive => !WasRemoved && _owner?.IsAlive != false;

    public bool Enabled
    {
        get;
        set
        {
            NoteLateTouch($"given its {GetType().Name} {(value ? "enabled" : "disabled")}");
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>Created, enabled and on an active object: true between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool WasRemoved { get; private set; }

    /// <summary>Destroys this component and leaves its object.</summary>
    public void Remove()
    {
        if (!IsAlive)
        {
            return;
        }

        WasRemoved = true;
        RefreshRunning();
        if (Owner.IsOnStage)
        {
            Run.Scenes.RemoveLater(this);
        }
    }

    /// <inheritdoc cref="SceneObject.NoteLateTouch"/>
    protected internal void NoteLateTouch(string change) => _owner?.NoteLateTouch(change);

    internal void AttachTo(SceneObject owner) =>
        _owner = _owner is null ? owner : throw new InvalidOperationException($"This {GetType().Name} is already on {_owner}.");

    internal void Create()
    {
        if (!_created && IsAlive)
        {
            _created = true;
            Run.Log.Guard(this, static component => component.OnCreate());
        }
    }

    internal virtual void RefreshRunning()
    {
        var running = _created && Enabled && !WasRemoved && Owner.IsActive;
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        Run.Log.Guard(this, running ? static component => component.OnEnable() : static component => component.OnDisable());
    }

    internal void Finish()
    {
        if (_created && !_finished)
        {
            _finished = true;
            Run.Log.Guard(this, static component => component.OnDestroy());
        }
    }

    /// <summary>Once, as the object comes on stage (active or not) or as the component joins one that is.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Each time the component begins to run.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Each time it stops running, destruction included.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which it was destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }
}
