/*
 * Serves foreach as its own enumerator: GetEnumerator copies the struct, and MoveNext advances
 * that copy through the owner's child objects.
 */
namespace Skirmish.Engine.UI;

/// <summary>Walks the switched-on children of a widget without allocating.</summary>
internal struct ChildWidgets(Widget parent, bool withFloating)
{
    private readonly IReadOnlyList<SceneObject> _objects = parent.Owner.Children;
    private int _next;

    /// <summary>
    /// The parent only fills this until MoveNext first returns true.
    /// </summary>
    public Widget Current { get; private set; } = parent;

    public readonly ChildWidgets GetEnumerator() => this;

    public bool MoveNext()
    {
        while (_next < _objects.Count)
        {
            // An object without a widget is passed over, not searched for widgets further down.
            if (_objects[_next++] is { Active: true, IsAlive: true, Widget: { } child } && (withFloating || !child.Floats))
            {
                Current = child;
                return true;
            }
        }

        return false;
    }
}
