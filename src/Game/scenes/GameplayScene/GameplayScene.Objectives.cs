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
    /// <summary>Metres ahead of its camera the guide arrow rides.</summary>
    public const float GuideDistance = 10f;

    /// <summary>Where the guide arrow sits in the chase view's picture: this share of the way from the middle up to the top edge.</summary>
    public const float GuideHeight = 0.5f;

    /// <summary>The same in the cockpit view, lower, under the rotor disc that fills the top of the pilot's view.</summary>
    public const float CockpitGuideHeight = 0.25f;

    /// <summary>A magenta that nothing in the city shares, so the arrow stands out against yellow helicopters and pads.</summary>
    public static readonly Color GuideColor = new(1f, 0.2f, 0.85f);

    /// <summary>
    /// The objectives on every helicopter, all with the same references. This is the one place that fills them; a
    /// test checks by reflection that no reference of <see cref="Gameplay"/> is left out.
    /// </summary>
    private void AddObjectives(IReadOnlyList<HelicopterPieces> helicopters, MissionHud hud, LevelPieces levels, SceneObject ambulance)
    {
        var arrow = BuildArrow(levels.Targets, helicopters, hud);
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

    /// <summary>
    /// The guide arrow "arrow": the objectives switch it and it turns towards the level's current goal over the
    /// helicopter, while every helicopter camera shows it as a model at a fixed spot of its own picture
    /// (<see cref="CameraGuide"/>), and the edge marker points the way when the goal is out of the picture.
    /// </summary>
    private SceneObject BuildArrow(List<SceneObject> targets, IReadOnlyList<HelicopterPieces> helicopters, MissionHud hud)
    {
        var root = _host.CreateObject("arrow");
        var guide = root.AddComponent<Arrow>();
        guide.target = targets;
        var follow = root.AddComponent<FollowHelicopter>();
        follow.Manager = _manager;
        follow.Offset = new Vector3(0, 4.5f, 0);
        var cameras = new List<Camera>(2 * helicopters.Count);
        foreach (var pieces in helicopters)
            foreach (var (view, height) in new[] { (pieces.PlayCamera, GuideHeight), (pieces.CockpitCamera, CockpitGuideHeight) })
            {
                var camera = view.GetComponent<Camera>()!;
                cameras.Add(camera);
                GuideModel(view, camera, guide, height);
            }
        hud.EdgeMarker.Guide = guide;
        hud.EdgeMarker.Level = _manager;
        hud.EdgeMarker.Cameras = cameras;
        return root;
    }

    /// <summary>
    /// The arrow in <paramref name="view"/>'s picture: <see cref="GuideDistance"/> ahead, raised to
    /// <paramref name="height"/> of the way from the middle to the top edge, clear of the banner above and the
    /// helicopter below.
    /// </summary>
    private void GuideModel(SceneObject view, Camera camera, Arrow guide, float height)
    {
        var holder = _host.CreateObject("guide", view);
        var rise = GuideDistance * MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * height;
        holder.Transform.LocalPosition = new Vector3(0, rise, GuideDistance);
        var model = new ModelBuilder(_host, "guidearrow", holder);
        model.Part("shaft", PrimitiveMesh.Box, new Vector3(0, 0, -0.45f), new Vector3(0.35f, 0.18f, 1.4f), GuideColor);
        model.Part("head", PrimitiveMesh.Cone, new Vector3(0, 0, 0.55f), new Vector3(0.9f, 0.8f, 0.26f), GuideColor, new Vector3(90, 0, 0));
        var shown = holder.AddComponent<CameraGuide>();
        shown.Guide = guide;
        shown.Level = _manager;
        shown.Model = Hidden(model.Root);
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
