namespace SkyLance.Engine.Audio;

/// <summary>
/// A sound as mono float samples in [-1, 1] at a fixed sample rate. Immutable: backends may cache
/// whatever they build from a clip for as long as the clip lives.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Copies <paramref name="samples"/>; the caller may reuse its buffer afterwards.</summary>
    public AudioClip(string name, ReadOnlySpan<float> samples, int sampleRate, bool isLoop = false)
        : this(name, samples.ToArray(), sampleRate, isLoop)
    {
    }

    /// <summary>Takes ownership of <paramref name="samples"/> without copying (the synthesiser's own buffers).</summary>
    internal AudioClip(string name, float[] samples, int sampleRate, bool isLoop)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a sample rate must be positive");
        if (samples.Length == 0) throw new ArgumentException($"clip '{name}' has no samples", nameof(samples));
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        IsLoop = isLoop;
    }

    public string Name { get; }

    public int SampleRate { get; }

    public int SampleCount => _samples.Length;

    /// <summary>Playing time in seconds at pitch 1.</summary>
    public float Length => (float)_samples.Length / SampleRate;

    /// <summary>True when the clip was made so that its end runs straight into its start with no click.</summary>
    public bool IsLoop { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
