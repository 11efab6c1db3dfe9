/*
 * Feeds a rigid body's velocity and rotation to the speedometer needle and heading image, and
 * static level numbers to the two guide arrows, then reads the resulting rotations. The
 * constructor builds a fresh host, body and instruments for each test case and runs one frame, so
 * a test only has to set its input, run another frame and compare. Angles are compared after
 * normalizing, so a clockwise -110 reads as 250. The selected levels live in static fields of
 * Mainmenu.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Hud;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Hud;

/// <summary>The speedometer needle, the heading indicator and the two guide arrows, frame by frame.</summary>
public sealed class InstrumentTests : GameStaticsTest
{
    private readonly GameHost _host = GameTestHost.Create();
    private readonly Rigidbody _body;
    private readonly HelicopterUIController _instruments;

    public InstrumentTests()
    {
        _host.AddModule(new PhysicsWorld());
        using (_host.Build())
        {
            var helicopter = _host.CreateObject("player0");
            helicopter.AddComponent<BoxCollider>();
            _body = helicopter.AddComponent<Rigidbody>();
            // Without gravity, the velocity a test sets is not changed by falling during the frame
            // that reads it.
            _body.UseGravity = false;
            _instruments = _host.CreateObject("instruments").AddComponent<HelicopterUIController>();
            _instruments.helicopterRb = _body;
            _instruments.speedNeedle = _host.CreateObject("speedNeedle").AddComponent<RectTransform>();
            _instruments.directionImage = _host.CreateObject("directionImage").AddComponent<RectTransform>();
        }
        _host.Frames(1);
    }

    /// <summary>
    /// The needle turns 1.1 degrees for each km/h: 50 gives -55 and 200 gives -220. Beyond that it
    /// is held, so 320 also gives -220.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, -110)]
    [InlineData(50, -55)]
    [InlineData(200, -220)]
    [InlineData(320, -220)]
    public void The_needle_sweeps_clockwise_with_speed_up_to_its_full_deflection(float kilometresPerHour, float angle)
    {
        // The slanted direction shows that the length of the whole velocity counts, climb and sink
        // included. Dividing by 3.6 turns km/h into m/s.
        _body.Velocity = Vector3.Normalize(new Vector3(1, -0.5f, 2)) * (kilometresPerHour / 3.6f);
        _host.Frames(1);

        Assert.Equal(Euler.Normalize(angle), _instruments.speedNeedle.ZRotation, 0.01f);
    }

    /// <summary>
    /// A yaw of -30 is a heading of 330, so the image turns by -330, which normalizes to 30.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(90, -90)]
    [InlineData(180, -180)]
    [InlineData(359, -359)]
    [InlineData(-30, -330)]
    public void The_heading_indicator_turns_clockwise_by_the_heading(float yaw, float angle)
    {
        _body.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, yaw, 0));
        _host.Frames(1);

        Assert.Equal(Euler.Normalize(angle), _instruments.directionImage.ZRotation, 0.01f);
    }

    [Fact]
    public void Without_a_body_or_once_the_helicopter_is_destroyed_both_instruments_stay_where_they_are()
    {
        // At 100 km/h the needle stands at -110, read as 250, and a yaw of 90 puts the heading
        // image at -90, read as 270. Both readings must survive the loss of the body.
        _body.Velocity = new Vector3(0, 0, 100 / 3.6f);
        _body.Transform.Rotation = Euler.ToQuaternion(new Vector3(0, 90, 0));
        _host.Frames(1);
        _host.Destroy(_body.Owner);
        _host.Frames(2);
        Assert.Equal(250f, _instruments.speedNeedle.ZRotation, 0.01f);
        Assert.Equal(270f, _instruments.directionImage.ZRotation, 0.01f);

        // A missing body is a separate case from a destroyed one, which the test above left
        // assigned.
        _instruments.helicopterRb = null;
        _host.Frames(1);
        Assert.Equal(250f, _instruments.speedNeedle.ZRotation, 0.01f);
    }

    /// <summary>
    /// With a full speed of zero, the speed cannot be divided by it: rest must give 0 and motion
    /// the full -220, not an undefined angle. The speed here is in m/s.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, -220)]
    public void A_scale_with_no_positive_full_speed_shows_rest_or_full_deflection(float speed, float angle)
    {
        _instruments.maxSpeed = 0;
        _body.Velocity = new Vector3(speed, 0, 0);
        _host.Frames(1);

        Assert.Equal(Euler.Normalize(angle), _instruments.speedNeedle.ZRotation, 0.01f);
    }

    [Fact]
    public void The_mission_arrow_points_at_the_goal_of_the_selected_level_and_follows_a_change_next_frame()
    {
        var (arrow, targets) = Guide<Arrow>(a => a.target);
        // The two level numbers differ, so an arrow reading the wrong one would point at another
        // target.
        Mainmenu.levelNo = 3;
        Mainmenu.levelNo2 = 7;
        _host.Frames(1);
        AssertPointsAt(arrow, targets[3]);

        Mainmenu.levelNo = 8;
        _host.Frames(1);
        AssertPointsAt(arrow, targets[8]);
    }

    [Fact]
    public void The_city_arrow_points_at_the_goal_of_the_selected_city_level()
    {
        var (arrow, targets) = Guide<Arrow1>(a => a.target);
        Mainmenu.levelNo = 3;
        Mainmenu.levelNo2 = 6;
        _host.Frames(1);
        AssertPointsAt(arrow, targets[6]);
    }

    /// <summary>
    /// Places an arrow and fills its own target list with ten goals. The angle is i in radians and
    /// the height 10 * i, so the directions differ: target 3 is near (-99, 30, 14).
    /// </summary>
    private (SceneObject Arrow, List<SceneObject> Targets) Guide<T>(Func<T, List<SceneObject>> targetsOf) where T : Behaviour, new()
    {
        using (_host.Build())
        {
            var arrow = _host.CreateObject("arrow");
            arrow.Transform.Position = new Vector3(5, 50, -5);
            var targets = targetsOf(arrow.AddComponent<T>());
            for (var i = 0; i < 10; i++)
            {
                var target = _host.CreateObject("target" + i);
                target.Transform.Position = new Vector3(100 * MathF.Cos(i), 10 * i, 100 * MathF.Sin(i));
                targets.Add(target);
            }
            return (arrow, targets);
        }
    }

    private static void AssertPointsAt(SceneObject arrow, SceneObject target)
    {
        var toward = Vector3.Normalize(target.Transform.Position - arrow.Transform.Position);
        // A dot product above 0.9999 allows an error of about 0.8 degrees. The level right axis
        // then rules out any roll about the pointing direction.
        Assert.True(Vector3.Dot(toward, arrow.Transform.Forward) > 0.9999f);
        Assert.True(arrow.Transform.Right.Y is > -1e-4f and < 1e-4f);
    }
}
