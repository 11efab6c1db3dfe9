using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// Sets the sky, ambient light, fog and sun for a <see cref="CityWeatherPreset"/> in one call, so the four
/// always agree: the fog takes the sky's horizon colour and the sun shines from where the sky draws it. The fog
/// ends inside the draw distance of the current quality level, so the cut-off is never seen; call it again
/// after the quality level changes. Cheap (one sky material); for scene start and weather switches. At night the
/// city's lit windows come on.
/// </summary>
public static class CityWeather
{
    /// <summary>Fog is full a little before the draw distance, so culled objects vanish into it.</summary>
    private const float FogEndShare = 0.92f;

    /// <summary>
    /// Applies <paramref name="preset"/> to the render settings, to <paramref name="sun"/> when given, and to the lit
    /// windows of <paramref name="city"/> when given (on at night only; switching them costs one activation walk).
    /// </summary>
    public static void Apply(RenderSystem? render, CityWeatherPreset preset, Light? sun = null, SceneObject? city = null)
    {
        city?.Transform.Find(CityNightLights.GroupName)?.Owner.SetActive(preset == CityWeatherPreset.Night);
        var look = CityWeatherLook.For(preset);
        if (render != null)
        {
            var settings = render.Settings;
            settings.Skybox = look.Sky;
            settings.AmbientColor = look.Ambient;
            settings.Fog = true;
            settings.FogMode = FogMode.Linear;
            settings.FogColor = look.Sky.HorizonColor;
            var fogEnd = MathF.Min(look.FogEnd, render.Quality.DrawDistance * FogEndShare);
            settings.FogEnd = fogEnd;
            settings.FogStart = MathF.Min(look.FogStart, fogEnd * 0.5f);
        }
        if (sun == null) return;
        sun.Intensity = look.SunIntensity;
        sun.Color = look.SunColor;
        sun.Transform.Rotation = Orientation.LookRotation(-Vector3.Normalize(look.Sky.SunDirection));
    }
}
