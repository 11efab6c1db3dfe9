using System.Collections;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance;

public sealed partial class GunController
{
    /// <summary>Homing missiles fly at this speed, in units a second.</summary>
    public const float HomingSpeed = 100f;

    /// <summary>A homing missile this close to its target stops where it is.</summary>
    public const float ArrivalDistance = 0.3f;

    private const float RadiansToDegrees = 57.29578f;

    /// <summary>Widest angle off the nose, in degrees, at which a target still counts as in front; at 200 every target does.</summary>
    public float forwardAngle = 200f;

    private SceneObject? nearestTarget;
    private readonly List<SceneObject> targets = new();
    private Camera? mainCamera;

    /// <summary>The enemy the next missile homes on, as chosen this frame; null when none qualifies.</summary>
    public SceneObject? NearestTarget => nearestTarget;

    protected override void Update()
    {
        mainCamera = Host.FindWithTag(CombatTags.MainCamera)?.GetComponent<Camera>();
        targets.Clear();
        Host.FindAllWithTag(CombatTags.Enemy, targets);
        nearestTarget = GetNearestObject(Transform.Position, targets);
    }

    /// <summary>The nearest object that is alive, in the main camera's view and in front; ties keep the earlier one.</summary>
    private SceneObject? GetNearestObject(Vector3 referencePosition, List<SceneObject> objects)
    {
        var best = float.PositiveInfinity;
        SceneObject? result = null;
        for (var i = 0; i < objects.Count; i++)
        {
            var candidate = objects[i];
            if (!candidate.IsAlive || !IsVisibleInCamera(candidate) || !IsInFront(candidate)) continue;
            var distance = Vector3.DistanceSquared(candidate.Transform.Position, referencePosition);
            if (!(distance < best)) continue;
            best = distance;
            result = candidate;
        }
        return result;
    }

    private bool IsVisibleInCamera(SceneObject candidate)
    {
        if (mainCamera == null) return false;
        var viewport = mainCamera.WorldToViewportPoint(candidate.Transform.Position);
        return viewport.X > 0f && viewport.X < 1f && viewport.Y > 0f && viewport.Y < 1f && viewport.Z > 0f;
    }

    private bool IsInFront(SceneObject candidate)
    {
        var v = candidate.Transform.Position - Transform.Position;
        v = v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
        var f = Transform.Forward;
        var lengths = MathF.Sqrt(v.LengthSquared() * f.LengthSquared());
        var angle = lengths < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(v, f) / lengths, -1f, 1f)) * RadiansToDegrees;
        return angle <= forwardAngle;
    }

    /// <summary>
    /// Steers a missile onto its target at <see cref="HomingSpeed"/>, once per frame after the frame's updates, until
    /// either is gone (a pooled missile gone back, or out on a later flight, counts as gone), it is within
    /// <see cref="ArrivalDistance"/>, or it reports a hit (then it is retired).
    /// </summary>
    private IEnumerator FireMissile(SceneObject rocket, SceneObject target)
    {
        var warhead = rocket.GetComponent<MissileScript>();
        var member = rocket.GetComponent<PoolMember>();
        var flight = member?.Flights ?? 0;
        while (true)
        {
            if (!rocket.IsAlive || !target.IsAlive) yield break;
            if (member != null && (!rocket.ActiveSelf || member.Flights != flight)) yield break;
            var toTarget = target.Transform.Position - rocket.Transform.Position;
            if (toTarget.Length() <= ArrivalDistance) yield break;
            var direction = toTarget.Length() > 1e-5f ? Vector3.Normalize(toTarget) : Vector3.Zero;
            rocket.Transform.Position += direction * HomingSpeed * Time.FrameDeltaTime;
            rocket.Transform.LookAt(target.Transform.Position);
            if (warhead is { hited: true })
            {
                warhead.hited = false;
                PoolMember.Retire(rocket);
                yield break;
            }
            yield return null;
        }
    }
}
