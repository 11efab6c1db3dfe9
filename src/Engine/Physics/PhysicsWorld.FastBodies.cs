using Jitter2.LinearMath;

namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>How deep a stopped fast body is left in the surface, so that Jitter2 sees the contact on the next step and solves it.</summary>
    private const float FastBodySlop = 0.01f;

    private readonly List<FastBody> _fastBodies = new();

    private readonly record struct FastBody(PhysicsBody Body, JVector Start);

    /// <summary>
    /// The swept test: a ray from each fast body's centre before the step to its centre after it. If the centre crossed
    /// a solid surface, the body is put back in front of it (its inner radius out along the surface normal, less a
    /// little slop), keeping its velocity: the next step's contact stops or bounces it, and if that fails the next ray
    /// catches it again. One tree ray cast per fast body per step, much cheaper than Jitter2's own continuous detection.
    /// </summary>
    private void StopFastBodiesAtWalls()
    {
        foreach (var (body, start) in _fastBodies)
        {
            if (body.Slot < 0) continue;
            var jitter = body.Jitter;
            var travel = jitter.Position - start;
            var length = travel.Length();
            if (length < 1e-6f) continue;
            var direction = travel * (1f / length);
            BeginQuery(AllLayers, TriggerQuery.Ignore, jitter);
            if (!_world.DynamicTree.RayCast(start, direction, length, _rayFilter, null, out _, out var normal, out var lambda)) continue;
            var hit = start + direction * lambda;
            jitter.Position = hit + normal * MathF.Max(body.InnerRadius - FastBodySlop, 0f);
        }
    }
}
