using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The real "Gameplay" scene headless, as a run builds it: input, physics, UI and rendering modules, every scene of
/// the game registered, the advertising wrapper over a recording network; entered on the chosen level and helicopter.
/// </summary>
internal sealed class GameplayFixture : GameDriver
{
    private GameplayFixture(int level, int helicopter) : base(new TestDevice { TotalMemoryMb = 8192 })
    {
        Mainmenu.levelNo = level;
        VehicleSelectionN._index = helicopter;
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new UiSystem(new ScriptedUiPointer(), new NullUiPainter()));
        Host.AddModule(new RenderSystem(new NullRenderBackend(), qualityLevel: 1));
        Host.AddAdvertising(new RecordingAdNetwork());
        GameScenes.Register(Host.Scenes);
        Enter(SceneNames.Gameplay);
    }

    public static GameplayFixture Start(int level, int helicopter = 0) => new(level, helicopter);

    public int Wallet => Host.Store.ReadInt("TotalScore", 0);

    /// <summary>As the automation's moveto on the helicopter.</summary>
    public void MoveTo(SceneObject target) => MoveTo(Helicopter, target);
}
