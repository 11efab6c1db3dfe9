/*
 * Checks what survives a scene load: the look is reset to defaults, while the quality level and a
 * pending screenshot request are kept.
 */
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public class SceneLoadTests
{
    [Fact]
    public void A_new_scene_starts_with_the_default_look_but_keeps_the_quality_level()
    {
        // Level 1 differs from the helper's default, the highest, so a load that reset the level
        // would show.
        var scene = new RenderScene(qualityLevel: 1);
        scene.Host.Scenes.Register("dark", host =>
        {
            var settings = RenderSystem.Find(host)!.Settings;
            settings.Skybox = SkyMaterial.Create(SkyPreset.Night);
            settings.AmbientColor = new Color(0.1f, 0.1f, 0.1f);
            settings.Fog = true;
        });
        // Sets nothing, so whatever look is seen after loading it comes from the load itself and
        // not from the scene.
        scene.Host.Scenes.Register("plain", _ => { });
        scene.Host.LoadSceneNow("dark");
        var defaults = new RenderSettings();

        scene.Host.LoadSceneNow("plain");

        var settings = scene.Render.Settings;
        Assert.Equal(defaults.AmbientColor, settings.AmbientColor);
        Assert.Equal(defaults.Skybox!.ZenithColor, settings.Skybox!.ZenithColor);
        Assert.False(settings.Fog);
        Assert.Equal(1, scene.Render.QualityLevel);
    }

    [Fact]
    public void A_screenshot_asked_for_in_the_frame_a_scene_loads_is_still_taken()
    {
        var scene = new RenderScene();
        scene.Host.Scenes.Register("next", host => host.CreateObject("camera").AddComponent<Camera>());
        // Requested before the load is queued, so the request has to outlive the scene change made
        // during the frame.
        scene.Render.RequestScreenshot("shot.png");
        scene.Host.LoadScene("next");

        scene.Frame();

        scene.Render.TakePendingScreenshot();

        Assert.Equal("next", scene.Host.SceneName);
        Assert.Equal(1, scene.Backend.ScreenshotCount);
    }
}
