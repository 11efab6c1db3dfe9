namespace SkyLance.Engine.Audio.Synthesis;

/// <summary>How a note's partials are mixed and how its loudness moves over time.</summary>
public enum Timbre
{
    /// <summary>Bright attack and a quick exponential fade, for arpeggios.</summary>
    Pluck,

    /// <summary>Soft odd harmonics that swell and release, for held chords.</summary>
    Pad,

    /// <summary>Round low note with a slow fade.</summary>
    Bass,

    /// <summary>Inharmonic partials with a long ring, for chimes.</summary>
    Bell,
}

/// <summary>Writes pitched notes into a <see cref="SampleBuffer"/>.</summary>
public static class Tones
{
    public static double MidiToHertz(int note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>Adds one note starting at <paramref name="start"/> seconds; in a circular buffer its tail wraps into the start.</summary>
    public static void Note(SampleBuffer buffer, double start, double duration, double hertz, float amplitude, Timbre timbre)
    {
        var release = timbre == Timbre.Pad ? 0.35 : 0.08;
        var total = duration + release;
        var first = (int)Math.Round(start * SampleBuffer.Rate);
        var count = (int)(total * SampleBuffer.Rate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var phase = 2 * Math.PI * hertz * t;
            var envelope = Envelope(timbre, t, duration, release);
            buffer.Add(first + i, (float)(amplitude * envelope * Partials(timbre, phase)));
        }
    }

    private static double Partials(Timbre timbre, double phase) => timbre switch
    {
        Timbre.Pluck => Math.Sin(phase) + 0.3 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3 * phase),
        Timbre.Pad => Math.Sin(phase) + Math.Sin(3 * phase) / 9 + Math.Sin(5 * phase) / 25,
        Timbre.Bass => Math.Sin(phase) + 0.2 * Math.Sin(2 * phase),
        _ => Math.Sin(phase) + 0.4 * Math.Sin(2.76 * phase) + 0.15 * Math.Sin(5.4 * phase),
    };

    private static double Envelope(Timbre timbre, double t, double duration, double release)
    {
        var attack = timbre == Timbre.Pad ? 0.25 : 0.004;
        var rise = Math.Min(1, t / attack);
        var body = timbre switch
        {
            Timbre.Pluck => Math.Exp(-t / 0.18),
            Timbre.Bass => Math.Exp(-t / 0.6),
            Timbre.Bell => Math.Exp(-t / 0.22),
            _ => 1.0,
        };
        var fall = t <= duration ? 1 : Math.Max(0, 1 - (t - duration) / release);
        return rise * body * fall;
    }
}
