namespace Skirmish.Engine.Scenes;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Attaches a component and returns it. On stage, its creation hook runs inside this call.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (IsOnStage)
        {
            component.Create();
            component.RefreshRunning();
        }

        return component;
    }

    /// <summary>Attaches components and returns this object, for building templates in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> components)
    {
        foreach (var component in components)
        {
            Add(component);
        }

        return this;
    }

    /// <summary>This object's first component of a class or interface.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.WasRemoved)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Like <see cref="Find{T}"/>, for a component that has to be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Searches this object, then its descendants depth first, active or not.</summary>
    public T? FindInTree<T>() where T : class
    {
        var found = Find<T>();
        for (var index = 0; found is null && index < _children.Count; index++)
        {
            found = _children[index].IsAlive == IsAlive ? _children[index].FindInTree<T>() : null;
        }

        return found;
    }

    public List<T> AllInTree<T>(bool activeOnly = false) where T : class =>
        [.. Tree(activeOnly).SelectMany(node => node._components).Where(component => component.IsAlive).OfType<T>()];

    internal void Detach(Component component) => _components.Remove(component);

    // By index, because a hook may add components.
    private void ForEachComponent(Action<Component> action)
    {
        for (var index = 0; index < _components.Count; index++)
        {
            action(_components[index]);
        }
    }
}
