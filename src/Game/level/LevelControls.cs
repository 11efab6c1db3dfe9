using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Level;

/// <summary>
/// The keyboard, the cursor and the window's focus in a mission or city level: Escape opens and closes the pause panel while
/// the helicopter can fly; losing focus in play pauses; the cursor is locked while the helicopter flies on keyboard
/// controls and free whenever a panel needs the mouse; the crash panel comes up once the flight kit has destroyed
/// the helicopter. Allocates nothing per frame.
/// </summary>
public sealed class LevelControls : Behaviour
{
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
        if (!helicopter.IsAlive && !CrashPanel.ActiveSelf) CrashPanel.SetActive(true);
        if (BoundControls.For(Host).Down(Input, FlightAction.Pause)) TogglePause(helicopter);
        var flying = KeyboardControls && helicopter.IsAlive && helicopter.ActiveInHierarchy && !AnyPanelUp();
        Device.CursorLocked = flying;
        Device.CursorVisible = !flying;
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
