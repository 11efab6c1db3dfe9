using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>
/// The real "GameplayMode2" scene headless, as a run builds it (input, physics, navigation, interface and rendering modules,
/// every scene registered, the advertising wrapper over a recording network), entered on the chosen city level;
/// or the menu, for tests that start a city level through its buttons.
/// </summary>
internal sealed class CityModeFixture : GameDriver
{
    private CityModeFixture(int level, string scene, ISettingsStore? store = null) : base(new TestDevice { TotalMemoryMb = 8192 }, store)
    {
        Mainmenu.levelNo2 = level;
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new NavigationSystem());
        Host.AddModule(new UiSystem(new ScriptedUiPointer(), new NullUiPainter()));
        Host.AddModule(new RenderSystem(new NullRenderBackend(), qualityLevel: 1));
        Host.AddAdvertising(new RecordingAdNetwork());
        GameScenes.Register(Host.Scenes);
        Enter(scene);
    }

    public static CityModeFixture Start(int level, ISettingsStore? store = null) => new(level, SceneNames.GameplayMode2, store);

    public static CityModeFixture AtTheMenu(ISettingsStore? store = null) => new(0, SceneNames.Mainmenu, store);

    public int Wallet => Host.Store.ReadInt("TotalScore", 0);

    public Gamemnager2 City => Gamemnager2.instance ?? throw new InvalidOperationException("the city level controller has not started");

    /// <summary>The running city level's own helicopter.</summary>
    public SceneObject CityHelicopter => City.player[Mainmenu.levelNo2];

    public GamePlaY1 Rules => CityHelicopter.GetComponent<GamePlaY1>()!;

    public Rigidbody Body => CityHelicopter.GetComponent<Rigidbody>()!;

    /// <summary>The level's rings still to fly, in flying order.</summary>
    public List<SceneObject> Rings(int level) => FindAll($"ring{level}_");

    /// <summary>Flies the level's helicopter into <paramref name="target"/>, as the automation's moveto does.</summary>
    public void FlyInto(SceneObject target) => MoveTo(CityHelicopter, target);
}
