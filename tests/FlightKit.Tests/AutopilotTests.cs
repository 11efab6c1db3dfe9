/*
 * Flies the helicopter by Autopilot through simulated frames and checks where it ends up, how high
 * it went and whether it survived. Each test builds a FlightScene, adds the pilot, runs two
 * frames, then hands over waypoints with pilot.Fly. The helper Fly steps the scene until the pilot
 * finishes, the helicopter is destroyed or time runs out, so the asserts that follow tell these
 * endings apart. Block puts up an obstacle before the flight begins.
 */
using System.Numerics;
using SkyLance.Engine.Physics;
using Xunit.Abstractions;

namespace SkyLance.FlightKit.Tests;

/// <summary>The autopilot flown over the test field: through the flight model's commands only, round or over what is in the way.</summary>
public class AutopilotTests
{
    private readonly ITestOutputHelper _output;

    public AutopilotTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// The sign of the wall height picks the obstacle: 60 is a wall across the line, -80 a tower 80
    /// m high beside it. The wall's limit of 78 m allows a climb over its top, while the tower's 24
    /// m only allows passing it low down.
    /// </summary>
    public static TheoryData<string, Vector3, float, float> Walls => new()
    {
        // name, the far point, the wall's height (0: none), the highest the flight may go
        { "open field", new Vector3(0f, 30f, 300f), 0f, 34f },
        { "a wall across the line", new Vector3(0f, 20f, 300f), 60f, 60f + 12f + 6f },
        { "a tower beside the line", new Vector3(0f, 20f, 300f), -80f, 24f },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void Flies_to_a_far_point_over_or_past_what_stands_in_the_way_without_touching_it(string name, Vector3 far, float wall, float ceiling)
    {
        var scene = new FlightScene();
        // Half the height as centre Y stands the box on Y 0: the wall fills X -40 to 40 and Y 0 to
        // 60, the tower X 15 to 25 and Y 0 to 80.
        if (wall != 0f) Block(scene, wall > 0f ? new Vector3(0f, wall / 2f, 150f) : new Vector3(20f, -wall / 2f, 150f), wall > 0f ? new Vector3(80f, wall, 6f) : new Vector3(10f, -wall, 10f));
        var pilot = scene.Helicopter.AddComponent<Autopilot>();
        scene.Frames(2);
        pilot.Fly([new Waypoint(far, Radius: 4f)]);

        var highest = Fly(scene, pilot, seconds: 60);

        _output.WriteLine($"{name}: {scene.Host.Time.Now:0.0} s, highest {highest:0.0} m, {pilot.Mode}");
        Assert.True(pilot.Finished, $"{name}: stopped at {scene.Position}, {pilot.Mode}");
        Assert.False(scene.Flight.IsDestroyed, name);
        // The lower bound proves that the flight climbed to within a metre of the target's height.
        Assert.InRange(highest, far.Y - 1f, ceiling);
    }

    [Fact]
    public void Lands_on_a_waypoint_marked_for_landing_and_stays_down()
    {
        var scene = new FlightScene();
        var pilot = scene.Helicopter.AddComponent<Autopilot>();
        scene.Frames(2);
        pilot.Fly([new Waypoint(new Vector3(0f, 30f, 120f)), new Waypoint(new Vector3(-80f, 4f, 200f), Radius: 3f, Land: true)]);

        Fly(scene, pilot, seconds: 60);
        // Fly returns as soon as the pilot has finished, so these extra seconds are what shows
        // that the helicopter stays down.
        scene.Seconds(3);

        Assert.True(pilot.Finished);
        Assert.True(scene.Flight.HeightAboveGround < 0.3f, $"{scene.Flight.HeightAboveGround} m up");
        // Only the distance over the ground counts here; adding 80 takes away the target's X of
        // -80.
        Assert.True(new Vector2(scene.Position.X + 80f, scene.Position.Z - 200f).Length() < 3f, $"landed at {scene.Position}");
        Assert.False(scene.Flight.IsDestroyed);
    }

    [Fact]
    public void A_hover_waypoint_is_held_for_its_time_before_the_next_leg_and_buttons_read_as_held_until_it_disengages()
    {
        var scene = new FlightScene();
        var pilot = scene.Helicopter.AddComponent<Autopilot>();
        scene.Frames(2);
        var reached = new List<double>();
        pilot.WaypointReached += _ => reached.Add(scene.Host.Time.Now);
        pilot.Fly([new Waypoint(new Vector3(0f, 15f, 0f), Radius: 2f, HoverSeconds: 4f), new Waypoint(new Vector3(0f, 15f, 60f))]);
        pilot.Hold(FlightAction.Water, true);

        Fly(scene, pilot, seconds: 40);

        Assert.Equal(2, reached.Count);
        // The gap has to hold at least the 4 s hover; the upper limit leaves time for the 60 m
        // leg.
        Assert.InRange(reached[1] - reached[0], 4.0, 30.0);
        Assert.True(BoundControls.For(scene.Host).Held(scene.Input, FlightAction.Water));
        // No Hold with false is sent, so Disengage itself must let go of the button and clear the
        // flight override.
        pilot.Disengage();
        Assert.False(BoundControls.For(scene.Host).Held(scene.Input, FlightAction.Water));
        Assert.Null(scene.Flight.Override);
    }

    /// <summary>
    /// Steps one frame at a time, at most 60 for each second given (40 s is 2400 frames), and
    /// returns the greatest Y seen after a frame.
    /// </summary>
    private static float Fly(FlightScene scene, Autopilot pilot, double seconds)
    {
        var highest = float.MinValue;
        for (var i = 0; i < seconds * 60 && !pilot.Finished && !scene.Flight.IsDestroyed; i++)
        {
            scene.Frames(1);
            highest = MathF.Max(highest, scene.Position.Y);
        }
        return highest;
    }

    private static void Block(FlightScene scene, Vector3 centre, Vector3 size)
    {
        using (scene.Host.Build())
        {
            var block = scene.Host.CreateObject("Block");
            block.Layer = 9;
            block.Transform.Position = centre;
            block.AddComponent<BoxCollider>().Size = size;
        }
    }
}
