namespace SkyLance.Engine.Audio.Synthesis;

/// <summary>
/// A clip under construction. A circular buffer wraps every sound written past its end back to its start,
/// so a loop is the sum of a periodic signal and needs no crossfade to be seamless. A recipe writes it and hands it
/// to <see cref="ClipRecipe"/>, which turns it into the clip without copying: nothing may write it after that.
/// </summary>
public sealed class SampleBuffer
{
    /// <param name="seconds">Length, rounded to whole samples.</param>
    /// <param name="circular">True for a loop: writes past the end wrap round and the clip is marked as a loop.</param>
    public SampleBuffer(double seconds, bool circular)
    {
        Data = new float[(int)Math.Round(seconds * Rate)];
        Circular = circular;
    }

    /// <summary>Sample rate of every synthesised clip.</summary>
    public const int Rate = 22050;

    /// <summary>The samples, silent to begin with; a recipe writes them directly in its inner loops.</summary>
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

    /// <summary>Masters a finished clip: saturates (when <paramref name="drive"/> is above 0), fades a one-shot's edges, and normalises.</summary>
    public SampleBuffer Finish(float peak, float drive)
    {
        if (drive > 0)
        {
            Normalise(1f);
            SoftClip(drive);
        }
        if (!Circular) FadeEdges(0.002);
        Normalise(peak);
        return this;
    }

    public AudioClip ToClip(string name) => new(name, Data, Rate, Circular);
}
