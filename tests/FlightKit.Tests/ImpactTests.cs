/*
 * Tests what contact at different speeds does, and how the helicopter behaves once destroyed or
 * above its ceiling. Most tests set the body's velocity or the flight model's Override directly,
 * after the scene is built, so that the impact speed does not depend on flying up to it with keys.
 * Enough time then runs for the contact to happen before anything is checked.
 */
using System.Numerics;

namespace SkyLance.FlightKit.Tests;

public class ImpactTests
{
    [Theory]
    [InlineData(2f, false)]
    [InlineData(4f, false)]
    [InlineData(20f, true)]
    [InlineData(25f, true)]
    public void A_hard_impact_destroys_and_a_soft_landing_does_not(float sinkRate, bool destroyed)
    {
        var scene = new FlightScene(new Vector3(0f, 3f, 0f));
        scene.Frames(1);
        // Full down collective keeps the helicopter from climbing away before it touches the
        // ground.
        scene.Flight.Override = new FlightInput(-1f, 0f, 0f, 0f);
        scene.Body.Velocity = new Vector3(0f, -sinkRate, 0f);
        var heard = 0;
        scene.Flight.Destroyed += () => heard++;

        scene.Seconds(2);

        Assert.Equal(destroyed, scene.Flight.IsDestroyed);
        Assert.Equal(destroyed ? 1 : 0, heard);
        // The engine must survive a soft landing and stop with a crash.
        Assert.Equal(!destroyed, scene.Flight.EngineRunning);
        Assert.Equal(destroyed, scene.Host.FindByPathOrName("Explosion") != null);
    }

    /// <summary>Straight into a wall: a brush costs nothing, a scrape a little, a firm knock most of the hull, only a hard impact is a crash.</summary>
    [Theory]
    [InlineData(2.5f, 100f, 100f, false)]
    [InlineData(5f, 75f, 95f, false)]
    [InlineData(12f, 5f, 35f, false)]
    [InlineData(16f, 0f, 0f, true)]
    public void A_jolt_into_a_wall_takes_hull_by_degree_and_only_a_hard_impact_destroys(float speed, float leastLeft, float mostLeft, bool destroyed)
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        using (scene.Host.Build())
        {
            var wall = scene.Host.CreateObject("Wall");
            // The wall is 2 m deep, so its near face is at z = 3.5, close enough to be reached
            // before the speed fades.
            wall.Transform.Position = new Vector3(0f, 30f, 4.5f);
            wall.AddComponent<SkyLance.Engine.Physics.BoxCollider>().Size = new Vector3(30f, 30f, 2f);
        }
        scene.Frames(1);
        scene.Flight.Override = FlightInput.Neutral;
        scene.Body.Velocity = new Vector3(0f, 0f, speed);

        scene.Seconds(2);

        Assert.Equal(destroyed, scene.Flight.IsDestroyed);
        Assert.InRange(scene.Hull.Hull, leastLeft, mostLeft);
    }

    [Fact]
    public void Holding_down_in_arcade_ends_in_a_soft_touchdown()
    {
        var scene = new FlightScene(new Vector3(0f, 40f, 0f));
        scene.Script.Hold(SkyLance.Engine.Input.Key.LeftShift, 15f);

        scene.Seconds(15);

        Assert.False(scene.Flight.IsDestroyed);
        // The lower limit proves that a touchdown was recorded at all; zero would mean no contact.
        Assert.InRange(scene.Flight.LastImpactSpeed, 0.01f, 3f);
        Assert.True(scene.Flight.HeightAboveGround < 0.1f, $"still {scene.Flight.HeightAboveGround} m up");
    }

    [Fact]
    public void A_destroyed_helicopter_no_longer_flies()
    {
        var scene = new FlightScene(new Vector3(0f, 50f, 0f));
        scene.Frames(1);

        scene.Flight.Explode();
        scene.Seconds(1.5);

        // Free fall for 1.5 s gives about 14.7 m/s, so the limit of 10 leaves room for drag but
        // not for lift. The drop is about 11 m, well short of the ground.
        Assert.True(scene.Body.Velocity.Y < -10f, "it falls");
        Assert.True(scene.Flight.RotorSpeed < 0.6f, "the rotor runs down");
    }

    [Fact]
    public void Past_the_ceiling_it_is_pushed_back_and_warned()
    {
        var scene = new FlightScene(new Vector3(0f, 390f, 0f));
        scene.Flight.Override = new FlightInput(1f, 0f, 0f, 0f);

        scene.Seconds(8);

        Assert.Equal(FlightWarning.Ceiling, scene.Flight.Warning);
        // Full climb is held throughout, so the upper limit shows the push back working, and the
        // lower one that it does not throw the helicopter below its start.
        Assert.InRange(scene.Position.Y, 390f, scene.Flight.Ceiling + 15f);
        Assert.Contains("CEILING", scene.Controls!.WarningText.Content);
    }
}
