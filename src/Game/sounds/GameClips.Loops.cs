/*
 * Makes the looping sounds in circular 2-second buffers, whose end must run into their start
 * without a jump. Tones use fitted frequencies, and a noise bed is laid over the tones or bubbles
 * before Finish.
 */
using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Game.Sounds;

public static partial class GameClips
{
    private static SampleBuffer MakeEngineHum()
    {
        var buffer = new SampleBuffer(2.0, circular: true);
        // A tone joins up only with whole cycles in the buffer: 110 Hz over 2 s gives 220, and its
        // second and third harmonics then fit too.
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
        // Added after the loop, which assigns every sample and would erase it.
        NoiseBed.Add(buffer, 707, 800, 0.4f);
        return buffer.Finish(peak: 0.8f, drive: 0);
    }

    private static SampleBuffer MakeWaterPour()
    {
        var buffer = new SampleBuffer(2.0, circular: true);
        var noise = new SynthNoise(808);
        for (var bubble = 0; bubble < 40; bubble++)
            Bubble(buffer, noise.Range(0, (float)buffer.Seconds), noise.Range(400, 1400), noise.Range(0.05f, 0.15f), ref noise);
        NoiseBed.Add(buffer, 809, 1500, 0.6f);
        return buffer.Finish(peak: 0.8f, drive: 0);
    }
}
