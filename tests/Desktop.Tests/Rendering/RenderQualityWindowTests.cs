/*
 * Checks that the quality level switches shadows and edge smoothing on and off. Each test captures
 * the same still scene twice in one window, changing just QualityLevel in between, so any
 * difference between the pictures comes from that level. Levels 3 and 0 are compared for shadows,
 * 3 and 2 for smoothing.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Engine.Rendering;
using static SkyLance.Desktop.Tests.Rendering.SceneParts;
using static SkyLance.Desktop.Tests.Support.PixelChecks;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Tests.Rendering;

[Collection(WindowCollection.Name)]
public sealed class RenderQualityWindowTests
{
    [WindowFact]
    public void Shadows_appear_and_go_with_the_quality_level()
    {
        using var window = RenderWindow.Open();
        var host = window.Host;
        var camera = MainCamera(host, new Vector3(0f, 12f, -10f), Vector3.Zero);
        Box(host, Vector3.Zero, new Vector3(40f, 0.2f, 40f), new Color(0.8f, 0.8f, 0.8f));
        // The box floats between heights 2.5 and 3.5 and spans -1 to 1 in x and z. That gap lets
        // the camera see the ground point at z = -0.8, which still lies inside the shadow.
        Box(host, new Vector3(0f, 3f, 0f), new Vector3(2f, 1f, 2f), Color.Red);
        var sun = host.CreateObject("sun");
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        sun.AddComponent<Light>().Shadows = LightShadows.Hard;

        // Straight-down light: the ground under the raised box is in its shadow, the ground 6 units aside is not.
        var under = camera.WorldToScreenPoint(new Vector3(0f, 0.1f, -0.8f));
        var aside = camera.WorldToScreenPoint(new Vector3(6f, 0.1f, 0f));
        // The two screen points were projected beforehand and serve both captures, as neither
        // camera nor scene moves.
        window.Render.QualityLevel = 3;
        var withShadows = window.Capture("shadows-on");
        window.Render.QualityLevel = 0;
        var without = window.Capture("shadows-off");
        try
        {
            var shaded = At(withShadows, under.X, under.Y);
            var lit = At(withShadows, aside.X, aside.Y);
            // Shade is judged against lit ground in the same picture, so the test does not depend
            // on the absolute brightness.
            Assert.True(shaded.R + 60 < lit.R, $"no shadow under the box at quality 3: {Describe(shaded)} against {Describe(lit)}");
            var unshaded = At(without, under.X, under.Y);
            Assert.True(Math.Abs(unshaded.R - At(without, aside.X, aside.Y).R) < 12, "quality 0 should draw no shadows: " + Describe(unshaded));
        }
        finally
        {
            Raylib.UnloadImage(withShadows);
            Raylib.UnloadImage(without);
        }
    }

    [WindowFact]
    public void The_highest_quality_smooths_edges_and_lower_levels_do_not()
    {
        using var window = RenderWindow.Open();
        var host = window.Host;
        // Full white ambient and no light keep the box's faces evenly white. Against the black
        // background, grey can then come only from blended edges.
        window.Render.Settings.AmbientColor = Color.White;
        var camera = MainCamera(host, new Vector3(0f, 0f, -10f), Vector3.Zero);
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.ClearColor = Color.Black;
        var box = Box(host, Vector3.Zero, new Vector3(4f, 4f, 4f), Color.White);
        // The roll makes the edges cross pixel rows at a slant; upright edges could fall on pixel
        // borders and leave nothing to blend.
        box.Transform.EulerAngles = new Vector3(0f, 0f, 20f);

        window.Render.QualityLevel = 3;
        var smooth = window.Capture("msaa-on");
        window.Render.QualityLevel = 2;
        var sharp = window.Capture("msaa-off");
        try
        {
            Assert.True(GreyPixels(smooth) > 50, "quality 3 should blend edge pixels, found " + GreyPixels(smooth));
            Assert.True(GreyPixels(sharp) < 5, "quality 2 should leave edges hard, found " + GreyPixels(sharp));
        }
        finally
        {
            Raylib.UnloadImage(smooth);
            Raylib.UnloadImage(sharp);
        }
    }

    /// <summary>
    /// Counts pixels that are neither nearly black nor nearly white. Red alone is enough because
    /// the scene has no hue: a half-covered edge pixel lands between 40 and 215, while pure black
    /// and white stay out.
    /// </summary>
    private static int GreyPixels(Image image)
    {
        var count = 0;
        for (var y = 0; y < image.Height; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                if (c.R > 40 && c.R < 215) count++;
            }
        return count;
    }
}
