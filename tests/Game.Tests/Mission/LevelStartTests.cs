/*
 * Starts a mission under different conditions and checks the state before any play. The fixture
 * sets the statics for level and helicopter, the device memory and the time scale, then enters the
 * scene, so the controller's start has already run when it returns. Memory selects quality, main
 * light and ambient light; level and helicopter select which object goes to which start point.
 * Advertising switches have to be set before the start, because the banner calls are made during
 * it.
 */
using SkyLance.Engine.Rendering;
using SkyLance.Game.Ads;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>What a mission level does when it starts: the city, the quality by memory, the helicopter's place, the banners.</summary>
public sealed class LevelStartTests : GameStaticsTest
{
    /// <summary>
    /// The rows sit on both sides of each limit: up to 2048, up to 4096, below 6144, and from 6144.
    /// Quality does not simply rise with memory, as 6143 gives 3 and 6144 gives 2. Above 4096 the
    /// light keeps its built values.
    /// </summary>
    [Theory]
    [InlineData(1, 0, LightShadows.None, 1f)]
    [InlineData(2048, 0, LightShadows.None, 1f)]
    [InlineData(2049, 1, LightShadows.Soft, MissionScene.BuiltLightIntensity)]
    [InlineData(4096, 1, LightShadows.Soft, MissionScene.BuiltLightIntensity)]
    [InlineData(4097, 3, MissionScene.BuiltShadows, MissionScene.BuiltLightIntensity)]
    [InlineData(5000, 3, MissionScene.BuiltShadows, MissionScene.BuiltLightIntensity)]
    [InlineData(6143, 3, MissionScene.BuiltShadows, MissionScene.BuiltLightIntensity)]
    [InlineData(6144, 2, MissionScene.BuiltShadows, MissionScene.BuiltLightIntensity)]
    [InlineData(8192, 2, MissionScene.BuiltShadows, MissionScene.BuiltLightIntensity)]
    public void The_quality_level_and_the_main_light_follow_the_device_memory(int memoryMb, int quality, LightShadows shadows, float intensity)
    {
        var game = MissionFixture.Start(memoryMb: memoryMb);

        Assert.Equal(quality, game.Rendering.QualityLevel);
        Assert.Equal(shadows, game.Manager.EnvLight.Shadows);
        Assert.Equal(intensity, game.Manager.EnvLight.Intensity);
    }

    // Every level's cutscene sets its own lighting at once, so the brightened ambient shows only where no cutscene runs.
    [Theory]
    [InlineData(2048, true)]
    [InlineData(2049, false)]
    public void Little_memory_brightens_every_channel_of_the_ambient_light_by_the_intensity(int memoryMb, bool brightened)
    {
        // Level 10 lies past the ten built levels, 0 to 9, so it needs an eleventh start point to
        // be placed at all.
        var game = MissionFixture.Start(level: 10, memoryMb: memoryMb, startPoints: 11);

        // With 2048 MB a built channel of 0.5 becomes 0.6 and one of 0.25 becomes 0.3.
        var expected = brightened ? MissionScene.BuiltAmbient * 1.2f : MissionScene.BuiltAmbient;
        Assert.Equal(expected, game.Settings.AmbientColor);
        Assert.False(game.Helicopter.ActiveSelf);
        Assert.False(game.ActiveSelf("skipbtnnn"));
    }

    /// <summary>
    /// Level 7 with helicopter 3 expects position (700, 10, 0) and a turn of 210 about Y. The time
    /// scale passed in is 0.25, so reading 1 shows that the start resets it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(7, 3)]
    public void The_chosen_helicopter_waits_at_the_chosen_level_start_point_in_a_spawned_city(int level, int helicopter)
    {
        var game = MissionFixture.Start(level, helicopter, timeScale: 0.25f);

        Assert.Same(game.Manager, Gamemanager.instance);
        Assert.Equal(1f, game.Host.Time.TimeScale);
        Assert.Equal(new System.Numerics.Vector3(0, -1, 0), game.Find("city").Transform.Position);
        var placed = game.Manager.player[helicopter].Transform;
        Assert.Equal(MissionScene.StartPosition(level), placed.Position);
        // A dot product near 1 means the same rotation, with room for float rounding.
        Assert.True(System.Numerics.Quaternion.Dot(MissionScene.StartRotation(level), placed.Rotation) > 0.9999f);
        // A helicopter that was not chosen stays at the origin, where it was created.
        Assert.Equal(System.Numerics.Vector3.Zero, game.Manager.player[helicopter == 0 ? 1 : 0].Transform.Position);
    }

    /// <summary>
    /// With the Rectangle switch on, banner 2 is still hidden and not shown; with every switch off,
    /// the hide call remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { "AllAds", "Topleft", "TopRight", "Adaptive", "Rectangle" }, new[] { "ShowBanner(0)", "ShowBanner(1)", "ShowBanner(3)", "HideBanner(2)" })]
    [InlineData(new string[0], new[] { "HideBanner(2)" })]
    public void A_level_start_calls_the_three_banner_gates_in_order_then_hides_the_rectangle_without_a_gate(string[] switchesOn, string[] calls)
    {
        foreach (var name in switchesOn) AdsFixture.SetSwitch(name, true);

        MissionFixture.Start();

        Assert.Equal(calls, AdService.Instance.Calls);
    }
}
