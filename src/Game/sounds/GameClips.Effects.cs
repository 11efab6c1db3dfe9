/*
 * Synthesises the one-shot sounds that the clip recipes name as their makers. The noise-based ones
 * walk the buffer sample by sample, turn the index into seconds and sum a few layers, each with
 * its own decay; the chime and the warning place short notes instead. Filters carry state from
 * sample to sample, so each layer has its own and samples must be computed in order. Every maker
 * ends with Finish, which takes the peak and drive for that sound.
 */
using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Game.Sounds;

public static partial class GameClips
{
    private static SampleBuffer MakeMachineGunShot()
    {
        var buffer = new SampleBuffer(0.2, circular: false);
        var noise = new SynthNoise(101);
        var body = new LowPass();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var crack = noise.Next() * Math.Exp(-t / 0.012);
            var thump = body.Process(noise.Next(), 900) * 3 * Math.Exp(-t / 0.04);
            // The phase is the integral of a falling pitch, 50 + 350 * exp(-t / 0.03) Hz: 400 Hz
            // at the start, about 179 Hz after 30 ms, then settling towards 50 Hz. Putting the
            // changing pitch straight into sin(2πft) would bend the sweep wrongly.
            var punch = Math.Sin(2 * Math.PI * (50 * t + 350 * 0.03 * (1 - Math.Exp(-t / 0.03)))) * Math.Exp(-t / 0.035);
            buffer.Data[i] = (float)(0.5 * crack + thump + 0.8 * punch);
        }
        return buffer.Finish(peak: 0.95f, drive: 1.6f);
    }

    private static SampleBuffer MakeMissileLaunch()
    {
        var buffer = new SampleBuffer(1.5, circular: false);
        var noise = new SynthNoise(202);
        var whoosh = new BandPass();
        var roar = new LowPass();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var crack = noise.Next() * Math.Exp(-t / 0.02);
            // The band's centre climbs along a quarter sine from 300 Hz to 2500 Hz at 1.1 s,
            // passing about 1856 Hz at 0.55 s; Min then holds it there.
            var centre = 300 + 2200 * Math.Sin(Math.PI * Math.Min(1, t / 1.1) * 0.5);
            // Rises linearly over 80 ms, holds at full level until 0.5 s, then decays. The crack
            // is left out of it so that it still hits on the first sample.
            var swell = Math.Min(1, t / 0.08) * Math.Exp(-Math.Max(0, t - 0.5) / 0.45);
            var air = whoosh.Process(noise.Next(), centre, 0.5f) * swell;
            var burn = roar.Process(noise.Next(), 250) * 2.5 * swell;
            buffer.Data[i] = (float)(0.6 * crack + air + burn);
        }
        return buffer.Finish(peak: 0.9f, drive: 1.2f);
    }

    private static SampleBuffer MakeExplosion()
    {
        var buffer = new SampleBuffer(2.4, circular: false);
        var noise = new SynthNoise(303);
        var body = new LowPass();
        var rumble = new LowPass();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var crack = noise.Next() * Math.Exp(-t / 0.03);
            // The blast darkens as it fades: the cutoff falls from 3000 Hz through about 1198 Hz
            // at 0.25 s towards 150 Hz.
            var cutoff = 150 + 2850 * Math.Exp(-t / 0.25);
            var blast = body.Process(noise.Next(), cutoff) * 2 * Math.Exp(-t / 0.55);
            // A 60 Hz low-pass leaves little of the noise, hence the large gain; the slowest decay
            // of the four layers makes this the tail.
            var low = rumble.Process(noise.Next(), 60) * 8 * Math.Exp(-t / 0.8);
            var boom = Math.Sin(2 * Math.PI * 42 * t) * Math.Exp(-t / 0.35);
            buffer.Data[i] = (float)(0.5 * crack + blast + low + 0.7 * boom);
        }
        return buffer.Finish(peak: 0.95f, drive: 2f);
    }

    private static SampleBuffer MakePickupChime()
    {
        var buffer = new SampleBuffer(0.7, circular: false);
        Tones.Note(buffer, 0.0, 0.12, Tones.MidiToHertz(88), 0.5f, Timbre.Bell);
        // Starts 40 ms before the first note ends, seven semitones higher, and stops at 0.58 s,
        // inside the buffer.
        Tones.Note(buffer, 0.08, 0.5, Tones.MidiToHertz(95), 0.6f, Timbre.Bell);
        return buffer.Finish(peak: 0.8f, drive: 0);
    }

    private static SampleBuffer MakeMissileWarning()
    {
        var buffer = new SampleBuffer(0.4, circular: false);
        // Notes of 60 ms start every 80 ms, leaving 20 ms gaps; the last ends at 0.3 s.
        for (var i = 0; i < 4; i++) Tones.Note(buffer, i * 0.08, 0.06, Tones.MidiToHertz(i % 2 == 0 ? 93 : 88), 0.5f, Timbre.Pluck);
        return buffer.Finish(peak: 0.75f, drive: 1.2f);
    }

    private static SampleBuffer MakeWaterSplash()
    {
        var buffer = new SampleBuffer(0.9, circular: false);
        var noise = new SynthNoise(404);
        var spray = new LowPass();
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            var cutoff = 500 + 4500 * Math.Exp(-t / 0.12);
            buffer.Data[i] = (float)(spray.Process(noise.Next(), cutoff) * Math.Min(1, t / 0.01) * Math.Exp(-t / 0.2));
        }
        // Must follow the loop above, which assigns each sample and would erase bubbles added
        // earlier. The latest start plus the longest bubble is 0.74 s, within the 0.9 s buffer.
        for (var bubble = 0; bubble < 7; bubble++) Bubble(buffer, noise.Range(0.08f, 0.7f), noise.Range(500, 1100), 0.15f, ref noise);
        return buffer.Finish(peak: 0.85f, drive: 0);
    }

    private static SampleBuffer MakeUiClick()
    {
        var buffer = new SampleBuffer(0.045, circular: false);
        var noise = new SynthNoise(505);
        for (var i = 0; i < buffer.Length; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            // Decays so fast that the click has died away well before the 45 ms buffer ends.
            var tick = Math.Sin(2 * Math.PI * 2100 * t) * Math.Exp(-t / 0.005);
            buffer.Data[i] = (float)(tick + 0.25 * noise.Next() * Math.Exp(-t / 0.002));
        }
        return buffer.Finish(peak: 0.7f, drive: 0);
    }

    /// <summary>A rising blip, the sound of one bubble breaking the surface.</summary>
    private static void Bubble(SampleBuffer buffer, double start, double hertz, float amplitude, ref SynthNoise noise)
    {
        var first = (int)(start * SampleBuffer.Rate);
        // Drawn through the ref parameter, so it advances the caller's generator and the next
        // bubble differs.
        var length = noise.Range(0.015f, 0.04f);
        var count = (int)(length * SampleBuffer.Rate);
        for (var i = 0; i < count; i++)
        {
            var t = (double)i / SampleBuffer.Rate;
            // The pitch is the phase's slope, hertz * (1 + 2t / length), so a bubble starting at
            // 500 Hz ends near 1500 Hz.
            var phase = 2 * Math.PI * hertz * (t + t * t / length);
            // Adds to the splash already there; the half-sine envelope starts at zero and returns
            // close to it, avoiding clicks at either end.
            buffer.Add(first + i, (float)(amplitude * Math.Sin(phase) * Math.Sin(Math.PI * t / length)));
        }
    }
}
