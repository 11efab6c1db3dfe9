using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Plays once, in a throwaway host, what a fight first asks of the physics: contacts beginning (several in one step) and
/// ending, bodies at rest falling asleep and woken, a trigger entered, bodies added to a running world and removed, a ray
/// and an overlap query. Jitter2 runs these through generic code over its own structs and over its shapes, and the
/// engine keeps its own structs in sorted lists and hash sets, so compiling every plain method ahead does not reach
/// them; left to the first contact of a level, compiling them took about 10 ms of one frame.
/// The host has its own world, objects, clock, random generator and store, and a device that reaches nothing. All it
/// leaves behind is Jitter2's process-wide count of body and shape ids moved on: contacts are taken in the order of
/// those ids, which that leaves as it was, as hosts running side by side already require.
/// </summary>
internal static class ContactRehearsal
{
    // Long enough for the dropped boxes to land and fall asleep, a second row to land on them, and both, thrown up, to
    // land again.
    private const int Steps = 240;

    // Boxes in a row: several bodies in one trigger at once, so the engine's sets of trigger overlaps fill past a fresh
    // set's size, and enough contacts for the physics library's own tables to grow.
    private const int Boxes = 8;

    /// <summary>Runs the rehearsal on a thread of its own, so no pool thread is left with the throwaway host as its current one.</summary>
    public static Task Start()
    {
        var done = new TaskCompletionSource();
        var thread = new Thread(() =>
        {
            try
            {
                Run();
                done.SetResult();
            }
            catch (Exception error)
            {
                done.SetException(error);
            }
        })
        { IsBackground = true, Name = "contact rehearsal" };
        thread.Start();
        return done.Task;
    }

    private static void Run()
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var world = new PhysicsWorld();
        host.AddModule(world);
        var rows = new List<Rigidbody>();
        using (host.Build())
        {
            Box(host, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
            // At one height, so they begin touching the ground in the same step, inside one trigger.
            Row(host, rows, 1f);
            Box(host, new Vector3(0f, 1.5f, 0f), new Vector3(Boxes * 3f, 3f, 4f)).IsTrigger = true;
            var ball = host.CreateObject("ball");
            ball.Transform.Position = new Vector3(0f, 2f, -6f);
            var shell = ball.AddComponent<SphereCollider>();
            shell.Radius = 0.25f;
            Body(shell, fast: true).Velocity = new Vector3(0f, 2f, 30f);
        }
        var found = new List<Collider>();
        for (var i = 0; i < Steps; i++)
        {
            // A second row lands on the first, body on body, and the world's own sets grow for it, as they do when a
            // level spawns debris; then both rows are thrown up, so every contact breaks, and land again.
            if (i == Steps / 4)
                using (host.Build())
                    Row(host, rows, 3f);
            if (i == Steps / 2)
                for (var j = 0; j < rows.Count; j++) rows[j].Velocity = new Vector3(0f, j < Boxes ? 3f : 6f, 0f);
            host.RunFrame(GameTime.FixedStep);
            world.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 20f, PhysicsWorld.AllLayers, out _);
            world.OverlapSphere(Vector3.Zero, 3f, found);
        }
        foreach (var item in host.Objects.ToList()) host.Destroy(item);
        host.RunFrame(GameTime.FixedStep);
    }

    private static void Row(GameHost host, List<Rigidbody> rows, float height)
    {
        for (var i = 0; i < Boxes; i++) rows.Add(Body(Box(host, new Vector3(i * 2f - Boxes, height, 0f), Vector3.One), fast: false));
    }

    private static BoxCollider Box(GameHost host, Vector3 position, Vector3 size)
    {
        var item = host.CreateObject("box");
        item.Transform.Position = position;
        var collider = item.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }

    private static Rigidbody Body(Collider collider, bool fast)
    {
        var body = collider.Owner.AddComponent<Rigidbody>();
        body.IsFast = fast;
        return body;
    }
}
