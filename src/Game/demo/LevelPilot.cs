using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Demo;

/// <summary>
/// Flies a level the way a player does: the helicopter's <see cref="Autopilot"/> is given the level's route from the
/// scene's objects, afresh whenever the next goal changes; the missile button is held while the weapons have a
/// target, the water button while the bucket can fill. It keeps the flight's log: time flown, fuel burnt, crashes.
/// </summary>
public sealed class LevelPilot : Behaviour
{
    /// <summary>How long a finished route waits before it is flown again toward a goal still in play, seconds.</summary>
    private const float RetrySeconds = 1f;

    private readonly List<Waypoint> _waypoints = new();
    private Autopilot _autopilot = null!;
    private FlightModel? _flight;
    private FuelTank? _tank;
    private GunController? _gun;
    private SceneObject? _goal;
    private double _retryAt;
    private float _lastFuel;

    public ILevelRoute Route { get; set; } = null!;

    /// <summary>Game seconds flown since the pilot took over.</summary>
    public float FlightSeconds { get; private set; }

    /// <summary>Fuel burnt since the pilot took over; what pickups add is not taken off.</summary>
    public float FuelUsed { get; private set; }

    public int Crashes { get; private set; }

    public Autopilot Autopilot => _autopilot;

    protected override void Awake()
    {
        _autopilot = Owner.GetComponent<Autopilot>() ?? Owner.AddComponent<Autopilot>();
        _flight = Owner.GetComponent<FlightModel>();
        _tank = Owner.GetComponent<FuelTank>();
        _gun = Owner.GetComponent<GunController>();
        if (_flight != null) _flight.Destroyed += OnCrash;
        _lastFuel = _tank?.Fuel ?? 0f;
    }

    protected override void OnDestroy()
    {
        if (_flight != null) _flight.Destroyed -= OnCrash;
    }

    protected override void OnDisable() => _autopilot.Disengage();

    protected override void Update()
    {
        FlightSeconds += Time.DeltaTime;
        if (_tank != null)
        {
            var fuel = _tank.Fuel;
            if (fuel < _lastFuel) FuelUsed += _lastFuel - fuel;
            _lastFuel = fuel;
        }
        var goal = Route.NextGoal;
        if (goal != _goal || (_autopilot.Finished && goal != null && Time.Time >= _retryAt))
        {
            _goal = goal;
            _retryAt = Time.Time + RetrySeconds;
            Route.Fill(_waypoints);
            if (_waypoints.Count > 0) _autopilot.Fly(_waypoints);
        }
        _autopilot.Hold(FlightAction.Missile, _gun is { Ammo_Missile: > 0, NearestTarget: not null });
        _autopilot.Hold(FlightAction.Water, Route.WantsWater);
    }

    private void OnCrash() => Crashes++;
}
