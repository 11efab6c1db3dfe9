/*
 * Builds the touch-play controls under a single container object and hands each one to the
 * ControlsCanvas, which polls the stick and hold buttons for flight and firing input and
 * subscribes to the camera button's click. Hold and Fire make the two styles of press-and-hold
 * button, and the container lets the canvas show or hide the whole set with one call.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

public static partial class ControlsCanvasBuilder
{
    private static readonly UiColor TouchFace = new(255, 255, 255, 70);

    /// <summary>
    /// The stick bottom left with the pedals under it, both right of the radar corner; collective, fire and camera
    /// buttons on the right. Inactive until touch play is chosen.
    /// </summary>
    private static void BuildTouchControls(GameHost host, SceneObject root, ControlsCanvas controls)
    {
        // ControlsCanvas.TouchInput also checks that this container is active in the hierarchy, so
        // a control parented elsewhere would stay visible in keyboard play.
        var touch = host.CreateObject("TouchControls", root);
        touch.AddComponent<RectTransform>().Stretch();
        controls.TouchControls = touch;

        // Taking the position as the centre, the left edge is 480 - 160 = 320 units, or about 213
        // pixels at 1280 × 720, just clear of the 200-pixel radar.
        var stickBase = UiFactory.CreateImage(host, "Joystick", touch, Pictures.Circle(128), UiPlace.BottomLeft(new Vector2(480f, 320f), new Vector2(320f, 320f)));
        stickBase.Color = TouchFace;
        stickBase.Owner.AddComponent<Button>();
        var knob = UiFactory.CreateImage(host, "Knob", stickBase.Owner, Pictures.Circle(64), UiPlace.Centered(new Vector2(130f, 130f)));
        knob.Color = new UiColor(255, 255, 255, 170);
        // The knob lies over the base, so it must not take the touch meant for the joystick
        // component on the base.
        knob.RaycastTarget = false;
        var joystick = stickBase.Owner.AddComponent<TouchJoystick>();
        joystick.Knob = knob.Owner.GetComponent<RectTransform>();
        controls.Joystick = joystick;

        controls.YawLeftButton = Hold(host, touch, "YawLeftButton", "YAW L", UiPlace.BottomLeft(new Vector2(410f, 80f), new Vector2(130f, 90f)));
        controls.YawRightButton = Hold(host, touch, "YawRightButton", "YAW R", UiPlace.BottomLeft(new Vector2(550f, 80f), new Vector2(130f, 90f)));
        controls.CollectiveUpButton = Hold(host, touch, "CollectiveUpButton", "UP", UiPlace.BottomRight(new Vector2(-560f, 290f), new Vector2(150f, 110f)));
        controls.CollectiveDownButton = Hold(host, touch, "CollectiveDownButton", "DOWN", UiPlace.BottomRight(new Vector2(-560f, 160f), new Vector2(150f, 110f)));
        // The fire buttons are needed in keyboard play too, because UpdateFiring compares their
        // PressedFrame when both triggers go down in the same frame.
        controls.MachineGunButton = Fire(host, touch, "MachineGunButton", "GUN", UiPlace.BottomRight(new Vector2(-170f, 190f), new Vector2(200f, 200f)),
            new UiColor(220, 120, 40, 200));
        controls.MissileButton = Fire(host, touch, "MissileButton", "MSL", UiPlace.BottomRight(new Vector2(-370f, 110f), new Vector2(150f, 150f)),
            new UiColor(200, 60, 60, 200));

        // A plain Button is enough here, as switching the camera acts once per click and needs no
        // held state; ControlsCanvas.Awake uses it, so it must be assigned by then.
        var camera = UiFactory.CreateButton(host, "CameraButton", touch, "CAM", UiPlace.TopRight(new Vector2(-110f, -175f), new Vector2(170f, 70f))).Button;
        ((Image)camera.TargetGraphic!).Color = new UiColor(60, 110, 200, 200);
        controls.CameraButton = camera;
        // Matches the canvas's initial KeyboardMouse mode; ConfigureForTouch activates the
        // container again.
        touch.SetActive(false);
    }

    private static HoldButton Hold(GameHost host, SceneObject parent, string name, string label, UiPlace place)
    {
        // The HoldButton joins the Button on the same object, and the cast relies on the factory
        // giving that button an Image as its target graphic.
        var button = UiFactory.CreateButton(host, name, parent, label, place).Button;
        ((Image)button.TargetGraphic!).Color = new UiColor(255, 255, 255, 80);
        return button.Owner.AddComponent<HoldButton>();
    }

    private static HoldButton Fire(GameHost host, SceneObject parent, string name, string label, UiPlace place, UiColor color)
    {
        var face = UiFactory.CreateImage(host, name, parent, Pictures.Circle(128), place);
        face.Color = color;
        face.Owner.AddComponent<Button>();
        // The label scales with the button's height: 200 units give size 56 and 150 give 42.
        var text = UiFactory.CreateText(host, "Label", face.Owner, label, place.Size.Y * 0.28f, UiPlace.Fill());
        text.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        text.Bold = true;
        return face.Owner.AddComponent<HoldButton>();
    }
}
