using CsCheck;

namespace Skirmish.Engine.Tests.Scenes;

public class PoseTests
{
    private static readonly Gen<Vector3> Angles =
        Gen.Select(Gen.Int[-90, 90], Gen.Int[-360, 360], Gen.Int[-360, 360], (x, y, z) => new Vector3(x, y, z));

    [Theory]
    [InlineData(90, 0, 0, -1, 0)]
    [InlineData(0, 90, 1, 0, 0)]
    [InlineData(0, 180, 0, 0, -1)]
    public void Pitch_looks_down_and_yaw_turns_right(float pitch, float yaw, float x, float y, float z) =>
        AssertNear(new Vector3(x, y, z), new SceneObject("Eye") { Angles = new Vector3(pitch, yaw, 0) }.Forward);

    [Fact]
    public void Angles_read_back_as_the_same_rotation() => Angles.Sample(angles =>
    {
        var rotation = Quaternion.FromAngles(angles);
        var read = rotation.Angles;
        Assert.True(read is { X: >= 0 and < 360, Y: >= 0 and < 360, Z: >= 0 and < 360 });
        AssertNear(rotation * Vector3.One, Quaternion.FromAngles(read) * Vector3.One);
    });

    [Fact]
    public void A_child_keeps_its_world_pose_when_adopted_and_follows_its_parent_after() => Angles.Sample(angles =>
    {
        var parent = new SceneObject("Parent") { Angles = angles, Position = new Vector3(1, 2, 3), Scale = new Vector3(2) };
        var child = new SceneObject("Child") { Position = new Vector3(4, 5, 6) };
        child.SetParent(parent);
        AssertNear(new Vector3(4, 5, 7), child.PointToWorld(Vector3.UnitZ));

        parent.Position += Vector3.UnitY;
        AssertNear(new Vector3(4, 6, 6), child.Position);
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 0.002f);
}
