/*
 * Checks the orbiting camera by where it ends up: tests set its fields, run frames and work out
 * radius, height and bearing from its position. Circling builds a host with one camera round a
 * shared centre, and Bearing turns a position back into the angle that the camera's own Angle
 * uses. The expected numbers rely on the host running 60 frames to the second. The cases cover
 * steady turning, a negative radius, switching off and on, and following an object that is later
 * destroyed.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Game.Hud;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>The one orbiting camera of the endings and the sandboxes: where it circles, how it turns, where it restarts.</summary>
public class OrbitCameraTests
{
    /// <summary>
    /// Off the origin on every axis, so a camera that ignored its centre would fail.
    /// </summary>
    private static readonly Vector3 Centre = new(100f, 5f, -40f);

    private static (GameHost Host, OrbitCamera Orbit) Circling(Action<OrbitCamera> configure)
    {
        var host = GameTestHost.Create();
        var orbit = host.AddRoot<OrbitCamera>("orbit", o =>
        {
            // The centre is set before configure runs, so a test may replace it.
            o.Centre = Centre;
            configure(o);
        });
        return (host, orbit);
    }

    /// <summary>Degrees round the centre from its +Z side towards +X, read off where the camera is.</summary>
    private static float Bearing(Vector3 position, Vector3 centre)
    {
        var offset = position - centre;
        // X comes first in Atan2, so +Z reads 0 and +X reads 90. Adding 360 before the remainder
        // brings negative angles into range: -90 becomes 270.
        return (MathF.Atan2(offset.X, offset.Z) * 180f / MathF.PI + 360f) % 360f;
    }

    /// <summary>
    /// The bearing is start plus rate times seconds, wrapped to a full turn: 350 + 12 * 2 = 374
    /// reads 14, and the negative rate turns back, 90 - 6 * 5 = 60.
    /// </summary>
    [Theory]
    [InlineData(40f, 12f, 2, 64f)]
    [InlineData(350f, 12f, 2, 14f)]
    [InlineData(90f, -6f, 5, 60f)]
    public void It_circles_at_its_radius_and_height_looking_at_the_centre_and_turns_at_its_rate(float start, float degreesPerSecond, int seconds, float bearing)
    {
        var (host, orbit) = Circling(o =>
        {
            o.Radius = 85f;
            o.Height = 55f;
            o.Angle = start;
            o.DegreesPerSecond = degreesPerSecond;
        });

        host.Frames(60 * seconds);

        var position = orbit.Transform.Position;
        Assert.Equal(85f, new Vector2(position.X - Centre.X, position.Z - Centre.Z).Length(), 2);
        Assert.Equal(Centre.Y + 55f, position.Y, 3);
        Assert.Equal(bearing, Bearing(position, Centre), 1);
        Assert.True(Vector3.Dot(orbit.Transform.Forward, Vector3.Normalize(Centre - position)) > 0.9999f);
    }

    [Fact]
    public void A_negative_radius_starts_the_circle_on_the_far_side()
    {
        var (host, orbit) = Circling(o => o.Radius = -50f);

        host.Frames(1);

        // With the centre at Z -40 the camera must be near -90; a positive radius would put it
        // near 10.
        Assert.Equal(Centre.Z - 50f, orbit.Transform.Position.Z, 1);
    }

    [Fact]
    public void With_a_start_angle_every_switch_on_opens_from_it_at_once_and_without_one_it_goes_on_where_it_stopped()
    {
        var (host, shot) = Circling(o => o.StartAngle = 30f);
        var preview = host.AddRoot<OrbitCamera>("preview", o => o.Centre = Centre);
        host.Frames(60);
        var stoppedAt = preview.Angle;

        // The two cameras are stopped in different ways, one through its object and one through
        // its component.
        shot.Owner.SetActive(false);
        preview.Enabled = false;
        host.Frames(30);
        shot.Owner.SetActive(true);
        preview.Enabled = true;

        // Read before any frame has run, so the position must be set by the switching on itself.
        // The 30 frames spent off must not count either: at 0.2 degrees a frame they would add 6.
        Assert.Equal(30f, Bearing(shot.Transform.Position, Centre), 1);
        Assert.Equal(stoppedAt, Bearing(preview.Transform.Position, Centre), 1);
        host.Frames(1);
        Assert.Equal(30.2f, Bearing(shot.Transform.Position, Centre), 1);
        Assert.Equal(stoppedAt + 0.2f, Bearing(preview.Transform.Position, Centre), 1);
    }

    [Fact]
    public void It_circles_what_it_follows_wherever_that_goes_and_its_centre_once_that_is_gone()
    {
        var (host, orbit) = Circling(o => o.Radius = 20f);
        SceneObject target;
        using (host.Build()) target = host.CreateObject("target");
        orbit.Follow = target.Transform;

        target.Transform.Position = new Vector3(-300f, 40f, 10f);
        host.Frames(1);
        Assert.Equal(20f, Vector2.Distance(new Vector2(orbit.Transform.Position.X, orbit.Transform.Position.Z), new Vector2(-300f, 10f)), 2);
        Assert.Equal(40f + orbit.Height, orbit.Transform.Position.Y, 3);

        // The camera still holds the transform of the destroyed object and has to drop it and
        // return to Centre, far from the target's last place.
        host.Destroy(target);
        host.Frames(2);
        Assert.Equal(20f, new Vector2(orbit.Transform.Position.X - Centre.X, orbit.Transform.Position.Z - Centre.Z).Length(), 2);
    }
}
