namespace Skirmish.Content.Characters;

/// <summary>The bones of one arm or leg. At rest both hang straight down.</summary>
/// <param name="Outward">1 on the figure's right, -1 on its left.</param>
internal sealed record Limb(string Upper, string Lower, float Outward);

/// <summary>The bones that all figures share, and their measures in metres.</summary>
internal static class Skeleton
{
    public const string Pelvis = "Bip001";
    public const string Spine = "Bip001 Spine";
    public const string Head = "Bip001 Head";

    /// <summary>Its origin is the middle of the right fist, and its axes are those of the weapon in it.</summary>
    public const string Hand = "Bip001 R Hand";

    public const float PelvisHeight = 0.94f;
    public const float UpperArmLength = 0.28f;
    public const float ForearmLength = 0.3f;
    public const float ThighLength = 0.42f;
    public const float CalfLength = 0.48f;

    public static readonly Vector3 Waist = new(0, 0.08f, 0);
    public static readonly Vector3 Neck = new(0, 0.49f, 0);

    public static readonly Limb LeftArm = new("Bip001 L UpperArm", "Bip001 L Forearm", -1);
    public static readonly Limb RightArm = new("Bip001 R UpperArm", "Bip001 R Forearm", 1);
    public static readonly Limb LeftLeg = new("Bip001 L Thigh", "Bip001 L Calf", -1);
    public static readonly Limb RightLeg = new("Bip001 R Thigh", "Bip001 R Calf", 1);

    public static Vector3 Shoulder(Limb arm) => new(0.235f * arm.Outward, 0.39f, 0);

    public static Vector3 Hip(Limb leg) => new(0.105f * leg.Outward, -0.04f, 0);
}
