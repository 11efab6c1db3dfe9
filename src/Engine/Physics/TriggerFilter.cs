using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SkyLance.Engine.Physics;

/// <summary>
/// Drops every contact that involves a trigger, so triggers never push; their overlaps are found by a query after the
/// step instead. Runs inside Jitter2's narrow phase (possibly on worker threads): it only reads flags.
/// </summary>
internal sealed class TriggerFilter(INarrowPhaseFilter? next) : INarrowPhaseFilter
{
    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        if (shapeA is ColliderShape { Collider.IsTrigger: true } || shapeB is ColliderShape { Collider.IsTrigger: true }) return false;
        return next == null || next.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
    }
}
