using Skirmish.Engine.Input;

namespace Skirmish.Engine.UI;

/// <summary>A value from 0 to 1, set by pressing or dragging anywhere along the widget.</summary>
public sealed class Slider(string name, Picture fill, Widget knob) : Widget(name)
{
    /// <summary>Raised when the player moves it, not when the game sets it.</summary>
    public event Action<float>? Changed;

    public float Value
    {
        get => fill.Fill;
        set
        {
            fill.Fill = value;
            knob.Anchors = new Area(new Vector2(fill.Fill, 0.5f), new Vector2(fill.Fill, 0.5f));
        }
    }

    internal override bool TakesPresses => true;

    internal override bool TakesDrags => true;

    protected internal override void OnPress(Touch touch)
    {
        base.OnPress(touch);
        Follow(touch);
    }

    protected internal override void OnDrag(Touch touch)
    {
        base.OnDrag(touch);
        Follow(touch);
    }

    private void Follow(Touch touch)
    {
        var value = Maths.ShareOf(FromScreen(touch.Position).X, Padding.Left, Size.X - Padding.Right);
        if (value != Value)
        {
            Value = value;
            Changed?.Invoke(value);
        }
    }
}
