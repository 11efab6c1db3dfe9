using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>
/// A headless mission run: physics, UI and rendering modules, the advertising wrapper over a recording network, and
/// <see cref="MissionScene"/> registered as "Gameplay" (an empty "Mainmenu" beside it), entered and started.
/// </summary>
internal sealed class MissionFixture : GameDriver
{
    private MissionFixture(int level, int helicopter, int memoryMb, int startPoints, float timeScale, ISettingsStore? store, int? quality)
        : base(new TestDevice { TotalMemoryMb = memoryMb }, store)
    {
        if (quality is { } chosen) Host.Store.WriteInt(SavedKeys.Quality, chosen);
        Mainmenu.levelNo = level;
        VehicleSelectionN._index = helicopter;
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new UiSystem(new ScriptedUiPointer(), new NullUiPainter()));
        Rendering = new RenderSystem(new NullRenderBackend(), qualityLevel: 3);
        Host.AddModule(Rendering);
        Network = new RecordingAdNetwork();
        Host.AddAdvertising(Network);
        Host.Scenes.Register(SceneNames.Gameplay, h => MissionScene.Build(h, startPoints));
        Host.Scenes.Register(SceneNames.Mainmenu, _ => { });
        Host.Time.TimeScale = timeScale;
        Enter(SceneNames.Gameplay);
    }

    public RenderSystem Rendering { get; }
    public RecordingAdNetwork Network { get; }

    /// <summary>A run on <paramref name="store"/> when given: a later run of a player who kept their settings.</summary>
    /// <param name="quality">The graphics choice saved in the menu, or null for none saved.</param>
    public static MissionFixture Start(int level = 0, int helicopter = 0, int memoryMb = 5000, int startPoints = ModeLevels.Count, float timeScale = 1,
        ISettingsStore? store = null, int? quality = null) =>
        new(level, helicopter, memoryMb, startPoints, timeScale, store, quality);

    public Rigidbody Body => Helicopter.GetComponent<Rigidbody>()!;

    public RenderSettings Settings => Rendering.Settings;

    /// <summary>A static trigger volume with <paramref name="tag"/>, placed in the running scene.</summary>
    public SceneObject Volume(string name, string tag, Vector3 position, float size = 2)
    {
        using (Host.Build())
        {
            var volume = Host.CreateObject(name);
            volume.Tag = tag;
            volume.Transform.Position = position;
            var box = volume.AddComponent<BoxCollider>();
            box.Size = new Vector3(size, size, size);
            box.IsTrigger = true;
            return volume;
        }
    }

    /// <summary>Puts the helicopter's body inside <paramref name="volume"/> and runs frames until the physics world has stepped.</summary>
    public void FlyInto(SceneObject volume) => MoveTo(Helicopter, volume.Transform.Position);

    /// <summary>A tagged unit released around the helicopter, as the scene's water release does: it is taken at the next physics step.</summary>
    public void Release(string tag, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Volume(tag + "unit", tag, Helicopter.Transform.Position, size: 0.5f);
            Host.Frames(2);
        }
    }

    /// <summary>Runs the cutscene of the level out, so the helicopter is in play.</summary>
    public void SkipToPlay()
    {
        CallAds.PartTwoRewarded = true;
        Manager.skipcutscenes();
        CallAds.PartTwoRewarded = false;
        Host.Frames(1);
    }

    /// <summary>What is switched on, sky and ambient light: enough to compare two scene states.</summary>
    public string Snapshot()
    {
        var lines = new List<string> { "sky " + Settings.Skybox?.Name, "ambient " + Settings.AmbientColor };
        foreach (var item in Host.Objects)
            if (item.IsAlive && !item.IsPersistent) lines.Add(item.Path + " " + item.ActiveSelf);
        return string.Join("\n", lines);
    }
}
