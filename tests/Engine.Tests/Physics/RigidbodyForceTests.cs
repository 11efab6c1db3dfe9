/*
 * Checks how forces, impulses, torques and explosions change a body's velocity against values
 * worked out by hand. The tests build their own scene, apply a push and compare velocities, either
 * at once or after fixed steps of 0.02 s. Impulses and velocity changes must show before any step,
 * while forces and accelerations wait for the next one. FreeBody supplies gravity-free balls, so
 * that only the tested push alters their speed.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class RigidbodyForceTests
{
    [Fact]
    public void Gravity_accelerates_a_body_by_g_per_second_and_the_switch_turns_it_off()
    {
        var scene = new PhysicsScene();
        var falling = scene.Ball("falling", new Vector3(0, 100, 0));
        var floating = scene.Ball("floating", new Vector3(5, 100, 0), gravity: false);

        scene.Steps(1);
        // One step adds g · dt = 9.81 · 0.02 = 0.196 downwards, so the whole step's gravity is in
        // the velocity straight after it.
        Assert.Equal(-9.81f * 0.02f, falling.Velocity.Y, 0.001f);
        scene.Steps(49);

        Assert.Equal(-9.81f, falling.Velocity.Y, 0.01f);
        // A second of falling covers about 4.9 to 5 units depending on how the steps are summed;
        // 95.5 leaves room for either.
        Assert.True(falling.Transform.Position.Y < 95.5f);
        Assert.Equal(new Vector3(5, 100, 0), floating.Transform.Position);

        // The floating ball must be asleep here, because switching its gravity on has to wake it
        // as well.
        scene.Steps(50);
        Assert.True(floating.IsSleeping);
        falling.UseGravity = false;
        floating.UseGravity = true;
        var coasting = falling.Velocity.Y;
        scene.Steps(10);
        Assert.Equal(coasting, falling.Velocity.Y, 0.001f);
        // Ten steps make 0.2 s, so a speed of 1.962 shows that the sleeping ball fell from the
        // first of them.
        Assert.Equal(-9.81f * 0.2f, floating.Velocity.Y, 0.01f);
    }

    /// <summary>
    /// Bodies made here start on the same spot, (0, 10, 0), so a caller that wants two must move
    /// one before stepping or they would collide.
    /// </summary>
    private static Rigidbody FreeBody(PhysicsScene scene, float mass)
    {
        var body = scene.Ball("body", new Vector3(0, 10, 0), gravity: false);
        body.Mass = mass;
        return body;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(40f)]
    public void An_impulse_changes_velocity_by_J_over_m_at_once_and_a_force_by_F_dt_over_m_in_one_step(float mass)
    {
        var scene = new PhysicsScene();
        var kicked = FreeBody(scene, mass);
        var pushed = FreeBody(scene, mass);
        pushed.Transform.Position = new Vector3(5, 10, 0);

        kicked.AddForce(new Vector3(mass * 3f, 0, 0), ForceMode.Impulse);
        pushed.AddForce(new Vector3(100f, 0, 0));
        Assert.Equal(3f, kicked.Velocity.X, 0.001f);
        // A plain force is only stored until the next step, so the velocity is still zero here.
        Assert.Equal(0f, pushed.Velocity.X);

        scene.Steps(1);
        // For mass 2.5 this is 100 · 0.02 / 2.5 = 0.8, and for mass 40 it is 0.05.
        Assert.Equal(100f * 0.02f / mass, pushed.Velocity.X, 0.001f);
        scene.Steps(1);
        // The force was used up by the first step; a second one must not apply it again.
        Assert.Equal(100f * 0.02f / mass, pushed.Velocity.X, 0.001f);
        Assert.Equal(3f, kicked.Velocity.X, 0.001f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(25f)]
    public void Acceleration_and_velocity_change_ignore_the_mass(float mass)
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, mass);

        body.AddForce(new Vector3(0, 0, 2), ForceMode.VelocityChange);
        body.AddForce(new Vector3(0, 0, 50), ForceMode.Acceleration);
        Assert.Equal(2f, body.Velocity.Z, 0.001f);
        scene.Steps(1);

        // The acceleration adds 50 · 0.02 = 1 to the 2 already there, giving 3 for both masses.
        Assert.Equal(2f + 50f * 0.02f, body.Velocity.Z, 0.001f);
    }

    [Fact]
    public void A_relative_force_follows_the_local_axes_and_an_off_centre_push_turns_the_body()
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, 1f);
        // A quarter turn about Y carries the local Z axis onto world X, so the push along local Z
        // must appear in X alone.
        body.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        body.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);
        Assert.Equal(1f, body.Velocity.X, 0.001f);
        Assert.Equal(0f, body.Velocity.Z, 0.001f);

        var spun = FreeBody(scene, 1f);
        spun.Transform.Position = new Vector3(10, 10, 0);
        scene.Steps(1);
        spun.AddForceAtPosition(new Vector3(0, 0, 1), new Vector3(11, 10, 0), ForceMode.Impulse);
        Assert.Equal(1f, spun.Velocity.Z, 0.001f);
        // The lever (1, 0, 0) crossed with the impulse (0, 0, 1) gives (0, -1, 0), hence a
        // negative spin about Y. The linear speed stays J / m, as if the push had gone through the
        // centre.
        Assert.True(spun.AngularVelocity.Y < -1f, $"spin {spun.AngularVelocity}");
    }

    [Fact]
    public void A_torque_impulse_on_a_unit_cube_spins_it_by_six_L_over_m()
    {
        var scene = new PhysicsScene();
        Rigidbody cube;
        using (scene.Host.Build())
        {
            var item = scene.Box("cube", new Vector3(0, 10, 0), Vector3.One).Owner;
            cube = item.AddComponent<Rigidbody>();
            cube.UseGravity = false;
            cube.AngularDrag = 0;
            cube.Mass = 2f;
        }
        scene.Steps(1);

        cube.AddTorque(new Vector3(0, 1, 0), ForceMode.Impulse);
        // A cube of side 1 has inertia m / 6, here 1/3, so an angular impulse of 1 gives a spin of
        // 3.
        Assert.Equal(3f, cube.AngularVelocity.Y, 0.01f);
        cube.AddRelativeTorque(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        // No step has run since the first torque, so the cube is still unturned and its local Z is
        // world Z.
        Assert.Equal(1f, cube.AngularVelocity.Z, 0.001f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 0.5f)]
    [InlineData(4.5f, 0.1f)]
    [InlineData(5.5f, 0f)]
    public void An_explosion_falls_off_linearly_and_stops_at_its_radius(float distance, float expectedShare)
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, 2f);
        body.Transform.Position = new Vector3(distance, 10, 0);

        body.AddExplosionForce(10f, new Vector3(0, 10, 0), 5f, 0f, ForceMode.Impulse);

        // The share is 1 - distance / radius: at 2.5 of 5 it is 0.5, so the speed is 10 · 0.5 / 2
        // = 2.5.
        Assert.Equal(10f * expectedShare / 2f, body.Velocity.Length(), 0.001f);
        // The direction is checked only where there is one: at the centre no way is outwards, and
        // beyond the radius nothing moves.
        if (distance > 0 && expectedShare > 0) Assert.True(body.Velocity.X > 0 && MathF.Abs(body.Velocity.Y) < 1e-4f);
    }

    [Fact]
    public void The_upwards_modifier_lifts_a_body_level_with_the_blast()
    {
        var scene = new PhysicsScene();
        var body = FreeBody(scene, 1f);
        body.Transform.Position = new Vector3(2, 10, 0);

        body.AddExplosionForce(10f, new Vector3(0, 10, 0), 4f, 2f, ForceMode.Impulse);

        var v = body.Velocity;
        // The falloff uses the real distance, 1 - 2 / 4 = 0.5, not the longer one from the lowered
        // centre.
        Assert.Equal(5f, v.Length(), 0.001f);
        // The modifier acts as if the blast were 2 lower, at (0, 8, 0); from there the body lies
        // at (2, 2, 0), so the push splits evenly between X and Y.
        Assert.Equal(v.X, v.Y, 0.001f);
    }
}
