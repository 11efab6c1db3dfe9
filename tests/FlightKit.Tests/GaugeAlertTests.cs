/*
 * Watches the alerts from outside, frame by frame, through the gauge colour, the bar position and
 * the number of one-shots on the alert speaker. Scene supplies an airborne helicopter and an audio
 * mixer and runs one frame, so the speaker can be used by the time a test reads it.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit.Tests;

/// <summary>The gauges' alerts: a nearly dry tank blinks its bar, says so and beeps again and again; a jolt shakes the hull bar with a knock.</summary>
public class GaugeAlertTests
{
    [Theory]
    [InlineData(16f, false)]
    [InlineData(14f, true)]
    [InlineData(0f, false)]
    public void The_fuel_bar_blinks_and_the_warning_says_low_fuel_below_15_percent_of_a_tank_not_yet_dry(float fuel, bool low)
    {
        var scene = Scene();
        scene.Tank.Fuel = fuel;
        // A set keeps each colour once, so a steady bar leaves one entry and a blinking bar two.
        var colours = new HashSet<UiColor>();
        for (var frame = 0; frame < 60; frame++)
        {
            scene.Frames(1);
            colours.Add(scene.Controls!.FuelGauge.Color);
        }

        Assert.Equal(low, scene.Controls!.FuelLow);
        Assert.Equal(low ? 2 : 1, colours.Count);
        if (low) Assert.Equal("LOW FUEL", scene.Controls.WarningText.Content);
    }

    [Fact]
    public void The_low_fuel_beep_sounds_on_crossing_15_percent_and_again_every_5_seconds()
    {
        var scene = Scene();
        scene.Tank.Fuel = 14f;
        var speaker = scene.Controls!.AlertSpeaker;
        var beeps = 0;
        var wasPlaying = false;
        // Eleven seconds cover beeps at about 0, 5 and 10 s, which makes the expected three.
        for (var frame = 0; frame < 60 * 11; frame++)
        {
            // Topping up to 14 each frame cancels the burn, so the level stays below the limit and
            // crosses it only once.
            scene.Tank.Fuel = 14f;
            scene.Frames(1);
            var playing = speaker.OneShotsPlaying > 0;
            // A beep spans several frames, so only the change from silence to sound is counted.
            if (playing && !wasPlaying) beeps++;
            wasPlaying = playing;
        }

        Assert.Equal(3, beeps);
    }

    [Fact]
    public void Damage_shakes_the_hull_bar_with_a_knock_and_it_comes_back_to_rest()
    {
        var scene = Scene();
        scene.Frames(2);
        var bar = scene.Controls!.HullGauge.Owner.GetComponent<RectTransform>()!;
        var rest = bar.AnchoredPosition;

        scene.Hull.TakeDamage(10f);
        scene.Frames(3);
        Assert.True(scene.Controls.HullShaking);
        Assert.Equal(1, scene.Controls.AlertSpeaker.OneShotsPlaying);
        var moved = false;
        for (var frame = 0; frame < 10; frame++, scene.Frames(1)) moved |= bar.AnchoredPosition != rest;
        // Thirteen frames of the shake have already passed, so another full ShakeSeconds is sure
        // to outlast it.
        scene.Seconds(ControlsCanvas.ShakeSeconds);

        Assert.True(moved);
        Assert.False(scene.Controls.HullShaking);
        Assert.Equal(rest, bar.AnchoredPosition);
    }

    private static FlightScene Scene()
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        scene.Host.AddModule(new AudioMixer(new NullAudioBackend()));
        scene.Frames(1);
        return scene;
    }
}
