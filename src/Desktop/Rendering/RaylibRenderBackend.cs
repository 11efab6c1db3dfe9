using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.Rendering;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The raylib implementation of <see cref="IRenderBackend"/>. It draws between the window loop's BeginDrawing and
/// EndDrawing (it never opens, begins or ends the window itself) and leaves 2D state as it found it, so the UI can
/// draw on top afterwards. A pass is recorded (matrices converted to raylib's mirrored frame at once) and drawn
/// at <see cref="EndPass"/>: shadow map first when asked, then clear, sky, lit instanced batches and particles.
/// GPU resources are created on the first pass, when the window exists; construct it at any time.
/// </summary>
public sealed partial class RaylibRenderBackend : IRenderBackend, IDisposable
{
    private readonly List<PendingBatch> _batches = new();
    private readonly List<PendingParticles> _particleSets = new();
    private int _batchCount;
    private int _particleSetCount;
    private CameraPass _pass;
    private bool _passOpen;

    public int ScreenWidth => Raylib.IsWindowReady() ? Raylib.GetScreenWidth() : Screen.DefaultWidth;
    public int ScreenHeight => Raylib.IsWindowReady() ? Raylib.GetScreenHeight() : Screen.DefaultHeight;

    /// <summary>Instanced draw calls issued in the last pass (shadow pass included), for statistics.</summary>
    public int DrawCalls { get; private set; }

    public void BeginPass(in CameraPass pass)
    {
        if (_passOpen) throw new InvalidOperationException("a pass began before the previous one ended");
        _pass = pass;
        _passOpen = true;
        _batchCount = 0;
        _particleSetCount = 0;
    }

    public void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices)
    {
        if (worldMatrices.Length == 0) return;
        if (_batchCount == _batches.Count) _batches.Add(new PendingBatch());
        var batch = _batches[_batchCount++];
        batch.Mesh = mesh;
        batch.Color = ToRaylib(color);
        batch.Reserve(worldMatrices.Length);
        for (var i = 0; i < worldMatrices.Length; i++) batch.Matrices[i] = ZMirror.ToRaylibModel(mesh, worldMatrices[i]);
        batch.Count = worldMatrices.Length;
    }

    public void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend)
    {
        if (particles.Length == 0) return;
        if (_particleSetCount == _particleSets.Count) _particleSets.Add(new PendingParticles());
        var set = _particleSets[_particleSetCount++];
        set.Blend = blend;
        set.Reserve(particles.Length);
        particles.CopyTo(set.Items);
        set.Count = particles.Length;
    }

    public void EndPass()
    {
        if (!_passOpen) throw new InvalidOperationException("a pass ended that never began");
        _passOpen = false;
        EnsureResources();
        DrawCalls = 0;
        var shadows = _pass.Lighting.Shadows != LightShadows.None && _pass.Lighting.LightIntensity > 0f && _pass.Lighting.ShadowMapSize > 0;
        var lightViewProjection = shadows ? RenderShadowMap() : Matrix4x4.Identity;
        DrawScene(shadows, lightViewProjection);
    }

    /// <summary>
    /// Saves the window as a PNG. Call it after everything of the frame is drawn and before EndDrawing: it flushes
    /// raylib's pending 2D batch first, which its own screenshot call does not, so the UI is in the picture.
    /// </summary>
    public bool TakeScreenshot(string path)
    {
        if (!Raylib.IsWindowReady()) return false;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>An engine colour in raylib's 8-bit form.</summary>
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    private sealed class PendingBatch
    {
        public PrimitiveMesh Mesh;
        public Raylib_cs.Color Color;
        public Matrix4x4[] Matrices = new Matrix4x4[16];
        public int Count;

        public void Reserve(int count)
        {
            if (Matrices.Length < count) Matrices = new Matrix4x4[Math.Max(count, Matrices.Length * 2)];
        }
    }

    private sealed class PendingParticles
    {
        public ParticleBlend Blend;
        public ParticleInstance[] Items = new ParticleInstance[64];
        public int Count;

        public void Reserve(int count)
        {
            if (Items.Length < count) Items = new ParticleInstance[Math.Max(count, Items.Length * 2)];
        }
    }
}
