using System.Collections.Immutable;

namespace Skirmish.Engine.Animation;

/// <summary>The poses of some parts, by object name; all others are at rest. Each change gives a new pose.</summary>
public sealed class Pose
{
    /// <summary>The part name that stands for the animator's own object.</summary>
    public const string Self = "";

    private readonly ImmutableDictionary<string, PartPose> _parts;

    private Pose(ImmutableDictionary<string, PartPose> parts) => _parts = parts;

    public static Pose Rest { get; } = new([]);

    internal IEnumerable<string> Parts => _parts.Keys;

    public PartPose this[string part] => _parts.GetValueOrDefault(part, PartPose.Rest);

    public Pose Turn(string part, float pitch, float yaw = 0, float roll = 0) =>
        Turn(part, Quaternion.FromAngles(pitch, yaw, roll));

    public Pose Turn(string part, Quaternion turn) => With(part, this[part] with { Turn = turn });

    public Pose Shift(string part, float x, float y, float z) => Shift(part, new Vector3(x, y, z));

    public Pose Shift(string part, Vector3 shift) => With(part, this[part] with { Shift = shift });

    public Pose Resize(string part, float size) => With(part, this[part] with { Size = size });

    private Pose With(string part, PartPose pose) => new(_parts.SetItem(part, pose));
}
