using System.Numerics;
using Jitter2;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.Physics;

/// <summary>
/// The physics of one host, on Jitter2. Add it with <see cref="GameHost.AddModule"/> before building scenes;
/// components find it with <c>Host.GetModule&lt;PhysicsWorld&gt;()</c>. Each fixed step (after the behaviours'
/// fixed updates) it pushes moved transforms into their bodies, applies forces, steps Jitter2, runs the swept test of
/// fast bodies, writes dynamic poses back to their transforms, finds new trigger overlaps, and only then delivers
/// contact-begin and trigger-enter to behaviours, so game code never runs inside a Jitter2 step.
/// </summary>
public sealed partial class PhysicsWorld : IHostModule
{
    /// <summary>A layer mask with every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>Every layer but "Ignore Raycast" (layer 2).</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private World _world = NewWorld();
    private readonly List<PhysicsBody> _bodies = new();

    public PhysicsWorld()
    {
        Gravity = new Vector3(0f, -9.81f, 0f);
        _rayFilter = AcceptsForQuery;
    }

    /// <summary>
    /// A fresh Jitter2 world once the last body has left (as a scene load empties it). Jitter2's world keeps its history
    /// in its tree's recycled nodes and its pools, and the order it meets pairs in follows them, so a level entered from
    /// the menu would step differently, in the last bits, from the same level built in a new process; with a fresh world
    /// both start from nothing, and a replay agrees with its recording.
    /// </summary>
    private void Renew()
    {
        var gravity = _world.Gravity;
        var sleeping = _world.AllowDeactivation;
        _world.Dispose();
        _world = NewWorld();
        _world.Gravity = gravity;
        _world.AllowDeactivation = sleeping;
    }

    /// <summary>
    /// A Jitter2 world that solves its contacts in a repeatable order. Jitter2 finds a step's new contacts by walking a
    /// hash set whose hash is seeded afresh in every process, and its regular solver takes them in that order: two
    /// contacts begun in one step on one body (a missile meeting two boxes of a wall) were solved in either order from
    /// run to run, and the bodies' velocities differed in their last bits. A recording then failed to replay.
    /// </summary>
    private static World NewWorld()
    {
        var world = new World { SolveMode = SolveMode.Deterministic };
        world.NarrowPhaseFilter = new TriggerFilter(world.NarrowPhaseFilter);
        return world;
    }

    internal World Jitter => _world;

    /// <summary>Acceleration of every body that uses gravity; (0, −9.81, 0) by default.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Step on Jitter2's worker threads (faster with many bodies). Off by default, so hosts side by side stay independent.</summary>
    public bool MultiThreaded { get; set; }

    /// <summary>Whether resting bodies fall asleep (on by default; a sleeping body costs almost nothing).</summary>
    public bool AllowSleeping
    {
        get => _world.AllowDeactivation;
        set => _world.AllowDeactivation = value;
    }

    /// <summary>Bodies in the Jitter2 world: one per live rigid body plus one per static collider.</summary>
    public int BodyCount => _bodies.Count;

    /// <summary>
    /// One physics step of <paramref name="deltaTime"/> game seconds, then its events. The host calls it once per fixed
    /// step; nothing in steady state allocates.
    /// </summary>
    public void FixedStep(GameHost host, float deltaTime)
    {
        Synchronize();
        ReserveForColliders();
        PrepareStep(deltaTime);
        _world.Step(deltaTime, MultiThreaded);
        StopFastBodiesAtWalls();
        WriteBackPoses();
        FindTriggerEntries();
        DeliverEvents(host);
    }

    private void PrepareStep(float dt)
    {
        _fastBodies.Clear();
        foreach (var body in _bodies)
        {
            var component = body.Component;
            if (component == null) continue;
            if (component.IsKinematic) component.ApplyMoveTargets(dt);
            else
            {
                component.ApplyPendingForces(dt, Gravity);
                if (component.IsFast) _fastBodies.Add(new FastBody(body, body.Jitter.Position));
            }
        }
    }

    private void WriteBackPoses()
    {
        foreach (var body in _bodies)
        {
            var component = body.Component;
            if (component == null) continue;
            if (component.IsKinematic)
            {
                if (!component.IsGliding) continue;
                body.WriteBack();
                component.StopGliding();
            }
            else if (body.Jitter.IsActive) body.WriteBack();
        }
    }
}
