using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit;

/// <summary>
/// A third-person camera on a spring behind and above its <see cref="Target"/>. After the frame's updates it pulls
/// its position toward the point behind the target's heading with a critically damped spring (no overshoot, no
/// jitter when the target turns sharply), turns smoothly to look a little ahead of the target, and keeps out of
/// walls: a ray from the target to the camera against static colliders pulls it in front of the first one hit.
/// Costs one ray cast per frame.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private Vector3 _velocity;
    private Vector3 _targetLast;
    private Vector3 _targetVelocity;
    private bool _placed;

    public Transform? Target { get; set; }

    public float Distance { get; set; } = 13f;
    public float Height { get; set; } = 3.8f;

    /// <summary>Spring stiffness: higher follows tighter. The damping is always critical for it.</summary>
    public float Stiffness { get; set; } = 18f;

    /// <summary>
    /// Share of the target's own velocity the spring is told about, 0..1: at 0 a steady climb or run leaves the camera
    /// trailing by a distance that grows with speed; near 1 it keeps its place and only changes of speed swing it.
    /// </summary>
    public float VelocityLead { get; set; } = 0.75f;

    /// <summary>How fast the view turns toward the target, per second.</summary>
    public float TurnResponse { get; set; } = 7f;

    /// <summary>Point on the target the camera looks at and casts from, in the target's space.</summary>
    public Vector3 LookOffset { get; set; } = new(0f, 0.6f, 4f);

    /// <summary>Layers the camera keeps out of; the target's own layer is always left out.</summary>
    public int ObstacleMask { get; set; } = PhysicsWorld.DefaultRaycastLayers;

    /// <summary>Distance kept from a wall the camera was pulled in by, metres.</summary>
    public float WallClearance { get; set; } = 0.4f;

    /// <summary>Puts the camera at its resting place at once (after a teleport or a scene start).</summary>
    public void Snap()
    {
        if (Target == null) return;
        Transform.Position = Unobstructed(DesiredPosition(Target));
        Transform.Rotation = LookRotation(Target);
        _velocity = Vector3.Zero;
        _targetVelocity = Vector3.Zero;
        _targetLast = Target.Position;
        _placed = true;
    }

    protected override void OnEnable() => _placed = false;

    protected override void LateUpdate()
    {
        var target = Target;
        if (target == null) return;
        if (!_placed)
        {
            Snap();
            return;
        }
        var dt = Time.DeltaTime;
        if (dt <= 0f) return;
        var moved = (target.Position - _targetLast) / dt;
        _targetLast = target.Position;
        _targetVelocity += (moved - _targetVelocity) * (1f - MathF.Exp(-10f * dt));
        var desired = DesiredPosition(target);
        var damping = 2f * MathF.Sqrt(Stiffness);
        var acceleration = (desired - Transform.Position) * Stiffness + (_targetVelocity * VelocityLead - _velocity) * damping;
        _velocity += acceleration * dt;
        var position = Unobstructed(Transform.Position + _velocity * dt);
        Transform.Position = position;
        var blend = 1f - MathF.Exp(-TurnResponse * dt);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, LookRotation(target), blend);
    }

    /// <summary>Behind the target along its flattened heading, so a pitched or banked helicopter does not swing the camera.</summary>
    private Vector3 DesiredPosition(Transform target)
    {
        var forward = target.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.UnitZ;
        return target.Position - flat * Distance + Vector3.UnitY * Height;
    }

    private Quaternion LookRotation(Transform target)
    {
        var look = target.TransformPoint(LookOffset) - Transform.Position;
        return look.LengthSquared() > 1e-6f ? Orientation.LookRotation(Vector3.Normalize(look)) : Transform.Rotation;
    }

    private Vector3 Unobstructed(Vector3 wanted)
    {
        var physics = Host.GetModule<PhysicsWorld>();
        if (physics == null || Target == null) return wanted;
        var pivot = Target.TransformPoint(new Vector3(0f, LookOffset.Y, 0f));
        var toCamera = wanted - pivot;
        var length = toCamera.Length();
        if (length < 1e-3f) return wanted;
        var mask = ObstacleMask & ~(1 << Target.Owner.Layer);
        if (!physics.Raycast(pivot, toCamera, length, mask, out var hit) || hit.Rigidbody != null) return wanted;
        return pivot + toCamera / length * MathF.Max(0.5f, hit.Distance - WallClearance);
    }
}
