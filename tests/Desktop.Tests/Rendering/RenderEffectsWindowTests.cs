/*
 * Renders real frames in a raylib window and reads pixels back to check fog, sky, particles, a
 * camera that draws to a texture, and a window resize. Each test builds its scene, captures a
 * picture through RenderWindow, then projects world positions with the camera to find the pixels
 * to judge. Colours are compared loosely, by margins between channels or a tolerance, because
 * lighting and blending shift exact values.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Engine.Rendering;
using static SkyLance.Desktop.Tests.Rendering.SceneParts;
using static SkyLance.Desktop.Tests.Support.PixelChecks;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these need because raylib
/// keeps a single window per process.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class RenderEffectsWindowTests
{
    [WindowFact]
    public void Fog_night_sky_particles_and_a_texture_camera_all_show()
    {
        using var window = RenderWindow.Open();
        var host = window.Host;
        var settings = window.Render.Settings;
        settings.Skybox = SkyMaterial.Create(SkyPreset.Night);
        settings.Fog = true;
        // Purple fog over green boxes makes the two outcomes easy to tell apart. The near box at
        // 10 lies before the start at 20, while the far box's front face at 140 is well past the
        // end at 80.
        settings.FogColor = new Color(0.6f, 0.3f, 0.6f);
        settings.FogStart = 20f;
        settings.FogEnd = 80f;
        var camera = MainCamera(host, Vector3.Zero, new Vector3(0f, 0f, 10f));
        var far = Box(host, new Vector3(-20f, 0f, 150f), new Vector3(20f), Color.Green);
        var near = Box(host, new Vector3(-3f, -1f, 10f), Vector3.One, Color.Green);
        host.CreateObject("sun").AddComponent<Light>();

        var fire = host.CreateObject("fire");
        fire.Transform.Position = new Vector3(3f, -1f, 10f);
        fire.AddComponent<ParticleSystem>().Preset = ParticlePreset.Fire;

        var mirrorObject = host.CreateObject("mirror");
        mirrorObject.Transform.Position = new Vector3(-3f, -1f, 5f);
        var mirror = mirrorObject.AddComponent<Camera>();
        mirror.TargetTexture = new RenderTexture(64, 64);
        mirror.ClearFlags = CameraClearFlags.SolidColor;
        mirror.ClearColor = new Color(0f, 0f, 1f);
        // Passed as drawOver, so it runs after the host's frame has filled the texture and before
        // the screenshot is taken.
        void ShowMirror()
        {
            Assert.True(window.Backend.TryGetTexture(mirror.TargetTexture, out var texture));
            // The negative source height flips the picture, because OpenGL render textures are
            // stored bottom row first.
            Raylib.DrawTextureRec(texture, new Rectangle(0, 0, 64, -64), new Vector2(RenderWindow.Width - 64, 0), Raylib_cs.Color.White);
        }

        // Twenty frames make a third of a second of game time, enough for the fire to have
        // particles in the air.
        var image = window.Capture("effects", frames: 20, drawOver: ShowMirror);
        try
        {
            var farPixel = camera.WorldToScreenPoint(far.Transform.Position);
            Assert.True(Near(At(image, farPixel.X, farPixel.Y), settings.FogColor, 6), "the far box should vanish in the fog: " + Describe(At(image, farPixel.X, farPixel.Y)));
            var nearPixel = camera.WorldToScreenPoint(near.Transform.Position);
            var nearColour = At(image, nearPixel.X, nearPixel.Y);
            Assert.True(nearColour.G > nearColour.R + 60, "the near box should keep its colour: " + Describe(nearColour));

            // At counts y from the bottom, as WorldToScreenPoint does, so Height - 2 is near the
            // top edge.
            var top = At(image, RenderWindow.Width / 2f, RenderWindow.Height - 2);
            Assert.True(top.R < 40 && top.G < 40 && top.B < 60, "the night sky should be dark at the top: " + Describe(top));

            var flame = camera.WorldToScreenPoint(fire.Transform.Position + new Vector3(0f, 0.8f, 0f));
            var brightest = 0;
            // Particles move, so no single pixel is certain to be hit; the brightest of a 9 by 9
            // grid around the expected flame is used instead.
            for (var dx = -12; dx <= 12; dx += 3)
                for (var dy = -12; dy <= 12; dy += 3)
                    brightest = Math.Max(brightest, At(image, flame.X + dx, flame.Y + dy).R);
            Assert.True(brightest > 200, "the fire particles should glow above their emitter, brightest red was " + brightest);

            var mirrored = At(image, RenderWindow.Width - 6, RenderWindow.Height - 6);
            Assert.True(mirrored.B > 200 && mirrored.R < 60, "the texture camera's picture should be drawn in the top-right corner: " + Describe(mirrored));
        }
        finally
        {
            // Image pixels live in native memory that the garbage collector does not free, hence
            // the finally.
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_resized_window_is_drawn_edge_to_edge_at_its_new_size()
    {
        using var window = RenderWindow.Open(ConfigFlags.ResizableWindow);
        var host = window.Host;
        MainCamera(host, Vector3.Zero, new Vector3(0f, 0.3f, 10f));
        // Draws at 640×360 first, so that the resize hits a renderer already set up for the old
        // size; the picture itself is not needed.
        Raylib.UnloadImage(window.Capture("before-resize", frames: 2));
        Raylib.SetWindowSize(800, 450);
        var image = window.Capture("after-resize", frames: 4);
        try
        {
            Assert.Equal((800, 450), (window.Render.Screen.Width, window.Render.Screen.Height));
            Assert.Equal((800, 450), (image.Width, image.Height));
            // GetImageColor counts rows from the top, unlike At, so (795, 4) is the top-right
            // corner, outside the old 640-pixel width.
            var corner = Raylib.GetImageColor(image, 795, 4);
            Assert.True(corner.B > 150 && corner.B > corner.R + 40, "the sky should reach the new top-right corner: " + Describe(corner));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
