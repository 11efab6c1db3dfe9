using SkyLance.Engine.Audio;
using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.FlightKit;

/// <summary>The flight kit's own sounds, made in code.</summary>
public static class FlightClips
{
    /// <summary>Blade passes per second of the rotor: slow enough to hear each slap as a thump.</summary>
    private const int BladePassesPerSecond = 7;

    /// <summary>Low thumping blade slap over a rotor hum; loop. <see cref="RotorSound"/> plays it.</summary>
    public static readonly ClipRecipe Rotor = new("rotor", MakeRotor);

    /// <summary>Two short high beeps: the tank is nearly dry. The controls canvas repeats it while it is.</summary>
    public static readonly ClipRecipe LowFuelBeep = new("low-fuel", MakeLowFuelBeep);

    /// <summary>A dull knock with a scrape of metal: the hull took a jolt.</summary>
    public static readonly ClipRecipe HullKnock = new("hull-knock", MakeHullKnock);

    private static SampleBuffer MakeLowFuelBeep()
    {
        var buffer = new SampleBuffer(0.45, circular: false);
        Tones.Note(buffer, 0.0, 0.11, 1175, 0.6f, Timbre.Pluck);
        Tones.Note(buffer, 0.2, 0.11, 1175, 0.6f, Timbre.Pluck);
        return buffer.Finish(peak: 0.7f, drive: 1f);
    }

    private static SampleBuffer MakeHullKnock()
    {
        var buffer = new SampleBuffer(0.5, circular: false);
        var noise = new SynthNoise(611);
        var grit = new LowPass();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var knock = Math.Sin(2 * Math.PI * (70 * t + 60 * 0.04 * (1 - Math.Exp(-t / 0.04)))) * Math.Exp(-t / 0.08);
            var scrape = grit.Process(noise.Next(), 2400) * Math.Exp(-t / 0.12) * 0.6;
            buffer.Add(i, (float)(knock + scrape));
        }
        return buffer.Finish(peak: 0.85f, drive: 1.4f);
    }

    private static SampleBuffer MakeRotor()
    {
        var buffer = new SampleBuffer(2.0, circular: true);
        var noise = new SynthNoise(606);
        var slaps = (int)(buffer.Seconds * BladePassesPerSecond);
        for (var slap = 0; slap < slaps; slap++)
            BladeSlap(buffer, slap * buffer.Seconds / slaps, noise.Range(0.85f, 1f), ref noise);
        var hum = buffer.FitFrequency(BladePassesPerSecond * 5);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            buffer.Data[i] += (float)(0.12 * Math.Sin(2 * Math.PI * hum * t) + 0.05 * Math.Sin(4 * Math.PI * hum * t));
        }
        NoiseBed.Add(buffer, 607, 300, 0.5f);
        return buffer.Finish(peak: 0.9f, drive: 1.3f);
    }

    /// <summary>One blade passing: a falling low thump with a short puff of air.</summary>
    private static void BladeSlap(SampleBuffer buffer, double start, float strength, ref SynthNoise noise)
    {
        var first = (int)Math.Round(start * SampleBuffer.Rate);
        var count = (int)(0.12 * SampleBuffer.Rate);
        var air = new LowPass();
        var softer = new LowPass();
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var rise = Math.Min(1, t / 0.003);
            var thump = Math.Sin(2 * Math.PI * (45 * t + 40 * 0.025 * (1 - Math.Exp(-t / 0.025)))) * Math.Exp(-t / 0.03);
            var puff = softer.Process(air.Process(noise.Next(), 500), 500) * 4 * Math.Exp(-t / 0.02);
            buffer.Add(first + i, (float)(strength * rise * (thump + puff)));
        }
    }
}
