namespace SkyLance.FlightKit;

public sealed partial class FlightModel
{
    /// <summary>How fast the smoothed cyclic follows the stick or keys, per second.</summary>
    public float CyclicResponse { get; set; } = 7f;
    public float CollectiveResponse { get; set; } = 5f;
    public float PedalResponse { get; set; } = 6f;

    /// <summary>Arcade: the nose-down angle at full forward cyclic, degrees. Sets the top speed with the drag below.</summary>
    public float ArcadeMaxPitch { get; set; } = 22f;
    public float ArcadeMaxBank { get; set; } = 30f;

    /// <summary>Arcade: extra push along the cyclic at full deflection, m/s², so the helicopter gets going without standing on its nose.</summary>
    public float ArcadeCyclicAssist { get; set; } = 1.5f;

    /// <summary>Arcade: climb rate at full collective and sink rate at full down, metres per second.</summary>
    public float ArcadeClimbRate { get; set; } = 9f;
    public float ArcadeSinkRate { get; set; } = 7f;

    /// <summary>Arcade: the sink rate a powered descent slows to at the ground, metres per second.</summary>
    public float ArcadeTouchdownRate { get; set; } = 1.5f;

    /// <summary>Arcade: pedal turn rate and the extra turn rate a full bank adds, degrees per second.</summary>
    public float ArcadeYawRate { get; set; } = 80f;
    public float ArcadeBankTurnRate { get; set; } = 45f;

    /// <summary>Simulator: angular acceleration at full cyclic or pedal, degrees per second squared.</summary>
    public float SimulatorCyclicAuthority { get; set; } = 100f;
    public float SimulatorPedalAuthority { get; set; } = 140f;

    /// <summary>Simulator: how fast the collective lever moves at full input, lever travel per second.</summary>
    public float SimulatorLeverRate { get; set; } = 0.45f;

    /// <summary>Thrust at full lever as a multiple of the weight; the lever starts at hover (its inverse).</summary>
    public float SimulatorMaxThrust { get; set; } = 1.6f;

    /// <summary>Drag: linear and quadratic parts, per second and per metre. They put arcade's top speed near 200 km/h.</summary>
    public float LinearDrag { get; set; } = 0.02f;
    public float QuadraticDrag { get; set; } = 0.00141f;

    /// <summary>Arcade: extra damping of the horizontal speed while the cyclic is centred, per second.</summary>
    public float ArcadeBrake { get; set; } = 0.3f;

    /// <summary>Extra lift at speed (translational lift) reaches this fraction of the thrust at 20 m/s.</summary>
    public float TranslationalLift { get; set; } = 0.12f;

    /// <summary>Extra lift with the skids on the ground, fading out at one rotor diameter.</summary>
    public float GroundEffect { get; set; } = 0.1f;
    public float RotorDiameter { get; set; } = 10f;

    /// <summary>Metres from the object's origin down to the bottom of the skids.</summary>
    public float SkidDepth { get; set; } = 1.1f;

    public float GroundProbeLength { get; set; } = 200f;

    /// <summary>
    /// A contact whose speed along its normal, as the helicopter takes it (its share against a light dynamic body),
    /// exceeds this destroys the helicopter, metres per second. Between <see cref="ScrapeSpeed"/> and this the hull
    /// takes a share of its whole in proportion: nothing at the scrape speed, all of it here.
    /// </summary>
    public float HardImpactSpeed { get; set; } = 14f;

    /// <summary>Contacts up to this speed along their normal cost nothing: touchdowns, and sliding along a wall.</summary>
    public float ScrapeSpeed { get; set; } = 3f;

    /// <summary>Any contact this fast (the helicopter's share again) that strikes harder than a scrape destroys it, whatever its direction (a wall at full speed).</summary>
    public float CrashSpeed { get; set; } = 30f;

    /// <summary>Sink rate the rotor settles at in autorotation, and how much full collective cushions it.</summary>
    public float AutorotationSinkRate { get; set; } = 7f;
    public float AutorotationFlare { get; set; } = 4f;
    public float AutorotationRotorSpeed { get; set; } = 0.8f;

    /// <summary>The flying area: a circle of this radius around the world origin, and the ceiling height.</summary>
    public float AreaRadius { get; set; } = 1200f;
    public float Ceiling { get; set; } = 400f;

    /// <summary>How far inside the edge and under the ceiling the warning starts, metres.</summary>
    public float WarningMargin { get; set; } = 40f;
}
