using SkyLance.Engine.Audio;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Mission;

// Each switch sets the sky, then the ambient colour, then at most one object; none turns snow or rain off again.
public sealed partial class Gamemanager
{
    /// <summary>Ambient colour of the bright skies.</summary>
    public static readonly Color WhiteAmbient = new(1f, 1f, 1f, 1f);

    /// <summary>Ambient colour of the dark skies: 100/255 on each colour channel.</summary>
    public static readonly Color GreyAmbient = new(100f / 255f, 100f / 255f, 100f / 255f, 1f);

    /// <summary>Music plays only on the first five levels.</summary>
    public const int LastMusicLevel = 4;

    public void weatherchg()
    {
        SetSky(skybox1, GreyAmbient);
        Off(light);
    }

    public void weatherchg2()
    {
        SetSky(skybox2, WhiteAmbient);
        On(light);
    }

    public void snoww()
    {
        SetSky(skyboxnight1, GreyAmbient);
        On(snowon);
    }

    public void rainnn()
    {
        SetSky(skyboxnight1, GreyAmbient);
        On(rainon);
    }

    public void day() => SetSky(skyboxday, WhiteAmbient);

    public void night() => SetSky(skyboxnight1, GreyAmbient);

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
        SetSky(skybox2, WhiteAmbient);
        On(light);
    }

    /// <summary>The cutscenes' dim lighting: dark sky, grey ambient, light off.</summary>
    private void Dim()
    {
        SetSky(skybox1, GreyAmbient);
        Off(light);
    }

    private void SetSky(SkyMaterial sky, Color ambient)
    {
        var settings = Render.Settings;
        settings.Skybox = sky;
        settings.AmbientColor = ambient;
    }
}
