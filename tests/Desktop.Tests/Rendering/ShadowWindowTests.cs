using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using static SkyLance.Desktop.Tests.Rendering.SceneParts;
using static SkyLance.Desktop.Tests.Support.PixelChecks;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>
/// The shadow pass and the lit pass draw the same meshes with different programs. What one pass leaves behind
/// must not change how the other lights a surface: a sunlit box far from everything keeps the colour it has with
/// shadows off, whichever way the crates near the camera happen to lie.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ShadowWindowTests
{
    private static readonly Vector3 FarBoxCentre = new(0f, 3f, 40f);
    private const float FarBoxSide = 6f;

    [WindowTheory]
    [InlineData("standing", 0f, 0f, 0f)]
    [InlineData("on its side", 0f, 0f, 90f)]
    [InlineData("upside down", 180f, 0f, 0f)]
    [InlineData("tumbling", 35f, 60f, 140f)]
    public void A_far_sunlit_box_keeps_its_colour_whichever_way_the_crates_lie(string pose, float x, float y, float z)
    {
        using var window = RenderWindow.Open();
        window.Render.Settings.AmbientColor = new Color(0.42f, 0.45f, 0.52f);
        var (main, corner, sun) = BuildScene(window.Host, new Vector3(x, y, z));

        sun.Shadows = LightShadows.None;
        var unshadowed = window.Capture("far-box-no-shadows-" + pose.Replace(' ', '-'));
        sun.Shadows = LightShadows.Soft;
        var shadowed = window.Capture("far-box-shadows-" + pose.Replace(' ', '-'));
        try
        {
            var half = FarBoxSide / 2f;
            AssertSame(main, FarBoxCentre + new Vector3(0f, 0f, -half), "front face");
            AssertSame(main, FarBoxCentre + new Vector3(0f, half, 0f), "top face");
            AssertSame(main, FarBoxCentre + new Vector3(half, 0f, 0f), "side away from the sun");
            AssertSame(corner, FarBoxCentre + new Vector3(0f, half, 0f), "top face seen by the corner camera");

            // The box's own shadow on the ground beside it shows the shadow map was really in use.
            var ground = main.WorldToScreenPoint(new Vector3(4.5f, 0f, 41f));
            var inShadow = At(shadowed, ground.X, ground.Y);
            var inSun = At(unshadowed, ground.X, ground.Y);
            Assert.True(inShadow.G + 40 < inSun.G, $"the far box should shade the ground beside it: {Describe(inShadow)} against {Describe(inSun)}");
        }
        finally
        {
            Raylib.UnloadImage(unshadowed);
            Raylib.UnloadImage(shadowed);
        }

        void AssertSame(Camera camera, Vector3 point, string what)
        {
            var pixel = camera.WorldToScreenPoint(point);
            var expected = At(unshadowed, pixel.X, pixel.Y);
            var actual = At(shadowed, pixel.X, pixel.Y);
            var expectedColour = new Color(expected.R / 255f, expected.G / 255f, expected.B / 255f);
            Assert.True(Near(actual, expectedColour), $"crates {pose}: the far box's {what} is {Describe(actual)} with shadows and {Describe(expected)} without");
        }
    }

    /// <summary>
    /// A ground, a far box first (so its batch is drawn before the crates'), three crates near the camera in the
    /// pose given, a sun and, as in the sample, a top-down orthographic corner camera that sees crates and box.
    /// </summary>
    private static (Camera Main, Camera Corner, Light Sun) BuildScene(GameHost host, Vector3 crateEuler)
    {
        Box(host, new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), new Color(0.36f, 0.5f, 0.32f));
        Box(host, FarBoxCentre, new Vector3(FarBoxSide), new Color(0.9f, 0.86f, 0.76f));
        for (var i = 0; i < 3; i++)
        {
            var crate = Box(host, new Vector3(5f + i * 2f, 0.5f, 27f), Vector3.One, new Color(0.85f, 0.55f, 0.2f));
            crate.Transform.EulerAngles = crateEuler;
        }

        var sunObject = host.CreateObject("sun");
        sunObject.Transform.EulerAngles = new Vector3(50f, 35f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Intensity = 1.1f;

        var main = MainCamera(host, new Vector3(12f, 13f, 14f), new Vector3(1f, 1f, 38f));
        main.Far = 300f;

        var above = host.CreateObject("corner camera");
        above.Transform.Position = new Vector3(0f, 80f, 20f);
        above.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var corner = above.AddComponent<Camera>();
        corner.Orthographic = true;
        corner.OrthographicSize = 25f;
        corner.Depth = 1f;
        corner.ClearFlags = CameraClearFlags.SolidColor;
        corner.ClearColor = new Color(0.08f, 0.12f, 0.1f);
        corner.Rect = new ViewportRect(0f, 0f, 160f / RenderWindow.Width, 160f / RenderWindow.Height);
        return (main, corner, sun);
    }
}
