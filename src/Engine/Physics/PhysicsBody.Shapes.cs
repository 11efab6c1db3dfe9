using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

internal sealed partial class PhysicsBody
{
    /// <summary>
    /// Rebuilds what changed: new shapes for changed colliders, every shape's place, the centre of mass, mass and
    /// inertia. Runs only after a change (never per step in steady state); it allocates for new shapes.
    /// </summary>
    public void Refresh()
    {
        // A new static body takes its pose before its shapes join the broadphase: Jitter2 files every shape of a
        // static body in its tree again on each pose write, which for a city of static colliders was most of the
        // first step after a scene load.
        var shapesAfterPose = IsStatic && Jitter.Shapes.Count == 0;
        var weighted = Vector3.Zero;
        var volume = 0f;
        InnerRadius = float.MaxValue;
        foreach (var collider in Colliders)
        {
            var scale = collider.Transform.LossyScale;
            if (collider.Shape == null || collider.ShapeDirty)
            {
                if (collider.Shape != null) Jitter.RemoveShape(collider.Shape, MassInertiaUpdateMode.Preserve);
                collider.Shape = new ColliderShape(collider, collider.CreateShape(scale));
                if (!shapesAfterPose) Jitter.AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
                collider.ShapeDirty = false;
                collider.SyncedScale = scale;
            }
            (collider.LocalPosition, collider.LocalRotation) = RelativePose(collider);
            if (collider.IsTrigger) continue;
            var v = collider.Volume(scale);
            weighted += collider.LocalPosition * v;
            volume += v;
            InnerRadius = MathF.Min(InnerRadius, collider.InnerRadius(scale));
        }
        if (InnerRadius == float.MaxValue) InnerRadius = 0;
        CenterOfMass = Component?.CenterOfMass is { } chosen ? chosen * Source.LossyScale
            : volume > 0 ? weighted / volume : Vector3.Zero;
        foreach (var collider in Colliders) collider.Shape!.Place(collider.LocalPosition - CenterOfMass, collider.LocalRotation);
        ShapesDirty = false;
        UpdateMotion();
        PlaceAtSource();
        if (!shapesAfterPose) return;
        foreach (var collider in Colliders) Jitter.AddShape(collider.Shape!, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>Applies the rigid body's motion type, and for a dynamic body its mass with the inertia of its solid shapes.</summary>
    public void UpdateMotion()
    {
        if (Component == null) return;
        if (Component.IsKinematic)
        {
            if (Jitter.MotionType != MotionType.Kinematic) Jitter.MotionType = MotionType.Kinematic;
            return;
        }
        if (Jitter.MotionType != MotionType.Dynamic) Jitter.MotionType = MotionType.Dynamic;
        var inertia = JSymmetricMatrix.Zero;
        var shapeMass = 0f;
        foreach (var collider in Colliders)
        {
            if (collider.IsTrigger || collider.Shape == null) continue;
            collider.Shape.CalculateMassInertia(out var part, out _, out var mass);
            inertia = Add(inertia, part);
            shapeMass += mass;
        }
        if (shapeMass <= 0)
        {
            // A body without solid colliders turns like a unit cube.
            inertia = JSymmetricMatrix.Multiply(JSymmetricMatrix.Identity, 1f / 6f);
            shapeMass = 1f;
        }
        var scaled = JSymmetricMatrix.Multiply(inertia, Component.Mass / shapeMass);
        Jitter.SetMassInertia(scaled, Component.Mass);
    }

    /// <summary>
    /// The collider's centre and rotation in this body's frame, composed from local values up the parent chain so the
    /// result is exact and repeatable (no round trip through world coordinates).
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) RelativePose(Collider collider)
    {
        var (position, rotation) = PoseOf(collider.Transform);
        return (position + Vector3.Transform(collider.Center * collider.Transform.LossyScale, rotation), rotation);
    }

    private (Vector3 Position, Quaternion Rotation) PoseOf(Transform node)
    {
        if (node == Source || node.Parent == null) return (Vector3.Zero, Quaternion.Identity);
        var (position, rotation) = PoseOf(node.Parent);
        return (position + Vector3.Transform(node.LocalPosition * node.Parent.LossyScale, rotation), rotation * node.LocalRotation);
    }

    private static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);
}
