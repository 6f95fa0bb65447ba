namespace Skirmish.Engine.Graphics;

/// <summary>Shows a mesh at its object's pose.</summary>
public sealed class Model(Mesh mesh) : Visual
{
    /// <summary>
    /// How many pixels of the screen a metre at the model spans, below which it shows its <see cref="Distant"/> mesh:
    /// a figure then stands some forty pixels tall, in any view and at any zoom.
    /// </summary>
    public const float DistantBelow = 24;

    /// <summary>In square metres, the area of a pixel where a model starts to show its distant mesh.</summary>
    public const float DistantPixel = 1 / (DistantBelow * DistantBelow);

    /// <summary>Setting it lets go of <see cref="Distant"/>, which was a plainer form of the mesh before.</summary>
    public Mesh Mesh
    {
        get;
        set
        {
            field = value;
            Distant = null;
        }
    } = mesh;

    /// <summary>A plainer form of <see cref="Mesh"/>, shown in its place where the model is small on screen.</summary>
    public Mesh? Distant { get; set; }

    /// <summary>
    /// The mesh to show in <paramref name="view"/> on an area of the screen <paramref name="pixelsHigh"/> tall, where
    /// the model stands at its pose: the distant one if it has one and is small there.
    /// </summary>
    public Mesh SeenIn(in Viewpoint view, float pixelsHigh)
    {
        if (Distant is not { } distant)
        {
            return Mesh;
        }

        var centre = Vector3.Transform(Mesh.Bounds.Centre, Owner.WorldMatrix);
        var depth = view.IsOrthographic ? 1 : Vector3.Distance(centre, view.Position);
        return pixelsHigh / (2 * view.Spread.Y) < DistantBelow * depth ? distant : Mesh;
    }

    /// <summary>Shows its colours as they are, whatever the light.</summary>
    public bool Unlit { get; set; }

    /// <summary>Shows faces from behind as well.</summary>
    public bool TwoSided { get; set; }
}
