/*
 * Covers the render scale handed to each camera's pass, the per-camera switches for shadows and
 * particles, and the reading of saved graphics preferences. The first two run frames on the null
 * backend and inspect the passes it recorded; the last needs only a settings store in memory.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class RenderScaleTests
{
    /// <summary>
    /// Fixed scales are held within 0.5 to 1, so 0.2 becomes 0.5 and 3 becomes 1. AutoScale leaves
    /// the choice to the governor, which is still at 1 after a single frame.
    /// </summary>
    [Theory]
    [InlineData(GraphicsPreferences.AutoScale, 1.0)]
    [InlineData(0.7, 0.7)]
    [InlineData(0.2, 0.5)]
    [InlineData(3.0, 1.0)]
    public void Screen_cameras_draw_at_the_fixed_or_governed_scale_and_texture_cameras_whole(float fixedScale, float expected)
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero, name: "screen");
        scene.Camera(Vector3.Zero, name: "into a texture").TargetTexture = new RenderTexture(64, 64);
        scene.Render.FixedRenderScale = fixedScale;
        scene.Frame();

        Assert.Equal(expected, scene.Render.RenderScale, 3);
        // The texture camera is created second but drawn first, so pass 0 is its pass and pass 1
        // the screen's.
        Assert.Equal(1f, scene.Backend.Passes[0].RenderScale);
        Assert.Equal(expected, scene.Backend.Passes[1].RenderScale, 3);
    }

    [Fact]
    public void A_camera_without_shadows_or_particles_hands_over_neither()
    {
        var scene = new RenderScene();
        var sun = scene.Host.CreateObject("sun").AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        var map = scene.Camera(new Vector3(0f, 100f, 0f), Vector3.Zero, "map");
        map.DrawsShadows = false;
        map.DrawsParticles = false;
        // The greater depth puts the map after the main camera, which makes it pass 1 below
        // although it was created first.
        map.Depth = 5f;
        scene.Camera(new Vector3(0f, 2f, -20f), Vector3.Zero, "main");
        var rain = scene.Host.CreateObject("rain").AddComponent<ParticleSystem>();
        rain.Preset = ParticlePreset.Rain;
        rain.Settings.EmissionRate = rain.Settings.MaxParticles * 10f;
        scene.Host.Frames(6);

        Assert.Equal(LightShadows.Soft, scene.Backend.Passes[0].Lighting.Shadows);
        Assert.Equal(LightShadows.None, scene.Backend.Passes[1].Lighting.Shadows);
        Assert.Equal(rain.AliveCount, scene.Backend.ParticleCount);
    }

    /// <summary>
    /// A null leaves the key unwritten and gives the default. A scale of 0.1 is raised to 0.5,
    /// while NaN and -1 read as AutoScale; a cap of 45 becomes 30 and 200 becomes 60, but 0 is
    /// kept; a vsync of 7 counts as on.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, GraphicsPreferences.AutoScale, 60, true)]
    [InlineData(0.6f, 30, 0, 0.6f, 30, false)]
    [InlineData(0.1f, 0, 1, 0.5f, 0, true)]
    [InlineData(float.NaN, 45, 7, GraphicsPreferences.AutoScale, 30, true)]
    [InlineData(-1f, 200, 1, GraphicsPreferences.AutoScale, 60, true)]
    public void Saved_preferences_read_as_the_nearest_allowed_choice(float? scale, int? cap, int? vsync, float expectedScale, int expectedCap, bool expectedVSync)
    {
        var store = new MemorySettingsStore();
        if (scale is { } s) store.WriteFloat(GraphicsPreferences.RenderScaleKey, s);
        if (cap is { } c) store.WriteInt(GraphicsPreferences.FrameCapKey, c);
        if (vsync is { } v) store.WriteInt(GraphicsPreferences.VSyncKey, v);

        Assert.Equal(new GraphicsPreferences(expectedScale, expectedCap, expectedVSync), GraphicsPreferences.Read(store));
    }
}
