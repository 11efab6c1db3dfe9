using System.Numerics;
using Jitter2.Dynamics;

namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<ContactRecord> _contacts = new();

    /// <summary>A contact that began during the step, copied out of Jitter2 so it can be delivered after the step.</summary>
    private readonly record struct ContactRecord(Collider First, Collider Second, Vector3 Point, Vector3 Normal, Vector3 FirstVelocity, Vector3 SecondVelocity);

    /// <summary>Called from Jitter2's begin-collide event inside the step: copies the data, runs no game code.</summary>
    internal void RecordContact(Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        var body1 = arbiter.Body1;
        var body2 = arbiter.Body2;
        var first = FindShape(body1, data.Key.Key1) ?? FindShape(body1, data.Key.Key2);
        var second = FindShape(body2, data.Key.Key2) ?? FindShape(body2, data.Key.Key1);
        if (first == null || second == null) return;

        var point = Vector3.Zero;
        var normal = Vector3.Zero;
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            if ((data.UsageMask & (1u << i)) == 0) continue;
            ref var contact = ref ContactAt(ref data, i);
            // Midway between the two bodies' contact points: the surfaces may overlap a little at first touch.
            point += ((body1.Position + contact.RelativePosition1 + body2.Position + contact.RelativePosition2) * 0.5f).ToNumerics();
            if (count == 0) normal = contact.Normal.ToNumerics();
            count++;
        }
        if (count == 0) return;
        _contacts.Add(new ContactRecord(first.Collider, second.Collider, point / count, normal,
            body1.Velocity.ToNumerics(), body2.Velocity.ToNumerics()));
    }

    private static ColliderShape? FindShape(RigidBody body, ulong shapeId)
    {
        var shapes = body.Shapes;
        for (var i = 0; i < shapes.Count; i++)
            if (shapes[i].ShapeId == shapeId) return shapes[i] as ColliderShape;
        return null;
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int index)
    {
        switch (index)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }
}
