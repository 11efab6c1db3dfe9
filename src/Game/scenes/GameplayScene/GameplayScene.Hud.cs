/*
 * Builds the mission's on-screen interface from one canvas down and hands the pieces on in a
 * MissionHud. BuildHud makes the canvas and a hidden play group, calls a helper for each larger
 * piece, and passes references out by two routes: some are stored on _manager, such as the skip
 * button, the hint cards and the pause panel, and the rest go into the MissionHud. BuildLevels,
 * AddObjectives and BuildArrow take that MissionHud as an argument, so BuildHud has to run before
 * them. BuildArrow also completes the edge marker, which leaves here without its guide, level and
 * cameras.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Frontend;
using SkyLance.Game.Hud;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;
using static SkyLance.Game.Scenes.MenuWidgets;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>
    /// The mission interface: the skip and pause buttons, which stay up through cutscenes and endings; the in-play
    /// group (goal card, music and sky buttons, helicopter name, hints, water bar), which is up only in play; and the
    /// panels, each on its layer above the captions and the controls.
    /// </summary>
    private MissionHud BuildHud()
    {
        var manager = _manager;
        var canvas = UiFactory.CreateCanvas(_host, "MissionHud", LevelLayers.Hud).Owner;
        canvas.AddComponent<BannerClearance>();
        // The parent chosen for a piece decides when it can show. Children of this group vanish
        // with it, while the pause plate, skip button, rockfall notice and panels hang on the
        // canvas and are switched on their own.
        var play = Hidden(UiFactory.CreateRect(_host, "playhud", canvas, UiPlace.Fill()).Owner);
        var inPlay = canvas.AddComponent<InPlayHud>();
        inPlay.Manager = manager;
        inPlay.Panel = play;
        // The clamp keeps the table lookup in range: a levelNo of -1 reads entry 0, and one past
        // the end reads the entry at ModeLevels.Last.
        var level = MissionLevels.All[Math.Clamp(Mainmenu.levelNo, 0, ModeLevels.Last)];

        var card = Card(_host, "image1", play, UiPlace.Top(new Vector2(-40, -95), new Vector2(640, 150)));
        var badge = UiFactory.CreateImage(_host, "image2", card.Owner, Pictures.Icon(UiIcon.Star), UiPlace.Left(new Vector2(60, 0), new Vector2(64, 64)));
        badge.Color = MenuStyle.Gold;
        // The badge is decoration, so it is left out of pointer hits and cannot take a click.
        badge.RaycastTarget = false;
        // levelNo counts from zero, so level 0 is titled MISSION 1.
        Label(_host, "leveltitle", card.Owner, $"MISSION {Mainmenu.levelNo + 1}: {level.Title.ToUpperInvariant()}", MenuStyle.Small,
            UiPlace.Left(new Vector2(330, 40), new Vector2(460, 40)), MenuStyle.Gold, bold: true, align: HorizontalAlignment.Left);
        Label(_host, "goaltext", card.Owner, level.Story, 20, UiPlace.Left(new Vector2(330, -22), new Vector2(460, 80)), MenuStyle.Ink, align: HorizontalAlignment.Left);

        var plate = LevelPanels.Plate(_host, "image3", canvas, new Vector2(-300, -200));
        var pause = IconButton(_host, "pausebtn", plate.Owner, Pictures.Icon(UiIcon.Pause), UiPlace.Centered(new Vector2(90, 90)), MenuStyle.Blue);
        pause.OnClick.Add(manager.pause);
        var (musicOn, musicOff) = BuildMusicButtons(LevelPanels.Plate(_host, "musicplate", play, new Vector2(-425, -200)).Owner);
        // Under the instruments, so the radar has the lower-left corner to itself.
        var tag = Card(_host, "image4", play, UiPlace.TopLeft(new Vector2(230, -285), new Vector2(340, 56)));
        // The index is clamped to the catalogue range before the lookup, so -1 shows the name of
        // helicopter 0.
        Label(_host, "helicoptername", tag.Owner, Prefabs.HelicopterCatalog.Get(Math.Clamp(VehicleSelectionN._index, 0, Helicopters - 1)).DisplayName.ToUpperInvariant(),
            MenuStyle.Small, UiPlace.Centered(new Vector2(320, 44)), MenuStyle.Muted, bold: true);
        var sky = BuildSkyButtons(play);

        var (bar, fill, pump) = BuildWaterBar(play);
        var skip = Button(_host, "skipbtnnn", canvas, "SKIP (ENTER)", UiPlace.BottomRight(new Vector2(-200, 200), new Vector2(320, 90)), MenuStyle.Accent, Pictures.Icon(UiIcon.Play), fontSize: 30);
        skip.OnClick.Add(manager.skipcutscenes);
        skip.Owner.AddComponent<RewardedSkipButton>().Manager = manager;
        // The button is hidden only after its handler and component are attached; the manager
        // keeps the reference through which it can be shown.
        manager.skipbtnnn = Hidden(skip.Owner);
        BuildHints(play, canvas);
        var edge = BuildEdgeMarker(play);
        // The manager and the MissionHud both refer to this one panel, so it is built once here
        // and read back below.
        manager.Pausepnl = BuildPausePanel(canvas);
        // Images is read by position: AddObjectives gives entries 0 to 4 to image1 to image5, so
        // card, badge, plate, tag and sky must keep this order. The initializer also runs from top
        // to bottom, which creates the remaining panels after the pause panel.
        return new MissionHud
        {
            Canvas = canvas,
            PausePanel = manager.Pausepnl,
            Images = [card, badge, plate, tag, sky],
            WaterBar = bar,
            WaterFill = fill,
            WaterButton = pump,
            CompletePanel = BuildCompletePanel(canvas),
            AdLoading = BuildAdLoading(canvas),
            BlackPanel = Hidden(LevelPanels.OnLayer(UiFactory.CreatePanel(_host, "blackpnl", canvas, UiColor.Black).Owner, LevelLayers.Panels)),
            CrashPanel = BuildCrashPanel(canvas),
            Particles = Effect("Particles", Engine.Rendering.ParticlePreset.Sparkle, Vector3.Zero),
            Effects = Effect("effects", Engine.Rendering.ParticlePreset.WaterSpray, new Vector3(0, -4, 0)),
            Sounds = PickupSound(),
            MusicOn = musicOn,
            MusicOff = musicOff,
            EdgeMarker = edge,
        };
    }

    /// <summary>The guide's edge marker: a magenta pointer at the side of the screen the goal lies towards; the arrow step wires it.</summary>
    private GoalEdgeMarker BuildEdgeMarker(SceneObject play)
    {
        // The component sits on a full-size rectangle and only the child pointer is switched, so
        // hiding the pointer does not deactivate the marker itself.
        var marker = UiFactory.CreateRect(_host, "goaledge", play, UiPlace.Fill()).Owner.AddComponent<GoalEdgeMarker>();
        var pointer = UiFactory.CreateImage(_host, "goaledgepointer", marker.Owner, Pictures.Icon(UiIcon.Arrow, 96),
            UiPlace.Right(new Vector2(-GoalEdgeMarker.EdgeInset, 0), new Vector2(120, 120)));
        pointer.Color = new UiColor(255, 50, 215);
        pointer.RaycastTarget = false;
        // The null-forgiving mark relies on CreateImage giving its object a RectTransform.
        marker.Pointer = pointer.Owner.GetComponent<RectTransform>()!;
        pointer.Owner.SetActive(false);
        return marker;
    }

    /// <summary>
    /// The six sky and weather switches on their strip, the fifth HUD image, folded away under a SKY button so they
    /// do not sit across the flight screen; the button opens and closes the strip.
    /// </summary>
    private Image BuildSkyButtons(SceneObject play)
    {
        var manager = _manager;
        var strip = UiFactory.CreateImage(_host, "image5", play, Pictures.RoundedRect(64, 64, 18), UiPlace.Left(new Vector2(85, -10), new Vector2(140, 440)));
        var fold = Button(_host, "skyfold", play, "SKY", UiPlace.TopLeft(new Vector2(470, -285), new Vector2(120, 56)), MenuStyle.Slate, fontSize: 24);
        // The handler flips the strip's own flag, so the open or closed state survives the play
        // group being hidden and shown again.
        fold.OnClick.Add(() => strip.Owner.SetActive(!strip.Owner.ActiveSelf));
        // Starts folded, so the first press of SKY opens it.
        strip.Owner.SetActive(false);
        strip.Color = new UiColor(15, 25, 45, 170);
        (string Name, string Label, Action Switch)[] switches =
        [
            ("weatherchgbtn", "DARK", manager.weatherchg), ("weatherchg2btn", "BRIGHT", manager.weatherchg2),
            ("snowwbtn", "SNOW", manager.snoww), ("rainnnbtn", "RAIN", manager.rainnn),
            ("daybtn", "DAY", manager.day), ("nightbtn", "NIGHT", manager.night),
        ];
        for (var i = 0; i < switches.Length; i++)
        {
            var (name, label, handler) = switches[i];
            // Rows are 70 apart and 60 high, which leaves gaps of 10. The offsets run from -45 for
            // the first button to -395 for the sixth, inside the strip's height of 440; a seventh
            // would land at -465, so the strip would have to grow.
            var button = Button(_host, name, strip.Owner, label, UiPlace.Top(new Vector2(0, -45 - 70 * i), new Vector2(120, 60)), MenuStyle.Slate, fontSize: 22);
            button.OnClick.Add(handler);
        }
        return strip;
    }

    /// <summary>
    /// Makes the water gauge and its pump button as separate children of the play group, both
    /// starting hidden, so each can be switched without the other. AddObjectives passes them on as
    /// br and btn, and FireZone gives the HoldButton to the level's WaterRelease.
    /// </summary>
    private (SceneObject Bar, Image Fill, HoldButton Pump) BuildWaterBar(SceneObject play)
    {
        var bar = Card(_host, "br", play, UiPlace.Bottom(new Vector2(-160, 430), new Vector2(620, 90))).Owner;
        Label(_host, "brlabel", bar, "WATER", MenuStyle.Small, UiPlace.Left(new Vector2(80, 0), new Vector2(120, 40)), MenuStyle.Muted, bold: true);
        var track = UiFactory.CreateImage(_host, "brtrack", bar, Pictures.RoundedRect(64, 16, 8), UiPlace.Left(new Vector2(355, 0), new Vector2(420, 36)));
        track.Color = new UiColor(30, 40, 60);
        // The fill has the same 420 by 36 size as its track, so an amount of 1 covers the track
        // exactly and 0.5 covers half its width.
        var fill = UiFactory.CreateImage(_host, "progressBarfill1", track.Owner, Pictures.RoundedRect(64, 16, 8), UiPlace.Centered(new Vector2(420, 36)));
        fill.Color = new UiColor(70, 160, 255);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        bar.SetActive(false);
        var pump = Button(_host, "btn", play, "HOLD TO FILL (B)", UiPlace.Bottom(new Vector2(310, 430), new Vector2(300, 90)), MenuStyle.Blue, fontSize: 26);
        // HoldButton shares the pump button's object, so its Owner is the whole button, which is
        // what AddObjectives relies on when it sets btn.
        var hold = pump.Owner.AddComponent<HoldButton>();
        pump.Owner.SetActive(false);
        return (bar, fill, hold);
    }

    /// <summary>The two alternative hint cards of play (the full controls on the first level, a short reminder on the others) and the rockfall notice.</summary>
    private void BuildHints(SceneObject play, SceneObject canvas)
    {
        var full = Card(_host, "nextN", play, UiPlace.Bottom(new Vector2(-60, 80), new Vector2(1000, 100))).Owner;
        Label(_host, "nextNtext", full, "W/A/S/D fly · Space/Shift climb, descend · Q/E turn · F gun · R missile · C camera · Esc pause", 22, UiPlace.Centered(new Vector2(960, 80)));
        // Unlike the brief card below, this one is left active, so it appears with the play group
        // unless it is switched off. The two overlap on screen, so only one should be on at a
        // time.
        _manager.nextN = full;
        var brief = Card(_host, "nextN1", play, UiPlace.Bottom(new Vector2(-60, 80), new Vector2(520, 80))).Owner;
        Label(_host, "nextN1text", brief, "Follow the arrow · Esc pause", 24, UiPlace.Centered(new Vector2(480, 60)));
        _manager.nextN1 = Hidden(brief);
        // Below the helicopter, since the guide arrow has the band under the banner.
        var rockfall = Card(_host, "pnl7", canvas, UiPlace.Bottom(new Vector2(0, 420), new Vector2(900, 110)), new UiColor(120, 40, 20, 235)).Owner;
        Label(_host, "pnl7text", rockfall, "ROCKFALL! Stay above the rooftops of the old town.", MenuStyle.Body, UiPlace.Centered(new Vector2(860, 100)), bold: true);
        // Parented to the canvas, the notice can show even while the play group is hidden.
        _manager.pnl7 = Hidden(rockfall);
    }

    /// <summary>
    /// Deactivates the object and returns the same one, so a piece can be built, hidden and
    /// assigned in a single expression.
    /// </summary>
    private static SceneObject Hidden(SceneObject item)
    {
        item.SetActive(false);
        return item;
    }
}
