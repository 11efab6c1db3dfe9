using System.Runtime.InteropServices;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// After the step, outside Jitter2: contact-begin to both sides, then trigger-enter to both sides. Each side is the
    /// collider's object and, when the collider is part of a body on another object, that object too. A handler may
    /// destroy or deactivate anything: every event checks that both colliders are still in the world first. A trigger
    /// entry is told once per side and tag, however many colliders of a body cross into the trigger together.
    /// </summary>
    private void DeliverEvents(GameHost host)
    {
        // Jitter2 reports a step's new contacts in an order of its own that is not the same from one process to the
        // next (two missiles hitting in one step exploded in either order), so they go out in the order the colliders
        // joined this world, the same on every run.
        if (_contacts.Count > 1) CollectionsMarshal.AsSpan(_contacts).Sort(JoinOrder);
        for (var i = 0; i < _contacts.Count; i++)
        {
            var contact = _contacts[i];
            if (!contact.First.InWorld || !contact.Second.InWorld) continue;
            DeliverCollision(host, contact.First, new Collision(contact.Second, contact.Point, -contact.Normal, contact.SecondVelocity - contact.FirstVelocity));
            if (!contact.First.InWorld || !contact.Second.InWorld) continue;
            DeliverCollision(host, contact.Second, new Collision(contact.First, contact.Point, contact.Normal, contact.FirstVelocity - contact.SecondVelocity));
        }
        _contacts.Clear();

        for (var i = 0; i < _entries.Count; i++)
        {
            var (trigger, other) = _entries[i];
            if (!trigger.InWorld || !other.InWorld) continue;
            DeliverTrigger(host, trigger, other);
            if (!trigger.InWorld || !other.InWorld) continue;
            DeliverTrigger(host, other, trigger);
        }
        _entries.Clear();
        _sidesTold.Clear();
    }

    // One delegate for the world's life: sorting with a comparer struct boxed it and built a delegate over it, 88 bytes
    // in every step where two contacts began.
    private static readonly Comparison<ContactRecord> JoinOrder = static (x, y) =>
    {
        var first = x.First.Serial.CompareTo(y.First.Serial);
        return first != 0 ? first : x.Second.Serial.CompareTo(y.Second.Serial);
    };

    private static void DeliverCollision(GameHost host, Collider receiver, in Collision collision)
    {
        DeliverCollisionTo(host, receiver.Owner, collision);
        if (receiver.AttachedRigidbody?.Owner is { } bodyOwner && bodyOwner != receiver.Owner) DeliverCollisionTo(host, bodyOwner, collision);
    }

    private void DeliverTrigger(GameHost host, Collider receiver, Collider other)
    {
        var sides = Sides(receiver, other);
        if (_previousSideOverlaps.Contains(sides) || !_sidesTold.Add(sides)) return;
        DeliverTriggerTo(host, receiver.Owner, other);
        if (receiver.AttachedRigidbody?.Owner is { } bodyOwner && bodyOwner != receiver.Owner) DeliverTriggerTo(host, bodyOwner, other);
    }

    private static void DeliverCollisionTo(GameHost host, SceneObject target, in Collision collision)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } behaviour) continue;
            try
            {
                behaviour.OnCollisionEnter(collision);
            }
            catch (Exception error) when (host.ContainErrors)
            {
                host.ReportError(behaviour, error);
            }
        }
    }

    private static void DeliverTriggerTo(GameHost host, SceneObject target, Collider other)
    {
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsLive: true } behaviour) continue;
            try
            {
                behaviour.OnTriggerEnter(other);
            }
            catch (Exception error) when (host.ContainErrors)
            {
                host.ReportError(behaviour, error);
            }
        }
    }
}
