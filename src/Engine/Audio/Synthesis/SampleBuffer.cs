namespace SkyLance.Engine.Audio.Synthesis;

/// <summary>
/// A clip under construction. A circular buffer wraps every sound written past its end back to its start,
/// so a loop is the sum of a periodic signal and needs no crossfade to be seamless.
/// </summary>
internal sealed class SampleBuffer
{
    public SampleBuffer(double seconds, bool circular)
    {
        Data = new float[(int)Math.Round(seconds * Rate)];
        Circular = circular;
    }

    public const int Rate = ClipSynth.SampleRate;

    public float[] Data { get; }

    public bool Circular { get; }

    public int Length => Data.Length;

    /// <summary>The loop length in seconds; frequencies of steady tones are rounded so they fit it a whole number of times.</summary>
    public double Seconds => (double)Data.Length / Rate;

    /// <summary>Adds <paramref name="value"/> at sample <paramref name="index"/>: wrapped in a circular buffer, dropped past the end otherwise.</summary>
    public void Add(int index, float value)
    {
        if (Circular) Data[((index % Data.Length) + Data.Length) % Data.Length] += value;
        else if ((uint)index < (uint)Data.Length) Data[index] += value;
    }

    /// <summary>Rounds <paramref name="hertz"/> to a whole number of cycles per loop (a no-op outside loops).</summary>
    public double FitFrequency(double hertz) => Circular ? Math.Max(1, Math.Round(hertz * Seconds)) / Seconds : hertz;

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public void Normalise(float peak)
    {
        var max = 0f;
        foreach (var sample in Data) max = Math.Max(max, Math.Abs(sample));
        if (max <= 0) return;
        var gain = peak / max;
        for (var i = 0; i < Data.Length; i++) Data[i] *= gain;
    }

    /// <summary>Rounds the first and last <paramref name="seconds"/> down to silence so a one-shot starts and stops without a click.</summary>
    public void FadeEdges(double seconds)
    {
        var count = Math.Min(Data.Length / 2, (int)(seconds * Rate));
        for (var i = 0; i < count; i++)
        {
            var gain = (float)i / count;
            Data[i] *= gain;
            Data[Data.Length - 1 - i] *= gain;
        }
    }

    /// <summary>Gentle saturation: adds punch to loud bursts while keeping every sample inside [-1, 1].</summary>
    public void SoftClip(float drive)
    {
        for (var i = 0; i < Data.Length; i++) Data[i] = MathF.Tanh(Data[i] * drive);
    }

    public AudioClip ToClip(string name) => new(name, Data, Rate, Circular);
}
