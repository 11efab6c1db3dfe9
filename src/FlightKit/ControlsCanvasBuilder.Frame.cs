using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

// The cockpit frame: a canopy rim along the top, two pillars and a sill, thin dark bars at the picture's edges with a
// lighter inner lip. It is built first, so every other part of the canvas draws over it, and it keeps out of the radar
// corner: the left pillar stops above it and the sill starts right of it (the radar is 200 screen pixels, which is
// 300 canvas units on a 720-pixel-high window, the smallest the game opens).
public static partial class ControlsCanvasBuilder
{
    private const float BarWidth = 22f;
    private const float ReferenceWidth = 1920f;
    private const float ReferenceHeight = 1080f;
    private const float FrameLip = 4f;
    private const float RadarClearance = 310f;
    private static readonly UiColor FrameColor = new(16, 20, 26, 235);
    private static readonly UiColor LipColor = new(78, 88, 102, 235);

    private static void BuildCockpitFrame(GameHost host, SceneObject root, ControlsCanvas controls)
    {
        var frame = UiFactory.CreateRect(host, "CockpitFrame", root, UiPlace.Fill()).Owner;
        var half = BarWidth / 2f;
        var lipAt = BarWidth + FrameLip / 2f;
        var across = 4 * ReferenceWidth;
        FrameBar(host, frame, "CanopyRim", UiPlace.Top(new Vector2(0f, -half), new Vector2(across, BarWidth)), UiPlace.Top(new Vector2(0f, -lipAt), new Vector2(across, FrameLip)));
        var leftHeight = ReferenceHeight - RadarClearance;
        FrameBar(host, frame, "LeftPillar", UiPlace.TopLeft(new Vector2(half, -leftHeight / 2f), new Vector2(BarWidth, leftHeight)),
            UiPlace.TopLeft(new Vector2(lipAt, -leftHeight / 2f), new Vector2(FrameLip, leftHeight)));
        var height = 4 * ReferenceHeight;
        FrameBar(host, frame, "RightPillar", UiPlace.Right(new Vector2(-half, 0f), new Vector2(BarWidth, height)),
            UiPlace.Right(new Vector2(-lipAt, 0f), new Vector2(FrameLip, height)));
        FrameBar(host, frame, "Sill", UiPlace.BottomLeft(new Vector2(RadarClearance + across / 2f, half), new Vector2(across, BarWidth)),
            UiPlace.BottomLeft(new Vector2(RadarClearance + across / 2f, lipAt), new Vector2(across, FrameLip)));
        frame.SetActive(false);
        controls.CockpitFrame = frame;
    }

    private static void FrameBar(GameHost host, SceneObject frame, string name, UiPlace bar, UiPlace lip)
    {
        var body = UiFactory.CreateImage(host, name, frame, null, bar);
        body.Color = FrameColor;
        body.RaycastTarget = false;
        var edge = UiFactory.CreateImage(host, name + "Lip", frame, null, lip);
        edge.Color = LipColor;
        edge.RaycastTarget = false;
    }
}
