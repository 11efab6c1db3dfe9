namespace SkyLance;

/// <summary>The flight model's handling: self-levelling arcade, or the simulator.</summary>
public enum HelicopterGameType
{
    Arcade = 0,
    Simulator = 1,
}
