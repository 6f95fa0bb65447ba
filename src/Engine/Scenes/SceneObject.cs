using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Scenes;

/// <summary>
/// A named node of the scene tree, with a pose and components. A new one is offstage: it can be assembled on any
/// thread and no hook runs until it is spawned, or given a parent that is on stage.
/// </summary>
public sealed partial class SceneObject(string name)
{
    public const string Untagged = "Untagged";

    private readonly List<SceneObject> _children = [];
    private bool _lateTouchTold;

    public string Name { get; set; } = name;

    public int Layer
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field = value;
            // The physics world keeps the layer of each moving collider beside it, for its queries to sort them by.
            foreach (var component in _components)
            {
                if (component is Collider { IsRunning: true } collider)
                {
                    Run.Physics.Relayer(collider);
                }
            }
        }
    }

    public string Tag { get; set; } = Untagged;

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>In order. A destroyed child keeps its place until the frame ends.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The template this object was built from, if any.</summary>
    public Template? Template { get; internal set; }

    /// <summary>False from the moment the object or an ancestor is destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsOnStage { get; private set; }

    /// <summary>Destroyed, and taken off the stage at the end of a frame: nothing should touch it any more.</summary>
    internal bool HasLeft { get; private set; }

    /// <summary>The object's own switch; see <see cref="IsActive"/> for its effect.</summary>
    public bool Active
    {
        get;
        set
        {
            NoteLateTouch("switched on or off");
            field = value;
            RefreshActive();
        }
    } = true;

    /// <summary>On stage, alive, and switched on along with all its ancestors.</summary>
    public bool IsActive { get; private set; }

    /// <summary>The place among its siblings. Setting it past the end moves the object to the end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            }
        }
    }

    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    internal bool SurvivesLoads { get; set; }

    /// <summary>The widget that made this object, kept at hand because the canvas asks every object in every frame.</summary>
    internal Widget? Widget { get; init; }

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local pose, and returns it.</summary>
    public SceneObject AddChild(SceneObject child)
    {
        child.SetParent(this, keepWorldPose: false);
        return child;
    }

    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        AddChild(new SceneObject(name) { LocalPosition = localPosition });

    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        if (parent?.IsWithin(this) == true)
        {
            throw new InvalidOperationException($"{Path} cannot be put inside itself.");
        }

        var (position, rotation, scale) = keepWorldPose ? (Position, Rotation, Scale) : default;
        Unlink();
        Parent = parent;
        parent?._children.Add(this);
        if (_holdsScenery)
        {
            parent?.HoldScenery();
        }

        if (parent is null && IsOnStage)
        {
            Run.Scenes.AddRoot(this);
        }

        MarkMoved();
        if (keepWorldPose)
        {
            (Position, Rotation, Scale) = (position, rotation, scale);
        }

        if (parent is { IsAlive: false })
        {
            Destroy();
        }
        else if (parent is { IsOnStage: true } && !IsOnStage)
        {
            EnterStage();
        }

        RefreshActive();
    }

    public void DetachChildren()
    {
        foreach (var child in _children.ToArray())
        {
            child.SetParent(null);
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of child names such as "Arm/Hand", active or not.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var childName = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
        {
            if (child.IsAlive == IsAlive && childName.SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
            }
        }

        return null;
    }

    /// <summary>Like <see cref="FindChild"/>, for a child that has to be there.</summary>
    public SceneObject Child(string path) =>
        FindChild(path) ?? throw new InvalidOperationException($"{Path} has no child \"{path}\".");

    /// <summary>
    /// The first object of that name in <see cref="Tree"/>, active or not. Like <see cref="FindChild"/>, it passes over
    /// a destroyed branch that waits for the frame's end, so that a namesake made in its place is found.
    /// </summary>
    public SceneObject? FindInTree(string name)
    {
        if (Name == name)
        {
            return this;
        }

        foreach (var child in _children)
        {
            if (child.IsAlive == IsAlive && child.FindInTree(name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>This object and its descendants, depth first, each parent before its children.</summary>
    public List<SceneObject> Tree(bool activeOnly = false)
    {
        List<SceneObject> nodes = [];
        Collect(nodes, activeOnly);
        return nodes;
    }

    public void SetLayerOfTree(int layer)
    {
        Layer = layer;
        foreach (var child in _children)
        {
            child.SetLayerOfTree(layer);
        }
    }

    /// <summary>Ends the object and its descendants at once; they leave the tree when the frame ends.</summary>
    public void Destroy()
    {
        if (!IsAlive)
        {
            return;
        }

        foreach (var node in Tree())
        {
            node.IsAlive = false;
        }

        RefreshActive();
        if (IsOnStage)
        {
            MainThread.Expect();
            Run.Scenes.RemoveLater(this);
        }
        else
        {
            Unlink();
        }
    }

    /// <summary>Destroys the object after some game time, active or not.</summary>
    public void Destroy(float afterSeconds) => Run.Scenes.DestroyLater(this, afterSeconds);

    public override string ToString() => Path;

    /// <summary>Every creation hook of the tree runs, inactive branches included, before any component is enabled.</summary>
    internal void EnterStage()
    {
        MainThread.Expect();
        var nodes = Tree();
        foreach (var node in nodes)
        {
            node.IsOnStage = true;
            node.IsActive = node.ShouldBeActive;
        }

        foreach (var node in nodes)
        {
            node.ForEachComponent(static component => component.Create());
        }

        foreach (var node in nodes)
        {
            node.ForEachComponent(static component => component.RefreshRunning());
        }
    }

    internal void LeaveStage()
    {
        foreach (var node in Tree())
        {
            node.ForEachComponent(static component => component.Finish());
            node.HasLeft = true;
        }

        Unlink();
    }

    /// <summary>
    /// A change to an object that has left the stage is lost, and tells of a call that came after its time: a routine of
    /// another object, a callback or a delayed call that still acts on what its screen or match was.
    /// </summary>
    internal void NoteLateTouch(string change)
    {
        if (IsOnStage)
        {
            MainThread.Expect("ChangeOnStage");
        }

        // Told once for each object: a routine that goes on changing it would otherwise fill the log in every frame.
        if (HasLeft && !_lateTouchTold)
        {
            _lateTouchTold = true;
            Run.Log.Fault($"{Path} is {change} in a frame after it was destroyed, at\n{Environment.StackTrace}");
        }
    }

    private bool ShouldBeActive => IsOnStage && IsAlive && Active && Parent?.IsActive != false;

    private void RefreshActive()
    {
        if (IsActive != ShouldBeActive)
        {
            // All flags first: a hook may look at, or start a routine on, any object of the branch.
            RefreshActiveFlags();
            RefreshComponents();
        }
    }

    private void RefreshActiveFlags()
    {
        IsActive = ShouldBeActive;
        foreach (var child in _children)
        {
            child.RefreshActiveFlags();
        }
    }

    private void RefreshComponents()
    {
        ForEachComponent(static component => component.RefreshRunning());
        for (var index = 0; index < _children.Count; index++)
        {
            var child = _children[index];
            child.RefreshComponents();
            if (index < _children.Count && _children[index] != child)
            {
                // A hook has rearranged the children. Refreshing one twice is harmless; skipping one is not.
                index = -1;
            }
        }
    }

    private void Collect(List<SceneObject> nodes, bool activeOnly)
    {
        nodes.Add(this);
        foreach (var child in _children)
        {
            if (!activeOnly || (child.Active && child.IsAlive))
            {
                child.Collect(nodes, activeOnly);
            }
        }
    }

    private void Unlink()
    {
        if (Parent is not null)
        {
            Parent._children.Remove(this);
            Parent = null;
        }
        else if (IsOnStage)
        {
            Run.Scenes.RemoveRoot(this);
        }
    }
}
