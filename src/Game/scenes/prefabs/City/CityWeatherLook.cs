using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>The values of one weather preset: sky, ambient, fog range and sun.</summary>
internal sealed record CityWeatherLook(SkyMaterial Sky, Color Ambient, float FogStart, float FogEnd, float SunIntensity, Color SunColor)
{
    /// <summary>The sun stays high enough that streets between towers are not all in shadow.</summary>
    private static readonly Vector3 DaySun = Vector3.Normalize(new Vector3(0.35f, 0.75f, 0.45f));

    public static CityWeatherLook For(CityWeatherPreset preset)
    {
        var look = Choose(preset);
        // Below the horizon the sky shows only past the camera's far plane, where the fog has hidden everything:
        // painting it in the fog colour keeps a grey band from opening between the ground and the sky.
        look.Sky.GroundColor = look.Sky.HorizonColor;
        return look;
    }

    private static CityWeatherLook Choose(CityWeatherPreset preset) => preset switch
    {
        CityWeatherPreset.Day => new(SkyWith(SkyPreset.Day, DaySun), new(0.46f, 0.49f, 0.55f), 320f, 1450f, 0.9f, new(1f, 0.96f, 0.9f)),
        CityWeatherPreset.Bright => new(SkyWith(SkyPreset.Bright, DaySun), new(0.52f, 0.53f, 0.56f), 350f, 1600f, 1.05f, new(1f, 0.98f, 0.92f)),
        CityWeatherPreset.DarkOvercast => new(SkyWith(SkyPreset.DarkOvercast, DaySun), new(0.40f, 0.41f, 0.44f), 120f, 700f, 0.45f, new(0.86f, 0.89f, 0.95f)),
        CityWeatherPreset.Night => new(Night(), new(0.24f, 0.26f, 0.38f), 180f, 1000f, 0.4f, new(0.62f, 0.72f, 1f)),
        CityWeatherPreset.Rain => new(Rainy(), new(0.34f, 0.36f, 0.40f), 60f, 450f, 0.32f, new(0.8f, 0.84f, 0.9f)),
        _ => new(Foggy(), new(0.52f, 0.53f, 0.55f), 20f, 260f, 0.45f, new(0.95f, 0.95f, 0.92f)),
    };

    private static SkyMaterial SkyWith(SkyPreset preset, Vector3 sun)
    {
        var sky = SkyMaterial.Create(preset);
        sky.SunDirection = sun;
        return sky;
    }

    private static SkyMaterial Rainy()
    {
        var sky = SkyWith(SkyPreset.DarkOvercast, DaySun);
        sky.ZenithColor = new(0.20f, 0.22f, 0.25f);
        sky.HorizonColor = new(0.38f, 0.41f, 0.45f);
        return sky;
    }

    /// <summary>The night sky with a horizon light enough that the hills stand out against it.</summary>
    private static SkyMaterial Night()
    {
        var sky = SkyMaterial.Create(SkyPreset.Night);
        sky.HorizonColor = new(0.09f, 0.12f, 0.22f);
        return sky;
    }

    private static SkyMaterial Foggy()
    {
        var sky = SkyWith(SkyPreset.Day, DaySun);
        sky.ZenithColor = new(0.62f, 0.67f, 0.72f);
        sky.HorizonColor = new(0.76f, 0.78f, 0.80f);
        sky.SunSize = 0f;
        return sky;
    }
}
