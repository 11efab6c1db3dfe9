using SkyLance.Engine.Core;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Hud;

/// <summary>
/// Keeps the in-play part of the mission interface (goal card, sky and music buttons, helicopter name, key hints,
/// water bar) up exactly while the selected helicopter's controls are: it comes in with the hand-over to play and
/// goes with the ending, so the cutscenes and end shots show only their caption, the skip and the pause button.
/// Runs after the frame's sequences, so it changes in the frame of the hand-over; allocates nothing.
/// </summary>
public sealed class InPlayHud : Behaviour
{
    public Gamemanager Manager { get; set; } = null!;

    /// <summary>The group that holds the in-play interface; what the objectives switch inside it keeps its own state.</summary>
    public SceneObject Panel { get; set; } = null!;

    protected override void LateUpdate()
    {
        var inPlay = Manager.canverp[Gamemanager.Heli].ActiveInHierarchy;
        if (Panel.ActiveSelf != inPlay) Panel.SetActive(inPlay);
    }
}
