using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

/// <summary>
/// A rebinding: the slot that took the key or pad control, and the slot that held it before and took the first
/// slot's old value in exchange (or null when no other slot held it).
/// </summary>
public readonly record struct BindingChange(FlightAction Action, BindingSlot Slot, (FlightAction Action, BindingSlot Slot)? Swapped);

public sealed partial class BoundControls
{
    /// <summary>
    /// Binds <paramref name="key"/> to a key slot of <paramref name="action"/>. A key already in another key slot
    /// (of any action, this one's other slot too) is not shared: that slot takes this slot's old key, so both keys
    /// stay bound and no key flies two actions. A slot whose stored key was dropped as a duplicate counts as holding
    /// it, so the key lands where the player put it.
    /// </summary>
    public BindingChange BindKey(FlightAction action, BindingSlot slot, Key key)
    {
        if (slot == BindingSlot.Pad) throw new ArgumentException("a key goes into a key slot", nameof(slot));
        var old = KeyOf(action, slot);
        (FlightAction, BindingSlot)? holder = null;
        if (old != key)
        {
            foreach (var other in ControlBindings.Actions)
            {
                foreach (var otherSlot in KeySlots)
                {
                    if ((other, otherSlot) == (action, slot) || StoredKeyOf(other, otherSlot) != key) continue;
                    holder = (other, otherSlot);
                    Store.WriteString(ControlBindings.StoreKey(other, otherSlot), ControlBindings.KeyText(old));
                }
            }
        }
        Store.WriteString(ControlBindings.StoreKey(action, slot), ControlBindings.KeyText(key));
        return new BindingChange(action, slot, holder);
    }

    /// <summary>Binds a gamepad control to <paramref name="action"/>; an action that had it takes this action's old one, as <see cref="BindKey"/> does.</summary>
    public BindingChange BindPad(FlightAction action, PadControl control)
    {
        var old = PadOf(action);
        (FlightAction, BindingSlot)? holder = null;
        if (old != control && control != PadControl.None)
        {
            foreach (var other in ControlBindings.Actions)
            {
                if (other == action || StoredPadOf(other) != control) continue;
                holder = (other, BindingSlot.Pad);
                Store.WriteString(ControlBindings.StoreKey(other, BindingSlot.Pad), ControlBindings.PadText(old));
            }
        }
        Store.WriteString(ControlBindings.StoreKey(action, BindingSlot.Pad), ControlBindings.PadText(control));
        return new BindingChange(action, BindingSlot.Pad, holder);
    }

    /// <summary>Writes every slot's default, so the store says plainly what is in force.</summary>
    public void ResetToDefaults()
    {
        foreach (var action in ControlBindings.Actions)
        {
            var binding = KeyMap.Default(action);
            Store.WriteString(ControlBindings.StoreKey(action, BindingSlot.Key), ControlBindings.KeyText(binding.Key));
            Store.WriteString(ControlBindings.StoreKey(action, BindingSlot.SecondKey), ControlBindings.KeyText(binding.SecondKey));
            Store.WriteString(ControlBindings.StoreKey(action, BindingSlot.Pad), ControlBindings.PadText(binding.Pad));
        }
    }

    private static readonly BindingSlot[] KeySlots = [BindingSlot.Key, BindingSlot.SecondKey];
}
