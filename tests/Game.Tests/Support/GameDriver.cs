using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Tests.Support;

/// <summary>
/// A headless game driven the way its tests read: a fixture builds the scene on <see cref="Host"/>, the test advances
/// game time in frames of 1/60 s, acts as a player would, and looks at the state. Input is the first module, so a
/// fixture adds the others after it in the order a run adds them.
/// </summary>
internal abstract class GameDriver
{
    protected GameDriver(TestDevice? device = null, ISettingsStore? store = null)
    {
        Host = GameTestHost.Create(device, store);
        Keys = new ScriptedInput();
        Input = new InputSystem(Keys);
        Host.AddModule(Input);
    }

    public GameHost Host { get; }
    public ScriptedInput Keys { get; }
    public InputSystem Input { get; }

    public UiSystem Ui => Host.GetModule<UiSystem>() ?? throw new InvalidOperationException("this game has no interface module");

    public double Now => Host.Time.Now;

    /// <summary>The mission's level controller, once a mission scene has started.</summary>
    public Gamemanager Manager => Gamemanager.instance ?? throw new InvalidOperationException("the level controller has not started");

    /// <summary>The helicopter chosen in the garage, in a running mission.</summary>
    public SceneObject Helicopter => Manager.player[VehicleSelectionN._index];

    public Gameplay Play => Helicopter.GetComponent<Gameplay>()!;

    /// <summary>The one live object named <paramref name="name"/>; a second one is a fault of the scene, not a choice.</summary>
    public SceneObject Find(string name)
    {
        SceneObject? found = null;
        foreach (var item in Host.Objects)
        {
            if (!item.IsAlive || item.Name != name) continue;
            if (found != null) throw new InvalidOperationException($"more than one object is named '{name}'");
            found = item;
        }
        return found ?? throw new InvalidOperationException($"no object is named '{name}'");
    }

    /// <summary>Every live object whose name starts with <paramref name="prefix"/>, in creation order.</summary>
    public List<SceneObject> FindAll(string prefix)
    {
        var found = new List<SceneObject>();
        foreach (var item in Host.Objects)
            if (item.IsAlive && item.Name.StartsWith(prefix, StringComparison.Ordinal)) found.Add(item);
        return found;
    }

    /// <summary>Those of <see cref="FindAll"/> switched on: for projectiles and effects, the ones out of their pools.</summary>
    public List<SceneObject> FindActive(string prefix) => FindAll(prefix).FindAll(item => item.ActiveSelf);

    /// <summary>Whether the object itself is switched on, whatever its parents are.</summary>
    public bool ActiveSelf(string name) => Find(name).ActiveSelf;

    /// <summary>Whether the object and all its parents are switched on, i.e. whether it takes part in the frame.</summary>
    public bool ActiveInHierarchy(string name) => Find(name).ActiveInHierarchy;

    /// <summary>Loads a scene as a run's first scene and runs its first frame, so its objects have started.</summary>
    public void Enter(string scene)
    {
        Host.LoadSceneNow(scene);
        Host.Frames(1);
    }

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed since now.</summary>
    public void Advance(double seconds)
    {
        var until = Host.Time.Now + seconds - 1e-6;
        while (Host.Time.Now < until) Host.Frames(1);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds, at most <paramref name="seconds"/> of game time; returns the time it took.</summary>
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

    /// <summary>Presses a key for one frame and runs that frame and the next.</summary>
    public void Press(Key key)
    {
        Keys.PressKey(key);
        Host.Frames(2);
    }

    /// <summary>Clicks the named object's control through the interface's hit test, as the automation's click does.</summary>
    public void Click(string name) => Assert.True(Ui.TryClick(Find(name), out var error), error);

    /// <summary>Why a click on the named object would not reach its control, or null when it would.</summary>
    public string? ClickProblem(string name) => Ui.TryClick(Find(name), out var error) ? null : error;

    /// <summary>As the automation's moveto: <paramref name="item"/> (and so its body) takes the target's pose; then the physics steps.</summary>
    public void MoveTo(SceneObject item, SceneObject target)
    {
        item.Transform.Position = target.Transform.Position;
        item.Transform.Rotation = target.Transform.Rotation;
        Host.Frames(2);
    }

    /// <summary>Puts <paramref name="item"/> at <paramref name="position"/> keeping its heading; then the physics steps.</summary>
    public void MoveTo(SceneObject item, Vector3 position)
    {
        item.Transform.Position = position;
        Host.Frames(2);
    }

}
