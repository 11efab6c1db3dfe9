using SkyLance.Engine.Input;

namespace SkyLance.FlightKit;

/// <summary>What one action is bound to; a null key or <see cref="PadControl.None"/> is a slot left unbound.</summary>
public readonly record struct ActionBinding(Key? Key, Key? SecondKey, PadControl Pad)
{
    public Key? KeyIn(BindingSlot slot) => slot == BindingSlot.SecondKey ? SecondKey : Key;
}
