/*
 * Times the fixed physics step in three kinds of scene: stacked boxes, bullets fired at thin
 * walls, and balls lying inside trigger zones. Each scene method takes a fresh host and world from
 * NewHost, fills it inside the host.Build() scope, and steps it only after that scope has closed.
 * Measure advances the simulation and returns per-step averages, which Row prints as table lines.
 * State carries over from one Measure call to the next, so calls whose result is dropped still
 * matter: they bring the scene to the phase that the next call reports.
 */
using System.Diagnostics;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Storage;

namespace SkyLance.Bench;

/// <summary>
/// The physics step on its own (PhysicsWorld.FixedStep: sync, Jitter2 step, swept test, write-back, triggers, events),
/// single-threaded: 500 boxes settling then resting, and 200 fast bullets flying at walls.
/// </summary>
public static class PhysicsBench
{
    private const float Dt = GameTime.FixedStep;

    public static void Run(TextWriter output)
    {
        RestingBoxes(output, sleeping: true);
        RestingBoxes(output, sleeping: false);
        Bullets(output, fast: true);
        Bullets(output, fast: false);
        BallsInTriggers(output);
    }

    /// <summary>
    /// The world joins the host here, before the caller opens the Build scope and creates colliders
    /// and bodies. Settings in memory and a fixed seed give each scene the same start.
    /// </summary>
    private static (GameHost Host, PhysicsWorld World) NewHost()
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var world = new PhysicsWorld();
        host.AddModule(world);
        return (host, world);
    }

    private static void RestingBoxes(TextWriter output, bool sleeping)
    {
        var (host, world) = NewHost();
        world.AllowSleeping = sleeping;
        using (host.Build())
        {
            host.CreateObject("ground").AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
            // Objects[0] is the ground only because it is the first object created. Half its
            // height of 1 below zero puts its top face at y = 0.
            host.Objects[0].Transform.Position = new Vector3(0, -0.5f, 0);
            for (var i = 0; i < 500; i++)
            {
                var box = host.CreateObject("box" + i);
                // Integer division splits i into 25 columns, 10 rows and 2 layers. Box 260 is
                // column 10, row 0, layer 1, so it starts at (-3, 1.55, -7).
                box.Transform.Position = new Vector3(i % 25 * 1.5f - 18f, 0.5f + i / 250 * 1.05f, i / 25 % 10 * 1.5f - 7f);
                box.AddComponent<BoxCollider>();
                box.AddComponent<Rigidbody>();
            }
        }
        var settle = Measure(host, world, 120);
        // Unreported: steps 121 to 420 let the stack come to rest before the resting figures are
        // taken.
        Measure(host, world, 300);
        var rest = Measure(host, world, 200);
        var label = sleeping ? "sleep on" : "sleep off";
        if (sleeping) Row(output, "physics step, 500 boxes settling (first 120 steps)", settle.Milliseconds, "ms");
        Row(output, $"physics step, 500 boxes resting, {label}", rest.Milliseconds, "ms");
        Row(output, $"physics step allocation, 500 boxes resting, {label}", rest.Bytes, "bytes/step");
    }

    private static void Bullets(TextWriter output, bool fast)
    {
        var (host, world) = NewHost();
        var bullets = new List<Rigidbody>();
        using (host.Build())
        {
            for (var w = 0; w < 4; w++)
            {
                var wall = host.CreateObject("wall" + w).AddComponent<BoxCollider>();
                wall.Size = new Vector3(40, 40, 0.2f);
                // Wall centres lie 50 apart and walls are 40 wide, leaving gaps of 10. Each wall
                // fills z from 59.9 to 60.1.
                wall.Transform.Position = new Vector3(w * 50f, 0, 60);
            }
            for (var i = 0; i < 200; i++)
            {
                var bullet = host.CreateObject("bullet" + i);
                // Fifty bullets per wall, in a 10 by 5 grid around its centre. Bullet 123 goes to
                // wall 2 at x = 98, y = 0.
                bullet.Transform.Position = new Vector3(i / 50 * 50f + i % 10 - 5f, i % 50 / 10 - 2f, 0);
                bullet.AddComponent<SphereCollider>().Radius = 0.05f;
                var body = bullet.AddComponent<Rigidbody>();
                body.IsFast = fast;
                // Without gravity or drag a bullet keeps a straight path at 100 units per second
                // until it meets a wall.
                body.UseGravity = false;
                body.Drag = 0;
                body.Velocity = new Vector3(0, 0, 100);
                bullets.Add(body);
            }
        }
        // The step counts are tied to Dt: 27 steps must end short of the wall and 33 must reach
        // beyond it, which holds for a Dt of roughly 0.0182 to 0.0221 seconds.
        Measure(host, world, 3);
        var flight = Measure(host, world, 24);
        var impact = Measure(host, world, 6);
        var passed = 0;
        // 60.1 is the far face of the walls, so a bullet counts once its centre is beyond it.
        foreach (var bullet in bullets)
            if (bullet.Transform.Position.Z > 60.1f) passed++;
        var label = fast ? "IsFast" : "plain";
        Row(output, $"physics step, 200 bullets in flight, {label}", flight.Milliseconds, "ms");
        Row(output, $"physics step, 200 bullets hitting walls, {label}", impact.Milliseconds, "ms");
        Row(output, $"physics step allocation, 200 bullets in flight, {label}", flight.Bytes, "bytes/step");
        Row(output, $"bullets through a 0.2 wall at 100 u/s, {label}", passed, "of 200");
    }

    private static void BallsInTriggers(TextWriter output)
    {
        var (host, world) = NewHost();
        using (host.Build())
        {
            host.CreateObject("ground").AddComponent<BoxCollider>().Size = new Vector3(200, 1, 200);
            host.Objects[0].Transform.Position = new Vector3(0, -0.5f, 0);
            for (var i = 0; i < 50; i++)
            {
                var x = i % 10 * 5f;
                var z = i / 10 * 5f;
                var zone = host.CreateObject("zone" + i).AddComponent<BoxCollider>();
                zone.Size = new Vector3(3, 3, 3);
                zone.IsTrigger = true;
                // Zones are 3 wide on a grid of 5, so they don't overlap, and a centre at 1.5
                // stands them on the ground.
                zone.Transform.Position = new Vector3(x, 1.5f, z);
                for (var j = 0; j < 2; j++)
                {
                    var ball = host.CreateObject("ball" + i + "_" + j);
                    ball.Transform.Position = new Vector3(x + j - 0.5f, 0.5f, z);
                    ball.AddComponent<SphereCollider>();
                    ball.AddComponent<Rigidbody>();
                }
            }
        }
        Measure(host, world, 300);
        var inside = Measure(host, world, 200);
        Row(output, "physics step, 50 triggers with 100 balls resting inside", inside.Milliseconds, "ms");
        Row(output, "physics step allocation, 50 triggers with 100 balls inside", inside.Bytes, "bytes/step");
    }

    /// <summary>
    /// Calls the world directly instead of running host frames, so other host work stays out of the
    /// figures. The allocation counter covers the calling thread only. Steps must be above zero,
    /// since both totals are divided by it.
    /// </summary>
    private static (double Milliseconds, double Bytes) Measure(GameHost host, PhysicsWorld world, int steps)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < steps; i++) world.FixedStep(host, Dt);
        var elapsed = Stopwatch.GetElapsedTime(started);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        return (elapsed.TotalMilliseconds / steps, (double)bytes / steps);
    }

    /// <summary>
    /// Prints at most three decimals, so 0.0004 shows as 0.
    /// </summary>
    private static void Row(TextWriter output, string name, double value, string unit) =>
        output.WriteLine($"| {name} | {value:0.###} | {unit} |");
}
