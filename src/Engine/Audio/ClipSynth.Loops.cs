using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Engine.Audio;

public static partial class ClipSynth
{
    /// <summary>Blade passes per second of the rotor: slow enough to hear each slap as a thump.</summary>
    private const int BladePassesPerSecond = 7;

    private static SampleBuffer Rotor()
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
        NoiseBed(buffer, 607, 300, 0.5f);
        return Finish(buffer, peak: 0.9f, drive: 1.3f);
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

    private static SampleBuffer EngineHum()
    {
        var buffer = new SampleBuffer(2.0, circular: true);
        var fundamental = buffer.FitFrequency(110);
        var whine = buffer.FitFrequency(1760);
        var wobble = buffer.FitFrequency(3);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var phase = 2 * Math.PI * fundamental * t;
            var sway = 1 + 0.15 * Math.Sin(2 * Math.PI * wobble * t);
            var tone = Math.Sin(phase) + 0.5 * Math.Sin(2 * phase) + 0.25 * Math.Sin(3 * phase) + 0.05 * Math.Sin(2 * Math.PI * whine * t);
            buffer.Data[i] = (float)(0.3 * sway * tone);
        }
        NoiseBed(buffer, 707, 800, 0.4f);
        return Finish(buffer, peak: 0.8f, drive: 0);
    }

    private static SampleBuffer WaterPour()
    {
        var buffer = new SampleBuffer(2.0, circular: true);
        var noise = new SynthNoise(808);
        for (var bubble = 0; bubble < 40; bubble++)
            Bubble(buffer, noise.Range(0, (float)buffer.Seconds), noise.Range(400, 1400), noise.Range(0.05f, 0.15f), ref noise);
        NoiseBed(buffer, 809, 1500, 0.6f);
        return Finish(buffer, peak: 0.8f, drive: 0);
    }

    /// <summary>
    /// Adds noise through two low-pass stages (a soft roll-off that leaves no hiss) that repeats exactly with the loop: the filter runs once round the buffer to
    /// settle, and its second round is kept, so the sample after the last one is the first.
    /// </summary>
    private static void NoiseBed(SampleBuffer buffer, uint seed, double cutoff, float gain)
    {
        var noise = new SynthNoise(seed);
        var white = new float[buffer.Length];
        for (var i = 0; i < white.Length; i++) white[i] = noise.Next();
        var first = new LowPass();
        var second = new LowPass();
        foreach (var sample in white) second.Process(first.Process(sample, cutoff), cutoff);
        var boost = (float)Math.Sqrt(SampleBuffer.Rate / (2 * Math.PI * cutoff));
        for (var i = 0; i < white.Length; i++) buffer.Data[i] += gain * boost * second.Process(first.Process(white[i], cutoff), cutoff);
    }
}
