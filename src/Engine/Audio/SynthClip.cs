namespace SkyLance.Engine.Audio;

/// <summary>The clips <see cref="ClipSynth"/> makes in code. Loops are seamless; the rest are one-shot sounds.</summary>
public enum SynthClip
{
    /// <summary>Low thumping blade slap over a rotor hum; loop.</summary>
    Rotor,

    /// <summary>Turbine hum and whine; loop.</summary>
    EngineHum,

    MachineGunShot,

    /// <summary>Ignition crack and a rising whoosh.</summary>
    MissileLaunch,

    /// <summary>Noise burst with a long low decay.</summary>
    Explosion,

    PickupChime,

    WaterSplash,

    /// <summary>Running water with bubbles; loop.</summary>
    WaterPour,

    UiClick,

    /// <summary>Gentle arpeggios over C - G - Am - F; loop.</summary>
    MusicMenu,

    /// <summary>Driving sixteenth arpeggios over Am - F - C - G; loop.</summary>
    MusicFlight,

    /// <summary>Slow arpeggios and pads over D - Bm - G - A; loop.</summary>
    MusicCalm,
}
