/*
 * Checks properties that the played clips must share: audible level, repeatable generation,
 * seamless loops, silent ends for one-shots and unique names. The Recipes table feeds the
 * theories, which receive only a name and turn it back into a recipe through Named.
 * GameClipChecksumTests uses the same lookup, so a recipe has to be in this table to be tested by
 * name.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Audio.Synthesis;
using SkyLance.FlightKit;
using SkyLance.Game.Sounds;

namespace SkyLance.Game.Tests.Sounds;

/// <summary>Every clip a run plays: the game's own and the flight kit's rotor.</summary>
public class GameClipsTests
{
    private static readonly ClipRecipe[] Recipes =
    [
        FlightClips.Rotor, GameClips.EngineHum, GameClips.MachineGunShot, GameClips.MissileLaunch, GameClips.Explosion, GameClips.PickupChime,
        GameClips.WaterSplash, GameClips.WaterPour, GameClips.UiClick, GameClips.MusicMenu, GameClips.MusicFlight, GameClips.MusicCalm,
    ];

    public static TheoryData<string> AllClips => new(Recipes.Select(r => r.Name));

    /// <summary>
    /// Whether a recipe loops is known only from its clip, so building this list reads the Clip of
    /// every recipe.
    /// </summary>
    public static TheoryData<string> Loops => new(Recipes.Where(r => r.Clip.IsLoop).Select(r => r.Name));

    /// <summary>
    /// Single throws for an unknown name and for a duplicate, so a name can never silently select
    /// the wrong recipe.
    /// </summary>
    internal static ClipRecipe Named(string name) => Recipes.Single(r => r.Name == name);

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_is_audible_and_stays_within_full_scale(string name)
    {
        var samples = Named(name).Clip.Samples.ToArray();

        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.InRange(samples.Max(Math.Abs), 0.5f, 1f);
        // Peak alone would accept a lone spike: one full-scale sample among 10,000 otherwise
        // silent ones peaks at 1 but has an rms of 0.01, and fails here.
        var rms = Math.Sqrt(samples.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"rms {rms}");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Generation_is_deterministic_and_the_shared_clip_is_made_once(string name)
    {
        var recipe = Named(name);
        var first = recipe.Generate();
        var second = recipe.Generate();

        Assert.True(first.Samples.SequenceEqual(second.Samples));
        Assert.True(first.Samples.SequenceEqual(recipe.Clip.Samples));
        // Reference equality: reading Clip twice must give one object, whereas Generate is only
        // required to give equal samples.
        Assert.Same(recipe.Clip, recipe.Clip);
        Assert.Equal(SampleBuffer.Rate, first.SampleRate);
        Assert.Equal(name, first.Name);
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_runs_from_its_last_sample_into_its_first_with_no_jump(string name)
    {
        var samples = Named(name).Clip.Samples;
        var largestStep = 0f;
        var totalStep = 0.0;
        for (var i = 1; i < samples.Length; i++)
        {
            var step = Math.Abs(samples[i] - samples[i - 1]);
            largestStep = Math.Max(largestStep, step);
            totalStep += step;
        }
        // The step heard when playback wraps round, which the loop above cannot cover because it
        // starts at index 1.
        var wrapStep = Math.Abs(samples[0] - samples[^1]);

        Assert.True(wrapStep <= largestStep, $"wrap step {wrapStep} is beyond every step inside the loop ({largestStep})");
        // The second bound catches a click that one large step inside the loop would excuse. With
        // a mean step of 0.01 the wrap may be at most 0.08, even if the largest step is 0.3.
        Assert.True(wrapStep <= 8 * totalStep / (samples.Length - 1), $"wrap step {wrapStep} against a mean step of {totalStep / (samples.Length - 1)}");
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void One_shots_start_and_end_in_silence_so_they_do_not_click(string name)
    {
        var clip = Named(name).Clip;
        // Loops pass here unchecked; their ends are covered by the wrap test.
        if (clip.IsLoop) return;

        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0f, clip.Samples[^1]);
    }

    [Fact]
    public void The_loops_are_the_sounds_that_run_on()
    {
        var loops = Recipes.Where(r => r.Clip.IsLoop).ToArray();

        // Where keeps the table's order, so this list must follow the order of Recipes as well as
        // its content.
        Assert.Equal([FlightClips.Rotor, GameClips.EngineHum, GameClips.WaterPour, GameClips.MusicMenu, GameClips.MusicFlight, GameClips.MusicCalm], loops);
        Assert.All(loops, r => Assert.InRange(r.Clip.Length, 1.5f, 15f));
    }

    [Fact]
    public void Every_clip_has_a_name_of_its_own()
    {
        var names = Recipes.Select(r => r.Name).ToArray();

        Assert.Equal(names.Length, names.Distinct().Count());
        Assert.Equal("machine-gun", GameClips.MachineGunShot.Clip.Name);
    }
}
