using SkyLance.Engine.Audio;
using SkyLance.Game.Level;

namespace SkyLance.Game.Mission;

// Mission mode's own sky switches, beside the presets both modes share: each sets the sky, then the ambient colour,
// then the light. The shared presets leave the mission light alone.
public sealed partial class Gamemanager
{
    /// <summary>Music plays only on the first five levels.</summary>
    public const int LastMusicLevel = 4;

    public void weatherchg()
    {
        SetSky(skybox1, LevelAmbient.Grey);
        Off(light);
    }

    public void weatherchg2()
    {
        SetSky(skybox2, LevelAmbient.White);
        On(light);
    }

    public void musicon()
    {
        if (Level < 0 || Level > LastMusicLevel) return;
        var holder = musicc[0];
        var music = holder.GetComponent<AudioSource>() ?? throw new InvalidOperationException($"'{holder.Name}' carries no music source");
        music.Play();
        music.Volume = 1;
        On(holder);
        // A source cannot start while its object is inactive, so one that does not start by itself on activation starts now.
        if (!music.IsPlaying) music.Play();
    }

    /// <summary>The cutscenes' bright lighting: bright sky, white ambient, light on.</summary>
    private void Bright()
    {
        SetSky(skybox2, LevelAmbient.White);
        On(light);
    }

    /// <summary>The cutscenes' dim lighting: dark sky, grey ambient, light off.</summary>
    private void Dim()
    {
        SetSky(skybox1, LevelAmbient.Grey);
        Off(light);
    }
}
