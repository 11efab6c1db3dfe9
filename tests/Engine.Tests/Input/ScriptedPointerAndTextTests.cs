/*
 * Checks how scripted pointer moves, clicks, key holds and typed text reach the game's input
 * state, alone and mixed with real devices. Each test queues work on `Script` or changes
 * `Devices`, then runs host frames, and reads the result from `Input`. Queued work shows up after
 * a frame has run, so the order of queueing, stepping and reading is part of what is tested.
 */
using System.Numerics;
using SkyLance.Engine.Input;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Input;

public class ScriptedPointerAndTextTests
{
    [Fact]
    public void A_click_puts_the_pointer_there_and_presses_for_one_frame()
    {
        var input = new InputFixture();
        input.Host.Frames(1);

        input.Script.Click(new Vector2(640, 360));
        input.Host.Frames(1);

        Assert.Equal(new Vector2(640, 360), input.Input.MousePosition);
        // The pointer was at the origin before the click, so the jump is reported as a delta equal
        // to the full position.
        Assert.Equal(new Vector2(640, 360), input.Input.MouseDelta);
        Assert.True(input.Input.GetMouseButtonDown(MouseButton.Left));

        input.Host.Frames(1);
        Assert.True(input.Input.GetMouseButtonUp(MouseButton.Left));
        Assert.Equal(new Vector2(640, 360), input.Input.MousePosition);
        Assert.Equal(Vector2.Zero, input.Input.MouseDelta);
    }

    [Fact]
    public void The_scripted_pointer_stays_until_the_real_mouse_moves()
    {
        var input = new InputFixture(withDevices: true);
        input.Devices!.Mouse = new Vector2(10, 10);
        input.Host.Frames(1);

        input.Script.MoveMouse(new Vector2(300, 200));
        // The device mouse still reads (10, 10) in these frames; an unchanged reading must not
        // pull the pointer back.
        input.Host.Frames(3);
        Assert.Equal(new Vector2(300, 200), input.Input.MousePosition);

        input.Devices.Mouse = new Vector2(12, 10);
        input.Host.Frames(1);
        // The real mouse takes over with its own absolute position, not as an offset of 2 from the
        // scripted point.
        Assert.Equal(new Vector2(12, 10), input.Input.MousePosition);
    }

    [Fact]
    public void Script_and_devices_both_hold_keys_and_either_keeps_a_shared_key_down()
    {
        var input = new InputFixture(withDevices: true);
        input.Devices!.Keys.Add(Key.W);
        input.Devices.Keys.Add(Key.LeftShift);
        input.Script.Hold(Key.Space, 0.1f);
        input.Script.Hold(Key.LeftShift, 0.1f);

        input.Host.Frames(1);
        Assert.True(input.Input.GetKey(Key.W));
        Assert.True(input.Input.GetKey(Key.Space));

        // Eleven frames have now run, which outlasts the 0.1 second holds. Space had no other
        // holder and is up, while LeftShift stays down because the device set still contains it.
        input.Host.Frames(10);
        Assert.False(input.Input.GetKey(Key.Space));
        Assert.True(input.Input.GetKey(Key.LeftShift));
        Assert.False(input.Input.GetKeyUp(Key.LeftShift));
    }

    [Fact]
    public void Typed_text_arrives_in_the_next_frame_and_only_in_that_frame()
    {
        var input = new InputFixture();
        input.Script.Type("héllo 7");

        Assert.True(input.Input.TypedCharacters.IsEmpty);
        input.Host.Frames(1);
        Assert.Equal("héllo 7", input.Input.TypedCharacters.ToString());
        input.Host.Frames(1);
        Assert.True(input.Input.TypedCharacters.IsEmpty);
    }

    [Fact]
    public void Text_longer_than_a_frame_holds_spills_into_the_next_frames_in_order()
    {
        var input = new InputFixture();
        var text = new string('x', InputFrame.MaximumTypedCharacters) + "yz";
        input.Script.Type(text);

        input.Host.Frames(1);
        // Copied to a string before the next frame replaces the typed characters.
        var first = input.Input.TypedCharacters.ToString();
        input.Host.Frames(1);

        Assert.Equal(text, first + input.Input.TypedCharacters.ToString());
        // The joined text proves nothing is lost or reordered; this pins the split, with a full
        // first frame and the two extra characters in the second.
        Assert.Equal("yz", input.Input.TypedCharacters.ToString());
    }
}
