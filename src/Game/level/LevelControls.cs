using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Level;

/// <summary>
/// The keyboard, the cursor and the window's focus in a mission or city level: Escape opens and closes the pause panel while
/// the helicopter can fly; losing focus in play pauses; the cursor is locked while the helicopter flies on keyboard
/// controls and free whenever a panel needs the mouse; the crash panel comes up <see cref="CrashPanelSeconds"/> after
/// the flight kit has blown the helicopter up, whether or not the wreck is taken away, and
/// <see cref="OutOfFuelSeconds"/> after a helicopter with a dry tank has come to rest, titled for that. Allocates
/// nothing per frame.
/// </summary>
public sealed class LevelControls : Behaviour
{
    /// <summary>Seconds from the explosion to the crash panel: long enough to see the wreck burn.</summary>
    public const float CrashPanelSeconds = 2.5f;

    /// <summary>Seconds a dry helicopter must stand still on something before the flight counts as over.</summary>
    public const float OutOfFuelSeconds = 2f;

    /// <summary>A dry helicopter slower than this, metres per second, with its skids this close to what is under it, has come to rest.</summary>
    private const float RestSpeed = 0.5f;

    private const float RestHeight = 0.5f;

    private SceneObject? _watched;
    private FlightModel? _flight;
    private float _downSeconds;

    public LevelController Manager { get; set; } = null!;

    /// <summary>The panel with restart and home that replaces play after a crash.</summary>
    public SceneObject CrashPanel { get; set; } = null!;

    /// <summary>Panels that need the mouse while they are up: the pause, complete, loading and crash panels and the like.</summary>
    public List<SceneObject> MousePanels { get; set; } = new();

    /// <summary>True when the helicopter is flown with the keyboard; on-screen controls need a free cursor.</summary>
    public bool KeyboardControls { get; set; } = true;

    protected override void Update()
    {
        var helicopter = Manager.Helicopter;
        if (!CrashPanel.ActiveSelf) WatchForTheEnd(helicopter);
        if (BoundControls.For(Host).Down(Input, FlightAction.Pause)) TogglePause(helicopter);
        var flying = KeyboardControls && helicopter.IsAlive && helicopter.ActiveInHierarchy && !AnyPanelUp();
        Device.CursorLocked = flying;
        Device.CursorVisible = !flying;
    }

    private void WatchForTheEnd(SceneObject helicopter)
    {
        if (!helicopter.IsAlive)
        {
            ShowCrash(outOfFuel: _flight?.Tank is { IsEmpty: true });
            return;
        }
        if (_watched != helicopter)
        {
            _watched = helicopter;
            _flight = helicopter.GetComponent<FlightModel>();
            _downSeconds = 0f;
        }
        if (_flight == null) return;
        var wrecked = _flight.IsDestroyed;
        var dry = !wrecked && IsDryAtRest(_flight);
        _downSeconds = wrecked || dry ? _downSeconds + Time.DeltaTime : 0f;
        if (_downSeconds >= (wrecked ? CrashPanelSeconds : OutOfFuelSeconds)) ShowCrash(outOfFuel: _flight.Tank is { IsEmpty: true });
    }

    // Only while the player flies: a finished level's helicopter stands still on its pad with whatever it has left.
    private bool IsDryAtRest(FlightModel flight) =>
        flight.Tank is { IsEmpty: true } && Manager.Controls.ActiveInHierarchy && !flight.Body.IsKinematic
        && flight.HeightAboveGround <= RestHeight && flight.Speed <= RestSpeed;

    private void ShowCrash(bool outOfFuel)
    {
        if (CrashPanel.GetComponent<CrashNotice>() is { } notice) notice.Show(outOfFuel);
        else CrashPanel.SetActive(true);
    }

    // The player who switches away mid-flight comes back to the pause panel; coming back resumes nothing. Cutscenes
    // and endings run on game time, which the pause leaves running, so there a pause would only mute them.
    protected override void OnApplicationFocus(bool hasFocus)
    {
        var helicopter = Manager.Helicopter;
        if (hasFocus || Manager.Pausepnl.ActiveSelf || !MayTogglePause(helicopter)) return;
        if (Manager.Controls.ActiveInHierarchy) Manager.pause();
    }

    private void TogglePause(SceneObject helicopter)
    {
        if (!MayTogglePause(helicopter)) return;
        if (Manager.Pausepnl.ActiveSelf) Manager.resume();
        else Manager.pause();
    }

    // Only the pause panel may be up for the pause binding or focus to act: over the complete or crash panel it would bring the sound back.
    private bool MayTogglePause(SceneObject helicopter)
    {
        if (!helicopter.IsAlive) return false;
        for (var i = 0; i < MousePanels.Count; i++)
        {
            var panel = MousePanels[i];
            if (panel != Manager.Pausepnl && panel.ActiveInHierarchy) return false;
        }
        return true;
    }

    private bool AnyPanelUp()
    {
        for (var i = 0; i < MousePanels.Count; i++)
            if (MousePanels[i].ActiveInHierarchy) return true;
        return false;
    }
}
