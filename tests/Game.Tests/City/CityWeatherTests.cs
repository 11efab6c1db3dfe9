/*
 * Applies each weather preset to a render system and a sun light, then checks the resulting
 * settings against one another rather than against fixed colours. Scene builds a minimal host with
 * just those two parts, and Look boils a preset down to four comparable numbers at the highest
 * quality. The lit windows need real buildings, so that test spawns the city through CityFixture
 * instead. Each call to Scene makes a new host, so presets compared through Look cannot influence
 * one another.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.City;

/// <summary>The weather presets: sky, ambient, fog and sun that agree with each other and with the quality level.</summary>
public sealed class CityWeatherTests
{
    public static TheoryData<CityWeatherPreset, int> PresetsAtQualities()
    {
        var data = new TheoryData<CityWeatherPreset, int>();
        // Pairs every preset with every quality from 0 up to and including Highest, because the
        // draw distance that limits the fog is read from the render system's quality.
        foreach (var preset in Enum.GetValues<CityWeatherPreset>())
            for (var quality = 0; quality <= QualityProfile.Highest; quality++)
                data.Add(preset, quality);
        return data;
    }

    [Theory]
    [MemberData(nameof(PresetsAtQualities))]
    public void A_preset_sets_fog_inside_the_draw_distance_in_the_sky_colour_with_the_sun_where_the_sky_shows_it(CityWeatherPreset preset, int quality)
    {
        var (render, sun) = Scene(quality);
        CityWeather.Apply(render, preset, sun);
        var settings = render.Settings;
        Assert.NotNull(settings.Skybox);
        Assert.True(settings.Fog);
        Assert.InRange(settings.FogEnd, 100f, render.Quality.DrawDistance);
        // Fog must begin no later than halfway to its end: a FogEnd of 100 allows a FogStart of at
        // most 50.
        Assert.InRange(settings.FogStart, 0f, settings.FogEnd * 0.5f);
        Assert.Equal(settings.Skybox!.HorizonColor, settings.FogColor);
        var towardsSun = Vector3.Normalize(settings.Skybox.SunDirection);
        // Forward is the way the light travels, so it must oppose the direction towards the sun. A
        // dot product above 0.999 allows about 2.5 degrees of error.
        Assert.True(Vector3.Dot(sun.Transform.Forward, -towardsSun) > 0.999f, "the light should shine from the sky's sun");
        Assert.InRange(sun.Intensity, 0.1f, 1.2f);
    }

    [Fact]
    public void Night_is_darker_than_day_and_the_bad_weathers_close_in()
    {
        var day = Look(CityWeatherPreset.Day);
        var night = Look(CityWeatherPreset.Night);
        Assert.True(night.Ambient.R + night.Ambient.G + night.Ambient.B < (day.Ambient.R + day.Ambient.G + day.Ambient.B) * 0.65f);
        Assert.True(night.Intensity < day.Intensity * 0.5f);
        Assert.True(night.StarDensity > 0f);
        Assert.True(Look(CityWeatherPreset.Bright).Intensity > day.Intensity);
        var overcast = Look(CityWeatherPreset.DarkOvercast);
        var rain = Look(CityWeatherPreset.Rain);
        var fog = Look(CityWeatherPreset.Fog);
        Assert.True(overcast.FogEnd < day.FogEnd && rain.FogEnd < overcast.FogEnd && fog.FogEnd < rain.FogEnd);
    }

    [Fact]
    public void The_city_windows_light_up_at_night_only()
    {
        var (host, city) = CityFixture.Spawn(Vector3.Zero);
        var render = RenderSystem.Find(host);
        // The list is taken once, while the windows are still switched off, so the later checks
        // follow the same objects through both weather changes.
        var lights = CityFixture.Descendants(city).Where(o => o.GetComponent<ParticleSystem>() != null && o.Name == "lit windows").ToList();
        Assert.InRange(lights.Count, 100, 2000);
        Assert.All(lights, light => Assert.False(light.ActiveInHierarchy));

        CityWeather.Apply(render, CityWeatherPreset.Night, city: city);
        Assert.All(lights, light => Assert.True(light.ActiveInHierarchy));
        // A single frame of a sixtieth of a second must be enough for particles to be alive.
        host.RunFrame(1.0 / 60.0);
        Assert.All(lights, light => Assert.True(light.GetComponent<ParticleSystem>()!.AliveCount > 0, "a lit facade should show its windows at once"));

        // Rain comes straight after Night, so this proves that leaving night switches the windows
        // off again.
        CityWeather.Apply(render, CityWeatherPreset.Rain, city: city);
        Assert.All(lights, light => Assert.False(light.ActiveInHierarchy));
    }

    [Fact]
    public void Without_a_render_system_only_the_sun_changes()
    {
        var (_, sun) = Scene(QualityProfile.Highest);
        CityWeather.Apply(null, CityWeatherPreset.Night, sun);
        Assert.Equal(Look(CityWeatherPreset.Night).Intensity, sun.Intensity);
        // With neither a render system nor a sun, the call passes simply by not throwing.
        CityWeather.Apply(null, CityWeatherPreset.Day);
    }

    private static (RenderSystem Render, Light Sun) Scene(int quality)
    {
        var host = GameTestHost.Create();
        var render = new RenderSystem(new NullRenderBackend(), quality);
        host.AddModule(render);
        // The render module is added before Build, and the light is created inside the scope that
        // Build returns. That scope is disposed on return, before the caller uses the pair.
        using (host.Build())
        {
            var sun = host.CreateObject("sun").AddComponent<Light>();
            return (render, sun);
        }
    }

    private static (Color Ambient, float Intensity, float FogEnd, float StarDensity) Look(CityWeatherPreset preset)
    {
        var (render, sun) = Scene(QualityProfile.Highest);
        CityWeather.Apply(render, preset, sun);
        return (render.Settings.AmbientColor, sun.Intensity, render.Settings.FogEnd, render.Settings.Skybox!.StarDensity);
    }
}
