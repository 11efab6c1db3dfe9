/*
 * Puts marker enemies around a gun, runs one frame and reads the gun's NearestTarget, so the
 * choice is checked as the frame loop makes it. Two kinds of view keep the rules apart: the
 * overhead camera takes in every marker, leaving angle and distance to decide, while a camera at
 * the origin looking along +Z lets the view's borders decide. The last test goes on to fire, to
 * show what a missile does when no target was chosen.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>Which enemy the missiles home on: the nearest one in the main camera's view and within the forward angle.</summary>
public sealed class TargetSelectionTests : GameStaticsTest
{
    /// <summary>The gun at the origin facing +Z under a camera high above that sees everything within 50 units.</summary>
    private static CombatScene UnderAnOverheadCamera()
    {
        var scene = new CombatScene();
        scene.OverheadCamera(50f);
        return scene;
    }

    [Theory]
    [InlineData(90f, 0f, true)]
    [InlineData(90f, 90f, true)]
    [InlineData(90f, 90.1f, false)]
    [InlineData(200f, 180f, true)]
    [InlineData(200f, 135f, true)]
    public void A_target_counts_as_in_front_up_to_the_forward_angle_itself(float forwardAngle, double offTheNose, bool selected)
    {
        var scene = UnderAnOverheadCamera();
        var gun = scene.AddGun(g => g.forwardAngle = forwardAngle);
        // The angle is measured from +Z to one side, so forwardAngle is a limit per side and not a
        // whole cone: 90 still accepts an enemy at (20, 0, 0). At 90.1 degrees Z is only about
        // -0.035, enough to be refused.
        var radians = offTheNose * Math.PI / 180.0;
        var enemy = scene.Marker("Enemy", new Vector3((float)(20 * Math.Sin(radians)), 0f, (float)(20 * Math.Cos(radians))));

        scene.Frames(1);

        Assert.Equal(selected ? enemy : null, gun.NearestTarget);
    }

    [Theory]
    [InlineData(0f, 0f, 10f, true)]
    [InlineData(4.99f, -4.99f, 10f, true)]
    [InlineData(-5f, 0f, 10f, false)]
    [InlineData(5f, 0f, 10f, false)]
    [InlineData(0f, -5f, 10f, false)]
    [InlineData(0f, 5f, 10f, false)]
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(0f, 0f, -10f, false)]
    public void A_target_on_the_border_of_the_view_or_not_in_front_of_the_camera_is_never_chosen(float x, float y, float z, bool selected)
    {
        // A square screen and an orthographic camera of size 5 at the origin: the view's borders are at exactly ±5.
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 0f, -50f), screenWidth: 1000, screenHeight: 1000);
        // The helicopter waits 50 units behind this camera, so even the enemy at Z -10 is 40 units
        // ahead of it, and only the camera's view can rule that one out.
        scene.MainCamera(Vector3.Zero, Quaternion.Identity, orthographicSize: 5f);
        var gun = scene.AddGun();
        var enemy = scene.Marker("Enemy", new Vector3(x, y, z));

        scene.Frames(1);

        Assert.Equal(selected ? enemy : null, gun.NearestTarget);
    }

    [Theory]
    [InlineData(-3f, 10f, 3f, 10f, "first")]
    [InlineData(3f, 10f, -3f, 10f, "first")]
    [InlineData(-3f, 10f, 3f, 9f, "second")]
    public void The_nearest_target_wins_and_a_tie_keeps_the_one_found_first(float firstX, float firstZ, float secondX, float secondZ, string winner)
    {
        var scene = UnderAnOverheadCamera();
        var gun = scene.AddGun();
        // Creation order matters for the tie: (-3, 10) and (3, 10) are both about 10.44 away, so
        // the marker made first must win on either side. At (3, 9) the second is about 9.49 away
        // and wins.
        var first = scene.Marker("first", new Vector3(firstX, 0f, firstZ));
        var second = scene.Marker("second", new Vector3(secondX, 0f, secondZ));

        scene.Frames(1);

        Assert.Same(winner == "first" ? first : second, gun.NearestTarget);
    }

    [Fact]
    public void Without_a_camera_tagged_main_camera_nothing_is_chosen_and_the_missile_flies_straight()
    {
        var scene = new CombatScene();
        // The camera would see the enemy straight ahead; the missing tag is the only thing that
        // keeps it from being chosen.
        scene.OverheadCamera(50f, tagged: false);
        var gun = scene.AddGun();
        scene.Marker("Enemy", new Vector3(0f, 0f, 20f));
        scene.Frames(1);
        Assert.Null(gun.NearestTarget);

        gun.Fire_Missile();

        var missile = scene.Find("Missile");
        var launcher = gun.FiringPoints_Missiles[1].Transform;
        CombatAssert.Close(launcher.Forward * 90f, missile.GetComponent<Rigidbody>()!.Velocity);
        CombatAssert.Close(launcher.Forward, missile.Transform.Forward);
        Assert.True(gun.Particle_Missile_Firing_Explosion[1].IsPlaying);
    }
}
