using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Game.Tests.Support;

/// <summary>What of the city itself (its static, solid colliders; not the helicopters, triggers or enemy units) a point or a flight meets.</summary>
internal static class CityClearance
{
    public static bool IsCity(Collider collider) => collider.AttachedRigidbody == null && !collider.IsTrigger && !IsPartOfEnemy(collider.Owner);

    /// <summary>The city's colliders within <paramref name="radius"/> of <paramref name="centre"/>, each named with its parent.</summary>
    public static IEnumerable<string> Overlaps(PhysicsWorld physics, Vector3 centre, float radius)
    {
        var found = new List<Collider>();
        physics.OverlapSphere(centre, radius, found);
        foreach (var collider in found)
            if (IsCity(collider)) yield return $"{collider.Owner.Name} under {collider.Owner.Transform.Parent?.Owner.Name}";
    }

    /// <summary>What a sphere of <paramref name="radius"/> meets swept from <paramref name="from"/> to <paramref name="to"/>, in steps of a third of it.</summary>
    public static HashSet<string> Tube(PhysicsWorld physics, Vector3 from, Vector3 to, float radius)
    {
        var hits = new HashSet<string>();
        var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(from, to) / (radius / 3f)));
        for (var step = 0; step <= steps; step++)
            foreach (var hit in Overlaps(physics, Vector3.Lerp(from, to, step / (float)steps), radius))
                hits.Add(hit);
        return hits;
    }

    // An enemy's main collider is static too (it has no body, so missiles meet the unit itself), but it is not the city.
    private static bool IsPartOfEnemy(SceneObject item)
    {
        for (var at = item.Transform; at != null; at = at.Parent)
            if (at.Owner.GetComponent<EnemyAI>() != null) return true;
        return false;
    }
}
