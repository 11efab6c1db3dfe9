namespace SkyLance.Game.Frontend;

/// <summary>The garage's choice of helicopter, as the level scenes read it; the garage itself writes it.</summary>
public sealed partial class VehicleSelectionN
{
    /// <summary>Selected helicopter, 0-based; not saved, so every run starts with helicopter 0.</summary>
    public static int _index;
}
