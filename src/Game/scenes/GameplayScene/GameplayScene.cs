using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.State;

namespace SkyLance.Game.Scenes;

/// <summary>
/// Scene "Gameplay", the mission mode: the <see cref="Gamemanager"/> with every field filled, the five garage
/// helicopters (each with the <see cref="Gameplay"/> objectives), the ten levels placed on the city's places, their
/// cutscenes and end cameras, and the in-play interface. Every object a controller field refers to is named after
/// the field (entry i after the field followed by i). What the cutscene or the hand-over switches on starts inactive.
/// The city itself is spawned by the controller when it starts; the level content is placed on the city's places,
/// whose poses <see cref="CityPlaceTable"/> works out from the city's plan.
/// </summary>
internal sealed partial class GameplayScene
{
    public const int Helicopters = 5;

    /// <summary>Cutscene and end cameras draw over the play camera, which may still be on behind them.</summary>
    private const float StoryCameraDepth = 10f;

    private readonly GameHost _host;
    private readonly Gamemanager _manager;

    private GameplayScene(GameHost host)
    {
        _host = host;
        _manager = host.CreateObject("Gamemanager").AddComponent<Gamemanager>();
    }

    public static void Build(GameHost host) => new GameplayScene(host).BuildScene();

    private void BuildScene()
    {
        BuildWorld();
        var helicopters = BuildHelicopters();
        var hud = BuildHud();
        BuildAudioSet(hud);
        var levels = BuildLevels(hud);
        var ambulance = BuildSingles(levels);
        BuildCutscenes(helicopters);
        BuildEndCameras(helicopters);
        AddObjectives(helicopters, hud, levels, ambulance);
        BuildControls(hud);
        var selected = helicopters[Math.Clamp(VehicleSelectionN._index, 0, Helicopters - 1)];
        // On the flown helicopter's controls: the radar wakes with them at the hand-over, with the level's content.
        RadarRig.Build(_host, selected.Controls, selected.Helicopter, selected.PlayCamera);
    }

    private void BuildWorld()
    {
        var manager = _manager;
        manager.city = CityTemplate.Create();
        manager.skybox1 = SkyMaterial.Create(SkyPreset.DarkOvercast);
        manager.skybox2 = SkyMaterial.Create(SkyPreset.Bright);
        manager.skyboxnight1 = SkyMaterial.Create(SkyPreset.Night);
        manager.skyboxday = SkyMaterial.Create(SkyPreset.Day);
        var level = Math.Clamp(Mainmenu.levelNo, 0, ModeLevels.Last);
        var render = RenderSystem.Find(_host);
        var env = _host.CreateObject("EnvLight").AddComponent<Light>();
        CityWeather.Apply(render, MissionLevels.All[level].Rain ? CityWeatherPreset.Rain : CityWeatherPreset.Bright, env);
        env.Intensity = 0.75f;
        manager.EnvLight = env;
        manager.light = _host.CreateObject("light");
        var sun = manager.light.AddComponent<Light>();
        sun.Intensity = 1.25f;
        sun.Color = new Color(1f, 0.95f, 0.85f);
        manager.light.Transform.Rotation = env.Transform.Rotation;
        BuildSounds();
        BuildWeather();
    }

    private void BuildWeather()
    {
        var manager = _manager;
        manager.rain = LevelProps.Weather(_host, "rain", ParticlePreset.Rain, manager, new System.Numerics.Vector3(0, 18, 0));
        manager.rain2 = LevelProps.Weather(_host, "rain2", ParticlePreset.Rain, manager, new System.Numerics.Vector3(0, 18, 30));
        manager.rainon = LevelProps.Weather(_host, "rainon", ParticlePreset.Rain, manager, new System.Numerics.Vector3(0, 18, -20));
        manager.snowon = LevelProps.Weather(_host, "snowon", ParticlePreset.Snow, manager, new System.Numerics.Vector3(0, 16, 0));
    }
}
