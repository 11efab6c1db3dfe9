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
    private PendingBatch[] _batches = [];
    private Matrix4x4[] _matrices = [];

    /// <summary>Each matrix's bounding sphere in raylib's frame (centre, radius), for the shadow pass's own culling.</summary>
    private Vector4[] _bounds = [];
    private int _batchCount;
    private int _matrixCount;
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
        _matrixCount = 0;
        _particleSetCount = 0;
        _particleCount = 0;
    }

    public void Reserve(int matrices, int particles)
    {
        if (_matrices.Length < matrices) Array.Resize(ref _matrices, matrices);
        if (_bounds.Length < matrices) Array.Resize(ref _bounds, matrices);
        ReserveCasters(matrices);
        if (_batches.Length < matrices) Array.Resize(ref _batches, matrices);
        ReserveParticles(particles);
    }

    public void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices, bool moving)
    {
        if (worldMatrices.Length == 0) return;
        // Only a caller that never reserved gets here with too little room; the render system always reserves.
        if (_batchCount == _batches.Length) Array.Resize(ref _batches, Math.Max(16, _batches.Length * 2));
        if (_matrixCount + worldMatrices.Length > _matrices.Length) Reserve(Math.Max(_matrixCount + worldMatrices.Length, _matrices.Length * 2), _particles.Length);
        var start = _matrixCount;
        var unitRadius = PrimitiveMeshes.BoundingRadius(mesh);
        for (var i = 0; i < worldMatrices.Length; i++)
        {
            ref readonly var world = ref worldMatrices[i];
            _matrices[start + i] = ZMirror.ToRaylibModel(mesh, world);
            _bounds[start + i] = new Vector4(ZMirror.Point(world.Translation), unitRadius * LargestScale(world));
        }
        _matrixCount += worldMatrices.Length;
        _batches[_batchCount++] = new PendingBatch(mesh, ToRaylib(color), start, worldMatrices.Length, moving);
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

    /// <summary>The longest of the matrix's three axes: how much it stretches the unit mesh's bounding sphere at most.</summary>
    internal static float LargestScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
        MathF.Max(m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23, m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33)));

    /// <summary>An engine colour in raylib's 8-bit form.</summary>
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>One recorded batch: its matrices, already in raylib's frame, are <see cref="Count"/> from <see cref="Start"/> in the pass's array.</summary>
    private readonly record struct PendingBatch(PrimitiveMesh Mesh, Raylib_cs.Color Color, int Start, int Count, bool Moving);
}
