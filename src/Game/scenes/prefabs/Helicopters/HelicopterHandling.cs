using SkyLance.FlightKit;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// How one helicopter flies: the flight model's tuning and the tank's size. The top speed is the figure the drag is
/// worked out from, so the garage's number and the helicopter's speed in level arcade flight cannot drift apart.
/// </summary>
public sealed record HelicopterHandling
{
    private const float Gravity = 9.81f;
    private const float LinearDrag = 0.02f;

    public float Mass { get; init; } = HelicopterRig.Mass;

    /// <summary>Arcade speed at full forward cyclic in level flight, km/h.</summary>
    public float TopSpeedKmh { get; init; } = 200f;

    public float MaxPitch { get; init; } = 22f;
    public float MaxBank { get; init; } = 30f;
    public float CyclicAssist { get; init; } = 1.5f;
    public float YawRate { get; init; } = 80f;
    public float BankTurnRate { get; init; } = 45f;
    public float ClimbRate { get; init; } = 9f;
    public float SinkRate { get; init; } = 7f;
    public float Brake { get; init; } = 0.3f;
    public float CyclicResponse { get; init; } = 7f;
    public float CollectiveResponse { get; init; } = 5f;
    public float PedalResponse { get; init; } = 6f;
    public float SimulatorCyclicAuthority { get; init; } = 100f;
    public float SimulatorPedalAuthority { get; init; } = 140f;
    public float SimulatorMaxThrust { get; init; } = 1.6f;
    public float RotorDiameter { get; init; } = 10f;

    /// <summary>Contact speed along the normal that wrecks it, m/s: the armour of the garage's card. Slower jolts wear the hull down.</summary>
    public float HardImpactSpeed { get; init; } = 14f;

    public float FuelCapacity { get; init; } = 100f;

    /// <summary>Fuel burnt per second at idle and the extra at full collective.</summary>
    public float IdleBurn { get; init; } = 0.08f;
    public float CollectiveBurn { get; init; } = 0.32f;

    /// <summary>
    /// The quadratic drag that balances full forward cyclic at <see cref="TopSpeedKmh"/>: in level arcade flight the
    /// rotor's horizontal pull is the weight times the tangent of the pitch, plus the cyclic assist.
    /// </summary>
    public float QuadraticDrag
    {
        get
        {
            var speed = TopSpeedKmh / 3.6f;
            var push = Gravity * MathF.Tan(MaxPitch * MathF.PI / 180f) + CyclicAssist;
            return MathF.Max(1e-5f, (push - LinearDrag * speed) / (speed * speed));
        }
    }

    /// <summary>Tunes the flight model, its body and its tank. Call it once, while the helicopter is being built.</summary>
    public void Apply(FlightModel flight)
    {
        flight.Body.Mass = Mass;
        flight.ArcadeMaxPitch = MaxPitch;
        flight.ArcadeMaxBank = MaxBank;
        flight.ArcadeCyclicAssist = CyclicAssist;
        flight.ArcadeYawRate = YawRate;
        flight.ArcadeBankTurnRate = BankTurnRate;
        flight.ArcadeClimbRate = ClimbRate;
        flight.ArcadeSinkRate = SinkRate;
        flight.ArcadeBrake = Brake;
        flight.CyclicResponse = CyclicResponse;
        flight.CollectiveResponse = CollectiveResponse;
        flight.PedalResponse = PedalResponse;
        flight.SimulatorCyclicAuthority = SimulatorCyclicAuthority;
        flight.SimulatorPedalAuthority = SimulatorPedalAuthority;
        flight.SimulatorMaxThrust = SimulatorMaxThrust;
        flight.LinearDrag = LinearDrag;
        flight.QuadraticDrag = QuadraticDrag;
        flight.RotorDiameter = RotorDiameter;
        flight.HardImpactSpeed = HardImpactSpeed;
        flight.CrashSpeed = HardImpactSpeed * 2.2f;
        if (flight.Owner.GetComponent<FuelTank>() is not { } tank) return;
        tank.Capacity = FuelCapacity;
        tank.IdleBurn = IdleBurn;
        tank.CollectiveBurn = CollectiveBurn;
    }
}
