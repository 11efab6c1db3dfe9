using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;

namespace SkyLance.FlightKit;

/// <summary>
/// The helicopter's fuel. Each physics step while the engine runs it burns <see cref="IdleBurn"/> plus
/// <see cref="CollectiveBurn"/> times the collective position of the <see cref="FlightModel"/> on the same object;
/// an empty tank stops the engine. A frozen (kinematic) or destroyed helicopter burns nothing.
/// </summary>
public sealed class FuelTank : Behaviour
{
    private float _fuel = -1f;
    private FlightModel? _flight;

    /// <summary>The tank of the scene: the last one created, until it is destroyed.</summary>
    public static FuelTank? Instance
    {
        get => KitInstances.Current.Fuel;
        private set => KitInstances.Current.Fuel = value;
    }

    public float Capacity { get; set; } = 100f;

    /// <summary>Fuel now, 0..<see cref="Capacity"/>; a new tank starts full.</summary>
    public float Fuel
    {
        get => _fuel < 0f ? Capacity : _fuel;
        set => _fuel = float.IsFinite(value) ? Math.Clamp(value, 0f, Capacity) : 0f;
    }

    /// <summary>Units per second with the engine at idle, and the extra at full collective.</summary>
    public float IdleBurn { get; set; } = 0.08f;
    public float CollectiveBurn { get; set; } = 0.32f;

    public float Fraction => Capacity > 0f ? Fuel / Capacity : 0f;
    public bool IsEmpty => Fuel <= 0f;

    /// <summary>Plays the clips of <see cref="AddFuel"/>; the source on the same object unless set.</summary>
    public AudioSource? Speaker { get; set; }

    protected override void Awake()
    {
        Instance = this;
        Speaker ??= Owner.GetComponent<AudioSource>();
        _flight = Owner.GetComponent<FlightModel>();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void FixedUpdate()
    {
        var flight = _flight;
        if (flight == null || !flight.EngineRunning || flight.Body.IsKinematic || IsEmpty) return;
        Fuel -= (IdleBurn + CollectiveBurn * flight.Collective) * Time.FixedDeltaTime;
    }

    /// <summary>
    /// Adds <paramref name="amount"/>, up to the capacity (the rest is lost), plays <paramref name="clip"/> once,
    /// refreshes the fuel gauge and lets a dry engine start again.
    /// </summary>
    public void AddFuel(float amount, AudioClip? clip)
    {
        if (float.IsFinite(amount) && amount > 0f) Fuel = MathF.Min(Capacity, Fuel + amount);
        Speaker?.PlayOneShot(clip);
        ControlsCanvas.Instance?.RefreshFuel(this);
        if (!IsEmpty) _flight?.RestartEngine();
    }
}
