using SkyLance.Engine.Core;
using SkyLance.Game.Level;

namespace SkyLance.Game.Hud;

/// <summary>
/// Keeps the in-play part of a level's interface (goal or level card, sky and music buttons, helicopter name, key
/// hints, the mission's water bar) up exactly while the flown helicopter's controls are: it comes in with the
/// hand-over to play and goes with the ending, so cutscenes and finish shots show only what belongs to them.
/// Runs after the frame's sequences, so it changes in the frame of the hand-over; allocates nothing.
/// </summary>
public sealed class InPlayHud : Behaviour
{
    public LevelController Manager { get; set; } = null!;

    /// <summary>The group that holds the in-play interface; what the objectives switch inside it keeps its own state.</summary>
    public SceneObject Panel { get; set; } = null!;

    protected override void LateUpdate()
    {
        var inPlay = Manager.Controls.ActiveInHierarchy;
        if (Panel.ActiveSelf != inPlay) Panel.SetActive(inPlay);
    }
}
