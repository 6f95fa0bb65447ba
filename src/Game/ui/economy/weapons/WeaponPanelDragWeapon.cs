using System.Numerics;
using Skirmish.Engine.Input;

namespace Korvel;

/// <summary>
/// The pad over the turning weapon, read as a stick: while the pointer holds it, where on the pad it is, from -1 to 1
/// across and up; nothing once it lets go, and the keys' axes stand in while it reads nothing.
/// </summary>
public sealed class WeaponPanelDragWeapon : Element
{
    /// <summary>The pad of the arsenal shown last.</summary>
    public static WeaponPanelDragWeapon? DragWeaponStick { get => Current.DragWeaponStick; private set => Current.DragWeaponStick = value; }

    /// <summary>Told the stick's across and up when the pointer lets go.</summary>
    public static Action<float, float>? OnEndDragDel { get => Current.OnEndDragDel; set => Current.OnEndDragDel = value; }

    /// <summary>Declared with the end callback; the pad tells them nothing.</summary>
    public static Action<float, float>? OnBeginDragDel { get => Current.OnBeginDragDel; set => Current.OnBeginDragDel = value; }

    public static Action<float, float>? OnDragDel { get => Current.OnDragDel; set => Current.OnDragDel = value; }

    /// <summary>Across in x and up in z, at most 1 long.</summary>
    public Vector3 InputVector { get; private set; }

    /// <summary>Across, or the keys' across axis while the pad reads none.</summary>
    public float Horizontal() => InputVector.X != 0 ? InputVector.X : Run.Input.MoveAxes.X;

    /// <summary>Up, or the keys' up axis while the pad reads none.</summary>
    public float Vertical() => InputVector.Z != 0 ? InputVector.Z : Run.Input.MoveAxes.Y;

    /// <summary>Where a window pixel lies on the pad: its left and bottom edges read -1, its right and top edges 1.</summary>
    public Vector3 ReadAt(Vector2 pixel)
    {
        var local = Widget.FromScreen(pixel);
        var size = Widget.Size;
        if (size.X <= 0 || size.Y <= 0)
        {
            return Vector3.Zero;
        }

        var stick = new Vector3((local.X / size.X * 2) - 1, 0, (local.Y / size.Y * 2) - 1);
        return stick.Length() > 1 ? Vector3.Normalize(stick) : stick;
    }

    protected override void OnStart()
    {
        DragWeaponStick = this;
        Widget.Pressed += OnDrag;
        Widget.Dragged += OnDrag;
        Widget.Released += OnPointerUp;
    }

    protected override void OnDestroy()
    {
        if (DragWeaponStick == this)
        {
            DragWeaponStick = null;
        }

        base.OnDestroy();
    }

    private void OnDrag(Touch touch) => InputVector = ReadAt(touch.Position);

    private void OnPointerUp(Touch touch)
    {
        InputVector = Vector3.Zero;
        OnEndDragDel?.Invoke(InputVector.X, InputVector.Z);
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The pad that this run's weapon screen drags with, and who listens to it.</summary>
    private sealed class RunState
    {
        public WeaponPanelDragWeapon? DragWeaponStick;
        public Action<float, float>? OnEndDragDel;
        public Action<float, float>? OnBeginDragDel;
        public Action<float, float>? OnDragDel;
    }
}
