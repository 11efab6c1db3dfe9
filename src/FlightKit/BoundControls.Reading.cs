/*
 * Turns the stored binding texts into the keys and pad controls that the rest of the class hands
 * out. Refresh compares each slot's text with the one it last parsed, and Resolve runs if at least
 * one differs. State moves through three stages: _texts, then _parsedKeys and _parsedPads, which
 * keep duplicates, then _keys and _pads, where only the earliest slot keeps an input. KeyOf and
 * PadOf read the last stage; rebinding reads the middle one through StoredKeyOf and StoredPadOf.
 */
using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

// Reading the stored texts into the bindings in force: parse what changed, then give each input to its first holder.
public sealed partial class BoundControls
{
    private void Refresh()
    {
        var changed = false;
        foreach (var action in ControlBindings.Actions)
        {
            // The |= does not short-circuit, so later slots are still read after a change is found
            // and Resolve never works from their stale values.
            changed |= ReadKey(action, BindingSlot.Key);
            changed |= ReadKey(action, BindingSlot.SecondKey);
            changed |= ReadPad(action);
        }
        if (changed) Resolve();
    }

    private bool ReadKey(FlightAction action, BindingSlot slot)
    {
        // Each action owns three consecutive entries, so action 2 uses 6 to 8; the pad value
        // arrays have one entry per action instead.
        var index = (int)action * 3 + (int)slot;
        var name = ControlBindings.StoreKey(action, slot);
        var text = Store.ReadString(name, Absent);
        if (ReferenceEquals(text, _texts[index]) || string.Equals(text, _texts[index], StringComparison.Ordinal)) return false;
        var fallback = KeyMap.Default(action).KeyIn(slot);
        // Absent is recognised by reference and selects the default without a log line; a stored
        // "None" parses to null and leaves the slot unbound.
        if (ReferenceEquals(text, Absent)) _parsedKeys[index] = fallback;
        else if (ControlBindings.TryParseKey(text, out var key)) _parsedKeys[index] = key;
        else
        {
            _parsedKeys[index] = fallback;
            _host.Log.Write($"controls: '{text}' under {name} is no key; {action} keeps {ControlBindings.KeyText(fallback)}");
        }
        // Recorded even after a failed parse, so a bad text is logged once and not at each later
        // read.
        _texts[index] = text;
        return true;
    }

    private bool ReadPad(FlightAction action)
    {
        var index = (int)action * 3 + (int)BindingSlot.Pad;
        var name = ControlBindings.StoreKey(action, BindingSlot.Pad);
        var text = Store.ReadString(name, Absent);
        if (ReferenceEquals(text, _texts[index]) || string.Equals(text, _texts[index], StringComparison.Ordinal)) return false;
        var fallback = KeyMap.Default(action).Pad;
        if (ReferenceEquals(text, Absent)) _parsedPads[(int)action] = fallback;
        else if (ControlBindings.TryParsePad(text, out var pad)) _parsedPads[(int)action] = pad;
        else
        {
            _parsedPads[(int)action] = fallback;
            _host.Log.Write($"controls: '{text}' under {name} is no gamepad control; {action} keeps {fallback}");
        }
        _texts[index] = text;
        return true;
    }

    // Runs only when a stored text changed. A dropped slot is logged when it becomes dropped, not at every change
    // elsewhere, and the stored text stays as it is until the player binds something.
    private void Resolve()
    {
        // Slots are settled in order because the holder searches read _keys and _pads, whose
        // earlier entries must already belong to this pass. With W in three slots, the first keeps
        // it and both others name the first slot's action.
        foreach (var action in ControlBindings.Actions)
        {
            foreach (var slot in KeySlots)
            {
                var index = (int)action * 3 + (int)slot;
                var key = _parsedKeys[index];
                var holder = key is { } wanted ? EarlierKeyHolder(index, wanted) : null;
                _keys[index] = holder == null ? key : null;
                Drop(index, holder, action, slot, ControlBindings.KeyText(key));
            }
            var pad = _parsedPads[(int)action];
            var padHolder = pad == PadControl.None ? null : EarlierPadHolder(action, pad);
            _pads[(int)action] = padHolder == null ? pad : PadControl.None;
            Drop((int)action * 3 + (int)BindingSlot.Pad, padHolder, action, BindingSlot.Pad, ControlBindings.PadText(pad));
        }
    }

    private void Drop(int index, FlightAction? holder, FlightAction action, BindingSlot slot, string input)
    {
        var dropped = holder != null;
        // Logs only on the change from held to dropped; clearing the flag below lets a later clash
        // be logged again.
        if (dropped && !_dropped[index])
            _host.Log.Write($"controls: {input} under {ControlBindings.StoreKey(action, slot)} is already bound to {holder}; {action} leaves that slot unbound");
        _dropped[index] = dropped;
    }

    private FlightAction? EarlierKeyHolder(int index, Key key)
    {
        foreach (var other in ControlBindings.Actions)
        {
            foreach (var slot in KeySlots)
            {
                var otherIndex = (int)other * 3 + (int)slot;
                // Entries from this slot on still hold the previous pass's values, so the search
                // stops here. An action's second key can still lose to its own first key.
                if (otherIndex >= index) return null;
                if (_keys[otherIndex] == key) return other;
            }
        }
        return null;
    }

    private FlightAction? EarlierPadHolder(FlightAction action, PadControl pad)
    {
        foreach (var other in ControlBindings.Actions)
        {
            if (other == action) return null;
            if (_pads[(int)other] == pad) return other;
        }
        return null;
    }

    /// <summary>The key a slot's stored text names, whether or not an earlier slot holds it too.</summary>
    private Key? StoredKeyOf(FlightAction action, BindingSlot slot)
    {
        Refresh();
        return _parsedKeys[(int)action * 3 + (int)slot];
    }

    /// <summary>
    /// Gives the control before duplicates are dropped, so BindPad also finds an action whose pad
    /// slot was left unbound by a clash.
    /// </summary>
    private PadControl StoredPadOf(FlightAction action)
    {
        Refresh();
        return _parsedPads[(int)action];
    }
}
