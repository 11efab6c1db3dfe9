using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.FlightKit;

/// <summary>
/// Makes a helicopter model flyable: a 1.5-tonne rigid body with box colliders for the cabin, tail boom and skids
/// (the skids' bottom 1.1 m under the origin), a <see cref="FlightModel"/>, a full <see cref="FuelTank"/>, a full
/// <see cref="HullIntegrity"/> (what enemy fire wears down), and the rotor sound. Put the model's root on its own
/// layer, so the ground probe and the follow camera's ray see past it. Call it inside a scene build.
/// </summary>
public static class HelicopterRig
{
    public const float Mass = 1500f;

    public static FlightModel Attach(SceneObject root)
    {
        var host = root.Host;
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = 0f;
        body.AngularDrag = 0.5f;
        Collider(host, root, "CabinCollider", new Vector3(0f, 0.25f, 0.3f), new Vector3(2.2f, 1.9f, 4.6f));
        Collider(host, root, "TailCollider", new Vector3(0f, 0.55f, -4.4f), new Vector3(0.6f, 0.9f, 4.4f));
        Collider(host, root, "SkidCollider", new Vector3(0f, -0.95f, 0.3f), new Vector3(2.4f, 0.3f, 3.6f));
        var flight = root.AddComponent<FlightModel>();
        root.AddComponent<AudioSource>();
        root.AddComponent<RotorSound>();
        // Its own source, so a pickup's chime is not scaled by the rotor's volume (silent once the rotor stops).
        var speaker = host.CreateObject("FuelSpeaker", root);
        var tank = root.AddComponent<FuelTank>();
        var chime = speaker.AddComponent<AudioSource>();
        chime.PlayOnAwake = false;
        tank.Speaker = chime;
        root.AddComponent<HullIntegrity>();
        return flight;
    }

    private static void Collider(GameHost host, SceneObject root, string name, Vector3 centre, Vector3 size)
    {
        var part = host.CreateObject(name, root);
        part.Layer = root.Layer;
        part.Transform.LocalPosition = centre;
        part.AddComponent<BoxCollider>().Size = size;
    }
}
