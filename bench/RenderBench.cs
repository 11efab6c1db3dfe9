/*
 * Measures what the engine's renderer costs over hand-written raylib calls. Synthetic first takes
 * an allocation figure from a null backend, then opens one window and times PlainRaylib and Engine
 * in turn, and Run hands over to ReplayBench afterwards. Both sides share Place, Palette, the eye
 * and target points and the lit shader source, so a change to the scene on one side must be
 * matched on the other or the ratio loses its meaning. Raylib's window must be open for the whole
 * of both timed methods, as they load and free graphics resources.
 */
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Bench;

/// <summary>
/// Draw cost of 2,000 lit boxes in 8 colours through the engine (render system, culling, batching, raylib
/// backend) against plain raylib drawing the same meshes with the same shader in the same 8 instanced calls,
/// in one window in one run; and the bytes the engine allocates per frame while drawing. Window rows need a
/// display (run under xvfb-run on a machine without one); the headless allocation row does not. Real scenes
/// follow, each against a replay of its own frame (see <see cref="ReplayBench"/>).
/// </summary>
public static class RenderBench
{
    private const int Columns = 50;
    private const int Rows = 40;
    /// <summary>
    /// Frames run before each measurement, so that first-use work and buffer growth stay out of the
    /// averages.
    /// </summary>
    private const int WarmFrames = 60;
    private const int MeasuredFrames = 300;
    private const int Width = 1280;
    private const int Height = 720;

    /// <summary>
    /// Given in the engine's coordinates; the plain loop negates Z to get raylib's.
    /// </summary>
    private static readonly Vector3 Eye = new(0f, 70f, -30f);
    private static readonly Vector3 Target = new(0f, 0f, 50f);

    /// <summary>
    /// The number of colours sets the number of instanced calls. It must divide Columns * Rows
    /// evenly, here 2000 / 8 = 250, because PlainRaylib sizes its matrix arrays by that quotient.
    /// </summary>
    private static readonly Color[] Palette =
    {
        new(0.9f, 0.2f, 0.2f), new(0.2f, 0.8f, 0.3f), new(0.2f, 0.3f, 0.9f), new(0.9f, 0.8f, 0.2f),
        new(0.8f, 0.3f, 0.8f), new(0.2f, 0.8f, 0.8f), new(0.9f, 0.5f, 0.1f), new(0.7f, 0.7f, 0.7f),
    };

    public static void Run(TextWriter output)
    {
        Synthetic(output);
        ReplayBench.Run(output);
    }

    private static void Synthetic(TextWriter output)
    {
        output.WriteLine($"| render: engine bytes allocated per frame, {Columns * Rows} meshes + particles, null backend | {HeadlessAllocation():F2} | B/frame |");
        // Checked only on Linux, where an unset DISPLAY means no X display to open a window on.
        // The headless row is already printed by then.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("| render: 2000 lit meshes, engine vs plain raylib | needs a window: run under xvfb-run | - |");
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render bench");
        // The finally block closes the window even when a case throws.
        try
        {
            // The first case of a run is slower for a while (JIT tiers, the software rasteriser's threads), so one
            // unmeasured run goes first; plain raylib then runs before and after the engine so drift favours neither.
            PlainRaylib();
            var plainBefore = PlainRaylib();
            // Quality 0 supplies the time for the ratio as well as the allocation and culling
            // rows. The later quality 3 run contributes its time only.
            var (engine, bytes, drawn) = Engine(qualityLevel: 0);
            var plain = (plainBefore + PlainRaylib()) / 2.0;
            var (shadowed, _, _) = Engine(qualityLevel: 3);
            output.WriteLine($"| render: 2000 lit meshes, plain raylib (8 instanced calls) | {plain:F3} | ms/frame |");
            output.WriteLine($"| render: 2000 lit meshes, engine, quality 0 | {engine:F3} | ms/frame |");
            output.WriteLine($"| render: engine / plain raylib | {engine / plain:F2} | ratio |");
            output.WriteLine($"| render: meshes the engine drew after culling | {drawn} | meshes |");
            output.WriteLine($"| render: 2000 lit meshes, engine, quality 3 (shadow map 2048, soft) | {shadowed:F3} | ms/frame |");
            output.WriteLine($"| render: engine bytes allocated per frame while drawing, raylib backend | {bytes:F2} | B/frame |");
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Lays the boxes out in rows of 50, two units apart, with x from -50 to 48 and z from 10 to
    /// 88. Index 123 is column 23, row 2, which gives (-4, 0.5, 14).
    /// </summary>
    private static Vector3 Place(int index) => new((index % Columns - Columns / 2) * 2f, 0.5f, 10f + index / Columns * 2f);

    /// <summary>
    /// Builds the scene for both the null and the raylib backend. The caller keeps ownership of the
    /// backend and must keep it alive as long as it runs frames on the host.
    /// </summary>
    private static GameHost Scene(IRenderBackend backend, int qualityLevel, bool particles)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var render = new RenderSystem(backend, qualityLevel);
        render.Settings.Fog = true;
        // Matches the 150 in the plain loop's fogParams.
        render.Settings.FogEnd = 150f;
        host.AddModule(render);
        using (host.Build())
        {
            var eye = host.CreateObject("camera");
            eye.Transform.Position = Eye;
            eye.Transform.LookAt(Target);
            var camera = eye.AddComponent<Camera>();
            camera.ClearFlags = CameraClearFlags.SolidColor;
            var sun = host.CreateObject("sun");
            // PlainRaylib derives its light direction from these same angles.
            sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
            sun.AddComponent<Light>();
            for (var i = 0; i < Columns * Rows; i++)
            {
                var box = host.CreateObject("box");
                box.Transform.Position = Place(i);
                var renderer = box.AddComponent<MeshRenderer>();
                // Colours cycle by index, the same assignment that PlainRaylib uses to group its
                // matrices.
                renderer.Color = Palette[i % Palette.Length];
            }
            if (particles) host.CreateObject("smoke").AddComponent<ParticleSystem>().Preset = ParticlePreset.Smoke;
        }
        return host;
    }

    /// <summary>
    /// Needs no window: the null backend takes the draw calls, so the count reflects the engine's
    /// own frame work. It uses the highest quality and a smoke system to include those paths.
    /// </summary>
    private static double HeadlessAllocation()
    {
        var host = Scene(new NullRenderBackend(), QualityProfile.Highest, particles: true);
        for (var i = 0; i < WarmFrames; i++) host.RunFrame(1.0 / 60.0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < MeasuredFrames; i++) host.RunFrame(1.0 / 60.0);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
    }

    private static (double MsPerFrame, double BytesPerFrame, int Drawn) Engine(int qualityLevel)
    {
        using var backend = new RaylibRenderBackend();
        var host = Scene(backend, qualityLevel, particles: false);
        // The host's frame has to sit between BeginDrawing and EndDrawing, so the time includes
        // raylib's end-of-frame work, as it does in the plain loop.
        void Frame()
        {
            Raylib.BeginDrawing();
            host.RunFrame(1.0 / 60.0);
            Raylib.EndDrawing();
        }
        for (var i = 0; i < WarmFrames; i++) Frame();
        // Created before the byte counter is read, so the stopwatch's own allocation is not
        // charged to the frames.
        var clock = new Stopwatch();
        var before = GC.GetAllocatedBytesForCurrentThread();
        clock.Start();
        for (var i = 0; i < MeasuredFrames; i++) Frame();
        var ms = clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        var bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        // Read after the last frame, so it is that frame's count and not a sum. The module is
        // present because Scene added it.
        return (ms, bytes, host.GetModule<RenderSystem>()!.DrawnRenderers);
    }

    /// <summary>The hand-written raylib loop: precomputed matrices per colour, one instanced call per colour.</summary>
    private static unsafe double PlainRaylib()
    {
        var shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // DrawMeshInstanced feeds the per-instance matrices to the attribute stored in this slot,
        // so without it the boxes would not get their positions.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var mesh = Raylib.GenMeshCube(1f, 1f, 1f);
        var groups = new Matrix4x4[Palette.Length][];
        for (var c = 0; c < Palette.Length; c++) groups[c] = new Matrix4x4[Columns * Rows / Palette.Length];
        for (var i = 0; i < Columns * Rows; i++)
        {
            var p = Place(i);
            // Box 123 goes to colour 3, slot 15. The transpose is needed because System.Numerics
            // keeps translation in the last row while raylib expects it in the last column. Z is
            // negated here, for the camera and for the light alike, so the whole scene is mirrored
            // consistently.
            groups[i % Palette.Length][i / Palette.Length] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation(p.X, p.Y, -p.Z));
        }
        var eye = new Vector3(Eye.X, Eye.Y, -Eye.Z);
        var camera = new Camera3D(eye, new Vector3(Target.X, Target.Y, -Target.Z), Vector3.UnitY, 60f, CameraProjection.Perspective);
        // Frame addresses these by position, loc[0] to loc[6], so the order here must stay in step
        // with the SetShaderValue calls.
        var at = new[] { "viewPos", "lightDir", "lightColor", "ambient", "fogMode", "fogColor", "fogParams" };
        var loc = new int[at.Length];
        for (var i = 0; i < at.Length; i++) loc[i] = Raylib.GetShaderLocation(shader, at[i]);
        // The light shines along the rotated +Z axis; its Z is then flipped like the rest.
        var sun = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(50f, 30f, 0f)));
        var lightDir = new Vector3(sun.X, sun.Y, -sun.Z);
        void Frame()
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(48, 77, 120, 255));
            Raylib.BeginMode3D(camera);
            Raylib.SetShaderValue(shader, loc[0], eye, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc[1], lightDir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc[2], new Vector3(1f, 0.96f, 0.9f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc[3], new Vector3(0.4f, 0.4f, 0.45f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc[4], 1, ShaderUniformDataType.Int);
            Raylib.SetShaderValue(shader, loc[5], new Vector3(0.7f, 0.75f, 0.8f), ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(shader, loc[6], new Vector3(50f, 150f, 0.01f), ShaderUniformDataType.Vec3);
            for (var c = 0; c < Palette.Length; c++)
            {
                // The colour lives in the material, not the instances, which is why each colour
                // needs its own call.
                material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibRenderBackend.ToRaylib(Palette[c]);
                // Pins the array so the garbage collector can't move it while native code reads
                // through the pointer.
                fixed (Matrix4x4* matrices = groups[c])
                    Raylib.DrawMeshInstanced(mesh, material, matrices, groups[c].Length);
            }
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        for (var i = 0; i < WarmFrames; i++) Frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) Frame();
        var ms = clock.Elapsed.TotalMilliseconds / MeasuredFrames;
        // Freed while the window, and with it the graphics context, is still open. This also keeps
        // repeated runs from piling up meshes and shaders.
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadShader(shader);
        return ms;
    }
}
