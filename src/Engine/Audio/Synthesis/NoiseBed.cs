namespace SkyLance.Engine.Audio.Synthesis;

/// <summary>A bed of soft noise under a loop: rumble, air, running water.</summary>
public static class NoiseBed
{
    /// <summary>
    /// Adds noise through two low-pass stages (a soft roll-off that leaves no hiss) that repeats exactly with the loop: the filter runs once round the buffer to
    /// settle, and its second round is kept, so the sample after the last one is the first.
    /// </summary>
    public static void Add(SampleBuffer buffer, uint seed, double cutoff, float gain)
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
