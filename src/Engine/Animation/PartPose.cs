namespace Skirmish.Engine.Animation;

/// <summary>How far one rigid part is from its rest: shifted in its parent's space, turned about its own axes.</summary>
public readonly record struct PartPose(Vector3 Shift, Quaternion Turn, float Size = 1)
{
    public static PartPose Rest => new(Vector3.Zero, Quaternion.Identity);

    public static PartPose Mix(in PartPose from, in PartPose to, float share) => new(
        Vector3.Lerp(from.Shift, to.Shift, share),
        Quaternion.Lerp(from.Turn, to.Turn, share),
        float.Lerp(from.Size, to.Size, share));

    public PartPose Plus(in PartPose other) => new(Shift + other.Shift, Turn * other.Turn, Size * other.Size);
}
