using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.FlightKit;

/// <summary>
/// Flies the helicopter on its object along a route of <see cref="Waypoint"/>s through the flight model's own
/// commands (<see cref="FlightModel.Override"/>: collective, pitch, roll, yaw, as the keys and the gamepad give them)
/// in arcade handling, so it meets the same lift, drag, fuel and crashes a player does. Each leg is planned with the
/// physics world's queries: when a tube round the straight line to the waypoint is clear it flies that line, else it
/// climbs to a cruise height over whatever stands under the line, crosses, and comes down once the way is clear.
/// It holds buttons (the water bucket, the missile) through <see cref="BoundControls"/>, as a held key would.
/// Allocates nothing per step.
/// </summary>
public sealed partial class Autopilot : Behaviour
{
    private readonly List<Waypoint> _route = new();
    private FlightModel? _flight;
    private int _next;
    private float _hovered;

    /// <summary>Horizontal cruise speed, metres per second.</summary>
    public float CruiseSpeed { get; set; } = 36f;

    /// <summary>Speed kept through a waypoint that is flown through rather than stopped at.</summary>
    public float PassSpeed { get; set; } = 10f;

    /// <summary>How hard it brakes for a waypoint, metres per second squared: well inside what full back cyclic gives.</summary>
    public float Braking { get; set; } = 2.5f;

    /// <summary>Height over the tallest thing under a blocked leg that the cruise keeps, metres.</summary>
    public float Clearance { get; set; } = 12f;

    /// <summary>Radius of the tube round a straight leg that must be clear of the world to fly it straight.</summary>
    public float TubeRadius { get; set; } = 3f;

    /// <summary>Height off the ground it first climbs to before it sets off, metres.</summary>
    public float LiftOff { get; set; } = 6f;

    /// <summary>Whether it is flying: from <see cref="Fly"/> until <see cref="Disengage"/>.</summary>
    public bool Engaged { get; private set; }

    /// <summary>How many waypoints of the route have been reached.</summary>
    public int Reached => _next;

    public bool Finished => _next >= _route.Count;

    public IReadOnlyList<Waypoint> Route => _route;

    /// <summary>Raised with the waypoint's index as each is reached, in the physics step it is.</summary>
    public event Action<int>? WaypointReached;

    /// <summary>Takes over the controls and flies <paramref name="route"/> from the first waypoint (copied; the caller may reuse its list).</summary>
    public void Fly(IReadOnlyList<Waypoint> route)
    {
        _route.Clear();
        for (var i = 0; i < route.Count; i++) _route.Add(route[i]);
        _next = 0;
        _hovered = 0f;
        Engaged = true;
        ForgetPlan();
    }

    /// <summary>Gives the controls back to the player and lets go of every button it held.</summary>
    public void Disengage()
    {
        Engaged = false;
        var flight = Flight;
        if (flight != null)
        {
            flight.Override = null;
            flight.HandlingOverride = null;
        }
        BoundControls.For(Host).ReleaseAllForPilot();
    }

    /// <summary>Holds or lets go of a button as a player's held key would.</summary>
    public void Hold(FlightAction action, bool held) => BoundControls.For(Host).HoldForPilot(action, held);

    private FlightModel? Flight => _flight ??= Owner.GetComponent<FlightModel>();

    protected override void OnDisable()
    {
        if (Engaged) Disengage();
    }

    protected override void FixedUpdate()
    {
        var flight = Flight;
        if (!Engaged || flight == null) return;
        flight.HandlingOverride = FlightHandling.Arcade;
        if (flight.IsDestroyed || flight.Body.IsKinematic)
        {
            // Whoever holds the helicopter may put it somewhere else meanwhile: the leg is planned afresh from there.
            flight.Override = FlightInput.Neutral;
            ForgetPlan();
            return;
        }
        var position = Transform.Position;
        if (Finished)
        {
            flight.Override = _route.Count > 0 && _route[^1].Land ? Settle() : Station(flight, _route.Count > 0 ? _route[^1].Position : position);
            return;
        }
        var waypoint = _route[_next];
        if (Arrived(flight, waypoint, position))
        {
            _next++;
            _hovered = 0f;
            ForgetPlan();
            WaypointReached?.Invoke(_next - 1);
            FixedUpdate();
            return;
        }
        flight.Override = Steer(flight, waypoint, position);
    }

    private bool Arrived(FlightModel flight, Waypoint waypoint, Vector3 position)
    {
        var offset = waypoint.Position - position;
        if (waypoint.Land)
        {
            var flat = new Vector2(offset.X, offset.Z).Length();
            return flat < MathF.Max(waypoint.Radius, 2f) && flight.HeightAboveGround < 0.3f && flight.Speed < 1f;
        }
        if (offset.Length() >= waypoint.Radius) return false;
        if (waypoint.HoverSeconds <= 0f) return true;
        _hovered += Time.FixedDeltaTime;
        return _hovered >= waypoint.HoverSeconds;
    }
}
