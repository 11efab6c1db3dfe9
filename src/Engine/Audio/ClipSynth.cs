using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Engine.Audio;

/// <summary>
/// Makes the game's sounds in code from fixed seeds, so every run hears the same samples. Each clip is
/// generated on its first <see cref="Get"/> (a few milliseconds; music loops take the longest) and shared
/// from then on by every host in the process, which is safe because clips are immutable.
/// </summary>
public static partial class ClipSynth
{
    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int SampleRate = 22050;

    private static readonly Lazy<AudioClip>[] Cache = CreateCache();

    /// <summary>The shared clip; thread-safe. Free after the first call for that clip.</summary>
    public static AudioClip Get(SynthClip which) => Cache[(int)which].Value;

    /// <summary>The name a clip is known by in scenes and scripts ("rotor", "machine-gun", "music-menu", ...).</summary>
    public static string NameOf(SynthClip which) => which switch
    {
        SynthClip.Rotor => "rotor",
        SynthClip.EngineHum => "engine-hum",
        SynthClip.MachineGunShot => "machine-gun",
        SynthClip.MissileLaunch => "missile-launch",
        SynthClip.Explosion => "explosion",
        SynthClip.PickupChime => "pickup",
        SynthClip.WaterSplash => "water-splash",
        SynthClip.WaterPour => "water-pour",
        SynthClip.UiClick => "ui-click",
        SynthClip.MusicMenu => "music-menu",
        SynthClip.MusicFlight => "music-flight",
        SynthClip.MusicCalm => "music-calm",
        _ => throw new ArgumentOutOfRangeException(nameof(which), which, null),
    };

    /// <summary>Finds a clip by <see cref="NameOf"/> (case-insensitive), generating it if needed.</summary>
    public static bool TryFind(string name, out AudioClip clip)
    {
        foreach (var which in Enum.GetValues<SynthClip>())
        {
            if (!string.Equals(NameOf(which), name, StringComparison.OrdinalIgnoreCase)) continue;
            clip = Get(which);
            return true;
        }
        clip = null!;
        return false;
    }

    /// <summary>Builds a fresh, uncached copy of the clip (for checking that generation is deterministic).</summary>
    public static AudioClip Generate(SynthClip which)
    {
        var buffer = which switch
        {
            SynthClip.Rotor => Rotor(),
            SynthClip.EngineHum => EngineHum(),
            SynthClip.MachineGunShot => MachineGunShot(),
            SynthClip.MissileLaunch => MissileLaunch(),
            SynthClip.Explosion => Explosion(),
            SynthClip.PickupChime => PickupChime(),
            SynthClip.WaterSplash => WaterSplash(),
            SynthClip.WaterPour => WaterPour(),
            SynthClip.UiClick => UiClick(),
            SynthClip.MusicMenu => Music(MenuSong),
            SynthClip.MusicFlight => Music(FlightSong),
            SynthClip.MusicCalm => Music(CalmSong),
            _ => throw new ArgumentOutOfRangeException(nameof(which), which, null),
        };
        return buffer.ToClip(NameOf(which));
    }

    private static Lazy<AudioClip>[] CreateCache()
    {
        var kinds = Enum.GetValues<SynthClip>();
        var cache = new Lazy<AudioClip>[kinds.Length];
        foreach (var which in kinds) cache[(int)which] = new Lazy<AudioClip>(() => Generate(which), LazyThreadSafetyMode.ExecutionAndPublication);
        return cache;
    }
}
