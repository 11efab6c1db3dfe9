using System.Diagnostics;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Bench;

/// <summary>
/// The city headless: what spawning it costs and leaves behind (objects, renderers, colliders, batches), and the
/// cost of a frame over it with a null renderer (culling and batching of every renderer, the physics step over
/// its static colliders, a few ray casts as the radar and camera make them) and the bytes that frame allocates. The
/// spawn times are each the median of <see cref="ChildRun.LoadRuns"/> processes of their own, so no earlier group has
/// compiled the code for them.
/// </summary>
public static class CityBench
{
    /// <summary>Spawns the city twice in this fresh process and prints both times; the bench starts itself with it.</summary>
    public const string ChildOption = "--city-spawns";

    /// <summary>One full circle, so the batch buffers have grown to the busiest view before anything is measured.</summary>
    private const int CircleFrames = 630;
    private const int RaysPerFrame = 20;

    public static void Run(TextWriter output)
    {
        var (spawns, note) = ChildRun.Medians(ChildRun.LoadRuns, ChildOption);
        var (host, city) = Spawn();
        var (objects, renderers, colliders, kinds, emitters) = Count(city);
        Measure.Row(output, $"city: spawn, headless with physics and null renderer (first, cold; {note})", spawns[0], "ms", "0.0");
        Measure.Row(output, "city: objects", objects, "objects", "0");
        Measure.Row(output, "city: mesh renderers", renderers, "renderers", "0");
        Measure.Row(output, "city: static colliders", colliders, "colliders", "0");
        Measure.Row(output, "city: distinct mesh and colour pairs", kinds, "batches at most", "0");
        Measure.Row(output, "city: lit-window particle effects (on at night only)", emitters, "effects", "0");

        Measure.Row(output, "city: spawn again (warm)", spawns[1], "ms", "0.0");

        var render = RenderSystem.Find(host)!;
        var physics = host.GetModule<PhysicsWorld>()!;
        var eye = AddCamera(host);
        var angle = 0f;
        void Frame()
        {
            angle += 0.01f;
            eye.Transform.Position = new Vector3(MathF.Sin(angle) * 500f, 120f, -MathF.Cos(angle) * 500f);
            eye.Transform.LookAt(new Vector3(0f, 20f, 0f));
            for (var i = 0; i < RaysPerFrame; i++)
            {
                var direction = new Vector3(MathF.Sin(angle + i), -0.3f, MathF.Cos(angle + i));
                physics.Raycast(eye.Transform.Position, direction, 300f, PhysicsWorld.AllLayers, out _);
            }
            host.RunFrame(1.0 / 60.0);
        }
        var result = Measure.Repeat(CircleFrames, CircleFrames, Frame);
        Measure.Row(output, $"city: frame circling at 120 m, null renderer, quality {render.QualityLevel}, {RaysPerFrame} rays (mean)", result.MeanMs, "ms");
        Measure.Row(output, "city: frame circling at 120 m (worst)", result.WorstMs, "ms");
        Measure.Row(output, "city: renderers drawn after culling, last frame", render.DrawnRenderers, "renderers", "0");
        Measure.Row(output, "city: batches submitted, last frame", render.SubmittedBatches, "batches", "0");
        Measure.Row(output, "city: allocated per frame", result.BytesPerCall, "bytes", "0.0");

        CityWeather.Apply(render, CityWeatherPreset.Night, city: city);
        var night = Measure.Repeat(CircleFrames, CircleFrames, Frame);
        Measure.Row(output, "city: frame circling at night, lit windows on (mean)", night.MeanMs, "ms");
        Measure.Row(output, "city: allocated per frame at night", night.BytesPerCall, "bytes", "0.0");
    }

    /// <summary>The child side of <see cref="ChildOption"/>.</summary>
    public static int RunChild(TextWriter output)
    {
        var clock = Stopwatch.StartNew();
        Spawn();
        var cold = clock.Elapsed.TotalMilliseconds;
        clock.Restart();
        Spawn();
        return ChildRun.Print(output, cold, clock.Elapsed.TotalMilliseconds);
    }

    private static (GameHost Host, SceneObject City) Spawn()
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        host.AddModule(new PhysicsWorld());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        var city = host.Spawn(CityTemplate.Create());
        // Runs one frame before returning, so work put off until the first frame counts as part of
        // the spawn.
        host.RunFrame(1.0 / 60.0);
        return (host, city);
    }

    /// <summary>
    /// Adds the view and the light after the spawn has been timed and counted, so neither figure
    /// includes them. The caller moves the returned camera each frame.
    /// </summary>
    private static SceneObject AddCamera(GameHost host)
    {
        using (host.Build())
        {
            var eye = host.CreateObject("camera");
            eye.AddComponent<Camera>().Far = 2500f;
            var sun = host.CreateObject("sun");
            sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
            sun.AddComponent<Light>();
            return eye;
        }
    }

    /// <summary>
    /// Walks the tree from the city's root, which counts as an object itself, with an explicit
    /// stack instead of recursion. An object adds at most one to each count, even if it holds
    /// several colliders.
    /// </summary>
    private static (int Objects, int Renderers, int Colliders, int Kinds, int Emitters) Count(SceneObject city)
    {
        var stack = new Stack<Transform>();
        var kinds = new HashSet<(PrimitiveMesh, Color)>();
        int objects = 0, renderers = 0, colliders = 0, emitters = 0;
        stack.Push(city.Transform);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            objects++;
            if (node.Owner.TryGetComponent<MeshRenderer>(out var renderer))
            {
                renderers++;
                // Keyed by mesh and colour together: one mesh in two colours makes two entries, a
                // repeated pair only one.
                kinds.Add((renderer.Mesh, renderer.Color));
            }
            if (node.Owner.TryGetComponent<Collider>(out _)) colliders++;
            if (node.Owner.TryGetComponent<ParticleSystem>(out _)) emitters++;
            for (var i = 0; i < node.ChildCount; i++) stack.Push(node.GetChild(i));
        }
        return (objects, renderers, colliders, kinds.Count, emitters);
    }
}
