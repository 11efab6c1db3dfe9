/*
 * Checks how InputSystem turns raw pad and key state into sticks, axes and button edges. Each test
 * sets the fields of FakeDevices, runs a frame so that the state is polled, then reads the result
 * from InputSystem. Changes to the devices or the dead zone show up with the next frame, so
 * host.Frames(1) must come between setting and asserting.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Input;

public class GamepadAndAxisTests
{
    /// <summary>
    /// The expected values follow from a default dead zone of 0.2 on the stick's length: 0.6
    /// becomes (0.6 - 0.2) / (1 - 0.2) = 0.5. The pair (0.12, 0.16) has length 0.2 and reads zero,
    /// (0.8, 0.6) has length 1 and stays as it is, and 2 is limited to 1. One NaN component zeroes
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0f, 0f)]
    [InlineData(0.6f, 0f, 0.5f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(-1f, 0f, -1f, 0f)]
    [InlineData(0.8f, 0.6f, 0.8f, 0.6f)]
    [InlineData(0.12f, 0.16f, 0f, 0f)]
    [InlineData(2f, 0f, 1f, 0f)]
    [InlineData(float.NaN, 0.5f, 0f, 0f)]
    public void The_dead_zone_centres_small_deflections_and_rescales_the_rest(float x, float y, float expectedX, float expectedY)
    {
        var input = new InputFixture(withDevices: true);
        input.Devices!.LeftStick = new Vector2(x, y);
        input.Devices.RightStick = new Vector2(x, y);

        input.Host.Frames(1);

        Assert.Equal(expectedX, input.Input.LeftStick.X, 4);
        Assert.Equal(expectedY, input.Input.LeftStick.Y, 4);
        Assert.Equal(input.Input.LeftStick, input.Input.RightStick);
    }

    [Fact]
    public void A_changed_dead_zone_applies_from_the_next_poll()
    {
        var input = new InputFixture(withDevices: true);
        input.Devices!.LeftStick = new Vector2(0, 0.15f);
        input.Host.Frames(1);
        Assert.Equal(Vector2.Zero, input.Input.LeftStick);

        // With no dead zone the rescaling drops out, so the same 0.15 that read as zero now comes
        // through unchanged.
        input.Input.StickDeadZone = 0;
        input.Host.Frames(1);

        Assert.Equal(0.15f, input.Input.LeftStick.Y, 5);
    }

    /// <summary>
    /// D and RightArrow together still count as 1, and opposite keys cancel. The stick joins after
    /// its dead zone: -0.6 reads as -0.5, so with D the sum is 0.5, while D with +0.6 would be 1.5
    /// and is limited to 1.
    /// </summary>
    [Theory]
    [InlineData(new Key[0], 0f, 0f, 0f)]
    [InlineData(new[] { Key.D }, 0f, 1f, 0f)]
    [InlineData(new[] { Key.A }, 0f, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f, 0f)]
    [InlineData(new[] { Key.RightArrow, Key.D }, 0f, 1f, 0f)]
    [InlineData(new[] { Key.LeftArrow, Key.D }, 0f, 0f, 0f)]
    [InlineData(new[] { Key.W }, 0f, 0f, 1f)]
    [InlineData(new[] { Key.S, Key.UpArrow }, 0f, 0f, 0f)]
    [InlineData(new[] { Key.DownArrow, Key.A }, 0f, -1f, -1f)]
    [InlineData(new Key[0], -0.6f, -0.5f, 0f)]
    [InlineData(new[] { Key.D }, 0.6f, 1f, 0f)]
    [InlineData(new[] { Key.D }, -0.6f, 0.5f, 0f)]
    public void Axes_sum_keys_arrows_and_the_left_stick_within_minus_one_to_one(Key[] held, float stickX, float horizontal, float vertical)
    {
        var input = new InputFixture(withDevices: true);
        foreach (var key in held) input.Devices!.Keys.Add(key);
        input.Devices!.LeftStick = new Vector2(stickX, 0);

        input.Host.Frames(1);

        Assert.Equal(horizontal, input.Input.GetAxis(Axis.Horizontal), 4);
        Assert.Equal(vertical, input.Input.GetAxis(Axis.Vertical), 4);
    }

    [Fact]
    public void Pad_buttons_have_edges_and_a_disconnected_pad_reads_neutral()
    {
        var input = new InputFixture(withDevices: true);
        var pad = input.Devices!;
        pad.Buttons.Add(GamepadButton.A);
        pad.LeftTrigger = 0.7f;
        pad.LeftStick = new Vector2(1, 0);

        input.Host.Frames(1);
        Assert.True(input.Input.IsGamepadConnected);
        Assert.True(input.Input.GetGamepadButtonDown(GamepadButton.A));
        Assert.Equal(0.7f, input.Input.LeftTrigger);
        input.Host.Frames(1);
        Assert.True(input.Input.GetGamepadButton(GamepadButton.A));
        Assert.False(input.Input.GetGamepadButtonDown(GamepadButton.A));

        // The button, trigger and stick stay set in the fake, but its Poll returns before
        // reporting them. The system must therefore see the button as released in this frame.
        pad.PadConnected = false;
        input.Host.Frames(1);

        Assert.False(input.Input.IsGamepadConnected);
        Assert.True(input.Input.GetGamepadButtonUp(GamepadButton.A));
        Assert.Equal(0f, input.Input.LeftTrigger);
        Assert.Equal(Vector2.Zero, input.Input.LeftStick);
        Assert.Equal(0f, input.Input.GetAxis(Axis.Horizontal));
    }
}
