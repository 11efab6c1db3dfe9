/*
 * Places a helicopter at a chosen spot, lets an enemy at the origin run, and checks its range,
 * turning, firing rhythm and aim. Engagement is read from two signs: the launcher leaving its
 * starting rotation, and entries in EnemyShots, which the scene's missile template adds as each
 * missile is built.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>An enemy and the helicopter: when it engages, how often it fires, and where it aims.</summary>
public sealed class EnemyEngagementTests : GameStaticsTest
{
    /// <summary>
    /// Range is the straight-line distance in space: (120, 160, 0) is exactly 200 away and is
    /// ignored, while (0, 30, 150) is about 153 and is engaged.
    /// </summary>
    [Theory]
    [InlineData(200f, 0f, 0f, false)]
    [InlineData(199.99f, 0f, 0f, true)]
    [InlineData(120f, 160f, 0f, false)]
    [InlineData(0f, 30f, 150f, true)]
    public void The_enemy_engages_a_helicopter_nearer_than_its_range_and_not_one_at_exactly_its_range(float x, float y, float z, bool engaged)
    {
        var scene = new CombatScene(helicopterAt: new Vector3(x, y, z));
        var enemy = scene.Enemy(Vector3.Zero);
        var launcher = enemy.MissileLauncher.Transform;

        scene.Frames(10);
        Assert.Equal(engaged, launcher.Rotation != Quaternion.Identity);
        // Long enough for the first shot, just after five seconds, but well short of the second.
        scene.Advance(5.2);

        Assert.Equal(engaged ? 1 : 0, scene.EnemyShots.Count);
    }

    [Fact]
    public void The_launcher_closes_a_share_of_the_angle_to_the_helicopter_each_frame_and_never_snaps()
    {
        var scene = new CombatScene(helicopterAt: new Vector3(100f, 0f, 0f));
        var enemy = scene.Enemy(Vector3.Zero);
        var launcher = enemy.MissileLauncher.Transform;
        var angles = new List<float>();

        for (var frame = 0; frame < 120; frame++)
        {
            scene.Frames(1);
            var toHelicopter = Vector3.Normalize(scene.Aircraft.Transform.Position - launcher.Position);
            // Rounding can lift the dot product slightly above 1, where Acos gives NaN, so it is
            // clamped.
            angles.Add(MathF.Acos(Math.Clamp(Vector3.Dot(launcher.Forward, toHelicopter), -1f, 1f)) * 180f / MathF.PI);
        }

        // The launcher starts facing +Z with the helicopter towards +X, about 90° off, so one
        // frame may close only a few degrees.
        Assert.True(angles[0] > 85f, $"after one frame {angles[0]}°");
        for (var i = 1; i < angles.Count; i++) Assert.True(angles[i] < angles[i - 1], $"frame {i}: {angles[i - 1]}° then {angles[i]}°");
        Assert.True(angles[^1] > 1f && angles[^1] < 25f, $"after two seconds {angles[^1]}°");
    }

    [Fact]
    public void The_first_missile_leaves_in_the_first_frame_after_five_seconds_and_then_one_every_five_seconds()
    {
        var scene = new CombatScene(helicopterAt: new Vector3(0f, 20f, 150f));
        scene.Enemy(Vector3.Zero);

        // Covers the shots just after 5, 10 and 15 seconds and ends before a fourth.
        scene.Advance(16);

        // A shot can be late by one frame at most; the tiny extra absorbs rounding in the summed
        // time.
        var frame = GameTestHost.Frame + 1e-6;
        Assert.Equal(3, scene.EnemyShots.Count);
        Assert.InRange(scene.EnemyShots[0].At, 5.0, 5.0 + frame);
        for (var i = 1; i < scene.EnemyShots.Count; i++)
            Assert.InRange(scene.EnemyShots[i].At - scene.EnemyShots[i - 1].At, 5.0, 5.0 + frame);
        // InRange accepts exactly 5.0, so this adds that the shot comes strictly later.
        Assert.All(scene.EnemyShots, shot => Assert.True(shot.At > 5.0));
    }

    [Fact]
    public void With_accuracy_10_the_missile_is_aimed_exactly_5_units_above_the_helicopter_and_pushed_along_its_nose()
    {
        var scene = new CombatScene(helicopterAt: new Vector3(60f, 25f, 90f));
        scene.Enemy(Vector3.Zero, configure: enemy => enemy.Accuracy = 10f);

        scene.AdvanceUntil(() => scene.EnemyShots.Count == 1, 6);

        var missile = scene.EnemyShots[0].Missile;
        // Measured from the missile's own position, not the enemy's, since it leaves from the
        // raised firing point.
        var aim = Vector3.Normalize(scene.Aircraft.Transform.Position + new Vector3(0f, 5f, 0f) - missile.Transform.Position);
        CombatAssert.Close(aim, missile.Transform.Forward, 1e-5f);
        CombatAssert.Close(aim * 120f, missile.GetComponent<Rigidbody>()!.Velocity);
    }
}
