using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Physics;

/// <summary>A host with a physics world, stepped one fixed step per frame, and builders for the usual test objects.</summary>
internal sealed class PhysicsScene
{
    public PhysicsScene()
    {
        Host = TestHost.Create();
        World = new PhysicsWorld();
        Host.AddModule(World);
    }

    public GameHost Host { get; }
    public PhysicsWorld World { get; }

    /// <summary>Runs frames of exactly one fixed step each.</summary>
    public void Steps(int count) => Host.Frames(count, GameTime.FixedStep);

    public SceneObject Object(string name, Vector3 position, SceneObject? parent = null)
    {
        var item = Host.CreateObject(name, parent);
        item.Transform.Position = position;
        return item;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var collider = Object(name, position, parent).AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, SceneObject? parent = null)
    {
        var collider = Object(name, position, parent).AddComponent<SphereCollider>();
        collider.Radius = radius;
        return collider;
    }

    /// <summary>A dynamic sphere of unit mass, built like a scene builds it (fields set before it joins the world).</summary>
    public Rigidbody Ball(string name, Vector3 position, float radius = 0.5f, bool gravity = true)
    {
        using (Host.Build())
        {
            var collider = Sphere(name, position, radius);
            var body = collider.Owner.AddComponent<Rigidbody>();
            body.UseGravity = gravity;
            return body;
        }
    }

    /// <summary>A static floor whose top face is at y = 0.</summary>
    public BoxCollider Ground() => Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
}

/// <summary>Writes down every physics event its object hears.</summary>
internal sealed class EventProbe : Behaviour
{
    public List<Collider> Triggers { get; } = new();
    public List<Collision> Collisions { get; } = new();
    public Action<Collider>? OnTrigger { get; set; }

    protected internal override void OnTriggerEnter(Collider other)
    {
        Triggers.Add(other);
        OnTrigger?.Invoke(other);
    }

    protected internal override void OnCollisionEnter(Collision collision) => Collisions.Add(collision);
}
