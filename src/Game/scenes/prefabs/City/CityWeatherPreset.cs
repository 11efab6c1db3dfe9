namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>The looks a level can give the city, matching the game's sky buttons, plus rain and fog.</summary>
public enum CityWeatherPreset
{
    /// <summary>Clear day sky, soft haze far out.</summary>
    Day,

    /// <summary>Sunny: a brighter sky and sun, the longest view.</summary>
    Bright,

    /// <summary>Grey sky, no sun disc, a weak light and fog closing in.</summary>
    DarkOvercast,

    /// <summary>Stars, a pale moon light, dark blue ambient and fog.</summary>
    Night,

    /// <summary>Overcast and darker, with fog that hides the far half of the city.</summary>
    Rain,

    /// <summary>Thick pale fog: only the nearest blocks show.</summary>
    Fog,
}
