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
