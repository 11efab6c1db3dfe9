using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Engine.Audio;

/// <summary>
/// A clip made in code from fixed seeds, so every run hears the same samples. The recipe runs on the first read of
/// <see cref="Clip"/> (a few milliseconds; music loops take the longest) and that clip is shared from then on by
/// every host in the process, which is safe because clips are immutable.
/// </summary>
public sealed class ClipRecipe
{
    private readonly Func<SampleBuffer> _make;
    private readonly Lazy<AudioClip> _shared;

    /// <param name="name">The name the clip carries ("rotor", "machine-gun", "music-menu", ...).</param>
    /// <param name="make">Writes the samples; it must write the same ones on every call.</param>
    public ClipRecipe(string name, Func<SampleBuffer> make)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(make);
        Name = name;
        _make = make;
        _shared = new Lazy<AudioClip>(Generate, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The shared clip; thread-safe, and free after the first read.</summary>
    public AudioClip Clip => _shared.Value;

    /// <summary>Runs the recipe again into a fresh, unshared clip (for checking that generation is deterministic).</summary>
    public AudioClip Generate() => _make().ToClip(Name);

    public override string ToString() => Name;
}
