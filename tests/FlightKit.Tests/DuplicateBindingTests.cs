/*
 * Checks what the key and pad bindings do when the store names an input that another slot already
 * holds. Each test writes raw text to the store first and only then asks BoundControls.For for the
 * bindings, so the clash exists before they are requested. A clash found in the store is settled
 * in favour of the earlier slot, while an explicit BindKey call wins for the slot it names.
 */
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;

namespace SkyLance.FlightKit.Tests;

/// <summary>A stored binding that repeats an input another slot already holds (a hand-edited or merged store).</summary>
public sealed class DuplicateBindingTests
{
    /// <summary>
    /// In the third row the clash lies within one action: its second slot repeats its own W, so
    /// dropped and keeper are the same.
    /// </summary>
    [Theory]
    [InlineData("Bind.PitchBack", "W", FlightAction.PitchBack, BindingSlot.Key, FlightAction.PitchForward)]
    [InlineData("Bind.Pause.Second", "Space", FlightAction.Pause, BindingSlot.SecondKey, FlightAction.CollectiveUp)]
    [InlineData("Bind.PitchForward.Second", "W", FlightAction.PitchForward, BindingSlot.SecondKey, FlightAction.PitchForward)]
    public void The_later_slot_holding_a_key_is_left_unbound_with_one_log_line_and_the_store_kept(string storeKey, string text,
        FlightAction dropped, BindingSlot slot, FlightAction keeper)
    {
        var scene = new FlightScene();
        scene.Host.Store.WriteString(storeKey, text);
        var bindings = BoundControls.For(scene.Host);
        Assert.True(KeyNames.TryParse(text, out var key));

        Assert.Null(bindings.KeyOf(dropped, slot));
        Assert.Contains(key, new[] { bindings.KeyOf(keeper, BindingSlot.Key), bindings.KeyOf(keeper, BindingSlot.SecondKey) });
        // Counting over both slots of every action catches a third holder that the two checks
        // above would miss.
        var holders = ControlBindings.Actions.SelectMany(a => new[] { bindings.KeyOf(a, BindingSlot.Key), bindings.KeyOf(a, BindingSlot.SecondKey) })
            .Count(k => k == key);
        Assert.Equal(1, holders);
        scene.Host.Store.WriteString("Bind.Missile", "M");
        // The unrelated write and this lookup come before the log check, so a duplicate reported
        // again after a store change would fail it.
        bindings.Get(FlightAction.Missile);
        Assert.Single(((TestDevice)scene.Host.Device).Log.Lines, l => l.Contains("already bound", StringComparison.Ordinal));
        Assert.Equal(text, scene.Host.Store.ReadString(storeKey, ""));
    }

    [Fact]
    public void A_pad_control_stored_twice_stays_with_the_earlier_action()
    {
        var scene = new FlightScene();
        scene.Host.Store.WriteString("Bind.PitchForward.Pad", "RightBumper");
        var bindings = BoundControls.For(scene.Host);

        Assert.Equal(PadControl.RightBumper, bindings.PadOf(FlightAction.PitchForward));
        // Nothing was stored for CollectiveUp here, yet it ends with no control, so a slot without
        // a stored value can lose too.
        Assert.Equal(PadControl.None, bindings.PadOf(FlightAction.CollectiveUp));
        Assert.Equal(PadControl.LeftBumper, bindings.PadOf(FlightAction.CollectiveDown));
    }

    [Fact]
    public void Binding_the_dropped_key_where_it_was_stored_takes_it_from_the_earlier_slot()
    {
        var scene = new FlightScene();
        scene.Host.Store.WriteString("Bind.PitchBack", "W");
        var bindings = BoundControls.For(scene.Host);

        bindings.BindKey(FlightAction.PitchBack, BindingSlot.Key, Key.W);

        Assert.Equal(Key.W, bindings.KeyOf(FlightAction.PitchBack, BindingSlot.Key));
        Assert.Null(bindings.KeyOf(FlightAction.PitchForward, BindingSlot.Key));
    }
}
