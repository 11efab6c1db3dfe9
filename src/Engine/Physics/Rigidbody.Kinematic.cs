using System.Numerics;

namespace SkyLance.Engine.Physics;

public sealed partial class Rigidbody
{
    private Vector3? _moveTarget;
    private Quaternion? _rotateTarget;

    /// <summary>
    /// A kinematic body glides to this world position over the next physics step (pushing what is in its way);
    /// a dynamic body is teleported there. Call it from a fixed update.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (_isKinematic && Body != null) _moveTarget = position;
        else Transform.Position = position;
    }

    /// <summary>Like <see cref="MovePosition"/>, for the world rotation.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (_isKinematic && Body != null) _rotateTarget = Quaternion.Normalize(rotation);
        else Transform.Rotation = rotation;
    }

    /// <summary>True when this step's motion of a kinematic body comes from its move targets and must be written back after the step.</summary>
    internal bool IsGliding { get; private set; }

    /// <summary>Just before the step: a kinematic body gets the velocities that take it to its targets within the step.</summary>
    internal void ApplyMoveTargets(float dt)
    {
        IsGliding = false;
        if (_moveTarget == null && _rotateTarget == null) return;
        var body = Body!;
        var jitter = body.Jitter;
        var rotation = jitter.Orientation.ToNumerics();
        var targetRotation = _rotateTarget ?? rotation;
        var centre = jitter.Position.ToNumerics();
        var targetCentre = _moveTarget is { } target
            ? target + Vector3.Transform(body.CenterOfMass, targetRotation)
            : centre + Vector3.Transform(body.CenterOfMass, targetRotation) - Vector3.Transform(body.CenterOfMass, rotation);
        jitter.Velocity = ((targetCentre - centre) / dt).ToJitter();
        jitter.AngularVelocity = (TurnBetween(rotation, targetRotation) / dt).ToJitter();
        jitter.SetActivationState(true);
        IsGliding = true;
        _moveTarget = null;
        _rotateTarget = null;
    }

    /// <summary>After a gliding step: the kinematic body stops until it is moved again.</summary>
    internal void StopGliding()
    {
        var jitter = Body!.Jitter;
        jitter.Velocity = default;
        jitter.AngularVelocity = default;
        IsGliding = false;
    }

    /// <summary>The rotation vector (axis × angle in radians) that turns <paramref name="from"/> into <paramref name="to"/> the short way.</summary>
    private static Vector3 TurnBetween(Quaternion from, Quaternion to)
    {
        var delta = Quaternion.Normalize(to * Quaternion.Inverse(from));
        if (delta.W < 0) delta = Quaternion.Negate(delta);
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * angle;
    }
}
