/*
 * Renders one scene with three cameras and checks that each puts its picture in the right place.
 * BuildScene keeps the subjects of the main, corner and overlay cameras hundreds of units apart
 * along X, so that each has its own subject in view. The test captures a picture, then compares
 * pixels with positions the engine projects, which ties raylib's drawing to the engine's own idea
 * of left, right and up.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using static SkyLance.Desktop.Tests.Support.PixelChecks;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class RenderWindowTests
{
    /// <summary>
    /// These three colours differ strongly from the sky and ground, so a pixel can be traced to the
    /// camera that drew it.
    /// </summary>
    private static readonly Color RadarClear = new(0.1f, 0.55f, 0.2f);
    private static readonly Color Marker = new(0.95f, 0.85f, 0.1f);
    private static readonly Color Overlay = new(0.9f, 0.1f, 0.9f);

    /// <summary>A ground, a red box right of the view centre and a blue one left of it, a sun, a main camera and a corner camera.</summary>
    private static (Camera Main, SceneObject Red, SceneObject Blue) BuildScene(GameHost host)
    {
        using (host.Build())
        {
            var model = new ModelBuilder(host, "scene");
            model.Part("ground", PrimitiveMesh.Plane, Vector3.Zero, new Vector3(200f, 1f, 200f), new Color(0.45f, 0.5f, 0.4f));
            var red = model.Part("red", PrimitiveMesh.Box, new Vector3(4f, 1f, 0f), new Vector3(2f), new Color(0.9f, 0.1f, 0.1f));
            var blue = model.Part("blue", PrimitiveMesh.Box, new Vector3(-4f, 1f, 0f), new Vector3(2f), new Color(0.1f, 0.2f, 0.9f));
            model.Part("pillar", PrimitiveMesh.Cylinder, new Vector3(0f, 1.5f, 6f), new Vector3(1f, 3f, 1f), Color.White);
            // Sits 40 units straight below the corner camera, which puts it in the middle of that
            // camera's picture.
            model.Part("marker", PrimitiveMesh.Sphere, new Vector3(500f, 0f, 0f), new Vector3(8f), Marker);
            // Ten units in front of the overlay camera and on its axis, so it lands at the centre
            // of the screen.
            model.Part("overlay box", PrimitiveMesh.Box, new Vector3(1000f, 0f, 0f), new Vector3(0.5f), Overlay);

            var sun = host.CreateObject("sun");
            sun.Transform.EulerAngles = new Vector3(50f, 30f, 0f);
            sun.AddComponent<Light>();

            var eye = host.CreateObject("main camera");
            eye.Transform.Position = new Vector3(0f, 3f, -12f);
            eye.Transform.LookAt(new Vector3(0f, 1f, 0f));
            var main = eye.AddComponent<Camera>();

            var radarObject = host.CreateObject("radar");
            radarObject.Transform.Position = new Vector3(500f, 40f, 0f);
            // A pitch of 90 degrees points the camera straight down at the marker.
            radarObject.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var radar = radarObject.AddComponent<Camera>();
            // Higher than the overlay's 3, so the corner picture is drawn after it.
            radar.Depth = 5f;
            radar.ClearFlags = CameraClearFlags.SolidColor;
            radar.ClearColor = RadarClear;
            // The rectangle is in fractions of the window, measured from the bottom left: 200 /
            // 640 = 0.3125 of the width and 200 / 360, about 0.556, of the height give a 200×200
            // pixel square.
            radar.Rect = new ViewportRect(0f, 0f, 200f / RenderWindow.Width, 200f / RenderWindow.Height);

            // Draws its box over the main picture without wiping it, as a weapon view or HUD model would.
            var overlayObject = host.CreateObject("overlay");
            overlayObject.Transform.Position = new Vector3(1000f, 0f, -10f);
            var overlay = overlayObject.AddComponent<Camera>();
            overlay.Depth = 3f;
            // Clearing depth alone keeps the colours already drawn; a colour clear here would wipe
            // the main picture, and the sky and box checks would fail.
            overlay.ClearFlags = CameraClearFlags.DepthOnly;
            return (main, red, blue);
        }
    }

    [WindowFact]
    public void A_lit_scene_shows_sky_boxes_on_their_own_sides_and_the_corner_and_overlay_cameras()
    {
        using var window = RenderWindow.Open();
        var (main, red, blue) = BuildScene(window.Host);
        var image = window.Capture("scene");
        try
        {
            // Comes first so that a blank picture is reported as such and not as a missing sky or
            // box.
            Assert.True(DistinctColours(image) > 20, "the picture is nearly blank");

            var top = At(image, RenderWindow.Width / 2f, RenderWindow.Height - 2);
            Assert.True(top.B > top.R + 40 && top.B > 150, "the top of the picture should be blue sky, got " + Describe(top));

            var redOnScreen = main.WorldToScreenPoint(red.Transform.Position);
            var blueOnScreen = main.WorldToScreenPoint(blue.Transform.Position);
            // Checks the engine's projection by itself before any pixel is read, so a failure here
            // points at the camera maths and not at the drawing.
            Assert.True(redOnScreen.X > RenderWindow.Width / 2f && blueOnScreen.X < RenderWindow.Width / 2f);
            var redPixel = At(image, redOnScreen.X, redOnScreen.Y);
            var bluePixel = At(image, blueOnScreen.X, blueOnScreen.Y);
            Assert.True(redPixel.R > redPixel.G + 60 && redPixel.R > redPixel.B + 60, "the red box is not where the engine projects it (+X is right): " + Describe(redPixel));
            Assert.True(bluePixel.B > bluePixel.R + 60, "the blue box is not where the engine projects it: " + Describe(bluePixel));

            Assert.True(Near(At(image, 8, 8), RadarClear), "the corner camera's viewport is missing: " + Describe(At(image, 8, 8)));
            // The points at 8 and 192 lie just inside the square and the one at 215 just outside,
            // so together they bracket its size. They also stay clear of the marker in the middle.
            Assert.True(Near(At(image, 192, 192), RadarClear), "the corner viewport should reach 200×200 pixels");
            Assert.False(Near(At(image, 215, 8), RadarClear), "the corner camera drew outside its 200×200 rectangle");
            var centre = At(image, RenderWindow.Width / 2f, RenderWindow.Height / 2f);
            // The overlay's box is magenta, so red and blue must both be high and green low, a mix
            // that none of the other parts has.
            Assert.True(centre.R > 150 && centre.B > 150 && centre.G < 90, "the depth-only camera's box is missing: " + Describe(centre));

            // The middle of the 200×200 square, where the camera looking down should see the
            // yellow sphere.
            var marker = At(image, 100, 100);
            Assert.True(marker.R > 150 && marker.G > 120 && marker.B < 90, "the corner camera should show the marker below it: " + Describe(marker));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
