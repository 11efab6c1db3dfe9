/*
 * Pins down the conventions of Transform: Euler angles in degrees, forward along +Z at zero
 * rotation, and world poses composed through parents. The tests build objects on a fresh host,
 * write one side of the transform (angles, position, parent or look target) and read back another.
 * Comparisons go through the two AssertClose overloads, because composed floats and quaternions
 * seldom match bit for bit.
 */
using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// Bounds a distance for vectors and the shortfall of the absolute dot product from 1 for
    /// quaternions. Angles read back in degrees get a hundred times as much, 0.1 degree.
    /// </summary>
    private const float Tolerance = 1e-3f;

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 90, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 200, 35)]
    [InlineData(350, 45, 10)]
    [InlineData(0, 0, 180)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var host = TestHost.Create();
        var item = host.CreateObject("x");
        item.Transform.EulerAngles = new Vector3(x, y, z);
        AssertClose(Quaternion.Normalize(Euler.ToQuaternion(new Vector3(x, y, z))), item.Transform.Rotation);
        var read = item.Transform.EulerAngles;
        // Converting the angles read back to a rotation again checks that they describe the stored
        // rotation, apart from the number-by-number comparison below.
        AssertClose(Euler.ToQuaternion(read), item.Transform.Rotation);
        Assert.Equal(x, read.X, Tolerance * 100);
        Assert.Equal(y, read.Y, Tolerance * 100);
        Assert.Equal(z, read.Z, Tolerance * 100);
    }

    /// <summary>
    /// Yaw of 90 turns forward from +Z to +X, and pitch of 90 turns it to -Y, so positive pitch
    /// lowers the nose.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Forward_follows_yaw_to_the_right_and_pitch_nose_down(float x, float y, float z, float fx, float fy, float fz)
    {
        var host = TestHost.Create();
        var item = host.CreateObject("x");
        item.Transform.EulerAngles = new Vector3(x, y, z);
        AssertClose(new Vector3(fx, fy, fz), item.Transform.Forward);
    }

    [Fact]
    public void World_pose_composes_through_parents_and_reparenting_keeps_it()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local offset (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the 90 degree yaw to
        // (2, 0, 0), then shifted by the parent's position to (12, 0, 0).
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Forward);

        child.Transform.SetParent(null);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
        AssertClose(new Vector3(1, 0, 0), child.Transform.Forward);

        // Moving the former parent shows that the child kept a world pose of its own and no longer
        // follows.
        parent.Transform.Position = new Vector3(0, 5, 0);
        AssertClose(new Vector3(12, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Moving_a_parent_moves_its_children_and_bumps_their_version()
    {
        var host = TestHost.Create();
        var parent = host.CreateObject("p");
        var child = host.CreateObject("c", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        // The version is read before the parent moves; the child itself is not written afterwards,
        // so a change must have come down from the parent.
        var version = child.Transform.Version;
        parent.Transform.Position = new Vector3(0, 3, 0);
        Assert.NotEqual(version, child.Transform.Version);
        AssertClose(new Vector3(1, 3, 0), child.Transform.Position);
    }

    /// <summary>
    /// The target (0, 10, 0) is parallel to the up hint, where a plain cross product of the two
    /// vanishes; right must still come out horizontal there.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(0, 0, -5)]
    [InlineData(3, 4, 5)]
    [InlineData(0, 10, 0)]
    public void Look_at_points_forward_at_the_target_and_keeps_up_near_world_up(float tx, float ty, float tz)
    {
        var host = TestHost.Create();
        var item = host.CreateObject("x");
        item.Transform.Position = new Vector3(0, 0, 0);
        var target = new Vector3(tx, ty, tz);
        item.Transform.LookAt(target, Vector3.UnitY);
        AssertClose(Vector3.Normalize(target), item.Transform.Forward);
        Assert.True(item.Transform.Up.Y >= -Tolerance);
        Assert.Equal(0, Vector3.Dot(item.Transform.Right, Vector3.UnitY), 3);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var host = TestHost.Create();
        var a = host.CreateObject("a");
        var b = host.CreateObject("b", a);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, so the sign of the dot product is
    /// dropped before comparing with 1.
    /// </summary>
    private static void AssertClose(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1 - Tolerance, $"expected {expected}, got {actual}");
}
