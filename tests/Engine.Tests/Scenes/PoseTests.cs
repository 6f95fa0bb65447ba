/*
 * Checks the pose arithmetic of scene objects: what angles mean, how they read back, and how a
 * world pose follows from an object's local pose and its parents'. Where inputs are random,
 * CsCheck draws them and runs the assertions on each sample. The longest test drives a small tree
 * through random steps beside a plain model: Expected recomputes a world matrix from the locals,
 * and the moved flags say whose version must have changed.
 */
using CsCheck;

namespace Skirmish.Engine.Tests.Scenes;

public class PoseTests
{
    /// <summary>
    /// Whole degrees, both ends included, so pitch reaches straight up and straight down, where yaw
    /// and roll turn about the same axis.
    /// </summary>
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
        // Compared by what they do to a vector, since the angles may differ: a pitch of -90 cannot
        // come back as -90 when readings start at 0.
        AssertNear(rotation * Vector3.One, Quaternion.FromAngles(read) * Vector3.One);
    });

    [Fact]
    public void A_child_keeps_its_world_pose_when_adopted_and_follows_its_parent_after() => Angles.Sample(angles =>
    {
        var parent = new SceneObject("Parent") { Angles = angles, Position = new Vector3(1, 2, 3), Scale = new Vector3(2) };
        var child = new SceneObject("Child") { Position = new Vector3(4, 5, 6) };
        child.SetParent(parent);
        // One unit along Z from (4, 5, 6) shows that the child took on neither the parent's turn
        // nor its scale of 2.
        AssertNear(new Vector3(4, 5, 7), child.PointToWorld(Vector3.UnitZ));

        parent.Position += Vector3.UnitY;
        AssertNear(new Vector3(4, 6, 6), child.Position);
    });

    // Poses set, parents changed and world poses read in any order: each reading is what the locals make from the
    // root down, and its version moved on exactly when the object or one above it moved since it was last read.
    [Fact]
    public void A_world_pose_read_at_any_time_follows_every_move_above_it() =>
        Gen.Select(Gen.Int[0, 3], Gen.Int[0, 5], Gen.Int[0, 5], Gen.Int[-2, 2]).Array[1, 60].Sample(steps =>
        {
            var nodes = Enumerable.Range(0, 6).Select(index => new SceneObject($"Node {index}")).ToArray();
            for (var index = 1; index < nodes.Length; index++)
            {
                // Puts 1 under 0, 2 and 3 under 1, 4 and 5 under 2, so a move of the root has
                // three levels below it to reach.
                nodes[index].SetParent(nodes[index / 2], keepWorldPose: false);
            }

            var seen = nodes.Select(node => node.PoseVersion).ToArray();
            var moved = new bool[nodes.Length];
            foreach (var (kind, which, other, amount) in steps)
            {
                var node = nodes[which];
                var before = (node.LocalPosition, node.LocalRotation, node.Parent);
                switch (kind)
                {
                    case 0:
                        node.LocalPosition = new Vector3(amount, other, 1);
                        break;
                    case 1:
                        node.LocalAngles = new Vector3(amount * 20, other * 30, 0);
                        break;
                    // A node paired with itself is freed from its parent; one that would go under
                    // its own descendant is not moved but read, in the default case.
                    case 2 when other == which || !nodes[other].IsWithin(node):
                        node.SetParent(other == which ? null : nodes[other], keepWorldPose: amount > 0);
                        break;
                    default:
                        Assert.Equal(moved[which], node.PoseVersion != seen[which]);
                        (seen[which], moved[which]) = (node.PoseVersion, false);
                        AssertNear(Expected(node).Translation, node.Position);
                        // No step sets a scale, so the turned unit vector keeps its length of one
                        // and can be compared with Forward as it is.
                        AssertNear(Vector3.Transform(Vector3.UnitZ, Expected(node)) - Expected(node).Translation, node.Forward);
                        continue;
                }

                // Setting a value that was already there is no move, and the version must then
                // stay.
                if (before != (node.LocalPosition, node.LocalRotation, node.Parent))
                {
                    for (var index = 0; index < nodes.Length; index++)
                    {
                        moved[index] |= nodes[index].IsWithin(node);
                    }
                }
            }
        });

    /// <summary>
    /// System.Numerics treats vectors as rows, so the product applies from left to right: scale,
    /// turn, shift, then the parent's matrix.
    /// </summary>
    private static Matrix4x4 Expected(SceneObject node) =>
        Matrix4x4.CreateScale(node.LocalScale) * Matrix4x4.CreateFromQuaternion(node.LocalRotation)
        * Matrix4x4.CreateTranslation(node.LocalPosition) * (node.Parent is null ? Matrix4x4.Identity : Expected(node.Parent));

    private static void AssertNear(Vector3 expected, Vector3 actual) => Assert.InRange(Vector3.Distance(expected, actual), 0, 0.002f);
}
