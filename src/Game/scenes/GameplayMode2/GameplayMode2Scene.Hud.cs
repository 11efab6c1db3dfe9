/*
 * Builds the city mode's interface on one canvas and returns a CityHud, the set of references the
 * rest of the scene build needs. BuildScene calls BuildHud before AddCheckpointRules and
 * BuildControls, which hand those references to the helicopters' rules and the keyboard rules.
 * Buttons call methods of the shared _manager directly. What belongs to flying hangs under one
 * play group that is switched as a whole, while the pause button and the panels hang on the canvas
 * itself.
 */
using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Hud;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Sounds;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.LevelPanels;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayMode2Scene
{
    /// <summary>
    /// The city interface: the in-play group (the level's card with title, brief and helicopter, the music button, the
    /// sky strip, the hint line), up only while the player flies, so the finish shot shows the finish; the pause
    /// button; the pause, loading, complete and crash panels each on its layer; the bursts and the chime.
    /// </summary>
    private CityHud BuildHud()
    {
        var manager = _manager;
        var canvas = UiFactory.CreateCanvas(_host, "CityHud", LevelLayers.Hud).Owner;
        var play = Hidden(UiFactory.CreateRect(_host, "playhud", canvas, UiPlace.Fill()).Owner);
        // InPlayHud sits on the canvas and not on the group it is given, so hiding the group does
        // not switch off the object that holds the component.
        var inPlay = canvas.AddComponent<InPlayHud>();
        inPlay.Manager = manager;
        inPlay.Panel = play;
        canvas.AddComponent<BannerClearance>();
        // The level number counts from 0 and is held within the table, so -1 would give level 0
        // and a number past the end the last level. It is read once here, so the card's texts stay
        // fixed for the life of the scene.
        var k = Math.Clamp(Mainmenu.levelNo2, 0, ModeLevels.Last);
        var level = CityLevels.All[k];

        var card = Card(_host, "levelcard", play, UiPlace.Top(new Vector2(-40, -95), new Vector2(680, 150)));
        // The title counts from 1 for the player: k = 0 reads "CITY 1".
        Label(_host, "leveltitle", card.Owner, $"CITY {k + 1}: {level.Title.ToUpperInvariant()}", MenuStyle.Small,
            UiPlace.Left(new Vector2(340, 40), new Vector2(620, 40)), MenuStyle.Gold, bold: true, align: HorizontalAlignment.Left);
        Label(_host, "levelbrief", card.Owner, level.Brief, 20, UiPlace.Left(new Vector2(340, -22), new Vector2(620, 80)), MenuStyle.Ink, align: HorizontalAlignment.Left);
        var tag = Card(_host, "helicoptertag", play, UiPlace.TopLeft(new Vector2(260, -285), new Vector2(500, 56)));
        Label(_host, "helicoptername", tag.Owner, $"{HelicopterCatalog.Get(level.Airframe).DisplayName} · {level.Livery.Name}".ToUpperInvariant(),
            MenuStyle.Small, UiPlace.Centered(new Vector2(480, 44)), MenuStyle.Muted, bold: true);

        // Parented to the canvas, so the pause button stays when the play group is hidden; the
        // music plate below is in the group and goes with it.
        var plate = Plate(_host, "pauseplate", canvas, new Vector2(-300, -200));
        IconButton(_host, "pausebtn", plate.Owner, Pictures.Icon(UiIcon.Pause), UiPlace.Centered(new Vector2(90, 90)), MenuStyle.Blue).OnClick.Add(manager.pause);
        BuildMusic(Plate(_host, "musicplate", play, new Vector2(-425, -200)).Owner);
        BuildSkyButtons(play);
        var hint = Card(_host, "hint", play, UiPlace.Bottom(new Vector2(-60, 80), new Vector2(1000, 100))).Owner;
        // The keys are plain text here, so a changed key binding needs this line changed too.
        Label(_host, "hinttext", hint, "Fly through the gold rings, then land on the green pad · F gun · R missile · C camera · Esc pause", 22,
            UiPlace.Centered(new Vector2(960, 80)));

        // Must come before the initializer below, which reads Pausepnl back so that the controller
        // and the CityHud hold the same panel.
        manager.Pausepnl = BuildPausePanel(canvas);
        return new CityHud
        {
            PausePanel = manager.Pausepnl,
            CompletePanel = BuildCompletePanel(canvas),
            AdLoading = AdLoading(_host, canvas),
            CrashPanel = BuildCrashPanel(canvas),
            Particles = Burst("Particles", ParticlePreset.Sparkle, Vector3.Zero),
            FinishEffect = Burst("Particles1", ParticlePreset.Sparkle, new Vector3(0, 6, 0)),
            Sounds = Chime(),
        };
    }

    /// <summary>The four sky and weather presets, down the left edge.</summary>
    private void BuildSkyButtons(SceneObject parent)
    {
        var manager = _manager;
        var strip = UiFactory.CreateImage(_host, "skystrip", parent, Pictures.RoundedRect(64, 64, 18), UiPlace.Left(new Vector2(85, 40), new Vector2(140, 300)));
        strip.Color = new UiColor(15, 25, 45, 170);
        (string Name, string Label, Action Switch)[] switches =
        [
            ("snowwbtn", "SNOW", manager.snoww), ("rainnnbtn", "RAIN", manager.rainnn), ("daybtn", "DAY", manager.day), ("nightbtn", "NIGHT", manager.night),
        ];
        // Buttons sit at -45, -115, -185 and -255: a step of 70 leaves 10 between buttons 60 high.
        // A fifth would land at -325, beyond the strip's height of 300, so the strip must grow
        // with the list.
        for (var i = 0; i < switches.Length; i++)
        {
            var (name, label, handler) = switches[i];
            Button(_host, name, strip.Owner, label, UiPlace.Top(new Vector2(0, -45 - 70 * i), new Vector2(120, 60)), MenuStyle.Slate, fontSize: 22).OnClick.Add(handler);
        }
    }

    private SceneObject BuildPausePanel(SceneObject canvas) => Pause(_host, canvas, _manager.resume, _manager.restart, _manager.home);

    /// <summary>The complete panel "cmp": the counters, the unlock of the next city level, and the ways on.</summary>
    private SceneObject BuildCompletePanel(SceneObject canvas)
    {
        var manager = _manager;
        var (root, card) = Modal(_host, "cmp", canvas, "CITY LEVEL COMPLETE", CompleteCardSize, closeName: null);
        // A child of the panel's root, so it is switched on and off together with the panel.
        _host.CreateObject("levelunlock1", root).AddComponent<levelunlock1>();
        Counters(_host, card);
        Debrief(_host, card, manager, LevelMode.City, CityLevels.Pars, pickupTag: null);
        Button(_host, "Next", card, "NEXT", UiPlace.Center(new Vector2(0, -60), ButtonSize), MenuStyle.Green, Pictures.Icon(UiIcon.Arrow)).OnClick.Add(manager.Next);
        Button(_host, "restart", card, "RESTART", UiPlace.Center(new Vector2(-170, -200), ButtonSize), MenuStyle.Blue).OnClick.Add(manager.restart);
        Button(_host, "home", card, "HOME", UiPlace.Center(new Vector2(170, -200), ButtonSize), MenuStyle.Red).OnClick.Add(manager.home);
        // Hidden returns the object it switches off, so the caller receives the finished panel,
        // inactive. It reaches each helicopter's rules as cmp.
        return Hidden(OnLayer(root, LevelLayers.Panels));
    }

    /// <summary>
    /// This panel goes to the keyboard rules through BuildControls; the checkpoint rules get no
    /// reference to it.
    /// </summary>
    private SceneObject BuildCrashPanel(SceneObject canvas) =>
        Crash(_host, canvas, "You walked away from it. Fly the level again?", _manager.restart, _manager.home);

    /// <summary>A burst that travels with the flown helicopter, built inactive for the checkpoint rules to show.</summary>
    private SceneObject Burst(string name, ParticlePreset preset, Vector3 offset)
    {
        // Created without a parent, since it follows the helicopter through the world and is not
        // part of the canvas. One instance serves all the helicopters' rules.
        var burst = _host.CreateObject(name);
        burst.AddComponent<ParticleSystem>().Preset = preset;
        burst.AddComponent<FollowFlownHelicopter>().Offset = offset;
        return Hidden(burst);
    }

    private AudioSource Chime()
    {
        var source = _host.CreateObject("Sounds").AddComponent<AudioSource>();
        source.Clip = GameClips.PickupChime.Clip;
        // The source itself stays active, so without this the chime could sound as the scene
        // starts instead of when a rule plays it.
        source.PlayOnAwake = false;
        return source;
    }
}
