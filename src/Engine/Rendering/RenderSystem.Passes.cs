using System.Numerics;

namespace SkyLance.Engine.Rendering;

public sealed partial class RenderSystem
{
    private readonly List<Camera> _drawOrder = new();
    private readonly BatchCollector _batches = new();

    /// <summary>Draws every enabled camera: texture targets first, then the screen, each group in ascending depth.</summary>
    private void DrawCameras()
    {
        DrawnRenderers = 0;
        CulledRenderers = 0;
        SubmittedBatches = 0;
        SortCameras();
        var lighting = ResolveLighting();
        for (var i = 0; i < _drawOrder.Count; i++) DrawCamera(_drawOrder[i], lighting);
    }

    /// <summary>Insertion sort into a reused list: cameras are few and mostly already in order.</summary>
    private void SortCameras()
    {
        _drawOrder.Clear();
        for (var i = 0; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            if (!camera.Enabled) continue;
            var at = _drawOrder.Count;
            while (at > 0 && DrawsBefore(camera, _drawOrder[at - 1])) at--;
            _drawOrder.Insert(at, camera);
        }
    }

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
            ClearFlags = camera.ClearFlags,
            ClearColor = camera.ClearColor,
            Sky = Settings.Skybox,
            Lighting = lighting,
        };
        var volume = new ViewVolume(camera, Quality.DrawDistance);
        _batches.Clear();
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (!renderer.Enabled) continue;
            ref readonly var world = ref renderer.WorldBounds(out var centre, out var radius);
            if (!volume.Sees(centre, radius))
            {
                CulledRenderers++;
                continue;
            }
            DrawnRenderers++;
            _batches.Add(renderer.Mesh, renderer.Color, world);
        }
        Backend.BeginPass(pass);
        for (var i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            Backend.DrawBatch(batch.Mesh, batch.Color, batch.Matrices);
        }
        SubmittedBatches += _batches.Count;
        DrawParticleSystems(volume);
        Backend.EndPass();
    }
}
