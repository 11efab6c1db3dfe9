using System.Numerics;

namespace SkyLance.Engine.Physics;

/// <summary>What a ray met first: the world point and surface normal, the distance along the ray, and whose collider it was.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The body the hit collider belongs to; null for a static collider.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
