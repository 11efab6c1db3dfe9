using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes;

/// <summary>Sound objects of the scenes that have no level controller to switch them.</summary>
internal static class SceneSounds
{
    /// <summary>A source of its own: a loop plays from the start, anything else waits to be played.</summary>
    public static AudioSource Source(GameHost host, string name, ClipRecipe clip, bool loop)
    {
        var source = host.CreateObject(name).AddComponent<AudioSource>();
        source.Clip = clip.Clip;
        source.Loop = loop;
        source.PlayOnAwake = loop;
        return source;
    }
}
