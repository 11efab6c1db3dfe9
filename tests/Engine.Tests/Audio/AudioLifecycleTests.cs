/*
 * Checks that an audio source holds its voices no longer than its object is live: deactivation,
 * destruction and a scene change must give them back. A test builds its own AudioFixture, drives
 * the host, then asserts on two sides: the mixer's counts, and the recording backend's Started,
 * the voices told to start and not told to stop. A voice the mixer forgot but left sounding would
 * still show there.
 */
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Audio;

public class AudioLifecycleTests
{
    [Fact]
    public void Play_on_awake_starts_on_every_activation_and_deactivation_stops_everything()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(5), playOnAwake: true);
        source.PlayOneShot(AudioFixture.Clip(5, "shot"));
        Assert.True(source.IsPlaying);
        // One voice plays the source's own clip and one the one-shot, both taken before any frame
        // has run.
        Assert.Equal(2, audio.Audio.VoicesInUse);

        source.Owner.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.OneShotsPlaying);
        Assert.Equal(0, audio.Audio.VoicesInUse);
        Assert.Empty(audio.Backend.Started);

        // Time passes while the object is inactive, so a Time of 0 afterwards means the clip
        // started over instead of resuming.
        audio.Host.Frames(10);
        source.Owner.SetActive(true);

        Assert.True(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_parent_deactivated_stops_the_source_below_it()
    {
        var audio = new AudioFixture();
        var parent = audio.Host.CreateObject("heli");
        var source = audio.Source(AudioFixture.Clip(5), playOnAwake: true, loop: true);
        source.Transform.SetParent(parent.Transform, keepWorldPose: false);

        parent.SetActive(false);

        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Backend.Started);
    }

    [Fact]
    public void A_destroyed_source_stops_at_the_end_of_the_frame_and_frees_its_voices()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(5), playOnAwake: true, loop: true);
        source.PlayOneShot(AudioFixture.Clip(5, "shot"));

        audio.Host.Destroy(source.Owner);
        // Destroy is deferred to the end of the next frame, so the source still sounds here.
        Assert.True(source.IsPlaying);
        audio.Host.Frames(1);

        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Audio.VoicesInUse);
        Assert.Equal(0, audio.Audio.PlayingSourceCount);
        Assert.Empty(audio.Backend.Started);
    }

    [Fact]
    public void A_scene_load_stops_the_old_scene_s_sources()
    {
        var audio = new AudioFixture();
        RegisterSceneWithLoopingSource(audio, "first");
        audio.Host.Scenes.Register("second", _ => { });
        audio.Host.LoadSceneNow("first");
        Assert.Equal(1, audio.Audio.PlayingSourceCount);

        audio.Host.LoadSceneNow("second");

        Assert.Equal(0, audio.Audio.PlayingSourceCount);
        Assert.Empty(audio.Backend.Started);
    }

    /// <summary>
    /// The backend drops calls made before Open and its voices default to volume 1, so a volume
    /// sent too early would read 1 here, not 0.4.
    /// </summary>
    [Fact]
    public void A_source_the_first_scene_starts_before_any_frame_sounds_at_its_volume()
    {
        var audio = new AudioFixture();
        audio.Host.Scenes.Register("first", _ => audio.Source(AudioFixture.Clip(5, "music"), playOnAwake: true, loop: true).Volume = 0.4f);
        audio.Host.LoadSceneNow("first");

        audio.Host.Frames(1);

        var voice = Assert.Single(audio.Backend.Started);
        Assert.Equal("music", voice.Clip!.Name);
        Assert.True(voice.Loop);
        Assert.Equal(0.4f, voice.Volume);
        Assert.Equal(1, audio.Backend.OpenCount);
    }

    /// <summary>
    /// The source is made when the scene loads, not here. It loops, so its clip cannot run out and
    /// hide a missed stop.
    /// </summary>
    private static void RegisterSceneWithLoopingSource(AudioFixture audio, string scene) =>
        audio.Host.Scenes.Register(scene, _ => audio.Source(AudioFixture.Clip(5), playOnAwake: true, loop: true));
}
