using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit;

public sealed partial class Autopilot
{
    /// <summary>How often a leg is looked at again from where the helicopter now is, seconds.</summary>
    private const float ReplanSeconds = 0.5f;

    /// <summary>Spacing of the downward rays that measure what stands under a blocked leg, metres.</summary>
    private const float ProfileSpacing = 8f;

    private readonly List<Collider> _overlaps = new();
    private LegMode _mode;
    private float _cruise;
    private double _replanAt;

    /// <summary>How the current leg is flown.</summary>
    public LegMode Mode => _mode;

    private void ForgetPlan() => _replanAt = double.NegativeInfinity;

    /// <summary>Flies straight when the tube to the aim is clear; otherwise over the tallest thing under the line, then straight again once the tube clears.</summary>
    private void Plan(FlightModel flight, Vector3 position, Vector3 aim, float radius)
    {
        if (Time.Time < _replanAt) return;
        _replanAt = Time.Time + ReplanSeconds;
        // The tube ends where the waypoint counts as reached: a goal just over a roof is reached without touching the roof.
        var toAim = aim - position;
        var length = toAim.Length();
        var end = length > radius ? aim - toAim / length * radius : position;
        if (TubeClear(flight, position, end))
        {
            _mode = LegMode.Straight;
            return;
        }
        var top = MathF.Max(position.Y, aim.Y);
        if (_mode != LegMode.Over) _cruise = MathF.Max(top, HighestUnder(flight, position, aim) + Clearance);
        else _cruise = MathF.Max(_cruise, top);
        _mode = LegMode.Over;
    }

    /// <summary>Whether spheres of <see cref="TubeRadius"/> strung from <paramref name="from"/> to <paramref name="to"/> touch nothing solid but the helicopter.</summary>
    private bool TubeClear(FlightModel flight, Vector3 from, Vector3 to)
    {
        var physics = Host.GetModule<PhysicsWorld>();
        if (physics == null) return true;
        var mask = PhysicsWorld.DefaultRaycastLayers & ~(1 << Owner.Layer);
        var length = Vector3.Distance(from, to);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / (TubeRadius * 0.8f)));
        for (var i = 0; i <= steps; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)steps);
            physics.OverlapSphere(at, TubeRadius, _overlaps, mask);
            foreach (var collider in _overlaps)
                if (collider.AttachedRigidbody != flight.Body) return false;
        }
        return true;
    }

    /// <summary>The highest surface under the line and a rotor's width either side of it, from the ceiling down.</summary>
    private float HighestUnder(FlightModel flight, Vector3 from, Vector3 to)
    {
        var physics = Host.GetModule<PhysicsWorld>();
        if (physics == null) return float.NegativeInfinity;
        var mask = PhysicsWorld.DefaultRaycastLayers & ~(1 << Owner.Layer);
        var flat = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        var length = flat.Length();
        var side = length > 1e-3f ? new Vector3(flat.Z, 0f, -flat.X) / length * (TubeRadius + flight.RotorDiameter / 2f) : Vector3.Zero;
        var steps = Math.Max(1, (int)MathF.Ceiling(length / ProfileSpacing));
        var top = float.NegativeInfinity;
        var probeTop = flight.Ceiling + 50f;
        for (var i = 0; i <= steps; i++)
        {
            var at = Vector3.Lerp(from, to, i / (float)steps) with { Y = probeTop };
            for (var lane = -1; lane <= 1; lane++)
            {
                if (physics.Raycast(at + side * lane, -Vector3.UnitY, probeTop + 100f, mask, out var hit) && hit.Rigidbody != flight.Body)
                    top = MathF.Max(top, hit.Point.Y);
            }
        }
        return top;
    }
}

/// <summary>How an <see cref="Autopilot"/> flies its current leg.</summary>
public enum LegMode
{
    /// <summary>Along the straight line to the waypoint, which is clear.</summary>
    Straight,

    /// <summary>Up to a cruise height clear of what stands under the line, across, and down once the line is clear.</summary>
    Over,
}
