/*
 * Builds a demonstration scene in which sky, fog, light, physics, particles, cameras and interface
 * work together. Register hands Build to the scene registry under Name, and Build creates the
 * objects through the host it receives. The ball's thrower, returned by the stack step, is passed
 * on to the panel, so the stack must come first.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Sample;

/// <summary>
/// "EngineSample": every engine capability in one view, for checking the engine on a new machine without the
/// game: a lit city block in fog with shadows under a sky, rain and a rooftop fire, a stack of crates that a
/// thrown ball knocks over, a top-down corner camera, and an interface panel.
/// </summary>
public static class EngineSampleScene
{
    public const string Name = "EngineSample";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    private static void Build(GameHost host)
    {
        var render = RenderSystem.Find(host);
        // Without a render system only the sky, ambient light and fog settings are skipped; the
        // objects are still created.
        if (render != null) SetSky(render.Settings);
        AddSun(host);
        AddGround(host);
        SampleCity.Build(host);
        AddWeather(host);
        var ball = SampleStack.Build(host);
        AddCameras(host);
        SamplePanel.Build(host, ball);
    }

    private static void SetSky(RenderSettings settings)
    {
        settings.Skybox = SkyMaterial.Create(SkyPreset.Day);
        settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        settings.Fog = true;
        settings.FogMode = FogMode.Linear;
        settings.FogColor = new Color(0.72f, 0.78f, 0.86f);
        // The last city row, at z = 98, lies about 114 units ahead of the main camera along z, so
        // linear fog from 60 to 260 covers it by roughly a quarter.
        settings.FogStart = 60f;
        settings.FogEnd = 260f;
    }

    private static void AddSun(GameHost host)
    {
        var sun = host.CreateObject("sun");
        sun.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Intensity = 1.1f;
        light.Shadows = LightShadows.Soft;
    }

    private static void AddGround(GameHost host)
    {
        var ground = host.CreateObject("ground");
        // One unit thick and centred at -0.5, the slab has its top at y = 0, the level on which
        // buildings and crates are placed.
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.Transform.LocalScale = new Vector3(400, 1, 400);
        ground.AddComponent<MeshRenderer>().Color = new Color(0.36f, 0.5f, 0.32f);
        ground.AddComponent<BoxCollider>();
    }

    private static void AddWeather(GameHost host)
    {
        var rain = host.CreateObject("rain");
        rain.Transform.Position = new Vector3(0, 25, 20);
        rain.AddComponent<ParticleSystem>().Preset = ParticlePreset.Rain;

        var fire = host.CreateObject("fire");
        // Shares x and z with the extra building in SampleCity, whose roof slab ends at 12.12, so
        // the fire starts just above it. Move them together, and the smoke too.
        fire.Transform.Position = new Vector3(-9, 12.2f, 28);
        fire.AddComponent<ParticleSystem>().Preset = ParticlePreset.Fire;
        var smoke = host.CreateObject("smoke");
        smoke.Transform.Position = new Vector3(-9, 14, 28);
        smoke.AddComponent<ParticleSystem>().Preset = ParticlePreset.Smoke;
    }

    private static void AddCameras(GameHost host)
    {
        var main = host.CreateObject("Main Camera");
        main.Transform.Position = new Vector3(14, 9, -16);
        main.Transform.LookAt(new Vector3(0, 3, 12), Vector3.UnitY);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 600f;

        var corner = host.CreateObject("corner camera");
        corner.Transform.Position = new Vector3(0, 80, 15);
        corner.Transform.EulerAngles = new Vector3(90, 0, 0);
        var top = corner.AddComponent<Camera>();
        top.Orthographic = true;
        top.OrthographicSize = 40f;
        top.Depth = 1f;
        top.ClearFlags = CameraClearFlags.SolidColor;
        top.ClearColor = new Color(0.08f, 0.12f, 0.1f);
        // Must sit on the camera's own object, because it looks the camera up on its owner to set
        // the viewport.
        corner.AddComponent<CornerViewport>();
    }
}
