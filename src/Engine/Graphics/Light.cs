namespace Skirmish.Engine.Graphics;

/// <summary>A passing light such as a muzzle flash. Each camera shows the one that matters most to its view.</summary>
public sealed class Light : Component
{
    /// <summary>The intensity at which it adds its whole colour to what is next to it.</summary>
    public const float FullIntensity = 8;

    public Colour Colour { get; set; } = Colour.Hex(0xFFC070);

    /// <summary>In metres.</summary>
    public float Range { get; set; } = 6;

    public float Intensity { get; set; }

    protected override void OnEnable() => Run.Graphics.Lights.Add(this);

    protected override void OnDisable() => Run.Graphics.Lights.Remove(this);
}
