using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// What every part of the city is built with: the host, the root, a fixed-seed random source and one-line
/// helpers for a coloured primitive with or without a static collider. Parts carry their own scale under
/// unscaled groups, so each collider's size is exactly the part's scale.
/// </summary>
internal sealed class CityKit
{
    /// <summary>The same seed on every build: the city is one place, not a new one per level.</summary>
    private const int Seed = 20261223;

    public CityKit(GameHost host, SceneObject root)
    {
        Host = host;
        Root = root;
        Places = host.CreateObject(CityPlaces.GroupName, root);
        NightLights = host.CreateObject(CityNightLights.GroupName, root);
        NightLights.SetActive(false);
    }

    public GameHost Host { get; }
    public SceneObject Root { get; }
    public SceneObject Places { get; }
    public SceneObject NightLights { get; }
    public Random Random { get; } = new(Seed);

    public float Range(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    public T Pick<T>(T[] items) => items[Random.Next(items.Length)];

    public SceneObject Group(string name, SceneObject? parent = null) => Host.CreateObject(name, parent ?? Root);

    /// <summary>A part of <paramref name="mesh"/> centred at <paramref name="centre"/> (world = city space).</summary>
    public SceneObject Part(SceneObject parent, string name, PrimitiveMesh mesh, Vector3 centre, Vector3 size, Color color,
        float yaw = 0f, bool solid = false, Vector3 tilt = default)
    {
        var part = Host.CreateObject(name, parent);
        part.Transform.LocalPosition = centre;
        part.Transform.LocalEulerAngles = new Vector3(tilt.X, yaw + tilt.Y, tilt.Z);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color;
        if (solid) AddCollider(part, mesh);
        return part;
    }

    /// <summary>A box whose bottom face is centred on <paramref name="footCentre"/>: a building, a wall or a slab; solid unless told not.</summary>
    public SceneObject Block(SceneObject parent, string name, Vector3 footCentre, Vector3 size, Color color,
        float yaw = 0f, bool solid = true) =>
        Part(parent, name, PrimitiveMesh.Box, footCentre + new Vector3(0f, size.Y * 0.5f, 0f), size, color, yaw, solid);

    /// <summary>A vertical cylinder standing on <paramref name="footCentre"/>.</summary>
    public SceneObject Column(SceneObject parent, string name, Vector3 footCentre, float diameter, float height, Color color,
        bool solid = false) =>
        Part(parent, name, PrimitiveMesh.Cylinder, footCentre + new Vector3(0f, height * 0.5f, 0f), new Vector3(diameter, height, diameter),
            color, solid: solid);

    /// <summary>The empty object marking the place called <paramref name="name"/>, where <see cref="CityPlaceTable"/> says it is.</summary>
    public SceneObject Anchor(string name)
    {
        var place = CityPlaceTable.Get(name);
        var anchor = Host.CreateObject(name, Places);
        anchor.Transform.LocalPosition = place.Position;
        anchor.Transform.LocalRotation = place.Rotation;
        return anchor;
    }

    /// <summary>Yaw in degrees that faces from <paramref name="from"/> towards <paramref name="to"/> on the ground plane.</summary>
    public static float YawTowards(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * (180f / MathF.PI);

    private static void AddCollider(SceneObject part, PrimitiveMesh mesh)
    {
        // Spheres are only ever scaled uniformly here (hills, domes), so their collider is exact; every other shape
        // is close enough to its box for a helicopter to hit and for the camera and radar rays to stop at.
        if (mesh == PrimitiveMesh.Sphere) part.AddComponent<SphereCollider>();
        else part.AddComponent<BoxCollider>();
    }
}
