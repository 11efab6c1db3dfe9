/*
 * Checks that the control settings in the host's store shape the flight commands: inverted axes,
 * stick sensitivity and the stick dead zone. Each test puts its values in the store, holds a key
 * or deflects a stick, and flies for a second or two so that the smoothed command can settle
 * before it is read. The last test changes a setting in mid-flight to show that it is not read
 * just once.
 */
using SkyLance.Engine.Input;

namespace SkyLance.FlightKit.Tests;

public class ControlSettingsTests
{
    [Theory]
    [InlineData(Key.W, null, 1f)]
    [InlineData(Key.W, ControlSettings.InvertPitchKey, -1f)]
    [InlineData(Key.UpArrow, ControlSettings.InvertPitchKey, -1f)]
    [InlineData(Key.D, ControlSettings.InvertRollKey, -1f)]
    [InlineData(Key.E, ControlSettings.InvertYawKey, -1f)]
    [InlineData(Key.Space, ControlSettings.InvertCollectiveKey, -1f)]
    public void An_invert_key_in_the_store_flips_its_axis(Key key, string? invert, float sign)
    {
        var scene = new FlightScene(new System.Numerics.Vector3(0f, 30f, 0f));
        if (invert != null) scene.Host.Store.WriteInt(invert, 1);
        scene.Script.Hold(key, 2f);

        scene.Seconds(1);

        var controls = scene.Flight.Controls;
        // Picks the axis that the key flies by default; Space falls through to the collective.
        var axis = key switch
        {
            Key.W or Key.UpArrow => controls.Pitch,
            Key.D => controls.Roll,
            Key.E => controls.Yaw,
            _ => controls.Collective,
        };
        Assert.Equal(sign, MathF.Sign(axis));
        Assert.True(MathF.Abs(axis) > 0.9f, $"the smoothed command reached only {axis}");
    }

    /// <summary>
    /// The stick is fully forward, so the pitch equals the sensitivity in use. The last row shows a
    /// lower limit: a stored 0.1 still flies as 0.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(0.1f, 0.25f)]
    public void Sensitivity_scales_the_stick(float sensitivity, float deflection)
    {
        var scene = new FlightScene(new System.Numerics.Vector3(0f, 30f, 0f));
        scene.Host.Store.WriteFloat(ControlSettings.SensitivityKey, sensitivity);
        scene.Pad.LeftStick = new System.Numerics.Vector2(0f, 1f);

        scene.Seconds(2);

        Assert.Equal(deflection, scene.Flight.Controls.Pitch, 2);
    }

    [Fact]
    public void The_gamepad_flies_with_both_sticks()
    {
        var scene = new FlightScene(new System.Numerics.Vector3(0f, 30f, 0f));
        scene.Pad.LeftStick = new System.Numerics.Vector2(-1f, 0f);
        scene.Pad.RightStick = new System.Numerics.Vector2(1f, 1f);

        scene.Seconds(1);

        var controls = scene.Flight.Controls;
        // A full diagonal of the right stick is 0.71 on each axis after the radial dead zone.
        Assert.True(controls.Roll < -0.9f && controls.Yaw > 0.65f && controls.Collective > 0.65f, controls.ToString());
        Assert.True(scene.Body.Velocity.Y > 2f, "the right stick's Y climbs");
    }
    /// <summary>
    /// Past the dead zone d the stick reads (stick - d) / (1 - d): with 0.5 stored, 0.75 gives 0.25
    /// / 0.5 = 0.5. With nothing stored, 0.575 giving 0.5 fits a default of 0.15. A stored -1 acts
    /// as 0, and NaN does not switch the dead zone off.
    /// </summary>
    [Theory]
    [InlineData(null, 0.1f, 0f)]
    [InlineData(null, 0.575f, 0.5f)]
    [InlineData(0f, 0.1f, 0.1f)]
    [InlineData(0.5f, 0.45f, 0f)]
    [InlineData(0.5f, 0.75f, 0.5f)]
    [InlineData(0.9f, 0.45f, 0f)]
    [InlineData(-1f, 0.1f, 0.1f)]
    [InlineData(float.NaN, 0.1f, 0f)]
    public void The_dead_zone_setting_centres_a_light_stick_and_stretches_the_rest(float? stored, float stick, float pitch)
    {
        var scene = new FlightScene(new System.Numerics.Vector3(0f, 30f, 0f));
        if (stored is { } deadZone) scene.Host.Store.WriteFloat(ControlSettings.DeadZoneKey, deadZone);
        scene.Pad.LeftStick = new System.Numerics.Vector2(0f, stick);

        scene.Seconds(2);

        Assert.Equal(pitch, scene.Flight.Controls.Pitch, 2);
    }

    [Fact]
    public void A_dead_zone_changed_in_flight_applies_at_the_next_step()
    {
        var scene = new FlightScene(new System.Numerics.Vector3(0f, 30f, 0f));
        // A deflection of 0.3 lies outside the default dead zone but inside the 0.4 stored below,
        // so the same stick first yaws and then does nothing.
        scene.Pad.RightStick = new System.Numerics.Vector2(0.3f, 0f);
        scene.Seconds(2);
        Assert.True(scene.Flight.Controls.Yaw > 0.1f, $"yaw {scene.Flight.Controls.Yaw}");

        scene.Host.Store.WriteFloat(ControlSettings.DeadZoneKey, 0.4f);
        scene.Seconds(2);

        Assert.Equal(0f, scene.Flight.Controls.Yaw, 2);
    }
}
