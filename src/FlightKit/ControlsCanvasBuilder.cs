using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

/// <summary>
/// Builds a <see cref="ControlsCanvas"/> on a 1920 × 1080 reference canvas. Top left: fuel gauge, hull bar, altimeter
/// and speed; top right: the ammunition texts with the camera button below them; bottom left, on a nested canvas of its
/// own ("RadarCanvas", one unit a screen pixel, sorted just above the controls): the radar display, a 200 × 200 pixel
/// frame over the corner where the game's radar camera draws (x and y 0..200 pixels from the bottom-left), whatever
/// the screen size; bottom centre: the cockpit display (horizon, heading, climb, rotor); the touch controls along the
/// bottom edge, the stick and pedals right of the radar corner so they cover no part of it at 1280 × 720 and up.
/// Call it inside a scene build.
/// </summary>
public static partial class ControlsCanvasBuilder
{
    private static readonly UiColor Glass = new(12, 20, 30, 150);
    private static readonly UiColor Readout = new(235, 245, 255);

    public static ControlsCanvas Create(GameHost host, string name = "ControlsCanvas", int sortOrder = 10)
    {
        var canvas = UiFactory.CreateCanvas(host, name, sortOrder);
        var root = canvas.Owner;
        var controls = root.AddComponent<ControlsCanvas>();
        BuildCockpitFrame(host, root, controls);
        BuildReadouts(host, root, controls);
        BuildCockpitDisplay(host, root, controls);
        BuildWeaponReadouts(host, root, controls);
        BuildRadar(host, root, controls, sortOrder);
        BuildTouchControls(host, root, controls);
        return controls;
    }

    private static void BuildReadouts(GameHost host, SceneObject root, ControlsCanvas controls)
    {
        var backdrop = UiFactory.CreateImage(host, "InstrumentPanel", root, Pictures.RoundedRect(64, 64, 16), UiPlace.TopLeft(new Vector2(230f, -130f), new Vector2(420f, 220f)));
        backdrop.Color = Glass;
        backdrop.RaycastTarget = false;
        controls.FuelGauge = Gauge(host, root, "Fuel", "FUEL", -55f);
        controls.HullGauge = Gauge(host, root, "Hull", "HULL", -92f);
        controls.AltimeterText = Label(host, root, "AltimeterText", "ALT 0 m", 44f, UiPlace.TopLeft(new Vector2(230f, -140f), new Vector2(380f, 54f)));
        controls.SpeedText = Label(host, root, "SpeedText", "SPD 0 km/h", 44f, UiPlace.TopLeft(new Vector2(230f, -195f), new Vector2(380f, 54f)));
        var warning = Label(host, root, "WarningText", "", 48f, UiPlace.Top(new Vector2(0f, -90f), new Vector2(1100f, 64f)));
        warning.Horizontal = HorizontalAlignment.Center;
        warning.Color = new UiColor(255, 80, 60);
        controls.WarningText = warning;
        var speaker = host.CreateObject("AlertSpeaker", root).AddComponent<AudioSource>();
        speaker.PlayOnAwake = false;
        controls.AlertSpeaker = speaker;
    }

    private static void BuildCockpitDisplay(GameHost host, SceneObject root, ControlsCanvas controls)
    {
        var panel = UiFactory.CreateImage(host, "CockpitDisplay", root, Pictures.RoundedRect(64, 64, 18), UiPlace.Bottom(ControlsCanvas.InteriorDisplayPosition, new Vector2(560f, 180f)));
        panel.Color = new UiColor(20, 24, 30, 170);
        panel.RaycastTarget = false;
        var display = panel.Owner.GetComponent<RectTransform>()!;
        display.Pivot = new Vector2(0.5f, 0f);
        controls.CockpitDisplay = display;
        var dial = UiFactory.CreateImage(host, "Horizon", panel.Owner, Pictures.Circle(), UiPlace.Left(new Vector2(110f, 15f), new Vector2(140f, 140f)));
        dial.Color = new UiColor(60, 120, 200);
        dial.RaycastTarget = false;
        var bar = UiFactory.CreateImage(host, "HorizonBar", dial.Owner, null, UiPlace.Centered(new Vector2(124f, 6f)));
        bar.Color = new UiColor(245, 245, 245);
        bar.RaycastTarget = false;
        controls.HorizonBar = bar.Owner.GetComponent<RectTransform>()!;
        var wings = UiFactory.CreateImage(host, "Wings", dial.Owner, null, UiPlace.Centered(new Vector2(70f, 8f)));
        wings.Color = new UiColor(255, 200, 40);
        wings.RaycastTarget = false;
        controls.HeadingText = Label(host, panel.Owner, "HeadingText", "HDG 0", 34f, UiPlace.Left(new Vector2(350f, 60f), new Vector2(300f, 44f)));
        controls.VerticalSpeedText = Label(host, panel.Owner, "VerticalSpeedText", "VS 0 m/s", 34f, UiPlace.Left(new Vector2(350f, 18f), new Vector2(300f, 44f)));
        controls.RotorText = Label(host, panel.Owner, "RotorText", "ROTOR 100%", 34f, UiPlace.Left(new Vector2(350f, -24f), new Vector2(300f, 44f)));
    }

    /// <summary>The ammunition texts and, in touch play, the camera button under them, in the top-right corner.</summary>
    private static void BuildWeaponReadouts(GameHost host, SceneObject root, ControlsCanvas controls)
    {
        Label(host, root, "MachineGunLabel", "GUN", 34f, UiPlace.TopRight(new Vector2(-190f, -55f), new Vector2(100f, 44f)));
        controls.MachineGunAmmoText = Label(host, root, "MachineGunAmmoText", "0", 40f, UiPlace.TopRight(new Vector2(-80f, -55f), new Vector2(120f, 48f)));
        Label(host, root, "MissileLabel", "MSL", 34f, UiPlace.TopRight(new Vector2(-190f, -105f), new Vector2(100f, 44f)));
        controls.MissileAmmoText = Label(host, root, "MissileAmmoText", "0", 40f, UiPlace.TopRight(new Vector2(-80f, -105f), new Vector2(120f, 48f)));
    }

    /// <summary>A labelled bar on a dark track at <paramref name="fromTop"/> units below the top edge; full and green until told otherwise.</summary>
    private static Image Gauge(GameHost host, SceneObject root, string name, string label, float fromTop)
    {
        Label(host, root, name + "Label", label, 30f, UiPlace.TopLeft(new Vector2(85f, fromTop), new Vector2(110f, 40f)));
        var track = UiFactory.CreateImage(host, name + "Track", root, Pictures.RoundedRect(64, 16, 8), UiPlace.TopLeft(new Vector2(290f, fromTop), new Vector2(290f, 26f)));
        track.Color = new UiColor(40, 45, 55, 220);
        track.RaycastTarget = false;
        var gauge = UiFactory.CreateImage(host, name + "Gauge", root, Pictures.RoundedRect(64, 16, 8), UiPlace.TopLeft(new Vector2(290f, fromTop), new Vector2(290f, 26f)));
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.Color = new UiColor(90, 220, 120);
        gauge.RaycastTarget = false;
        return gauge;
    }

    private static Text Label(GameHost host, SceneObject parent, string name, string content, float size, UiPlace place)
    {
        var text = UiFactory.CreateText(host, name, parent, content, size, place);
        text.Color = Readout;
        text.Bold = true;
        text.Outline = true;
        text.OutlineColor = new UiColor(0, 0, 0, 180);
        text.Wrap = false;
        text.Vertical = VerticalAlignment.Middle;
        return text;
    }
}
