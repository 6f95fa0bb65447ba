namespace Skirmish.Engine.Graphics;

/// <summary>A soft round shadow on the ground below its object.</summary>
public sealed class BlobShadow : Visual
{
    public BlobShadow() => (Texture, Tint) = (Texture.SoftDot, new Colour(0.08f, 0.06f, 0.12f, 0.55f));

    /// <summary>In metres.</summary>
    public float Radius { get; set; } = 0.6f;
}
