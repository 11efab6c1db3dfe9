/*
 * Builds a ring with a box trigger across its opening and remembers whether a flight model has
 * entered it. FlightTestScene places the rings through Build, a physics contact sets Passed once,
 * and SandboxControls reads Passed each frame for its counter.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>A ring to fly through: its segments turn from amber to green once the helicopter has passed its trigger disc.</summary>
internal sealed class FlightRing : Behaviour
{
    private static readonly Color Waiting = new(1f, 0.7f, 0.1f);
    private static readonly Color Done = new(0.2f, 0.95f, 0.35f);
    private readonly List<MeshRenderer> _segments = new();

    public bool Passed { get; private set; }

    /// <summary>Diameter of the opening, metres.</summary>
    public const float Size = 12f;

    public static FlightRing Build(GameHost host, string name, Vector3 position, float heading)
    {
        var root = host.CreateObject(name);
        root.Transform.Position = position;
        root.Transform.EulerAngles = new Vector3(0f, heading, 0f);
        var ring = root.AddComponent<FlightRing>();
        // The segments sit at 12 / 2 + 0.4 = 6.4 m, so their 0.7 m thickness stays just outside
        // the 12 m opening.
        ring._segments.AddRange(RingSegments.Build(host, root, Size / 2f + 0.4f, 16, new Vector3(0.7f, 2.5f, 0.7f), Waiting));
        var gate = root.AddComponent<BoxCollider>();
        gate.Size = new Vector3(Size, Size, 2f);
        gate.IsTrigger = true;
        return ring;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Looking on the rigidbody's owner lets a collider on a child of the craft count; a
        // collider with no rigidbody gives null and is ignored.
        if (Passed || other.AttachedRigidbody?.Owner.GetComponent<FlightModel>() == null) return;
        Passed = true;
        foreach (var segment in _segments) segment.Color = Done;
    }
}
