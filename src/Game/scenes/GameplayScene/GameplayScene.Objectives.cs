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
    /// <summary>The objectives' references, the same for every helicopter.</summary>
    private GameplayFields Objectives(MissionHud hud) => new()
    {
        Particles = hud.Particles,
        completepnl = hud.CompletePanel,
        arrow = BuildArrow(),
        h2 = _h2,
        blackpnl = hud.BlackPanel,
        posmid = _posmid,
        br = hud.WaterBar,
        btn = hud.WaterButton.Owner,
        effects = hud.Effects,
        cubelvl2 = _cubelvl2,
        cubelvl4 = _cubelvl4,
        cubelvl8 = _cubelvl8,
        adloading = hud.AdLoading,
        Sounds = hud.Sounds,
        endpos = _endpos,
        scenemiddd = MidLevelScenes(),
        progressBarfill1 = hud.WaterFill,
        image1 = hud.Images[0],
        image2 = hud.Images[1],
        image3 = hud.Images[2],
        image4 = hud.Images[3],
        image5 = hud.Images[4],
    };

    /// <summary>The guide arrow: a 3D arrow floating over the helicopter, pointing at the level's current goal.</summary>
    private SceneObject BuildArrow()
    {
        var model = new ModelBuilder(_host, "arrow");
        var yellow = new Color(1f, 0.85f, 0.1f);
        model.Part("shaft", PrimitiveMesh.Box, new Vector3(0, 0, -0.6f), new Vector3(0.5f, 0.25f, 2.2f), yellow);
        model.Part("head", PrimitiveMesh.Cone, new Vector3(0, 0, 1f), new Vector3(1.4f, 1.3f, 0.4f), yellow, new Vector3(90, 0, 0));
        model.Root.AddComponent<Arrow>().target = _targets;
        var follow = model.Root.AddComponent<FollowHelicopter>();
        follow.manager = _manager;
        follow.offset = new Vector3(0, 4.5f, 0);
        return model.Root;
    }

    /// <summary>Level 1's interlude, one per helicopter: the winch-up of the climber seen from beside the tower.</summary>
    private List<SceneObject> MidLevelScenes()
    {
        var tower = CityPlaceTable.Position(CityPlaces.TvTower);
        var scenes = new List<SceneObject>(Helicopters);
        for (var h = 0; h < Helicopters; h++)
        {
            var name = _pieces[h].Entry.DisplayName;
            scenes.Add(StoryCamera("scenemiddd" + h, tower + new Vector3(40, 10, 30), tower + new Vector3(25, 4, -25), tower, 4f,
                "MISSION 2: TOWER CLIMBER", $"The {name} holds steady while the winchman brings the climber aboard."));
        }
        return scenes;
    }

    /// <summary>Escape, the cursor and the crash panel, over the panels that need the mouse.</summary>
    private void BuildControls(MissionHud hud, GameplayFields objectives)
    {
        var controls = _host.CreateObject("MissionControls").AddComponent<MissionControls>();
        controls.manager = _manager;
        controls.crashPanel = hud.CrashPanel;
        controls.mousePanels = [_manager.Pausepnl, objectives.completepnl, objectives.adloading, hud.CrashPanel];
        controls.keyboardControls = true;
    }
}
