using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

public static partial class ControlsCanvasBuilder
{
    /// <summary>Side of the radar corner in screen pixels: the radar camera's viewport and the display over it.</summary>
    public const float RadarPixels = 200f;

    private const int FrameSize = 48;
    private const int FrameBorder = 16;
    private const float FrameRadius = 12f;
    private const float FrameRim = 3f;
    private const int FrameSamples = 4;

    private static readonly Lazy<Picture> RadarFrame = new(PaintRadarFrame);

    /// <summary>
    /// The radar display lives on a canvas of its own in screen pixels, so it sits exactly over the radar camera's
    /// pixel viewport in the bottom-left corner whatever the screen's size, and just above the controls. Its picture
    /// is only a rim: the camera's view shows through the middle.
    /// </summary>
    private static void BuildRadar(GameHost host, SceneObject root, ControlsCanvas controls, int sortOrder)
    {
        var radarCanvas = host.CreateObject("RadarCanvas", root).AddComponent<Canvas>();
        radarCanvas.ScaleMode = CanvasScaleMode.ConstantPixelSize;
        radarCanvas.SortOrder = sortOrder + 1;
        var radar = UiFactory.CreateImage(host, "RadarDisplay", radarCanvas.Owner, RadarFrame.Value,
            UiPlace.BottomLeft(Vector2.Zero, new Vector2(RadarPixels, RadarPixels)));
        radar.Color = new UiColor(120, 235, 150, 230);
        radar.RaycastTarget = false;
        var rect = radar.Owner.GetComponent<RectTransform>()!;
        rect.Pivot = Vector2.Zero;
        controls.RadarDisplay = rect;
    }

    /// <summary>A white rounded-rectangle outline on a transparent middle, sliced so the rim keeps its width at any size.</summary>
    private static Picture PaintRadarFrame()
    {
        var pixels = new UiColor[FrameSize * FrameSize];
        const float half = FrameSize / 2f;
        for (var row = 0; row < FrameSize; row++)
            for (var column = 0; column < FrameSize; column++)
            {
                var hits = 0;
                for (var sy = 0; sy < FrameSamples; sy++)
                    for (var sx = 0; sx < FrameSamples; sx++)
                    {
                        var x = column + (sx + 0.5f) / FrameSamples - half;
                        var y = row + (sy + 0.5f) / FrameSamples - half;
                        var inside = EdgeDistance(x, y, half);
                        if (inside >= 0f && inside < FrameRim) hits++;
                    }
                pixels[row * FrameSize + column] = new UiColor(255, 255, 255, (byte)(hits * 255 / (FrameSamples * FrameSamples)));
            }
        return new Picture("radar frame", FrameSize, FrameSize, pixels, FrameBorder);
    }

    /// <summary>How far a point lies inside the rounded square's edge (negative outside).</summary>
    private static float EdgeDistance(float x, float y, float half)
    {
        var qx = MathF.Abs(x) - (half - FrameRadius);
        var qy = MathF.Abs(y) - (half - FrameRadius);
        var outside = new Vector2(MathF.Max(qx, 0f), MathF.Max(qy, 0f)).Length() + MathF.Min(MathF.Max(qx, qy), 0f);
        return FrameRadius - outside;
    }
}
