using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Graphics;

/// <summary>
/// A soft round shadow on the ground below its object. Given what the ground is, it lies on it when its object is
/// off it (on a jump, on a ladder), and pales as the object rises away.
/// </summary>
public sealed class BlobShadow : Visual
{
    /// <summary>In metres above its object's foot: the height up to which it still shows, and faintest.</summary>
    public const float Reach = 3;

    /// <summary>In metres over its object's foot, from where the ground is looked for: a foot may sink into it a little.</summary>
    private const float Rise = 0.3f;

    public BlobShadow() => (Texture, Tint) = (Texture.SoftDot, new Colour(0.08f, 0.06f, 0.12f, 0.55f));

    /// <summary>In metres.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>
    /// What it falls on. With none, or none of it within <see cref="Reach"/> below, it lies at its object's foot, as on a
    /// stand that has no solid.
    /// </summary>
    public LayerSet? Ground { get; set; }

    /// <summary>Where it lies, and how much of its darkness shows there, from 0 to 1.</summary>
    public (Vector3 Centre, float Strength) Fall()
    {
        var foot = Owner.Position;
        if (Ground is not { } ground || !Run.Physics.Ray(foot + (Vector3.UnitY * Rise), -Vector3.UnitY, Rise + Reach, ground, out var hit))
        {
            return (foot, 1);
        }

        var height = MathF.Max(hit.Distance - Rise, 0);
        return (hit.Point, 1 - (height / Reach));
    }
}
