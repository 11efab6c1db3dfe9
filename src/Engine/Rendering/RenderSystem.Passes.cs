using System.Numerics;

namespace SkyLance.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly List<Camera> _drawOrder = new();
    private readonly BatchCollector _batches = new();
    /// <summary>
    /// Particle count last reserved at the backend; it only grows, so removing systems does not
    /// lower it.
    /// </summary>
    private int _reservedParticles;

    /// <summary>Frames drawn so far: the clock by which a renderer counts as moving or at rest.</summary>
    private int _draws;

    /// <summary>Draws every enabled camera: texture targets first, then the screen, each group in ascending depth.</summary>
    private void DrawCameras()
    {
        DrawnRenderers = 0;
        CulledRenderers = 0;
        SubmittedBatches = 0;
        _draws++;
        ReserveForPasses();
        SortCameras();
        var lighting = ResolveLighting();
        for (var i = 0; i < _drawOrder.Count; i++) DrawCamera(_drawOrder[i], lighting);
    }

    /// <summary>
    /// No pass draws more renderers than are registered, nor more particles than the registered systems' pools hold:
    /// sized for those, culling, batching and the backend's copies never allocate, whatever comes into view.
    /// </summary>
    private void ReserveForPasses()
    {
        var matricesGrew = _batches.Reserve(_renderers.Count);
        var particles = ParticlePoolTotal();
        var particlesGrew = particles > _reservedParticles;
        // Grows at least twofold, so systems added one by one do not reserve each time: with 1000
        // reserved, a total of 1100 reserves 2000, and a total of 5000 reserves 5000.
        if (particlesGrew) _reservedParticles = Math.Max(particles, _reservedParticles * 2);
        if (matricesGrew || particlesGrew) Backend.Reserve(_batches.Capacity, _reservedParticles);
    }

    /// <summary>Insertion sort into a reused list: cameras are few and mostly already in order.</summary>
    private void SortCameras()
    {
        _drawOrder.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.Enabled) continue;
            // Walks back from the end past each camera this one precedes: depth 1 arriving after
            // depths 0 and 2 stops at index 1.
            var at = _drawOrder.Count;
            while (at > 0 && DrawsBefore(camera, _drawOrder[at - 1])) at--;
            _drawOrder.Insert(at, camera);
        }
    }

    /// <summary>
    /// Compares target, then depth, then registration order, so cameras of equal depth keep a fixed
    /// order. MainCamera breaks ties the same way, which makes it the last screen camera drawn.
    /// </summary>
    internal static bool DrawsBefore(Camera a, Camera b)
    {
        var aToTexture = a.TargetTexture != null;
        var bToTexture = b.TargetTexture != null;
        if (aToTexture != bToTexture) return aToTexture;
        if (a.Depth != b.Depth) return a.Depth < b.Depth;
        return a.Order < b.Order;
    }

    /// <summary>Cameras that draw this frame, in drawing order, as of the last draw.</summary>
    public IReadOnlyList<Camera> DrawOrder => _drawOrder;

    private SceneLighting ResolveLighting()
    {
        var settings = Settings;
        var lighting = new SceneLighting
        {
            Ambient = settings.AmbientColor,
            Fog = settings.Fog,
            FogMode = settings.FogMode,
            FogColor = settings.FogColor,
            FogStart = settings.FogStart,
            FogEnd = settings.FogEnd,
            FogDensity = settings.FogDensity,
        };
        Light? sun = null;
        for (var i = 0; i < _lights.Count; i++)
        {
            var light = _lights[i];
            if (light.Enabled && light.Intensity > 0f && (sun == null || light.Intensity > sun.Intensity)) sun = light;
        }
        if (sun == null) return lighting;
        lighting.LightDirection = Vector3.Normalize(sun.Transform.Forward);
        lighting.LightColor = sun.Color;
        lighting.LightIntensity = sun.Intensity;
        if (Quality.Shadows && sun.Shadows != LightShadows.None)
        {
            lighting.Shadows = sun.Shadows;
            lighting.ShadowMapSize = Quality.ShadowMapSize;
            lighting.SoftShadowTaps = Quality.SoftShadowTaps;
            lighting.ShadowDistance = Quality.ShadowDistance;
        }
        return lighting;
    }

    private void DrawCamera(Camera camera, in SceneLighting lighting)
    {
        var transform = camera.Transform;
        var pass = new CameraPass
        {
            Position = transform.Position,
            Rotation = transform.Rotation,
            FieldOfView = camera.FieldOfView,
            Near = camera.Near,
            Far = camera.Far,
            Orthographic = camera.Orthographic,
            OrthographicSize = camera.OrthographicSize,
            Viewport = camera.PixelRect,
            Target = camera.TargetTexture,
            AntiAliasing = Quality.AntiAliasing,
            RenderScale = camera.TargetTexture == null ? RenderScale : 1f,
            ClearFlags = camera.ClearFlags,
            ClearColor = camera.ClearColor,
            Sky = Settings.Skybox,
            Lighting = lighting,
        };
        // A camera that draws no shadows also saves the shadow map's whole pass.
        if (!camera.DrawsShadows) pass.Lighting.Shadows = LightShadows.None;
        var volume = new ViewVolume(camera, Quality.DrawDistance);
        _batches.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (!renderer.Enabled) continue;
            ref readonly var world = ref renderer.WorldBounds(_draws, out var centre, out var radius, out var moving);
            if (!volume.Sees(centre, radius))
            {
                CulledRenderers++;
                continue;
            }
            DrawnRenderers++;
            _batches.Add(renderer.Mesh, renderer.Color, moving, world);
        }
        _batches.Finish();
        Backend.BeginPass(pass);
        for (var i = 0; i < _batches.Count; i++) Backend.DrawBatch(_batches.MeshAt(i), _batches.ColorAt(i), _batches.MatricesAt(i), _batches.MovingAt(i));
        SubmittedBatches += _batches.Count;
        if (camera.DrawsParticles) DrawParticleSystems(volume);
        Backend.EndPass();
    }
}
