using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit;

public sealed partial class FlightModel
{
    private const float Gravity = 9.81f;
    private const float DegreesToRadians = MathF.PI / 180f;

    /// <summary>Arcade's attitude spring, per second squared and per second: close to critical, settling in about half a second.</summary>
    private const float AttitudeStiffness = 26f;
    private const float AttitudeDamping = 10f;

    /// <summary>
    /// Arcade: the cyclic sets a target attitude that a spring holds (so the helicopter levels itself when let go),
    /// a bank also turns it, and the collective commands a climb rate; centred, it holds the height it was left at.
    /// </summary>
    private void FlyArcade(Rigidbody body, float dt)
    {
        var input = _smoothed;
        var spin = LocalSpin(body);
        var pitch = PitchAngle();
        var bank = BankAngle();

        var pitchAcceleration = AttitudeStiffness * (input.Pitch * ArcadeMaxPitch * DegreesToRadians - pitch) - AttitudeDamping * spin.X;
        var bankRate = -spin.Z;
        var bankAcceleration = AttitudeStiffness * (input.Roll * ArcadeMaxBank * DegreesToRadians - bank) - AttitudeDamping * bankRate;
        var turnRate = (input.Yaw * ArcadeYawRate + bank / (ArcadeMaxBank * DegreesToRadians) * ArcadeBankTurnRate) * DegreesToRadians;
        var yawAcceleration = 6f * (turnRate - spin.Y);
        body.AddTorque(Transform.TransformDirection(new Vector3(pitchAcceleration, yawAcceleration, -bankAcceleration)), ForceMode.Acceleration);

        var velocity = body.Velocity;
        var climbing = MathF.Abs(input.Collective) > 0.05f;
        if (climbing || !_holding) _holdAltitude = Transform.Position.Y;
        _holding = !climbing;
        var targetClimb = climbing
            ? input.Collective * (input.Collective > 0 ? ArcadeClimbRate : ArcadeSinkRate)
            : Math.Clamp(1.5f * (_holdAltitude - Transform.Position.Y), -4f, 4f);
        if (!EngineRunning) targetClimb = -AutorotationSinkRate + AutorotationFlare * MathF.Max(0f, input.Collective);
        // Forgiving: a powered descent eases off over the last metres, so holding "down" still ends in a soft touchdown.
        else if (targetClimb < 0f) targetClimb = MathF.Max(targetClimb, -(ArcadeTouchdownRate + HeightAboveGround * 0.7f));
        var verticalAcceleration = Math.Clamp(3f * (targetClimb - velocity.Y), -8f, 10f);
        Collective = Math.Clamp(0.5f + 0.4f * input.Collective + verticalAcceleration / 40f, 0f, 1f);

        var up = Transform.Up;
        var thrust = body.Mass * (Gravity + verticalAcceleration) / MathF.Max(up.Y, 0.4f);
        thrust = MathF.Max(0f, thrust) * LiftFactor(velocity);
        if (!EngineRunning) thrust = MathF.Min(thrust, body.Mass * Gravity * 1.2f);
        body.AddForce(up * thrust);

        var right = Transform.Right;
        var sideSlip = Vector3.Dot(velocity, right);
        body.AddForce(-right * (sideSlip * 0.6f * body.Mass));
        var forward = Transform.Forward;
        var heading = new Vector3(forward.X, 0f, forward.Z);
        if (heading.LengthSquared() > 1e-6f)
        {
            heading = Vector3.Normalize(heading);
            var side = new Vector3(heading.Z, 0f, -heading.X);
            body.AddForce((heading * input.Pitch + side * input.Roll) * (ArcadeCyclicAssist * body.Mass));
        }
        var cyclic = MathF.Abs(input.Pitch) + MathF.Abs(input.Roll);
        if (cyclic < 0.05f) body.AddForce(-new Vector3(velocity.X, 0f, velocity.Z) * (ArcadeBrake * body.Mass));
    }

    /// <summary>
    /// Simulator: the cyclic and pedals apply angular acceleration against the body's own damping (no levelling),
    /// the collective moves a lever that sets thrust, and a change of collective swings the nose until the pedals catch it.
    /// </summary>
    private void FlySimulator(Rigidbody body, float dt)
    {
        var input = _smoothed;
        var spin = LocalSpin(body);
        var cyclic = SimulatorCyclicAuthority * DegreesToRadians;
        var pedal = SimulatorPedalAuthority * DegreesToRadians;
        var pitchAcceleration = input.Pitch * cyclic - 1.3f * spin.X;
        var bankAcceleration = input.Roll * cyclic - 1.3f * -spin.Z;
        var yawAcceleration = input.Yaw * pedal - 1.6f * spin.Y - 1.2f * (Collective - 1f / MathF.Max(SimulatorMaxThrust, 1f));
        body.AddTorque(Transform.TransformDirection(new Vector3(pitchAcceleration, yawAcceleration, -bankAcceleration)), ForceMode.Acceleration);

        var velocity = body.Velocity;
        var up = Transform.Up;
        if (EngineRunning)
        {
            Collective = Math.Clamp(Collective + input.Collective * SimulatorLeverRate * dt, 0f, 1f);
            var thrust = Collective * SimulatorMaxThrust * body.Mass * Gravity * RotorSpeed * RotorSpeed * LiftFactor(velocity);
            body.AddForce(up * thrust);
        }
        else
        {
            var targetSink = -AutorotationSinkRate + AutorotationFlare * MathF.Max(0f, input.Collective);
            var verticalAcceleration = Math.Clamp(2f * (targetSink - velocity.Y), -Gravity, 6f);
            var thrust = Math.Clamp(body.Mass * (Gravity + verticalAcceleration) / MathF.Max(up.Y, 0.4f), 0f, body.Mass * Gravity * 1.2f);
            body.AddForce(up * thrust);
        }

        // The rotor disc resists being pushed up or down through the air much more than the fuselage does.
        body.AddForce(-Vector3.UnitY * (velocity.Y * 0.35f * body.Mass));
        var right = Transform.Right;
        body.AddForce(-right * (Vector3.Dot(velocity, right) * 0.25f * body.Mass));
        var forward = Transform.Forward;
        var flatVelocity = new Vector3(velocity.X, 0f, velocity.Z);
        var weathervane = Vector3.Dot(Vector3.Cross(forward, flatVelocity), Vector3.UnitY) * 0.004f;
        body.AddTorque(Vector3.UnitY * weathervane, ForceMode.Acceleration);
    }

    /// <summary>Spin in the body's axes, radians per second: +X nose down, +Y nose right, +Z bank left.</summary>
    private Vector3 LocalSpin(Rigidbody body) => Transform.InverseTransformDirection(body.AngularVelocity);

    /// <summary>Nose-down angle, radians.</summary>
    private float PitchAngle() => MathF.Asin(Math.Clamp(-Transform.Forward.Y, -1f, 1f));

    /// <summary>Right-bank angle, radians.</summary>
    private float BankAngle() => MathF.Asin(Math.Clamp(-Transform.Right.Y, -1f, 1f));

    /// <summary>Translational lift grows with speed; ground effect cushions the last few metres.</summary>
    private float LiftFactor(Vector3 velocity)
    {
        var flatSpeed = MathF.Sqrt(velocity.X * velocity.X + velocity.Z * velocity.Z);
        var translational = TranslationalLift * MathF.Min(1f, flatSpeed / 20f);
        var cushion = GroundEffect * MathF.Max(0f, 1f - HeightAboveGround / MathF.Max(RotorDiameter, 0.1f));
        return 1f + translational + cushion;
    }
}
