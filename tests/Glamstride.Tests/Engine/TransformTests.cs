/*
 * Pins down the conventions of Transform and Euler: parenting with and without the world pose
 * kept, the direction of yaw and pitch, and world values that stay right after a parent moves. The
 * tests work on bare GameObjects without a host, so each result comes from the transform math
 * alone. Forward is +Z, and a yaw of 90° turns it to +X.
 */
using System.Numerics;
using Glamstride.Engine.Core;
using Glamstride.Engine.Mathematics;

namespace Glamstride.Tests.Engine;

public class TransformTests
{
    /// <summary>
    /// Compares by distance, since rotations through floats rarely give exact coordinates.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Parenting_with_keep_world_leaves_the_world_pose_and_without_it_keeps_the_local_one()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 5);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);

        var kept = new GameObject("kept");
        kept.Transform.Position = new Vector3(1, 2, 3);
        kept.Transform.SetParent(parent.Transform, keepWorld: true);
        Near(new Vector3(1, 2, 3), kept.Transform.Position);
        // To keep a world scale of 1 under a parent scaled by 2, the local scale has to become
        // 0.5.
        Near(Vector3.One, kept.Transform.LossyScale);

        var moved = new GameObject("moved");
        moved.Transform.Position = new Vector3(1, 0, 0);
        moved.Transform.SetParent(parent.Transform, keepWorld: false);
        // Local (1,0,0) under a parent turned right by 90° and scaled 2 lies 2 units behind it (−z).
        Near(new Vector3(10, 0, 3), moved.Transform.Position);

        // The position of "moved" was read just above, so a world pose remembered from that read
        // would now be stale and fail.
        parent.Transform.Position += new Vector3(0, 1, 0);
        Near(new Vector3(10, 1, 3), moved.Transform.Position);
    }

    [Fact]
    public void A_positive_yaw_turns_forward_to_the_right_and_look_at_faces_the_target()
    {
        var go = new GameObject();
        go.Transform.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, go.Transform.Forward);

        go.Transform.Position = new Vector3(0, 0, 0);
        go.Transform.LookAt(new Vector3(0, 10, 10));
        Near(Vector3.Normalize(new Vector3(0, 1, 1)), go.Transform.Forward);
        // Looking up is a negative pitch, and angles read back between 0 and 360: -45° becomes
        // 315°.
        Assert.Equal(315f, go.Transform.EulerAngles.X, 3); // pitched up 45°

        // Translate moves along the object's own axes. Unrotated, 2 units forward give (0, 0, 2);
        // after the yaw of 90°, 1 unit forward adds 1 to X.
        go.Transform.Rotation = Quaternion.Identity;
        go.Transform.Translate(new Vector3(0, 0, 2));
        go.Transform.EulerAngles = new Vector3(0, 90, 0);
        go.Transform.Translate(new Vector3(0, 0, 1));
        Near(new Vector3(1, 0, 2), go.Transform.Position);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(21, 180, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 270, 10)]
    [InlineData(89.9, 10, 0)]
    public void Euler_angles_survive_a_trip_through_a_quaternion(float x, float y, float z)
    {
        var q = Euler.ToQuaternion(x, y, z);
        var back = Euler.ToQuaternion(Euler.FromQuaternion(q));
        // Different angles can describe one rotation, so the quaternions are compared instead. q
        // and -q are also the same rotation, hence the absolute value of the dot product.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Euler.FromQuaternion(q)}");
    }

    [Fact]
    public void World_rotation_scale_and_position_read_in_any_order_after_a_parent_moves_are_the_same()
    {
        (Transform Root, Transform Leaf) Chain()
        {
            var root = new GameObject("root").Transform;
            var mid = new GameObject("mid").Transform;
            var leaf = new GameObject("leaf").Transform;
            mid.SetParent(root, keepWorld: false);
            leaf.SetParent(mid, keepWorld: false);
            mid.LocalPosition = new Vector3(0, 1, 2);
            mid.LocalScale = new Vector3(1, 2, 1);
            leaf.LocalEulerAngles = new Vector3(10, 20, 30);
            return (root, leaf);
        }
        var (rotationFirst, a) = Chain();
        var (positionFirst, b) = Chain();
        // Reading only the rotation of one chain and only the position of the other leaves them
        // with different values already worked out before the roots move.
        _ = a.Rotation;
        _ = b.Position;
        foreach (var root in new[] { rotationFirst, positionFirst })
        {
            root.Position = new Vector3(3, 0, -1);
            root.EulerAngles = new Vector3(0, 45, 0);
        }

        // Here "a" gives its rotation and scale before its position, while "b" is asked for its
        // position first. The comparisons have no tolerance, because the same inputs must give the
        // same floats whatever the order of reads.
        var turned = a.Rotation;
        var scaled = a.LossyScale;
        Assert.Equal(b.Position, a.Position);
        Assert.Equal(b.Rotation, turned);
        Assert.Equal(b.LossyScale, scaled);
        Assert.Equal(b.LocalToWorld, a.LocalToWorld);
    }

    [Fact]
    public void A_node_cannot_be_parented_under_its_own_child()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        b.Transform.SetParent(a.Transform);
        // Accepting this would close a loop, and a walk up the parents would never reach a root.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
