using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// "CityPreview": the city alone under a sun, seen from a camera that circles it or jumps to fixed viewpoints
/// and places, for looking at the city and timing its frames without the game around it.
/// </summary>
internal static class CityPreviewScene
{
    public const string Name = "CityPreview";

    public static void Register(SceneRegistry scenes) => scenes.Register(Name, Build);

    private static void Build(GameHost host)
    {
        var sunObject = host.CreateObject("sun");
        var sun = sunObject.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        CityWeather.Apply(RenderSystem.Find(host), CityWeatherPreset.Day, sun);
        var city = host.Spawn(CityTemplate.Create());

        var eye = host.CreateObject("Main Camera");
        var camera = eye.AddComponent<Camera>();
        camera.FieldOfView = 60f;
        camera.Far = 2500f;
        camera.Near = 0.5f;
        var circling = eye.AddComponent<OrbitCamera>();
        // From the south side round to the east, looking at a point a little over the ground so the towers stand in the
        // middle of the picture.
        circling.Centre = new Vector3(0f, 20f, 0f);
        circling.Radius = 520f;
        circling.Angle = 180f;
        circling.Height = 150f;
        circling.DegreesPerSecond = -6f;
        var preview = eye.AddComponent<CityPreviewCamera>();
        preview.City = city;
        preview.Sun = sun;
        preview.Circling = circling;
    }
}
