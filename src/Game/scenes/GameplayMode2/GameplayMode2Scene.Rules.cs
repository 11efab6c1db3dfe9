using SkyLance.Game.City;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayMode2Scene
{
    /// <summary>The checkpoint rules on every helicopter, all with the same references; a test checks by reflection that none is left out.</summary>
    private void AddCheckpointRules(IReadOnlyList<HelicopterPieces> helicopters, CityHud hud)
    {
        foreach (var pieces in helicopters)
        {
            var rules = pieces.Helicopter.AddComponent<GamePlaY1>();
            rules.Particles = hud.Particles;
            rules.cmp = hud.CompletePanel;
            rules.Particles1 = hud.FinishEffect;
            rules.adloading = hud.AdLoading;
            rules.Endpos = _endPoints;
            rules.Sounds = hud.Sounds;
        }
    }

    /// <summary>Escape, the cursor and the crash panel, over the panels that need the mouse.</summary>
    private void BuildControls(CityHud hud) =>
        LevelPanels.KeyboardRules(_host, "CityControls", _manager, hud.CrashPanel, hud.PausePanel, hud.CompletePanel, hud.AdLoading);
}
