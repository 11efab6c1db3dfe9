namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The handling of each helicopter. Mass only matters in collisions (the flight model scales its forces by it), so
/// the feel comes from the attitude limits, turn rates and how quickly the controls take hold.
/// </summary>
internal static class HelicopterTunings
{
    /// <summary>Soft controls, a small bank and a modest pitch: it forgives a heavy thumb.</summary>
    public static readonly HelicopterHandling Trainer = new()
    {
        Mass = 650f, TopSpeedKmh = 150f, MaxPitch = 16f, MaxBank = 25f, CyclicAssist = 1.2f,
        YawRate = 70f, BankTurnRate = 38f, ClimbRate = 7f, SinkRate = 6f, Brake = 0.4f,
        CyclicResponse = 5f, CollectiveResponse = 4f, PedalResponse = 5f,
        SimulatorCyclicAuthority = 80f, SimulatorPedalAuthority = 120f, SimulatorMaxThrust = 1.5f,
        RotorDiameter = 7.8f, HardImpactSpeed = 13f, FuelCapacity = 80f, IdleBurn = 0.06f, CollectiveBurn = 0.24f,
    };

    public static readonly HelicopterHandling Patrol = new()
    {
        Mass = 1400f, TopSpeedKmh = 195f, MaxPitch = 22f, MaxBank = 32f, CyclicAssist = 1.6f,
        YawRate = 88f, BankTurnRate = 50f, ClimbRate = 9.5f, SinkRate = 7f, Brake = 0.35f,
        CyclicResponse = 7.5f, CollectiveResponse = 5f, PedalResponse = 6.5f,
        SimulatorCyclicAuthority = 105f, SimulatorPedalAuthority = 145f, SimulatorMaxThrust = 1.65f,
        RotorDiameter = 10.4f, HardImpactSpeed = 14f, FuelCapacity = 100f,
    };

    /// <summary>Moderate rates and a firm brake, so it parks in a hover over a rooftop or a casualty.</summary>
    public static readonly HelicopterHandling Rescue = new()
    {
        Mass = 3200f, TopSpeedKmh = 180f, MaxPitch = 20f, MaxBank = 28f, CyclicAssist = 1.4f,
        YawRate = 68f, BankTurnRate = 40f, ClimbRate = 8.5f, SinkRate = 6.5f, Brake = 0.45f,
        CyclicResponse = 6f, CollectiveResponse = 4.5f, PedalResponse = 5f,
        SimulatorCyclicAuthority = 85f, SimulatorPedalAuthority = 115f, SimulatorMaxThrust = 1.55f,
        RotorDiameter = 12.2f, HardImpactSpeed = 15f, FuelCapacity = 130f, IdleBurn = 0.08f, CollectiveBurn = 0.3f,
    };

    /// <summary>Heavy and stable: small attitude limits, slow turns and lazy controls; it drifts on after the stick is let go.</summary>
    public static readonly HelicopterHandling Transport = new()
    {
        Mass = 10000f, TopSpeedKmh = 170f, MaxPitch = 15f, MaxBank = 20f, CyclicAssist = 1.7f,
        YawRate = 40f, BankTurnRate = 24f, ClimbRate = 6f, SinkRate = 5f, Brake = 0.22f,
        CyclicResponse = 3.5f, CollectiveResponse = 3f, PedalResponse = 3f,
        SimulatorCyclicAuthority = 50f, SimulatorPedalAuthority = 70f, SimulatorMaxThrust = 1.4f,
        RotorDiameter = 12.8f, HardImpactSpeed = 16.5f, FuelCapacity = 180f, IdleBurn = 0.1f, CollectiveBurn = 0.36f,
    };

    /// <summary>Sharp: a steep nose-down, a deep bank, quick pedals and quick controls.</summary>
    public static readonly HelicopterHandling Gunship = new()
    {
        Mass = 5200f, TopSpeedKmh = 220f, MaxPitch = 26f, MaxBank = 38f, CyclicAssist = 2f,
        YawRate = 110f, BankTurnRate = 60f, ClimbRate = 11f, SinkRate = 8f, Brake = 0.45f,
        CyclicResponse = 9.5f, CollectiveResponse = 6f, PedalResponse = 8f,
        SimulatorCyclicAuthority = 130f, SimulatorPedalAuthority = 170f, SimulatorMaxThrust = 1.8f,
        RotorDiameter = 11.2f, HardImpactSpeed = 16f, FuelCapacity = 100f, IdleBurn = 0.1f, CollectiveBurn = 0.38f,
    };
}
