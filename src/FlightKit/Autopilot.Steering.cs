using System.Numerics;

namespace SkyLance.FlightKit;

public sealed partial class Autopilot
{
    private const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Share of the climb and sink rates a plan counts on, so the altitude hold has room to catch up.</summary>
    private const float RateMargin = 0.8f;

    /// <summary>Metres of height error per metre per second of climb asked for.</summary>
    private const float HeightGain = 0.6f;

    private const float SpeedGain = 0.15f;

    /// <summary>Just past the lever travel the flight model takes for "let go".</summary>
    private const float CollectiveDeadBand = 0.07f;

    /// <summary>The commands for this step toward <paramref name="waypoint"/>: a height and a velocity over the ground to hold, turned into stick and lever.</summary>
    private FlightInput Steer(FlightModel flight, Waypoint waypoint, Vector3 position)
    {
        var aim = waypoint.Position;
        var toAim = new Vector3(aim.X - position.X, 0f, aim.Z - position.Z);
        var flat = toAim.Length();
        var ground = position.Y - flight.HeightAboveGround - flight.SkidDepth;
        if (flight.HeightAboveGround < LiftOff && flat > waypoint.Radius && !(waypoint.Land && flat < 3f))
            return Command(flight, ground + flight.SkidDepth + LiftOff + 2f, Vector3.Zero, Hold(flight, Vector3.Zero), keepHeading: true);

        Plan(flight, position, aim, waypoint.Radius);
        var stop = waypoint.Stops ? 0f : PassSpeed;
        var speed = MathF.Min(CruiseSpeed, MathF.Sqrt(2f * Braking * MathF.Max(0f, flat - 1f)) + stop);
        var height = aim.Y;
        if (_mode == LegMode.Over)
        {
            height = _cruise;
            if (position.Y < _cruise - 3f) speed = MathF.Min(speed, 2f);
        }
        else
        {
            // Both ends of the line are reached together: the horizontal waits for the climb or the descent.
            var rise = aim.Y - position.Y;
            var rate = (rise > 0f ? flight.ArcadeClimbRate : flight.ArcadeSinkRate) * RateMargin;
            if (MathF.Abs(rise) > 0.5f) speed = MathF.Min(speed, MathF.Max(1f, rate * flat / MathF.Abs(rise)));
        }
        if (waypoint.Land && flat < 2.5f && flight.Body.Velocity with { Y = 0f } is var drift && drift.Length() < 2f)
            return Command(flight, float.NegativeInfinity, toAim, Hold(flight, toAim), keepHeading: true);

        var wanted = flat > 1f ? toAim / flat * speed : toAim;
        if (flat > 1f && MathF.Abs(HeadingError(flight, wanted)) > 50f) wanted = Vector3.Normalize(wanted) * MathF.Min(speed, 6f);
        return Command(flight, height, wanted, wanted, keepHeading: flat < 6f);
    }

    /// <summary>After a landing: the lever down, the cyclic centred, so it stays on the ground.</summary>
    private static FlightInput Settle() => new(-0.4f, 0f, 0f, 0f);

    /// <summary>Holds <paramref name="point"/> in a hover.</summary>
    private FlightInput Station(FlightModel flight, Vector3 point)
    {
        var position = Transform.Position;
        var offset = new Vector3(point.X - position.X, 0f, point.Z - position.Z);
        return Command(flight, point.Y, Hold(flight, offset), Vector3.Zero, keepHeading: true);
    }

    /// <summary>A velocity that closes a small offset gently: a metre per second per metre, at most 3 m/s.</summary>
    private static Vector3 Hold(FlightModel flight, Vector3 offset)
    {
        var length = offset.Length();
        return length > 3f ? offset / length * 3f : offset;
    }

    /// <summary>
    /// Stick and lever for a height to hold (negative infinity: come down) and a velocity over the ground, turning the
    /// nose toward <paramref name="facing"/> unless <paramref name="keepHeading"/>.
    /// </summary>
    private FlightInput Command(FlightModel flight, float height, Vector3 wanted, Vector3 facing, bool keepHeading)
    {
        var body = flight.Body;
        var velocity = body.Velocity;
        float collective;
        if (float.IsNegativeInfinity(height)) collective = -0.8f;
        else
        {
            var climb = Math.Clamp(HeightGain * (height - Transform.Position.Y), -flight.ArcadeSinkRate * RateMargin, flight.ArcadeClimbRate * RateMargin);
            collective = climb > 0f ? climb / flight.ArcadeClimbRate : climb / flight.ArcadeSinkRate;
            // A lever this close to the centre is read as let go, which holds the height it is at: past a small error it stays out of that band.
            if (MathF.Abs(collective) < CollectiveDeadBand) collective = MathF.Abs(height - Transform.Position.Y) > 0.3f ? MathF.CopySign(CollectiveDeadBand, collective) : 0f;
        }

        var forward = Transform.Forward;
        var heading = new Vector3(forward.X, 0f, forward.Z);
        heading = heading.LengthSquared() > 1e-6f ? Vector3.Normalize(heading) : Vector3.UnitZ;
        var side = new Vector3(heading.Z, 0f, -heading.X);
        var error = wanted - velocity with { Y = 0f };
        var feedForward = Vector3.Dot(wanted, heading) / MathF.Max(CruiseSpeed * 1.5f, 1f);
        var pitch = feedForward + SpeedGain * Vector3.Dot(error, heading);
        var roll = SpeedGain * Vector3.Dot(error, side);
        var yaw = 0f;
        if (!keepHeading && facing.LengthSquared() > 1f) yaw = Math.Clamp(HeadingError(flight, facing) / 20f, -1f, 1f);
        return new FlightInput(collective, pitch, roll, yaw).Clamped();
    }

    /// <summary>Degrees the nose must turn to face <paramref name="direction"/>, positive to the right.</summary>
    private float HeadingError(FlightModel flight, Vector3 direction)
    {
        var forward = Transform.Forward;
        var nose = MathF.Atan2(forward.X, forward.Z);
        var wanted = MathF.Atan2(direction.X, direction.Z);
        var error = (wanted - nose) * RadiansToDegrees;
        while (error > 180f) error -= 360f;
        while (error < -180f) error += 360f;
        return error;
    }
}
