using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

/// <summary>
/// How bindings sit in the settings store: one text per slot, "Bind.PitchForward" for the key,
/// "Bind.PitchForward.Second" for the second key and "Bind.PitchForward.Pad" for the gamepad, holding a key's name
/// ("W", "UpArrow", "MouseLeft"), a <see cref="PadControl"/> name ("RightTrigger") or "None" for an unbound slot.
/// An absent key means the default.
/// </summary>
public static class ControlBindings
{
    public const string Unbound = "None";

    public static readonly FlightAction[] Actions = Enum.GetValues<FlightAction>();

    private static readonly string[] Names = BuildNames();

    /// <summary>The store key of one slot; the same string instance every time, so reading it allocates nothing.</summary>
    public static string StoreKey(FlightAction action, BindingSlot slot) => Names[(int)action * 3 + (int)slot];

    public static string KeyText(Key? key) => key?.ToString() ?? Unbound;

    public static string PadText(PadControl control) => control.ToString();

    /// <summary>A stored key text: "None" is unbound; otherwise any name the scripts accept ("W", "up", "left_shift").</summary>
    public static bool TryParseKey(string text, out Key? key)
    {
        key = null;
        if (string.Equals(text.Trim(), Unbound, StringComparison.OrdinalIgnoreCase)) return true;
        if (!KeyNames.TryParse(text, out var parsed)) return false;
        key = parsed;
        return true;
    }

    /// <summary>A stored pad text: a <see cref="PadControl"/> name, any case; numbers are not names.</summary>
    public static bool TryParsePad(string text, out PadControl control)
    {
        foreach (var candidate in Enum.GetValues<PadControl>())
        {
            if (!string.Equals(text.Trim(), candidate.ToString(), StringComparison.OrdinalIgnoreCase)) continue;
            control = candidate;
            return true;
        }
        control = PadControl.None;
        return false;
    }

    private static string[] BuildNames()
    {
        var names = new string[Actions.Length * 3];
        foreach (var action in Actions)
        {
            var root = "Bind." + action;
            names[(int)action * 3 + (int)BindingSlot.Key] = root;
            names[(int)action * 3 + (int)BindingSlot.SecondKey] = root + ".Second";
            names[(int)action * 3 + (int)BindingSlot.Pad] = root + ".Pad";
        }
        return names;
    }
}
