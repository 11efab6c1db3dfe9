using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.City;
using SkyLance.Game.Hud;
using SkyLance.Game.Recording;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes;

/// <summary>
/// Scene "GameplayMode2", the city mode: the city itself, the <see cref="Gamemnager2"/> with every field filled, and
/// for each of the ten levels of <see cref="CityLevels"/> its own helicopter with camera and controls, its content
/// (rings, guide pointer, finish pad, supplies, enemies), start and end points and finish camera; then the level's
/// interface, and the best run's <see cref="Ghost"/>. Objects a controller field refers to are named after the field
/// (entry k after the field followed by k). Everything of a level starts inactive; the controller's opening switches the selected level on.
/// </summary>
internal sealed partial class GameplayMode2Scene
{
    public const string CheckpointLayerName = "CheckP";

    /// <summary>Where the checkpoint layer goes when the scene defines it: clear of the ground and vehicle layers.</summary>
    private const int CheckpointLayer = 12;

    private readonly GameHost _host;
    private readonly Gamemnager2 _manager;

    private GameplayMode2Scene(GameHost host)
    {
        _host = host;
        _manager = host.CreateObject("Gamemnager2").AddComponent<Gamemnager2>();
    }

    public static void Build(GameHost host) => new GameplayMode2Scene(host).BuildScene();

    private void BuildScene()
    {
        if (_host.Layers.NameToLayer(CheckpointLayerName) < 0) _host.Layers.Define(CheckpointLayerName, CheckpointLayer);
        BuildWorld();
        var helicopters = BuildHelicopters();
        _manager.Owner.AddComponent<Ghost>().Level = _manager;
        var hud = BuildHud();
        BuildLevels(helicopters);
        AddCheckpointRules(helicopters, hud);
        BuildControls(hud);
    }

    private void BuildWorld()
    {
        var manager = _manager;
        _host.Spawn(CityTemplate.Create());
        manager.skyboxday = SkyMaterial.Create(SkyPreset.Day);
        manager.skyboxnight1 = SkyMaterial.Create(SkyPreset.Night);
        manager.skyboxnighttt = SkyMaterial.Create(SkyPreset.DarkOvercast);
        var render = RenderSystem.Find(_host);
        manager.directionlight = _host.CreateObject("directionlight");
        var sun = manager.directionlight.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        CityWeather.Apply(render, CityWeatherPreset.Day, sun);
        if (render != null) render.Settings.Skybox = manager.skyboxday;
        manager.snowon = Weather("snowon", ParticlePreset.Snow, new Vector3(0, 16, 0));
        manager.rainon = Weather("rainon", ParticlePreset.Rain, new Vector3(0, 18, 0));
    }

    /// <summary>A weather effect that travels with the flown helicopter; built inactive.</summary>
    private SceneObject Weather(string name, ParticlePreset preset, Vector3 offset)
    {
        var weather = _host.CreateObject(name);
        weather.AddComponent<ParticleSystem>().Preset = preset;
        weather.AddComponent<FollowFlownHelicopter>().Offset = offset;
        return Hidden(weather);
    }

    private static SceneObject Hidden(SceneObject item)
    {
        item.SetActive(false);
        return item;
    }
}
