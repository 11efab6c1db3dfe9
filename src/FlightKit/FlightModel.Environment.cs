using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit;

public sealed partial class FlightModel
{
    /// <summary>Air drag, linear and quadratic. Arcade lets the altitude hold handle the vertical, so only the horizontal is dragged there.</summary>
    private void ApplyAirDrag(Rigidbody body, bool arcade)
    {
        var velocity = body.Velocity;
        if (arcade) velocity.Y = 0f;
        var speed = velocity.Length();
        if (speed < 1e-4f) return;
        body.AddForce(-velocity * ((LinearDrag + QuadraticDrag * speed) * body.Mass));
    }

    /// <summary>
    /// Skids resting on the ground grip it: horizontal sliding and spin die away quickly, so a landing settles
    /// instead of skating on the solver's low friction.
    /// </summary>
    private void ApplyGroundContact(Rigidbody body)
    {
        if (HeightAboveGround > 0.25f) return;
        var velocity = body.Velocity;
        if (velocity.Y > 1f) return;
        body.AddForce(-new Vector3(velocity.X, 0f, velocity.Z) * (2.5f * body.Mass));
        body.AddTorque(-body.AngularVelocity * 3f, ForceMode.Acceleration);
    }

    /// <summary>Past the ceiling or the edge of the area a spring pushes back; the warning starts a margin before either.</summary>
    private void KeepInsideArea(Rigidbody body)
    {
        var position = Transform.Position;
        var velocity = body.Velocity;
        var warning = FlightWarning.None;
        if (position.Y > Ceiling - WarningMargin) warning = FlightWarning.Ceiling;
        if (position.Y > Ceiling)
            body.AddForce(Vector3.UnitY * (-(2f * (position.Y - Ceiling) + 2f * MathF.Max(0f, velocity.Y)) * body.Mass));

        var flat = new Vector2(position.X, position.Z);
        var distance = flat.Length();
        if (distance > AreaRadius - WarningMargin) warning = FlightWarning.AreaEdge;
        if (distance > AreaRadius)
        {
            var outward = flat / distance;
            var outwardSpeed = MathF.Max(0f, outward.X * velocity.X + outward.Y * velocity.Z);
            var push = (2f * (distance - AreaRadius) + 2f * outwardSpeed) * body.Mass;
            body.AddForce(new Vector3(-outward.X, 0f, -outward.Y) * push);
        }
        Warning = warning;
    }
}
