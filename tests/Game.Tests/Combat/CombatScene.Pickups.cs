using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Game.Tests.Combat;

internal sealed partial class CombatScene
{
    /// <summary>A pickup: a 2 m trigger box at <paramref name="at"/>, named "Pickup".</summary>
    public CollactableScript Pickup(CollactableType type, int amount, Vector3 at)
    {
        using (Host.Build())
        {
            var pickup = Host.CreateObject("Pickup");
            pickup.Transform.Position = at;
            var volume = pickup.AddComponent<BoxCollider>();
            volume.Size = new Vector3(2f, 2f, 2f);
            volume.IsTrigger = true;
            var script = pickup.AddComponent<CollactableScript>();
            script.collactableType = type;
            script.Amount = amount;
            return script;
        }
    }

    /// <summary>
    /// Something that flies into pickups: a kinematic body named "Carrier" tagged <paramref name="bodyTag"/>, far from
    /// everything, with a 1 m box collider on a child named "CarrierCollider" tagged <paramref name="colliderTag"/>.
    /// </summary>
    public SceneObject Carrier(string colliderTag, string bodyTag = SceneObject.Untagged)
    {
        using (Host.Build())
        {
            var carrier = Host.CreateObject("Carrier");
            carrier.Tag = bodyTag;
            carrier.Transform.Position = new Vector3(500f, 0f, 500f);
            carrier.AddComponent<Rigidbody>().IsKinematic = true;
            var part = Host.CreateObject("CarrierCollider", carrier);
            part.Tag = colliderTag;
            part.AddComponent<BoxCollider>().Size = Vector3.One;
            return carrier;
        }
    }

    /// <summary>Puts <paramref name="carrier"/> in the middle of <paramref name="pickup"/> and runs the frames that deliver the entry.</summary>
    public void FlyInto(SceneObject carrier, CollactableScript pickup) => MoveTo(carrier, pickup.Owner.Transform.Position);
}
