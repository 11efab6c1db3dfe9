namespace SkyLance;

/// <summary>What a pickup refills.</summary>
public enum CollactableType
{
    Gasoline = 0,
    AmmoMachinegun = 1,
    AmmoMissile = 2,
}
