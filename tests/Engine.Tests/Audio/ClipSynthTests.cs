/*
 * Checks properties that the generated clips must have, whichever sound they are: audible level,
 * repeatable generation, seamless loops, silent edges on one-shots and lookup by name. The
 * theories take their cases from the SynthClip enum, so a new member is tested without being
 * listed. Get hands out one shared clip per member, while Generate builds a new one.
 */
using SkyLance.Engine.Audio;

namespace SkyLance.Engine.Tests.Audio;

public class ClipSynthTests
{
    public static TheoryData<SynthClip> AllClips => new(Enum.GetValues<SynthClip>());

    /// <summary>
    /// Choosing the loops calls Get on every member, so the clips are generated while the test
    /// cases are being collected.
    /// </summary>
    public static TheoryData<SynthClip> Loops => new(Enum.GetValues<SynthClip>().Where(c => ClipSynth.Get(c).IsLoop));

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_and_stays_within_full_scale(SynthClip which)
    {
        var samples = ClipSynth.Get(which).Samples.ToArray();

        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        // The upper bound repeats full scale; the lower one demands that the loudest sample reach
        // at least half of it.
        Assert.InRange(samples.Max(Math.Abs), 0.5f, 1f);
        // A single spike would satisfy the peak check, so the root mean square asks for sound
        // through the whole clip. The squares are summed as doubles to keep precision over many
        // samples.
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"rms {rms}");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Generation_is_deterministic_and_the_shared_clip_is_made_once(SynthClip which)
    {
        var first = ClipSynth.Generate(which);
        var second = ClipSynth.Generate(which);

        Assert.True(first.Samples.SequenceEqual(second.Samples));
        // The shared clip must match fresh ones in content; the line below then asks for the very
        // same object on each Get.
        Assert.True(first.Samples.SequenceEqual(ClipSynth.Get(which).Samples));
        Assert.Same(ClipSynth.Get(which), ClipSynth.Get(which));
        Assert.Equal(ClipSynth.SampleRate, first.SampleRate);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_from_its_last_sample_into_its_first_with_no_jump(SynthClip which)
    {
        var samples = ClipSynth.Get(which).Samples;
        var largestStep = 0f;
        var totalStep = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            var step = Math.Abs(samples[i] - samples[i - 1]);
            largestStep = Math.Max(largestStep, step);
            totalStep += step;
        }
        // The step a listener hears when the loop starts over, from the last sample back to the
        // first.
        var wrapStep = Math.Abs(samples[0] - samples[^1]);

        Assert.True(wrapStep <= largestStep, $"wrap step {wrapStep} is beyond every step inside the loop ({largestStep})");
        // The largest step alone is a weak limit, since one sharp attack inside the clip would
        // excuse a click at the seam. The wrap must also stay within eight times the mean step;
        // with a mean of 0.01 that allows 0.08.
        Assert.True(wrapStep <= 8 * totalStep / (samples.Length - 1), $"wrap step {wrapStep} against a mean step of {totalStep / (samples.Length - 1)}");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void One_shots_start_and_end_in_silence_so_they_do_not_click(SynthClip which)
    {
        var clip = ClipSynth.Get(which);
        // The cases cover all clips, so a loop passes here without a check; its ends are tested by
        // the wrap test above.
        if (clip.IsLoop) return;

        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Fact]
    public void The_loops_are_the_sounds_that_run_on()
    {
        var loops = Enum.GetValues<SynthClip>().Where(c => ClipSynth.Get(c).IsLoop).ToArray();

        // The order matters: Enum.GetValues sorts by the members' values and the comparison is
        // element by element. A new looping clip must be added here in its place.
        Assert.Equal([SynthClip.Rotor, SynthClip.EngineHum, SynthClip.WaterPour, SynthClip.MusicMenu, SynthClip.MusicFlight, SynthClip.MusicCalm], loops);
        Assert.All(loops, c => Assert.InRange(ClipSynth.Get(c).Length, 1.5f, 15f));
    }

    [Fact]
    public void Clips_are_found_by_their_names_whatever_the_case()
    {
        var names = Enum.GetValues<SynthClip>().Select(ClipSynth.NameOf).ToArray();

        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.True(ClipSynth.TryFind("Machine-Gun", out var gun));
        // The lookup gives back the shared clip itself, not a copy, and its name keeps its own
        // lower-case spelling.
        Assert.Same(ClipSynth.Get(SynthClip.MachineGunShot), gun);
        Assert.Equal("machine-gun", gun.Name);
        Assert.False(ClipSynth.TryFind("banjo", out _));
    }

    [Fact]
    public void A_clip_copies_the_samples_it_is_given_and_refuses_nonsense()
    {
        var buffer = new float[] { 0.1f, 0.2f };
        var clip = new AudioClip("pair", buffer, 2);
        // The clip must hold its own samples, so this write to the caller's array may not reach
        // it.
        buffer[0] = 9;

        Assert.Equal(0.1f, clip.Samples[0]);
        Assert.Equal(1f, clip.Length);
        // A rate of zero would leave the length, samples divided by rate, undefined; an empty clip
        // is refused with a different exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", buffer, 0));
        Assert.Throws<ArgumentException>(() => new AudioClip("empty", ReadOnlySpan<float>.Empty, 100));
    }
}
