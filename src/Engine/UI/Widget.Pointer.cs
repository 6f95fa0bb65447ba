using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

// The pointer meets the topmost widget that blocks or listens. What that widget does not want goes to its ancestors.
public partial class Widget
{
    /// <summary>Pressed and let go without leaving it, or one of its <see cref="Shortcuts"/> was struck.</summary>
    public event Action? Clicked;

    public event Action<Touch>? Pressed;

    /// <summary>Follows every <see cref="Pressed"/>, wherever and however the touch ends.</summary>
    public event Action<Touch>? Released;

    public event Action<Touch>? DragBegan;

    public event Action<Touch>? Dragged;

    public event Action<Touch>? DragEnded;

    /// <summary>Keeps the pointer from what lies below. A widget with listeners does so anyway.</summary>
    public bool Blocks { get; set; }

    /// <summary>The pointer passes through this widget and everything in it.</summary>
    public bool PassesPointer { get; set; }

    /// <summary>When false, presses on it come to nothing.</summary>
    public bool Usable { get; set; } = true;

    /// <summary>The keys that click it, as long as the pointer could. Of several with one key the topmost has it.</summary>
    public IReadOnlyList<Key> Shortcuts { get; set; } = [];

    /// <summary>
    /// Whether its shortcuts come before those of all else in reach, however high it lies: an open list takes Esc to
    /// close itself before a bar drawn over its window takes it to leave the window.
    /// </summary>
    public bool ShortcutsFirst { get; set; }

    public bool IsHovered { get; internal set; }

    public bool IsPressed { get; private set; }

    internal virtual bool TakesPresses => Clicked is not null || Pressed is not null || Released is not null;

    internal virtual bool TakesDrags => DragBegan is not null || Dragged is not null || DragEnded is not null;

    internal bool TakesPointer => Enabled && (Blocks || TakesPresses || TakesDrags);

    /// <summary>Does what a click does.</summary>
    public virtual void Click() => Clicked?.Invoke();

    public void RemoveClickListeners() => Clicked = null;

    protected internal virtual void OnPress(Touch touch)
    {
        IsPressed = true;
        Pressed?.Invoke(touch);
    }

    protected internal virtual void OnRelease(Touch touch)
    {
        IsPressed = false;
        Released?.Invoke(touch);
    }

    protected internal virtual void OnDragBegin(Touch touch) => DragBegan?.Invoke(touch);

    protected internal virtual void OnDrag(Touch touch) => Dragged?.Invoke(touch);

    protected internal virtual void OnDragEnd(Touch touch) => DragEnded?.Invoke(touch);
}
