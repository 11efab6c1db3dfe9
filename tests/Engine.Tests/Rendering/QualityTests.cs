/*
 * Checks that quality level, lights and render settings arrive in the lighting data of the camera
 * pass. Each drawing test sets up a RenderScene, runs a frame and reads the first pass recorded by
 * the null backend. The record covers the latest frame, so a test that changes something must run
 * another frame before reading again.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class QualityTests
{
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 1024)]
    [InlineData(2, true, 2048)]
    [InlineData(3, true, 2048)]
    public void Each_level_switches_shadows_and_draw_distance_at_the_next_draw(int level, bool shadows, int mapSize)
    {
        // Starting at level 0 and drawing once means the higher levels are checked as a change on
        // a running scene, not as a setting made at construction.
        var scene = new RenderScene(qualityLevel: 0);
        scene.Camera(Vector3.Zero);
        var sun = scene.Host.CreateObject("sun").AddComponent<Light>();
        // The light asks for soft shadows throughout; at level 0 the quality level overrides it
        // and the pass reports None.
        sun.Shadows = LightShadows.Soft;
        scene.Mesh(new Vector3(0f, 0f, 240f), name: "near");
        scene.Mesh(new Vector3(0f, 0f, 700f), name: "far");
        scene.Frame();
        scene.Render.QualityLevel = level;
        scene.Frame();

        var lighting = scene.Backend.Passes[0].Lighting;
        Assert.Equal(shadows ? LightShadows.Soft : LightShadows.None, lighting.Shadows);
        Assert.Equal(mapSize, lighting.ShadowMapSize);
        var expectedDrawn = 1 + (scene.Render.Quality.DrawDistance > 700f ? 1 : 0);
        Assert.Equal(expectedDrawn, scene.InstancesIn(0));
        // Ties the expected count to the level itself, because the line that computes it reads the
        // profile under test: the mesh at 700 appears from level 2 up, the one at 240 at each
        // level.
        Assert.Equal(level >= 2 ? 2 : 1, expectedDrawn);
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(9, 3)]
    public void Levels_out_of_range_are_clamped(int asked, int applied)
    {
        var scene = new RenderScene();
        scene.Render.QualityLevel = asked;
        Assert.Equal(applied, scene.Render.QualityLevel);
        Assert.Equal(QualityProfile.ForLevel(applied), scene.Render.Quality);
    }

    [Fact]
    public void The_brightest_active_light_lights_the_scene_with_its_own_shadow_mode()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        // Created first and left with its default shadow mode, so the sun must win by intensity
        // and not by order. Its Soft default is what the last assertion sees once the sun is
        // inactive.
        var dim = scene.Host.CreateObject("dim").AddComponent<Light>();
        dim.Intensity = 0.3f;
        var sun = scene.Host.CreateObject("sun").AddComponent<Light>();
        sun.Intensity = 1.2f;
        sun.Shadows = LightShadows.None;
        sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        scene.Frame();
        var lighting = scene.Backend.Passes[0].Lighting;
        Assert.Equal(1.2f, lighting.LightIntensity);
        Assert.Equal(LightShadows.None, lighting.Shadows);
        Assert.True(Vector3.Distance(-Vector3.UnitY, lighting.LightDirection) < 1e-5f);

        sun.Owner.SetActive(false);
        scene.Frame();
        Assert.Equal(0.3f, scene.Backend.Passes[0].Lighting.LightIntensity);
        Assert.Equal(LightShadows.Soft, scene.Backend.Passes[0].Lighting.Shadows);
    }

    [Fact]
    public void Sky_ambient_and_fog_reach_the_pass_as_set_that_frame()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        var night = SkyMaterial.Create(SkyPreset.Night);
        scene.Render.Settings.Skybox = night;
        scene.Render.Settings.AmbientColor = new Color(100f / 255f, 100f / 255f, 100f / 255f);
        scene.Render.Settings.Fog = true;
        scene.Render.Settings.FogMode = FogMode.Exponential;
        scene.Frame();
        var pass = scene.Backend.Passes[0];
        Assert.Same(night, pass.Sky);
        Assert.True(night.StarDensity > 0f);
        Assert.Equal(0.39215687f, pass.Lighting.Ambient.R, 6);
        Assert.True(pass.Lighting.Fog);
        Assert.Equal(FogMode.Exponential, pass.Lighting.FogMode);
        // The scene has no light, which reaches the pass as zero intensity.
        Assert.Equal(0f, pass.Lighting.LightIntensity);
    }
}
