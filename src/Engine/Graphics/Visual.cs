namespace Skirmish.Engine.Graphics;

/// <summary>Something that cameras show while it runs, if their mask holds its object's layer.</summary>
public abstract class Visual : Component
{
    /// <summary>Multiplies its colours. An alpha below 1 lets what is behind show through.</summary>
    public Colour Tint { get; set; } = Colour.White;

    /// <summary>Adds its colour to what is behind, like a flame. Light does not change it.</summary>
    public bool Additive { get; set; }

    public Texture? Texture { get; set; }

    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    protected override void OnEnable() => Run.Graphics.Visuals.Add(this);

    protected override void OnDisable() => Run.Graphics.Visuals.Remove(this);
}
