/*
 * Builds a city on a headless host and offers ways to walk its object tree. The constructor spawns
 * one at the origin, which xUnit shares among the tests of a class, so those tests must leave it
 * as they found it. A test that needs another city calls Spawn, which makes a new host each time.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.City;

/// <summary>One city spawned on a headless host with physics and a null renderer, shared by the tests that only read it.</summary>
public sealed class CityFixture
{
    public CityFixture()
    {
        (Host, City) = Spawn(Vector3.Zero);
        Physics = Host.GetModule<PhysicsWorld>()!;
        Render = RenderSystem.Find(Host)!;
    }

    public GameHost Host { get; }
    public SceneObject City { get; }
    public PhysicsWorld Physics { get; }
    public RenderSystem Render { get; }

    public static (GameHost Host, SceneObject City) Spawn(Vector3 position)
    {
        var host = GameTestHost.Create();
        host.AddModule(new PhysicsWorld());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        var template = CityTemplate.Create();
        var city = host.Spawn(template, position, template.DefaultRotation);
        return (host, city);
    }

    /// <summary>The city root and every object under it, depth first.</summary>
    public static List<SceneObject> Descendants(SceneObject root)
    {
        var found = new List<SceneObject>();
        var stack = new Stack<Transform>();
        stack.Push(root.Transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            found.Add(node.Owner);
            // Children are pushed last to first so that they are popped first to last. The order
            // is therefore repeatable, which lets two cities be compared index by index.
            for (var i = node.ChildCount - 1; i >= 0; i--) stack.Push(node.GetChild(i));
        }
        return found;
    }

    /// <summary>
    /// Walks up the parents, starting at the item itself, so an object counts as being under
    /// itself.
    /// </summary>
    public static bool IsUnder(SceneObject item, SceneObject ancestor)
    {
        for (var node = item.Transform; node != null; node = node.Parent)
            if (node.Owner == ancestor) return true;
        return false;
    }
}
