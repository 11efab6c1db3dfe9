/*
 * Pins down how the helicopter flies by holding keys for a set time and measuring height, speed,
 * tilt and heading afterwards. The limits are bands, not exact values, so the flight model can be
 * tuned within them, and measured figures go to the test output to help with that. Tilt is read
 * from Transform.Up.Y, the cosine of the angle from upright: 1 is level and smaller values lean
 * further. Arcade handling must steady itself, simulator handling must not.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using Xunit.Abstractions;

namespace SkyLance.FlightKit.Tests;

public class HandlingTests
{
    private readonly ITestOutputHelper _output;

    public HandlingTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Arcade_hover_holds_its_height_within_a_metre_for_ten_seconds_with_no_input()
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        // One frame runs before the reference height is taken, so start-up effects do not count as
        // drift.
        scene.Frames(1);
        var start = scene.Position.Y;

        var (low, high) = scene.AltitudeRange(10);

        _output.WriteLine($"hover band {low - start:0.000} .. {high - start:0.000} m");
        Assert.InRange(low, start - 1f, start + 1f);
        Assert.InRange(high, start - 1f, start + 1f);
        Assert.True(new Vector2(scene.Position.X, scene.Position.Z).Length() < 1f, $"drifted to {scene.Position}");
        // A value of 0.999 allows a tilt of about 2.6 degrees.
        Assert.True(scene.Helicopter.Transform.Up.Y > 0.999f, "the hover is level");
    }

    [Theory]
    [InlineData(FlightHandling.Arcade)]
    [InlineData(FlightHandling.Simulator)]
    public void Full_collective_climbs_off_the_pad(FlightHandling handling)
    {
        var scene = new FlightScene(setup: new FlightSettings { Handling = handling });
        // Half a second on the pad lets the helicopter settle, so the gain is measured from its
        // resting height and not from where it was placed.
        scene.Frames(30);
        var ground = scene.Position.Y;

        scene.Script.Hold(Key.Space, 5f);
        scene.Seconds(5);

        var climbRate = scene.Body.Velocity.Y;
        _output.WriteLine($"{handling}: +{scene.Position.Y - ground:0.0} m in 5 s, climbing at {climbRate:0.0} m/s");
        Assert.True(scene.Position.Y - ground > 15f, $"{handling} climbed only {scene.Position.Y - ground} m");
        Assert.True(climbRate > 3f);
        Assert.False(scene.Flight.IsDestroyed);
    }

    [Fact]
    public void Arcade_top_speed_is_near_two_hundred_kilometres_an_hour()
    {
        // Starting far back keeps the run over the ground, which ends at z = 2000: even 220 km/h,
        // about 61 m/s, covers 2750 m in 45 s and ends near z = 1850.
        var scene = new FlightScene(new Vector3(0f, 80f, -900f));
        scene.Script.Hold(Key.W, 60f);

        scene.Seconds(45);

        _output.WriteLine($"top speed {scene.Flight.SpeedKmh:0} km/h, altitude {scene.Position.Y:0} m");
        Assert.InRange(scene.Flight.SpeedKmh, 180f, 220f);
        // No collective key is held, so arcade handling itself must keep the height within 10 m at
        // full speed.
        Assert.InRange(scene.Position.Y, 70f, 90f);
    }

    [Fact]
    public void Arcade_levels_itself_and_stops_when_the_cyclic_is_let_go()
    {
        var scene = new FlightScene(new Vector3(0f, 40f, 0f));
        scene.Script.Hold(Key.W, 3f);
        scene.Script.Hold(Key.D, 3f);
        scene.Seconds(3);
        // Below 0.95 means a lean of more than 18 degrees; without this check the levelling below
        // could pass on a helicopter that never tilted.
        Assert.True(scene.Helicopter.Transform.Up.Y < 0.95f, "full cyclic tilts it");

        scene.Seconds(8);

        Assert.True(scene.Helicopter.Transform.Up.Y > 0.995f, $"still tilted: up {scene.Helicopter.Transform.Up}");
        Assert.True(scene.Flight.Speed < 3f, $"still moving at {scene.Flight.Speed} m/s");
    }

    [Fact]
    public void Arcade_roll_input_also_turns_the_nose()
    {
        var scene = new FlightScene(new Vector3(0f, 40f, 0f));
        scene.Script.Hold(Key.D, 3f);

        scene.Seconds(3);

        // With X first and Z second, the angle is 0 when facing +Z and grows towards +X, so a
        // right turn is positive.
        var heading = MathF.Atan2(scene.Helicopter.Transform.Forward.X, scene.Helicopter.Transform.Forward.Z) * 180f / MathF.PI;
        Assert.True(heading > 30f, $"a right bank turned the nose only {heading} degrees");
    }

    [Fact]
    public void Simulator_does_not_level_itself()
    {
        var scene = new FlightScene(new Vector3(0f, 60f, 0f), new FlightSettings { Handling = FlightHandling.Simulator });
        scene.Script.Hold(Key.D, 0.6f);
        // The key is down for only 0.6 of these 1.5 s, so the bank is measured after the input has
        // ended.
        scene.Seconds(1.5);
        var banked = scene.Helicopter.Transform.Up.Y;

        scene.Seconds(2);

        Assert.True(banked < 0.97f, $"a roll pulse banked it only to up.Y {banked}");
        // Levelling would raise Up.Y, so only a rise of 0.01 or more fails; rolling further over
        // is allowed.
        Assert.True(scene.Helicopter.Transform.Up.Y < banked + 0.01f, $"the simulator levelled itself: up {scene.Helicopter.Transform.Up}");
    }

    [Fact]
    public void A_kinematic_body_is_not_moved_by_the_flight_model()
    {
        var scene = new FlightScene(new Vector3(5f, 30f, 5f));
        scene.Body.IsKinematic = true;
        var start = scene.Position;
        scene.Script.Hold(Key.Space, 3f);
        scene.Script.Hold(Key.W, 3f);
        scene.Script.Hold(Key.E, 3f);

        scene.Seconds(3);

        Assert.Equal(start, scene.Position);
        // Held keys must not burn fuel either while the body is kinematic.
        Assert.Equal(0f, scene.Tank.Capacity - scene.Tank.Fuel);
    }
}
