using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// A city checkpoint: a gold ring standing across its leg, turning slowly about its own axis, with a trigger filling
/// its opening. The root carries the checkpoint tag and layer, so the helicopter takes it and the guide pointer
/// finds it; the spin is on a child, so the trigger stays square to the leg.
/// </summary>
internal static class CheckpointRing
{
    /// <summary>Diameter of the opening, metres: wide enough for the biggest rotor with room to spare.</summary>
    public const float Opening = 18f;

    public const float SpinDegreesPerSecond = 40f;

    private const int Segments = 20;

    private static readonly Color Gold = new(1f, 0.8f, 0.15f);
    private static readonly Color Glow = new(1f, 0.9f, 0.4f, 0.18f);

    public static SceneObject Build(GameHost host, string name, SceneObject parent, Vector3 position, Vector3 facing, string tag, int layer)
    {
        var root = host.CreateObject(name, parent);
        root.Tag = tag;
        root.Layer = layer;
        root.Transform.SetPositionAndRotation(position, Orientation.LookRotation(Vector3.Normalize(facing with { Y = 0 }), Vector3.UnitY));
        var gate = root.AddComponent<BoxCollider>();
        gate.Size = new Vector3(Opening * 0.8f, Opening * 0.8f, 4f);
        gate.IsTrigger = true;

        var spin = host.CreateObject("spin", root);
        var turning = spin.AddComponent<ObjectRotation>();
        turning.speed = SpinDegreesPerSecond;
        turning.z = true;
        RingSegments.Build(host, spin, Opening / 2f + 0.5f, Segments, new Vector3(0.8f, 3.2f, 0.8f), Gold);
        var glow = host.CreateObject("glow", root);
        glow.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        glow.Transform.LocalScale = new Vector3(Opening, 0.2f, Opening);
        var disc = glow.AddComponent<MeshRenderer>();
        disc.Mesh = PrimitiveMesh.Cylinder;
        disc.Color = Glow;
        return root;
    }
}
