namespace Skirmish.Engine.Animation;

/// <summary>After the animators, turns a joint so that something it carries points at a target.</summary>
public sealed class AimConstraint : Component
{
    /// <summary>Nearer than this the aim fades out: a target inside the figure has no direction to speak of.</summary>
    private const float NearMetres = 1.5f;

    /// <summary>Turning the joint also moves the pointer, so one pass leaves a little to do.</summary>
    private const int Passes = 2;

    /// <summary>The part that is turned. An animator has to pose it afresh each frame.</summary>
    public required SceneObject Joint { get; init; }

    /// <summary>The descendant of the joint whose <see cref="Axis"/> is to point at the target.</summary>
    public SceneObject? Pointer { get; set; }

    public Vector3 Axis { get; set; } = Vector3.UnitZ;

    public SceneObject? Target { get; set; }

    /// <summary>From 0, where the animated pose stands, to 1.</summary>
    public float Weight
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public float MaxYawDegrees { get; init; } = 85;

    public float MaxPitchDegrees { get; init; } = 50;

    internal void Apply()
    {
        if (Weight == 0 || Pointer.IfAlive() is not { } pointer || Target.IfAlive() is not { } target)
        {
            return;
        }

        var (pivot, goal) = (Joint.Position, target.Position);
        var (reach, pointing) = (pointer.Position - pivot, pointer.DirectionToWorld(Axis));
        var (startPitch, startYaw) = Bearing(pointing);
        var (pitch, yaw) = (0f, 0f);
        for (var pass = 0; pass < Passes; pass++)
        {
            var wanted = Bearing(goal - pivot - (Turn(startYaw, pitch, yaw) * reach));
            pitch = Math.Clamp(wanted.Pitch - startPitch, -MaxPitchDegrees, MaxPitchDegrees);
            yaw = Math.Clamp(Maths.TurnBetween(startYaw, wanted.Yaw), -MaxYawDegrees, MaxYawDegrees);
        }

        var weight = Weight * Maths.ShareOf(Vector3.Distance(pivot, goal), NearMetres / 2, NearMetres);
        Joint.Rotation = Turn(startYaw, pitch * weight, yaw * weight) * Joint.Rotation;
    }

    protected override void OnEnable() => Run.Animation.Constraints.Add(this);

    protected override void OnDisable() => Run.Animation.Constraints.Remove(this);

    private static (float Pitch, float Yaw) Bearing(Vector3 direction) => (
        float.RadiansToDegrees(MathF.Atan2(-direction.Y, direction.Flat.Length())),
        float.RadiansToDegrees(MathF.Atan2(direction.X, direction.Z)));

    // Pitch and yaw apart, rather than the shortest arc, so that the figure never rolls onto its side.
    private static Quaternion Turn(float startYaw, float pitch, float yaw) =>
        Quaternion.FromAngles(pitch, startYaw + yaw, 0) * Quaternion.FromAngles(0, -startYaw, 0);
}
