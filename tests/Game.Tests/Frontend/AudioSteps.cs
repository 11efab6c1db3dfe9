using SkyLance.Engine.Audio;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The audio settings as the tests read them: the menu's sliders and sources, the saved keys, a level's sources by name.</summary>
internal static class AudioSteps
{
    public static AudioSystem Audio(this GameDriver game) => game.Find("AudioSystem").GetComponent<AudioSystem>()!;

    public static Slider Slider(this GameDriver game, string name) => game.Find(name).GetComponent<Slider>()!;

    public static AudioSource Source(this GameDriver game, string name) => game.Find(name).GetComponent<AudioSource>()!;

    public static T Find<T>(this GameDriver game, string name) where T : class => game.Find(name).GetComponent<T>()!;

    public static float Volume(this GameDriver game, string name) => game.Source(name).Volume;

    /// <summary>A saved volume as the sliders leave it: the value and its marker of exactly 1.</summary>
    public static void SaveVolume(this GameDriver game, string key, float value)
    {
        game.Host.Store.WriteFloat(key, value);
        game.Host.Store.WriteFloat(key + "00", SavedKeys.VolumeSavedValue);
    }

    /// <summary>The stored float, or null when the key was never written.</summary>
    public static float? Stored(this GameDriver game, string key) =>
        game.Host.Store.Entries().Any(entry => entry.Key == key) ? game.Host.Store.ReadFloat(key, float.NaN) : null;

    /// <summary>Starts the menu as a later run does (no first-run panels over it) and opens its settings, as a player does.</summary>
    public static void OpenSettings(this GameDriver game)
    {
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Enter("Mainmenu");
        game.Click("settingsbtn");
        game.Frames(1);
    }
}
