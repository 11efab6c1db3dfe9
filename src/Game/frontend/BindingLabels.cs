/*
 * Turns flight actions, keys and pad controls into the text that ControlsPage puts in its cells
 * and messages. Slot picks one slot out of a binding and hands it to ForPad or ForKey, while Where
 * starts from ForAction and adds which slot is meant. Nothing here keeps state, so a label depends
 * only on its arguments and the calls need no order.
 */
using System.Globalization;
using System.Text;
using SkyLance.Engine.Input;
using SkyLance.FlightKit;

namespace SkyLance.Game.Frontend;

/// <summary>How the controls page names actions, keys and pad controls: short, as a player would say them.</summary>
public static class BindingLabels
{
    /// <summary>
    /// ControlsPage compares a label with this text to tell a swapped slot left empty from one that
    /// moved, so no real key or control may read the same.
    /// </summary>
    public const string Unbound = "-";

    /// <summary>
    /// The last arm takes every action not listed, so a new FlightAction would read "Pause" until
    /// it gets an arm of its own.
    /// </summary>
    public static string ForAction(FlightAction action) => action switch
    {
        FlightAction.PitchForward => "Pitch forward",
        FlightAction.PitchBack => "Pitch back",
        FlightAction.RollLeft => "Roll left",
        FlightAction.RollRight => "Roll right",
        FlightAction.YawLeft => "Yaw left",
        FlightAction.YawRight => "Yaw right",
        FlightAction.CollectiveUp => "Climb",
        FlightAction.CollectiveDown => "Descend",
        FlightAction.MachineGun => "Machine gun",
        FlightAction.Missile => "Missile",
        FlightAction.SwitchCamera => "Switch camera",
        FlightAction.Water => "Water bucket",
        _ => "Pause",
    };

    /// <summary>
    /// The null arm keeps key.Value in the last arm from throwing. The digit arm subtracts Digit0,
    /// so Digit7 gives 7 and reads "7"; this needs the digit keys to be consecutive and ascending
    /// in the enum.
    /// </summary>
    public static string ForKey(Key? key) => key switch
    {
        null => Unbound,
        >= Key.Digit0 and <= Key.Digit9 => ((int)key.Value - (int)Key.Digit0).ToString(CultureInfo.InvariantCulture),
        Key.UpArrow => "Up arrow",
        Key.DownArrow => "Down arrow",
        Key.LeftArrow => "Left arrow",
        Key.RightArrow => "Right arrow",
        Key.Escape => "Esc",
        Key.MouseLeft => "Left mouse",
        Key.MouseRight => "Right mouse",
        Key.MouseMiddle => "Middle mouse",
        _ => Spaced(key.Value.ToString()),
    };

    /// <summary>
    /// Controls without an arm show their enum member's name, so renaming such a member changes
    /// what the player reads.
    /// </summary>
    public static string ForPad(PadControl control) => control switch
    {
        PadControl.None => Unbound,
        PadControl.LeftBumper => "LB",
        PadControl.RightBumper => "RB",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.LeftStick => "Left stick press",
        PadControl.RightStick => "Right stick press",
        PadControl.DPadUp => "D-pad up",
        PadControl.DPadDown => "D-pad down",
        PadControl.DPadLeft => "D-pad left",
        PadControl.DPadRight => "D-pad right",
        _ => control.ToString(),
    };

    /// <summary>What sits in one slot, for the page's cells and messages.</summary>
    public static string Slot(ActionBinding binding, BindingSlot slot) =>
        slot == BindingSlot.Pad ? ForPad(binding.Pad) : ForKey(binding.KeyIn(slot));

    /// <summary>The action, with which of its slots when that is not its key: "Roll left", "Roll left (second key)".</summary>
    public static string Where(FlightAction action, BindingSlot slot) => slot switch
    {
        BindingSlot.SecondKey => ForAction(action) + " (second key)",
        BindingSlot.Pad => ForAction(action) + " (gamepad)",
        _ => ForAction(action),
    };

    // "LeftShift" reads "Left Shift", "PageUp" "Page Up".
    private static string Spaced(string name)
    {
        var spaced = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            // Only a capital straight after a lower-case letter gets a space: in "PageUp" that is
            // the U at index 4, while a run of capitals or a digit stays joined. The i > 0 test
            // comes first because name[i - 1] would fail at index 0.
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) spaced.Append(' ');
            spaced.Append(name[i]);
        }
        return spaced.ToString();
    }
}
