using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>
    /// The objectives on every helicopter, all with the same references. This is the one place that fills them; a
    /// test checks by reflection that no reference of <see cref="Gameplay"/> is left out.
    /// </summary>
    private void AddObjectives(IReadOnlyList<HelicopterPieces> helicopters, MissionHud hud, LevelPieces levels, SceneObject ambulance)
    {
        var arrow = BuildArrow(levels.Targets);
        var midLevelScenes = MidLevelScenes(helicopters);
        foreach (var pieces in helicopters)
        {
            var play = pieces.Helicopter.AddComponent<Gameplay>();
            play.Particles = hud.Particles;
            play.completepnl = hud.CompletePanel;
            play.arrow = arrow;
            play.h2 = ambulance;
            play.blackpnl = hud.BlackPanel;
            play.posmid = levels.MidPoint;
            play.br = hud.WaterBar;
            play.btn = hud.WaterButton.Owner;
            play.effects = hud.Effects;
            play.cubelvl2 = levels.ClimberFlare;
            play.cubelvl4 = levels.FireBeacon;
            play.cubelvl8 = levels.BigFireBeacon;
            play.adloading = hud.AdLoading;
            play.Sounds = hud.Sounds;
            play.endpos = levels.EndPoints;
            play.scenemiddd = midLevelScenes;
            play.progressBarfill1 = hud.WaterFill;
            play.image1 = hud.Images[0];
            play.image2 = hud.Images[1];
            play.image3 = hud.Images[2];
            play.image4 = hud.Images[3];
            play.image5 = hud.Images[4];
        }
    }

    /// <summary>The guide arrow: a 3D arrow floating over the helicopter, pointing at the level's current goal.</summary>
    private SceneObject BuildArrow(List<SceneObject> targets)
    {
        var model = new ModelBuilder(_host, "arrow");
        var yellow = new Color(1f, 0.85f, 0.1f);
        model.Part("shaft", PrimitiveMesh.Box, new Vector3(0, 0, -0.6f), new Vector3(0.5f, 0.25f, 2.2f), yellow);
        model.Part("head", PrimitiveMesh.Cone, new Vector3(0, 0, 1f), new Vector3(1.4f, 1.3f, 0.4f), yellow, new Vector3(90, 0, 0));
        model.Root.AddComponent<Arrow>().target = targets;
        var follow = model.Root.AddComponent<FollowHelicopter>();
        follow.Manager = _manager;
        follow.Offset = new Vector3(0, 4.5f, 0);
        return model.Root;
    }

    /// <summary>Level 1's interlude, one per helicopter: the winch-up of the climber seen from beside the tower.</summary>
    private List<SceneObject> MidLevelScenes(IReadOnlyList<HelicopterPieces> helicopters)
    {
        var tower = CityPlaceTable.Position(CityPlaces.TvTower);
        var scenes = new List<SceneObject>(Helicopters);
        for (var h = 0; h < Helicopters; h++)
        {
            var name = helicopters[h].Entry.DisplayName;
            scenes.Add(StoryCamera("scenemiddd" + h, tower + new Vector3(40, 10, 30), tower + new Vector3(25, 4, -25), tower, 4f,
                "MISSION 2: TOWER CLIMBER", $"The {name} holds steady while the winchman brings the climber aboard."));
        }
        return scenes;
    }

    /// <summary>Escape, the cursor and the crash panel, over the panels that need the mouse.</summary>
    private void BuildControls(MissionHud hud) =>
        LevelPanels.KeyboardRules(_host, "MissionControls", _manager, hud.CrashPanel, hud.PausePanel, hud.CompletePanel, hud.AdLoading);
}
