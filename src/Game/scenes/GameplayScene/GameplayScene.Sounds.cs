/*
 * Creates the looping sound objects and stores them on the manager, which needs to exist first.
 * They start switched off; Loop builds those that play simply by being turned on, while the flight
 * music is put together by hand.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Scenes;

internal sealed partial class GameplayScene
{
    /// <summary>The level's sound objects: each plays its loop while its object is on, as the cutscene switches them.</summary>
    private void BuildSounds()
    {
        var manager = _manager;
        manager.cutscenesound = Loop("cutscenesound", GameClips.MusicCalm, 0.6f);
        manager.cutscenesound7 = Loop("cutscenesound7", GameClips.MusicMenu, 0.6f);
        manager.gamesound = Loop("gamesound", GameClips.EngineHum, 0.35f);
        manager.rainvoice = Loop("rainvoice", GameClips.WaterPour, 0.5f);
        var music = _host.CreateObject("musicc0");
        var source = music.AddComponent<AudioSource>();
        source.Clip = GameClips.MusicFlight.Clip;
        source.Loop = true;
        // Differs from Loop here: turning this object on does not start the music, so it must also
        // be told to play.
        source.PlayOnAwake = false;
        music.SetActive(false);
        manager.musicc = [music];
    }

    private SceneObject Loop(string name, ClipRecipe clip, float volume)
    {
        var holder = _host.CreateObject(name);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = clip.Clip;
        source.Loop = true;
        source.Volume = volume;
        // Turned off only after the source is fully set up.
        holder.SetActive(false);
        return holder;
    }
}
