/*
 * Checks the held, down and up states of keys across frames. Input comes from ScriptedInput or
 * from FakeDevices, is taken over when a frame runs, and stays fixed until the next one.
 * InputFixture.Frame runs one frame and returns the three states together, so consecutive calls
 * trace a key's life. EdgeReader reads the same states from inside the behaviour callbacks.
 */
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Input;

public class KeyEdgeTests
{
    [Fact]
    public void A_press_is_down_for_exactly_one_frame_then_up_for_exactly_one()
    {
        var input = new InputFixture();
        input.Host.Frames(2);

        input.Script.PressKey(Key.Space);

        // PressKey waits for the next frame: until one runs, the current snapshot is unchanged.
        Assert.Equal((false, false, false), (input.Input.GetKey(Key.Space), input.Input.GetKeyDown(Key.Space), input.Input.GetKeyUp(Key.Space)));
        Assert.Equal((true, true, false), input.Frame(Key.Space));
        Assert.Equal((false, false, true), input.Frame(Key.Space));
        Assert.Equal((false, false, false), input.Frame(Key.Space));
    }

    [Fact]
    public void A_held_key_is_down_on_its_first_frame_only_and_up_on_the_frame_after_release()
    {
        var input = new InputFixture(withDevices: true);
        input.Devices!.Keys.Add(Key.W);

        Assert.Equal((true, true, false), input.Frame(Key.W));
        Assert.Equal((true, false, false), input.Frame(Key.W));
        Assert.Equal((true, false, false), input.Frame(Key.W));
        input.Devices.Keys.Remove(Key.W);
        Assert.Equal((false, false, true), input.Frame(Key.W));
        Assert.Equal((false, false, false), input.Frame(Key.W));
    }

    [Fact]
    public void Every_phase_of_a_frame_sees_the_same_snapshot()
    {
        var input = new InputFixture();
        var reader = input.Host.Spawn<EdgeReader>();
        input.Host.Frames(1);
        input.Script.PressKey(Key.F);

        // This one frame of 0.05 s runs three fixed steps before Update and LateUpdate. All five
        // calls must read the down edge, so reading it does not use it up.
        input.Host.RunFrame(0.05);

        Assert.Equal(["fixed:True", "fixed:True", "fixed:True", "update:True", "late:True"], reader.Seen);
    }

    [Fact]
    public void Mouse_buttons_are_keys_and_read_the_same_either_way()
    {
        var input = new InputFixture();
        // The button is pressed as a Key and read back through the MouseButton methods, so both
        // must lead to the same state.
        input.Script.PressKey(Key.MouseRight);

        input.Host.Frames(1);

        Assert.True(input.Input.GetMouseButtonDown(MouseButton.Right));
        Assert.True(input.Input.GetMouseButton(MouseButton.Right));
        Assert.False(input.Input.GetMouseButton(MouseButton.Left));
        Assert.True(input.Input.AnyKeyDown);
        input.Host.Frames(1);
        Assert.True(input.Input.GetMouseButtonUp(MouseButton.Right));
        // In the release frame the up edge is set but nothing is held, so AnyKey is already false.
        Assert.False(input.Input.AnyKey);
    }

    [Fact]
    public void A_behaviour_reaches_input_through_its_host_and_a_host_without_input_says_so()
    {
        var input = new InputFixture();
        Assert.Same(input.Input, input.Host.Spawn<EdgeReader>().Input);

        var bare = TestHost.Create().Spawn<EdgeReader>();
        // Spawning works without an input module; the exception comes when the Input property is
        // read, and its message names the missing type.
        var error = Assert.Throws<InvalidOperationException>(() => bare.Input);
        Assert.Contains("InputSystem", error.Message);
    }

    private sealed class EdgeReader : Behaviour
    {
        public List<string> Seen { get; } = new();

        protected internal override void FixedUpdate() => Note("fixed");
        protected internal override void Update() => Note("update");
        protected internal override void LateUpdate() => Note("late");

        private void Note(string phase)
        {
            // Frames in which F is neither held nor just released leave no entry, which is why the
            // frame run before the press adds nothing to Seen.
            if (Input.GetKey(Key.F) || Input.GetKeyUp(Key.F)) Seen.Add($"{phase}:{Input.GetKeyDown(Key.F)}");
        }
    }
}
