using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The real "Gameplay" scene headless, as a run builds it: input, physics, UI and rendering modules, every scene of
/// the game registered, the advertising wrapper over a recording network; entered on the chosen level and helicopter.
/// </summary>
internal sealed class GameplayFixture
{
    private GameplayFixture(int level, int helicopter)
    {
        Mainmenu.levelNo = level;
        VehicleSelectionN._index = helicopter;
        Host = GameTestHost.Create(new TestDevice { TotalMemoryMb = 8192 });
        Keys = new ScriptedInput();
        Host.AddModule(new InputSystem(Keys));
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new UiSystem(new ScriptedUiPointer(), new NullUiPainter()));
        Host.AddModule(new RenderSystem(new NullRenderBackend(), qualityLevel: 1));
        Host.AddAdvertising(new RecordingAdNetwork());
        GameScenes.Register(Host.Scenes);
        Host.LoadSceneNow(GameScenes.Gameplay);
        Host.Frames(1);
    }

    public GameHost Host { get; }
    public ScriptedInput Keys { get; }

    public static GameplayFixture Start(int level, int helicopter = 0) => new(level, helicopter);

    public Gamemanager Manager => Gamemanager.instance ?? throw new InvalidOperationException("the level controller has not started");

    public SceneObject Helicopter => Manager.player[VehicleSelectionN._index];

    public Gameplay Play => Helicopter.GetComponent<Gameplay>()!;

    public SceneObject Find(string name)
    {
        foreach (var item in Host.Objects)
            if (item.IsAlive && item.Name == name) return item;
        throw new InvalidOperationException($"no object is named '{name}'");
    }

    public List<SceneObject> FindAll(string prefix)
    {
        var found = new List<SceneObject>();
        foreach (var item in Host.Objects)
            if (item.IsAlive && item.Name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(item);
        return found;
    }

    public int Wallet => Host.Store.ReadInt("TotalScore", 0);

    /// <summary>As the automation's moveto: the helicopter (and so its body) takes the target's pose; then the physics steps.</summary>
    public void MoveTo(SceneObject target)
    {
        Helicopter.Transform.Position = target.Transform.Position;
        Helicopter.Transform.Rotation = target.Transform.Rotation;
        Host.Frames(2);
    }

    public void Advance(double seconds)
    {
        var until = Host.Time.Now + seconds - 1e-6;
        while (Host.Time.Now < until) Host.Frames(1);
    }

    public double AdvanceUntil(Func<bool> done, double seconds)
    {
        var from = Host.Time.Now;
        while (!done())
        {
            if (Host.Time.Now - from > seconds) throw new TimeoutException($"not reached within {seconds} s of game time");
            Host.Frames(1);
        }
        return Host.Time.Now - from;
    }
}
