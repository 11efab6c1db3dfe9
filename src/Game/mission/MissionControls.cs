using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Mission;

/// <summary>
/// The keyboard and the cursor in a mission or city level: Escape opens and closes the pause panel while the helicopter can
/// fly; the cursor is locked while the helicopter flies on keyboard controls and free whenever a panel needs the
/// mouse; the crash panel comes up once the flight kit has destroyed the helicopter. Allocates nothing per frame.
/// </summary>
public sealed class MissionControls : Behaviour
{
    public IFlownLevel Manager { get; set; } = null!;

    /// <summary>The panel with restart and home that replaces play after a crash.</summary>
    public SceneObject CrashPanel { get; set; } = null!;

    /// <summary>Panels that need the mouse while they are up: the pause, complete, loading and crash panels and the like.</summary>
    public List<SceneObject> MousePanels { get; set; } = new();

    /// <summary>True when the helicopter is flown with the keyboard; on-screen controls need a free cursor.</summary>
    public bool KeyboardControls { get; set; } = true;

    protected override void Update()
    {
        var helicopter = Manager.Helicopter;
        if (!helicopter.IsAlive && !CrashPanel.ActiveSelf) CrashPanel.SetActive(true);
        if (BoundControls.For(Host).Down(Input, FlightAction.Pause)) TogglePause(helicopter);
        var flying = KeyboardControls && helicopter.IsAlive && helicopter.ActiveInHierarchy && !AnyPanelUp();
        Device.CursorLocked = flying;
        Device.CursorVisible = !flying;
    }

    // Only the pause panel may be up for the pause binding to act: over the complete or crash panel it would bring the sound back.
    private void TogglePause(SceneObject helicopter)
    {
        if (!helicopter.IsAlive) return;
        var paused = Manager.PausePanel.ActiveSelf;
        for (var i = 0; i < MousePanels.Count; i++)
        {
            var panel = MousePanels[i];
            if (panel != Manager.PausePanel && panel.ActiveInHierarchy) return;
        }
        if (paused) Manager.Resume();
        else Manager.Pause();
    }

    private bool AnyPanelUp()
    {
        for (var i = 0; i < MousePanels.Count; i++)
            if (MousePanels[i].ActiveInHierarchy) return true;
        return false;
    }
}
