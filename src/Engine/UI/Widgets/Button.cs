namespace Skirmish.Engine.UI;

/// <summary>A picture that answers the pointer: it lights up when hovered, sinks when pressed and dims when out of use.</summary>
public class Button(string name = "") : Picture(name)
{
    internal float Dimming => Usable || !DimsWhenUnusable ? 1 : 0.45f;

    internal float Glow => IsHovered && !IsPressed && Usable ? 0.16f : 0;

    internal override bool TakesPresses => true;

    public bool DimsWhenUnusable { get; set; } = true;

    /// <summary>The same few units whatever its size: a share would make a wide one lurch.</summary>
    private protected override float Swell => IsPressed && IsHovered ? 1 - (5 / MathF.Max(Bounds.Size.X, 60)) : 1;
}
