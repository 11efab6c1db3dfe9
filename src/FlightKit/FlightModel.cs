using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit;

/// <summary>
/// Flies the helicopter whose object carries it and a <see cref="Rigidbody"/>. Every physics step it reads the
/// pilot's commands (keys and gamepad, or the on-screen controls, as the set-up says), smooths them, and pushes the
/// body with the forces of the handling in force: arcade holds height and levels itself, simulator leaves the
/// collective lever and the attitude to the pilot. It applies nothing while the body is kinematic. A hard impact
/// destroys the helicopter and a lesser jolt wears its <see cref="HullIntegrity"/> down; an empty
/// <see cref="FuelTank"/> stops the engine and the rotor autorotates.
/// A step costs one ray cast (the height above the ground) and no allocation.
/// </summary>
public sealed partial class FlightModel : Behaviour
{
    /// <summary>The helicopter of the scene: the last flight model created, until it is destroyed.</summary>
    public static FlightModel? Instance
    {
        get => KitInstances.Current.Flight;
        private set => KitInstances.Current.Flight = value;
    }

    private Rigidbody? _body;
    private FlightInput _smoothed;
    private float _holdAltitude;
    private bool _holding;
    private Vector3 _lastPosition;

    /// <summary>Raised once, when the helicopter is destroyed: in the physics step of the impact, or inside <see cref="Explode"/>.</summary>
    public event Action? Destroyed;

    public Rigidbody Body => _body ??= Owner.GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"'{Owner.Path}' has a flight model but no Rigidbody");

    /// <summary>The fuel tank on the same object, if any; without one the engine never runs dry.</summary>
    public FuelTank? Tank { get; private set; }

    /// <summary>The handling in force: <see cref="HandlingOverride"/> when set, else the set-up's, read afresh every step.</summary>
    public FlightHandling Handling => HandlingOverride ?? FlightSetup.For(Host).Handling;

    /// <summary>When set, the model flies this handling whatever the set-up says: an autopilot is tuned for one.</summary>
    public FlightHandling? HandlingOverride { get; set; }

    /// <summary>The commands as the model used them in the last step, after smoothing.</summary>
    public FlightInput Controls => _smoothed;

    /// <summary>When set, the model flies these commands instead of reading the player's controls (autopilots, tests).</summary>
    public FlightInput? Override { get; set; }

    /// <summary>The rotor's speed, 0 (stopped) to 1 (flight speed).</summary>
    public float RotorSpeed { get; private set; } = 1f;

    /// <summary>
    /// Collective position 0..1 as the last step set it; fuel burn follows it. Arcade hovers at 0.5; the simulator's
    /// lever starts at hover, the inverse of <see cref="SimulatorMaxThrust"/>.
    /// </summary>
    public float Collective { get; private set; } = 0.5f;

    public bool EngineRunning { get; private set; } = true;
    public bool IsDestroyed { get; private set; }

    /// <summary>Metres from the skids' level down to the ground below, as of the last step (capped at <see cref="GroundProbeLength"/>).</summary>
    public float HeightAboveGround { get; private set; }

    /// <summary>Height of the helicopter's origin in the world.</summary>
    public float Altitude => Transform.Position.Y;

    /// <summary>Speed over the ground and through the air, metres per second.</summary>
    public float Speed => Body.Velocity.Length();

    public float SpeedKmh => Speed * 3.6f;

    /// <summary>What the player is being warned about now.</summary>
    public FlightWarning Warning { get; private set; }

    protected override void Awake()
    {
        Instance = this;
        Tank = Owner.GetComponent<FuelTank>();
        _holdAltitude = Transform.Position.Y;
        _lastPosition = Transform.Position;
        Collective = 1f / MathF.Max(SimulatorMaxThrust, 1f);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void FixedUpdate()
    {
        var body = Body;
        var dt = Time.FixedDeltaTime;
        UpdateRotor(dt);
        ProbeGround();
        if (body.IsKinematic || IsDestroyed)
        {
            _smoothed = FlightInput.Neutral;
            _holdAltitude = Transform.Position.Y;
            _lastPosition = Transform.Position;
            return;
        }
        NoticeTeleport(body, dt);
        var raw = Override ?? ReadPlayer();
        _smoothed = Smooth(_smoothed, raw, dt);
        if (Tank is { IsEmpty: true } && EngineRunning) EngineRunning = false;
        var arcade = Handling == FlightHandling.Arcade;
        if (arcade) FlyArcade(body, dt);
        else FlySimulator(body, dt);
        ApplyAirDrag(body, arcade);
        ApplyGroundContact(body);
        KeepInsideArea(body);
    }

    /// <summary>Starts the engine again after the tank was refilled; a destroyed helicopter stays down.</summary>
    public void RestartEngine()
    {
        if (IsDestroyed || Tank is { IsEmpty: true }) return;
        EngineRunning = true;
    }

    /// <summary>
    /// A level or a script that puts the helicopter somewhere else must not see it fly back to the height it held
    /// before: a jump much larger than the last step's motion starts the altitude hold afresh where it now is.
    /// </summary>
    private void NoticeTeleport(Rigidbody body, float dt)
    {
        var position = Transform.Position;
        var expected = body.Velocity.Length() * dt * 3f + 1f;
        if (Vector3.DistanceSquared(position, _lastPosition) > expected * expected) _holdAltitude = position.Y;
        _lastPosition = position;
    }

    private FlightInput ReadPlayer()
    {
        var setup = FlightSetup.For(Host);
        FlightInput raw;
        if (setup.Controller == ControllerKind.Touch) raw = ControlsCanvas.Instance?.TouchInput ?? FlightInput.Neutral;
        else raw = BoundControls.For(Host).ReadFlight(Input, ControlSettings.DeadZone(Store));
        return ControlSettings.Apply(Store, raw);
    }

    /// <summary>Keys are on or off; easing toward them gives the stick travel a real control has. Releases ease back faster than presses.</summary>
    private FlightInput Smooth(FlightInput current, FlightInput target, float dt) => new(
        Ease(current.Collective, target.Collective, CollectiveResponse, dt),
        Ease(current.Pitch, target.Pitch, CyclicResponse, dt),
        Ease(current.Roll, target.Roll, CyclicResponse, dt),
        Ease(current.Yaw, target.Yaw, PedalResponse, dt));

    private static float Ease(float current, float target, float rate, float dt)
    {
        var speed = MathF.Abs(target) < MathF.Abs(current) ? rate * 1.6f : rate;
        return current + (target - current) * (1f - MathF.Exp(-speed * dt));
    }

    private void UpdateRotor(float dt)
    {
        var target = IsDestroyed ? 0f : EngineRunning ? 1f : AutorotationRotorSpeed;
        var rate = IsDestroyed ? 0.5f : 0.8f;
        RotorSpeed += (target - RotorSpeed) * (1f - MathF.Exp(-rate * dt));
    }

    private void ProbeGround()
    {
        var physics = Host.GetModule<PhysicsWorld>();
        var origin = Transform.Position + Vector3.UnitY * 0.5f;
        var mask = PhysicsWorld.DefaultRaycastLayers & ~(1 << Owner.Layer);
        HeightAboveGround = physics != null && physics.Raycast(origin, -Vector3.UnitY, GroundProbeLength + SkidDepth + 0.5f, mask, out var hit)
            ? MathF.Max(0f, hit.Distance - 0.5f - SkidDepth)
            : GroundProbeLength;
    }
}
