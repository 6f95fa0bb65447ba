using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

/// <summary>
/// A window onto content that is longer than it, along one axis. It follows drags and the wheel, glides on when let
/// go and springs back from beyond its ends, all in real time.
/// </summary>
public class ScrollView : Widget
{
    private const float UnitsPerNotch = 110;
    // A short view moves by at most this share of its own length a notch, so that no row is stepped over unseen.
    private const float MostOfViewPerNotch = 0.5f;
    private const float WheelRate = 18;
    private const float GlideDrag = 3;
    private const float SpringSeconds = 0.1f;
    private const float RestSpeed = 4;
    private const float GiveBeyondEnd = 0.35f;

    private bool _dragging;
    private float _wheelTravel;
    private float _lastPosition;

    public ScrollView(string name, Widget content, bool vertical)
        : base(name)
    {
        (Content, IsVertical, Clips) = (content, vertical, true);
        content.Anchors = vertical ? new Area(Anchor.TopLeft, Anchor.TopRight) : new Area(Anchor.BottomLeft, Anchor.TopLeft);
        content.Alignment = vertical ? Anchor.Top : Anchor.Left;
        this.Holding(content);
    }

    /// <summary>Raised in each frame in which the content has moved, whatever moved it.</summary>
    public event Action? Scrolled;

    public Widget Content { get; }

    public bool IsVertical { get; }

    /// <summary>Shows which part is in view, inside its own parent.</summary>
    public Widget? Thumb { get; set; }

    public bool Glides { get; set; } = true;

    /// <summary>Units a second, positive away from the beginning.</summary>
    public float Velocity { get; set; }

    /// <summary>How far the content is scrolled from its top or left.</summary>
    public float Position
    {
        get => Vector2.Dot(Content.Offset, Direction);
        set => Content.Offset = Direction * value;
    }

    /// <summary>The largest <see cref="Position"/> at rest.</summary>
    public float Range => MathF.Max(Along(Content.Size) - Along(Size - Padding.Sum), 0);

    /// <summary><see cref="Position"/> as a share of <see cref="Range"/>.</summary>
    public float Share
    {
        get => Maths.ShareOf(Position, 0, Range);
        set => Position = Maths.Clamp01(value) * Range;
    }

    internal override bool TakesDrags => true;

    private Vector2 Direction => IsVertical ? Vector2.UnitY : -Vector2.UnitX;

    /// <summary>The position that brings a widget of the content as near the middle as the ends allow.</summary>
    public float PositionOf(Widget item)
    {
        var fromMiddle = FromScreen(item.ScreenArea.Centre) - (Size / 2);
        return Math.Clamp(Position - Vector2.Dot(fromMiddle, Direction), 0, Range);
    }

    public void Stop() => (Velocity, _wheelTravel) = (0, 0);

    internal void TurnWheel(float notches)
    {
        if (Usable)
        {
            Velocity = 0;
            var step = MathF.Min(UnitsPerNotch, Along(Size - Padding.Sum) * MostOfViewPerNotch);
            _wheelTravel = Math.Clamp(Position + _wheelTravel - (notches * step), 0, Range) - Position;
        }
    }

    protected internal override void OnDragBegin(Touch touch)
    {
        Stop();
        _dragging = true;
        base.OnDragBegin(touch);
    }

    protected internal override void OnDrag(Touch touch)
    {
        var travel = Vector2.Dot(touch.Delta, Direction) / Run.Canvas.PixelsPerUnit;
        Position += Position < 0 || Position > Range ? travel * GiveBeyondEnd : travel;
        base.OnDrag(touch);
    }

    protected internal override void OnDragEnd(Touch touch)
    {
        _dragging = false;
        Velocity = Glides ? Velocity : 0;
        base.OnDragEnd(touch);
    }

    protected internal override void OnLateUpdate()
    {
        var delta = Run.Clock.RealDelta;
        var range = Range;
        if (_dragging && delta > 0)
        {
            Velocity = Maths.Mix(Velocity, (Position - _lastPosition) / delta, Maths.EaseShare(20, delta));
        }
        else
        {
            Coast(delta, range);
        }

        PlaceThumb(range);
        if (Position != _lastPosition)
        {
            _lastPosition = Position;
            Scrolled?.Invoke();
        }
    }

    // A view switched on in the middle of a frame, as a window opens, is first drawn before its next late update: its
    // thumb, left as laid out, would show for that frame along the whole track, where the content may need none.
    protected override void OnEnable() => PlaceThumb(Range);

    protected override void OnDisable()
    {
        Stop();
        _dragging = false;
    }

    // Content scrolls, so it asks for no room along its axis unless the view is given none.
    private protected override float ContentWidth() => IsVertical ? base.ContentWidth() : 0;

    private float Along(Vector2 size) => IsVertical ? size.Y : size.X;

    private void Coast(float delta, float range)
    {
        var step = MathF.Abs(_wheelTravel) < 0.5f ? _wheelTravel : _wheelTravel * (1 - MathF.Exp(-WheelRate * delta));
        _wheelTravel -= step;
        Position += step;

        var (nearest, velocity) = (Math.Clamp(Position, 0, range), Velocity);
        if (nearest != Position)
        {
            Position = Maths.Damp(Position, nearest, ref velocity, SpringSeconds, delta);
            (Position, Velocity) = MathF.Abs(Position - nearest) < 0.5f ? (nearest, 0) : (Position, velocity);
            return;
        }

        var kept = MathF.Exp(-GlideDrag * delta);
        Position += velocity * (1 - kept) / GlideDrag;
        Velocity = MathF.Abs(velocity) < RestSpeed ? 0 : velocity * kept;
    }

    private void PlaceThumb(float range)
    {
        if (Thumb is null)
        {
            return;
        }

        Thumb.Active = range > 0;
        var view = Along(Bounds.Size);
        var length = MathF.Max(Maths.ShareOf(view, 0, view + range), 0.1f);
        var start = Maths.ShareOf(Position, 0, range) * (1 - length);
        Thumb.Anchors = IsVertical
            ? new Area(new Vector2(0, 1 - start - length), new Vector2(1, 1 - start))
            : new Area(new Vector2(start, 0), new Vector2(start + length, 1));
    }
}
