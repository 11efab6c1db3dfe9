/*
 * Flies the garage helicopters, each in its own HangarFixture, and measures height, speed,
 * attitude or heading after a set stretch of game time. The tests share one path: Fly returns the
 * pieces of a helicopter ready to fly, Flight.Override sets the input where hands-off flight is
 * not wanted, Frames or Advance moves time on, and the assertions read the transform and the
 * flight model. Measured figures go to the test output before they are asserted, so a failing run
 * still shows them.
 */
using System.Numerics;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Game.Tests.Helicopters;

/// <summary>Every garage helicopter flies: it hovers, reaches its own top speed, lands, and the five feel different.</summary>
public class HelicopterFlightTests
{
    private readonly ITestOutputHelper _output;

    public HelicopterFlightTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void Arcade_hover_holds_its_height_within_a_metre_for_ten_seconds(int index)
    {
        var scene = new HangarFixture();
        var pieces = scene.Fly(index, new Vector3(0f, 30f, 0f));
        var root = pieces.Helicopter.Transform;
        var start = root.Position.Y;
        var (low, high) = (start, start);

        // These 600 frames are the ten seconds of the test's name, at 60 a second. Stepping one at
        // a time catches a dip or climb that has evened out again by the end.
        for (var i = 0; i < 600; i++)
        {
            scene.Frames(1);
            low = MathF.Min(low, root.Position.Y);
            high = MathF.Max(high, root.Position.Y);
        }

        _output.WriteLine($"{pieces.Entry.DisplayName}: hover band {low - start:0.000} .. {high - start:0.000} m, drift {new Vector2(root.Position.X, root.Position.Z).Length():0.00} m");
        Assert.InRange(low, start - 1f, start + 1f);
        Assert.InRange(high, start - 1f, start + 1f);
        // Drift is the distance from the world's origin, which works because the helicopter starts
        // at x = 0 and z = 0.
        Assert.True(new Vector2(root.Position.X, root.Position.Z).Length() < 1f, $"drifted to {root.Position}");
        // Up.Y is the cosine of the tilt, so 0.999 allows about 2.6 degrees.
        Assert.True(root.Up.Y > 0.999f, "the hover is level");
        Assert.False(pieces.Flight.IsDestroyed);
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void The_simulator_lever_starts_at_hover_for_every_airframe(int index)
    {
        var scene = new HangarFixture();
        // The settings are registered before Fly, so the simulator handling is already on the host
        // when the helicopter starts.
        FlightSetup.Register(scene.Host, new FlightSettings { Handling = FlightHandling.Simulator });
        var pieces = scene.Fly(index, new Vector3(0f, 60f, 0f));

        scene.Advance(4);

        var root = pieces.Helicopter.Transform;
        _output.WriteLine($"{pieces.Entry.DisplayName}: {root.Position.Y - 60f:0.00} m after 4 s hands off, lever {pieces.Flight.Collective:0.000}");
        Assert.InRange(root.Position.Y, 58f, 62f);
        Assert.True(root.Up.Y > 0.99f);
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void Full_forward_settles_at_the_top_speed_the_garage_shows(int index)
    {
        var scene = new HangarFixture();
        // The fastest garage figure, 220 km/h, is about 61 m/s, or some 2750 m in 45 s, hence the
        // start 1500 m back and an area radius far beyond the run.
        var pieces = scene.Fly(index, new Vector3(0f, 80f, -1500f));
        pieces.Flight.AreaRadius = 100000f;
        pieces.Flight.Override = new FlightInput(0f, 1f, 0f, 0f);

        scene.Advance(45);

        var top = pieces.Entry.Handling.TopSpeedKmh;
        var altitude = pieces.Helicopter.Transform.Position.Y;
        _output.WriteLine($"{pieces.Entry.DisplayName}: {pieces.Flight.SpeedKmh:0.0} km/h (garage {top:0}), altitude {altitude:0.0} m");
        Assert.InRange(pieces.Flight.SpeedKmh, top * 0.9f, top * 1.1f);
        Assert.InRange(altitude, 70f, 90f);
    }

    [Theory]
    [MemberData(nameof(HangarFixture.Indexes), MemberType = typeof(HangarFixture))]
    public void A_powered_descent_ends_standing_on_its_gear(int index)
    {
        var scene = new HangarFixture();
        var pieces = scene.Fly(index, new Vector3(0f, 12f, 0f));
        pieces.Flight.Override = new FlightInput(-1f, 0f, 0f, 0f);

        scene.Advance(14);

        var root = pieces.Helicopter.Transform;
        _output.WriteLine($"{pieces.Entry.DisplayName}: rests at {root.Position.Y:0.000} m, last contact {pieces.Flight.LastImpactSpeed:0.00} m/s");
        Assert.False(pieces.Flight.IsDestroyed, "the touchdown wrecked it");
        // GearBottom is the gear's height relative to the root and is negative, so a helicopter
        // standing on ground at height 0 has its root at -GearBottom.
        Assert.InRange(root.Position.Y, -AirframeKit.GearBottom - 0.15f, -AirframeKit.GearBottom + 0.15f);
        Assert.True(root.Up.Y > 0.995f, $"it sits tilted: up {root.Up}");
        Assert.True(pieces.Flight.Speed < 0.3f);
    }

    [Fact]
    public void The_gunship_out_turns_the_trainer_and_the_trainer_out_turns_the_transport()
    {
        var turned = new float[HelicopterCatalog.Count];
        // Index 0 is the trainer, 3 the transport and 4 the gunship; the other entries of the
        // array stay 0 and are not compared.
        foreach (var index in new[] { 0, 3, 4 })
        {
            var scene = new HangarFixture();
            var pieces = scene.Fly(index, new Vector3(0f, 40f, 0f));
            pieces.Flight.Override = new FlightInput(0f, 0f, 0f, 1f);
            scene.Advance(1.5);
            turned[index] = HangarFixture.Heading(pieces.Helicopter.Transform);
            _output.WriteLine($"{pieces.Entry.DisplayName}: {turned[index]:0} degrees in 1.5 s of full pedal");
        }

        // Both margins are ratios: if the trainer turns 40 degrees, the gunship must pass 50 and
        // the transport must stay under 32.
        Assert.True(turned[4] > turned[0] * 1.25f, "the gunship is not clearly quicker to turn than the trainer");
        Assert.True(turned[0] > turned[3] * 1.25f, "the transport is not clearly slower to turn than the trainer");
    }
}
