/*
 * Tests the fuel tank in full flight scenes: how fast it empties, how it is refilled, and how
 * running dry stops the engine and refuelling starts it again. Fuel is either burnt by running
 * frames or set directly to reach a state quickly. The refuelling tests check right after AddFuel
 * without running a frame, so its effects must be complete when the call returns.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Input;
using Xunit.Abstractions;

namespace SkyLance.FlightKit.Tests;

public class FuelTests
{
    private readonly ITestOutputHelper _output;

    public FuelTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Climbing_burns_more_fuel_than_hovering()
    {
        // Both scenes start alike and differ only in the held key, so the extra burn comes from
        // the climb.
        var hovering = new FlightScene(new Vector3(0f, 30f, 0f));
        var climbing = new FlightScene(new Vector3(0f, 30f, 0f));
        climbing.Script.Hold(Key.Space, 10f);

        hovering.Seconds(10);
        climbing.Seconds(10);

        var hoverBurn = hovering.Tank.Capacity - hovering.Tank.Fuel;
        var climbBurn = climbing.Tank.Capacity - climbing.Tank.Fuel;
        _output.WriteLine($"10 s: hover burns {hoverBurn:0.00}, full climb burns {climbBurn:0.00}");
        Assert.True(hoverBurn > 0f);
        Assert.True(climbBurn > hoverBurn * 1.2f, $"climb {climbBurn} vs hover {hoverBurn}");
    }

    /// <summary>
    /// The second row is clamped: 40 + 80 would be 120, but the tank stops at its capacity of 100.
    /// The last row adds nothing to an empty tank.
    /// </summary>
    [Theory]
    [InlineData(40f, 30f, 70f)]
    [InlineData(40f, 80f, 100f)]
    [InlineData(100f, 5f, 100f)]
    [InlineData(0f, 0f, 0f)]
    public void AddFuel_fills_up_to_the_capacity_and_refreshes_the_gauge(float before, float amount, float after)
    {
        var scene = new FlightScene();
        scene.Tank.Fuel = before;
        // This frame lets the gauge show the old level first; the three-decimal check below leaves
        // no room for noticeable burn during it.
        scene.Frames(1);
        var clip = new AudioClip("pickup", new float[2205], 22050);

        scene.Tank.AddFuel(amount, clip);

        Assert.Equal(after, scene.Tank.Fuel, 3);
        Assert.Equal(after / scene.Tank.Capacity, scene.Controls!.FuelGauge.FillAmount, 3);
    }

    [Fact]
    public void AddFuel_plays_its_clip_once()
    {
        var scene = new FlightScene();
        var audio = new SkyLance.Engine.Audio.AudioMixer(new NullAudioBackend());
        // The mixer must join the host before AddFuel is called, or there is nothing to play the
        // clip through.
        scene.Host.AddModule(audio);
        scene.Frames(1);

        scene.Tank.AddFuel(10f, new AudioClip("pickup", new float[2205], 22050));

        Assert.Equal(1, scene.Tank.Speaker!.OneShotsPlaying);
    }

    [Fact]
    public void An_empty_tank_stops_the_engine_and_the_helicopter_sinks_in_autorotation()
    {
        var scene = new FlightScene(new Vector3(0f, 150f, 0f));
        scene.Frames(1);
        scene.Tank.Fuel = 0f;

        var fastestSink = 0f;
        // 600 frames are 10 s. At no more than 9 m/s the fall from 150 m ends at 60 m or higher,
        // so the ground plays no part in the result.
        for (var i = 0; i < 600; i++)
        {
            scene.Frames(1);
            fastestSink = MathF.Max(fastestSink, -scene.Body.Velocity.Y);
        }

        _output.WriteLine($"autorotation: fastest sink {fastestSink:0.0} m/s, rotor {scene.Flight.RotorSpeed:0.00}");
        Assert.False(scene.Flight.EngineRunning);
        Assert.True(scene.Position.Y < 110f, "it comes down");
        Assert.InRange(fastestSink, 4f, 9f);
        Assert.True(scene.Flight.RotorSpeed > 0.7f, "the rotor keeps turning");
        Assert.True(scene.Helicopter.Transform.Up.Y > 0.99f, "it stays flyable");
    }

    [Fact]
    public void Refuelling_a_dry_tank_starts_the_engine_again()
    {
        var scene = new FlightScene(new Vector3(0f, 60f, 0f));
        scene.Tank.Fuel = 0f;
        scene.Frames(5);
        Assert.False(scene.Flight.EngineRunning);

        // A null clip is accepted and refuels without a sound.
        scene.Tank.AddFuel(20f, null);

        Assert.True(scene.Flight.EngineRunning);
    }
}
