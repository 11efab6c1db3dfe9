/*
 * Tests the building blocks of generated sound: ClipRecipe, which turns a filled buffer into a
 * clip, SampleBuffer, which is written to and then finished, and AudioClip, which holds the
 * result. The circular flag runs through the tests, since it decides whether writes past the end
 * wrap, whether the edges are silenced and whether the clip is a loop.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Audio.Synthesis;

namespace SkyLance.Engine.Tests.Audio;

public class ClipRecipeTests
{
    [Fact]
    public void The_shared_clip_is_made_once_and_generate_makes_a_fresh_equal_copy()
    {
        // Counts how often the recipe's function runs, which shows what is cached and what is made
        // anew.
        var runs = 0;
        var recipe = new ClipRecipe("blip", () =>
        {
            runs++;
            var buffer = new SampleBuffer(0.1, circular: true);
            Tones.Note(buffer, 0, 0.05, 440, 0.5f, Timbre.Pluck);
            return buffer;
        });

        var shared = recipe.Clip;
        var fresh = recipe.Generate();

        Assert.Same(shared, recipe.Clip);
        Assert.NotSame(shared, fresh);
        // The first read of Clip and the call to Generate ran the function once each; the second
        // read of Clip added nothing.
        Assert.Equal(2, runs);
        Assert.True(shared.Samples.SequenceEqual(fresh.Samples));
        Assert.Equal("blip", shared.Name);
        Assert.True(shared.IsLoop);
        Assert.Equal(SampleBuffer.Rate, shared.SampleRate);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(false, 1.5f)]
    [InlineData(true, 0f)]
    [InlineData(true, 1.5f)]
    public void Finishing_brings_the_peak_to_the_level_asked_and_silences_a_one_shots_edges(bool circular, float drive)
    {
        var buffer = new SampleBuffer(0.2, circular);
        Array.Fill(buffer.Data, 3f);
        // The largest magnitude is negative. Plain scaling by the positive maximum of 3 would
        // leave this sample at -1.6, twice the 0.8 asked for.
        buffer.Data[10] = -6f;

        buffer.Finish(peak: 0.8f, drive: drive);

        Assert.Equal(0.8f, buffer.Data.Max(Math.Abs), 5);
        // The fill leaves no zero at either edge, so a zero there afterwards comes from Finish:
        // expected for a one-shot, not for a circular buffer.
        Assert.Equal(circular, buffer.Data[0] != 0f);
        Assert.Equal(circular, buffer.Data[^1] != 0f);
    }

    [Fact]
    public void A_circular_buffer_wraps_what_is_written_past_its_end_and_a_one_shot_drops_it()
    {
        var loop = new SampleBuffer(0.01, circular: true);
        var shot = new SampleBuffer(0.01, circular: false);

        // Length + 3 wraps to index 3, and -1 wraps backwards to the last sample.
        loop.Add(loop.Length + 3, 0.5f);
        loop.Add(-1, 0.25f);
        shot.Add(shot.Length + 3, 0.5f);

        Assert.Equal(0.5f, loop.Data[3]);
        Assert.Equal(0.25f, loop.Data[^1]);
        Assert.All(shot.Data, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void A_clip_copies_the_samples_it_is_given_and_refuses_nonsense()
    {
        var buffer = new float[] { 0.1f, 0.2f };
        var clip = new AudioClip("pair", buffer, 2);
        // Written after the clip is made, so a clip that kept the caller's array would show 9.
        buffer[0] = 9;

        Assert.Equal(0.1f, clip.Samples[0]);
        // Two samples at two per second last one second.
        Assert.Equal(1f, clip.Length);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", buffer, 0));
        Assert.Throws<ArgumentException>(() => new AudioClip("empty", ReadOnlySpan<float>.Empty, 100));
    }
}
