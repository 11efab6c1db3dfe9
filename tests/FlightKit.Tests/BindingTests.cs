/*
 * Checks how keys and pad controls are bound to flight actions, stored, swapped and reset, mostly
 * by flying with them. BoundControls.For gives the bindings of a scene's host, and the host's
 * store holds them as text under "Bind." and the action's name, with ".Second" or ".Pad" added for
 * the other slots. Tests change a binding through BindKey, BindPad or the store, script the input,
 * step the scene and read the smoothed commands. Where only the bindings matter, the scene is
 * built without a canvas.
 */
using System.Numerics;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;

namespace SkyLance.FlightKit.Tests;

/// <summary>The bindings as the flight model flies them: defaults, rebinding with its swap, broken stored texts, reset.</summary>
public class BindingTests
{
    private static readonly Vector3 Aloft = new(0f, 30f, 0f);

    /// <summary>
    /// Lets a test row name one axis of FlightInput, which Read then looks up.
    /// </summary>
    public enum Command { Pitch, Roll, Yaw, Collective }

    [Theory]
    [InlineData(Key.W, Command.Pitch, 1)]
    [InlineData(Key.UpArrow, Command.Pitch, 1)]
    [InlineData(Key.S, Command.Pitch, -1)]
    [InlineData(Key.DownArrow, Command.Pitch, -1)]
    [InlineData(Key.A, Command.Roll, -1)]
    [InlineData(Key.LeftArrow, Command.Roll, -1)]
    [InlineData(Key.D, Command.Roll, 1)]
    [InlineData(Key.RightArrow, Command.Roll, 1)]
    [InlineData(Key.Q, Command.Yaw, -1)]
    [InlineData(Key.E, Command.Yaw, 1)]
    [InlineData(Key.Space, Command.Collective, 1)]
    [InlineData(Key.LeftShift, Command.Collective, -1)]
    public void Every_default_key_of_the_controls_table_flies_its_command(Key key, Command command, int sign)
    {
        var scene = new FlightScene(Aloft);
        // The hold outlasts the one second flown, so the key is still down when the command is
        // read.
        scene.Script.Hold(key, 2f);

        scene.Seconds(1);

        // The sign of a command left at zero is 0, so a key that does nothing fails as surely as
        // one that flies the wrong way.
        Assert.Equal(sign, MathF.Sign(Read(scene.Flight.Controls, command)));
    }

    [Fact]
    public void Pitch_bound_to_i_and_k_flies_on_them_from_the_next_step_and_w_and_s_no_longer_do()
    {
        var scene = new FlightScene(Aloft);
        // W stays down across the rebinding, so the pitch can only fall back because W has lost
        // its action.
        scene.Script.Hold(Key.W, 100f);
        scene.Seconds(1);
        Assert.True(scene.Flight.Controls.Pitch > 0.9f);

        var bindings = BoundControls.For(scene.Host);
        Assert.Null(bindings.BindKey(FlightAction.PitchForward, BindingSlot.Key, Key.I).Swapped);
        Assert.Null(bindings.BindKey(FlightAction.PitchBack, BindingSlot.Key, Key.K).Swapped);
        // The command is smoothed, so it gets a second to fall from above 0.9 to near zero.
        scene.Seconds(1);
        Assert.True(MathF.Abs(scene.Flight.Controls.Pitch) < 0.05f, $"W still pitches: {scene.Flight.Controls.Pitch}");

        scene.Script.Release(Key.W);
        scene.Script.Hold(Key.K, 100f);
        scene.Seconds(1);
        Assert.True(scene.Flight.Controls.Pitch < -0.9f, $"K does not pitch back: {scene.Flight.Controls.Pitch}");
        Assert.Equal("I", scene.Host.Store.ReadString("Bind.PitchForward", ""));
        Assert.Equal("K", scene.Host.Store.ReadString("Bind.PitchBack", ""));
    }

    /// <summary>
    /// In the first row RollLeft takes W from PitchForward, which gets RollLeft's old A in return.
    /// The second row swaps the two slots of a single action, and the last shows that mouse buttons
    /// are bound as keys too.
    /// </summary>
    [Theory]
    [InlineData(FlightAction.RollLeft, BindingSlot.Key, Key.W, FlightAction.PitchForward, BindingSlot.Key, Key.A)]
    [InlineData(FlightAction.PitchForward, BindingSlot.Key, Key.UpArrow, FlightAction.PitchForward, BindingSlot.SecondKey, Key.W)]
    [InlineData(FlightAction.YawLeft, BindingSlot.Key, Key.LeftArrow, FlightAction.RollLeft, BindingSlot.SecondKey, Key.Q)]
    [InlineData(FlightAction.Pause, BindingSlot.Key, Key.MouseLeft, FlightAction.MachineGun, BindingSlot.SecondKey, Key.Escape)]
    public void A_key_bound_elsewhere_swaps_into_the_other_slot(FlightAction action, BindingSlot slot, Key key, FlightAction other, BindingSlot otherSlot, Key otherGets)
    {
        var scene = new FlightScene(Aloft, canvas: false);
        var bindings = BoundControls.For(scene.Host);

        var change = bindings.BindKey(action, slot, key);

        Assert.Equal((other, otherSlot), change.Swapped);
        Assert.Equal(key, bindings.KeyOf(action, slot));
        Assert.Equal(otherGets, bindings.KeyOf(other, otherSlot));
        // Gathers the keys of both slots of each action, with OfType dropping the empty ones, to
        // prove that after a swap no key sits in two places.
        var keys = ControlBindings.Actions.SelectMany(a => new[] { bindings.KeyOf(a, BindingSlot.Key), bindings.KeyOf(a, BindingSlot.SecondKey) }).OfType<Key>().ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void A_key_into_an_empty_slot_that_another_action_holds_leaves_that_action_unbound_there()
    {
        var scene = new FlightScene(Aloft, canvas: false);
        var bindings = BoundControls.For(scene.Host);

        // YawLeft's second slot is empty, so there is no key to hand back for C: SwitchCamera's
        // slot becomes null, and the store keeps that as "None".
        var change = bindings.BindKey(FlightAction.YawLeft, BindingSlot.SecondKey, Key.C);

        Assert.Equal((FlightAction.SwitchCamera, BindingSlot.Key), change.Swapped);
        Assert.Null(bindings.KeyOf(FlightAction.SwitchCamera, BindingSlot.Key));
        Assert.Equal("None", scene.Host.Store.ReadString("Bind.SwitchCamera", ""));
    }

    [Fact]
    public void A_pad_control_bound_elsewhere_swaps_and_the_triggers_fire_as_bound()
    {
        var scene = new FlightScene(Aloft);
        var bindings = BoundControls.For(scene.Host);

        // The machine gun gets the missile's old left trigger in exchange, so pulling that trigger
        // below must fire the gun.
        var change = bindings.BindPad(FlightAction.Missile, PadControl.RightTrigger);
        scene.Pad.LeftTrigger = 1f;
        scene.Frames(2);

        Assert.Equal((FlightAction.MachineGun, BindingSlot.Pad), change.Swapped);
        Assert.Equal(PadControl.LeftTrigger, bindings.PadOf(FlightAction.MachineGun));
        Assert.Equal(1, scene.Controls!.FiringState);
    }

    /// <summary>
    /// The rows cover an unknown name, an empty text, two keys joined, a bare number and an unknown
    /// pad name. The number needs care because .NET's own enum parsing accepts digits as a value.
    /// </summary>
    [Theory]
    [InlineData("Bind.PitchForward", "Banana")]
    [InlineData("Bind.PitchForward", "")]
    [InlineData("Bind.PitchForward", "W+S")]
    [InlineData("Bind.PitchForward.Pad", "3")]
    [InlineData("Bind.PitchForward.Pad", "Trigger")]
    public void A_broken_stored_binding_flies_on_the_default_with_one_log_line(string key, string garbage)
    {
        var log = new MemoryLog();
        var scene = new FlightScene(Aloft, device: new TestDevice(log));
        // The text has to be in the store before the first step, so that the flight meets it on
        // its first read.
        scene.Host.Store.WriteString(key, garbage);
        scene.Script.Hold(Key.W, 100f);

        scene.Seconds(2);

        Assert.True(scene.Flight.Controls.Pitch > 0.9f);
        Assert.Equal(KeyMap.Default(FlightAction.PitchForward), BoundControls.For(scene.Host).Get(FlightAction.PitchForward));
        // Two seconds of flight take many steps, so a message logged at each of them would fail
        // here.
        Assert.Single(log.Lines, line => line.Contains($"under {key} is", StringComparison.Ordinal));
    }

    [Fact]
    public void Stored_names_are_read_as_the_scripts_write_them()
    {
        var scene = new FlightScene(Aloft, canvas: false);
        var store = scene.Host.Store;
        // Letter case and underscores don't matter when names are read: "left_shift" gives
        // LeftShift and "dpadleft" gives DPadLeft, while "none" leaves the slot empty.
        store.WriteString("Bind.RollLeft", "left_shift");
        store.WriteString("Bind.RollLeft.Second", "none");
        store.WriteString("Bind.RollLeft.Pad", "dpadleft");

        Assert.Equal(new ActionBinding(Key.LeftShift, null, PadControl.DPadLeft), BoundControls.For(scene.Host).Get(FlightAction.RollLeft));
    }

    [Fact]
    public void Reset_writes_every_default_back()
    {
        var scene = new FlightScene(Aloft, canvas: false);
        var bindings = BoundControls.For(scene.Host);
        // This also changes PitchForward through the swap, so the reset has to restore an action
        // that was never named here.
        bindings.BindKey(FlightAction.RollLeft, BindingSlot.Key, Key.W);
        bindings.BindPad(FlightAction.Water, PadControl.A);
        scene.Host.Store.WriteString("Bind.Pause", "garbage");

        bindings.ResetToDefaults();

        Assert.All(ControlBindings.Actions, action => Assert.Equal(KeyMap.Default(action), bindings.Get(action)));
        // The unreadable text must be replaced in the store itself; falling back to the default on
        // reading would not be enough.
        Assert.Equal("Escape", scene.Host.Store.ReadString("Bind.Pause", ""));
    }

    /// <summary>
    /// Built from the enum, so a control added to PadControl gets its own test row.
    /// </summary>
    public static TheoryData<PadControl> PadControlsBesidesNone() => new(Enum.GetValues<PadControl>().Where(control => control != PadControl.None));

    [Fact]
    public void A_rebinding_saved_to_the_file_flies_after_a_restart()
    {
        // The random part of the name keeps runs at the same time out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "skylance-bindings-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The block closes the first store before the second opens, so the binding can only
            // come back from the file.
            using (var store = SqliteSettingsStore.Open(folder, new MemoryLog()))
            {
                var first = new FlightScene(Aloft, canvas: false, store: store);
                BoundControls.For(first.Host).BindKey(FlightAction.PitchForward, BindingSlot.Key, Key.I);
                first.Frames(1);
            }
            // Disposed when the try block ends, before finally deletes the folder; Windows refuses
            // to delete a file that is still open.
            using var reopened = SqliteSettingsStore.Open(folder, new MemoryLog());
            var scene = new FlightScene(Aloft, store: reopened);
            scene.Script.Hold(Key.I, 100f);

            scene.Seconds(1);

            Assert.True(scene.Flight.Controls.Pitch > 0.9f, $"I after the restart pitches only {scene.Flight.Controls.Pitch}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(PadControlsBesidesNone))]
    public void Each_pad_control_reads_its_own_button_or_trigger_and_no_other(PadControl control)
    {
        var scene = new FlightScene(Aloft, canvas: false);
        // Triggers are analogue values and the rest are buttons in a set. Parsing the name relies
        // on each such PadControl having a GamepadButton of the same name.
        if (control == PadControl.LeftTrigger) scene.Pad.LeftTrigger = 0.6f;
        else if (control == PadControl.RightTrigger) scene.Pad.RightTrigger = 0.6f;
        else scene.Pad.Buttons.Add(Enum.Parse<GamepadButton>(control.ToString()));

        scene.Frames(1);
        var held = Enum.GetValues<PadControl>().Where(candidate => PadControls.IsHeld(scene.Input, candidate)).ToList();
        // Must be read before the next frame, because a press counts as new only in the frame
        // where it begins.
        var down = PadControls.FirstDown(scene.Input);
        scene.Frames(1);

        Assert.Equal([control], held);
        Assert.Equal(control, down);
        Assert.False(PadControls.WentDown(scene.Input, control), "still held is no new press");
    }

    /// <summary>
    /// Collective is the fallback arm, so a new Command needs an arm of its own.
    /// </summary>
    private static float Read(FlightInput controls, Command command) => command switch
    {
        Command.Pitch => controls.Pitch,
        Command.Roll => controls.Roll,
        Command.Yaw => controls.Yaw,
        _ => controls.Collective,
    };
}
