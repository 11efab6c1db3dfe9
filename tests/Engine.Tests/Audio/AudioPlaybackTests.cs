/*
 * Checks the playback controls of AudioSource (play, stop, pause, seek, loop, pitch and clip
 * changes) and the mixer's opening and closing of its backend. A source call acts on the mixer,
 * which drives RecordingAudioBackend; Host.Frames then moves time on at 60 frames a second. Tests
 * of an ending stop one frame short of it and then run two more, so that rounding at the exact
 * last frame cannot decide the result.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Audio;

public class AudioPlaybackTests
{
    [Fact]
    public void Play_and_stop_drive_one_backend_voice()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(2));

        source.Play();
        audio.Host.Frames(1);

        Assert.True(source.IsPlaying);
        var voice = Assert.Single(audio.Backend.Started);
        Assert.Equal("tone", voice.Clip!.Name);
        Assert.Equal(1, audio.Audio.VoicesInUse);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Backend.Started);
        Assert.Equal(0, audio.Audio.VoicesInUse);
        Assert.Equal(0, audio.Audio.PlayingSourceCount);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(3f, 1f)]
    [InlineData(1f, 2f)]
    public void A_clip_stops_playing_after_its_length_in_real_time_whatever_the_time_scale(float timeScale, float pitch)
    {
        var audio = new AudioFixture();
        // Sound runs on real time: at scale 0 game time stands still and at 3 it runs fast, but
        // the clip takes the same number of frames.
        audio.Host.Time.TimeScale = timeScale;
        var source = audio.Source(AudioFixture.Clip(0.5));
        source.Pitch = pitch;
        // Half a second is 30 frames at pitch 1; pitch 2 uses the clip up twice as fast, in 15.
        var frames = (int)Math.Round(30 / pitch);

        source.Play();
        audio.Host.Frames(frames - 1);
        Assert.True(source.IsPlaying);
        // Time is the position in the clip, so pitch counts: at pitch 2, 14 frames give 14 / 60 ×
        // 2 = 0.467 seconds.
        Assert.Equal((frames - 1) / 60.0 * pitch, source.Time, 3);

        audio.Host.Frames(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Audio.VoicesInUse);
        // A source that has ended reports time 0, not the clip's length.
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_its_time_wraps()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(0.5), loop: true);

        source.Play();
        audio.Host.Frames(45);

        Assert.True(source.IsPlaying);
        // Forty-five frames are 0.75 seconds, which wraps once round the 0.5-second clip to 0.25.
        Assert.Equal(0.25, source.Time, 3);
        Assert.True(audio.Backend.Started.Single().Loop);

        source.Loop = false;
        // No frame has run since the assignment, so the setter itself passes the change to the
        // voice.
        Assert.False(audio.Backend.Started.Single().Loop);
        // A quarter of a second, 15 frames, is left of the current round; one more carries it past
        // the end.
        audio.Host.Frames(16);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_time_and_unpause_goes_on_from_there()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1));
        source.Play();
        audio.Host.Frames(30);

        source.Pause();
        // Sixty frames would finish the one-second clip if its time still moved while paused.
        audio.Host.Frames(60);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        // The paused source keeps voice 0, so it does not have to find a free one to go on.
        Assert.True(audio.Backend.Voices[0].Paused);
        Assert.Equal(0.5, source.Time, 3);

        source.UnPause();
        // With the 30 frames before the pause this makes 59 of the clip's 60; the next two take it
        // to 61.
        audio.Host.Frames(29);
        Assert.True(source.IsPlaying);
        audio.Host.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_again_restarts_from_the_beginning_on_the_same_voice()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1));
        source.Play();
        audio.Host.Frames(30);

        source.Play();

        Assert.Equal(0f, source.Time);
        // There is no stop between the two starts: the voice is simply started again with the clip
        // from its beginning.
        Assert.Equal(["start 0 tone", "start 0 tone"], audio.Backend.Calls);
    }

    [Fact]
    public void Assigning_another_clip_stops_the_one_playing()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(1));
        source.Play();

        // The new clip is not started in its place; that takes another call to Play.
        source.Clip = AudioFixture.Clip(1, "other");

        Assert.False(source.IsPlaying);
        Assert.Empty(audio.Backend.Started);
    }

    [Fact]
    public void Setting_the_time_seeks_the_voice()
    {
        var audio = new AudioFixture();
        var source = audio.Source(AudioFixture.Clip(2));
        source.Play();

        source.Time = 1.5f;

        // StartPosition is written only by a backend start, so the seek arrives as a new start of
        // the voice at 1.5 seconds.
        Assert.Equal(1.5, audio.Backend.Voices[0].StartPosition, 3);
        // Half a second of the two-second clip is left, 30 frames; 29 stop just short of the end
        // and 31 pass it.
        audio.Host.Frames(29);
        Assert.True(source.IsPlaying);
        audio.Host.Frames(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_or_on_an_inactive_object_play_does_nothing()
    {
        var audio = new AudioFixture();
        var silent = audio.Source();
        var hidden = audio.Source(AudioFixture.Clip(1));
        hidden.Owner.SetActive(false);

        silent.Play();
        hidden.Play();
        hidden.PlayOneShot(AudioFixture.Clip(1));

        Assert.False(silent.IsPlaying);
        Assert.False(hidden.IsPlaying);
        // Nothing was ever asked of the backend, not even a start followed by a stop.
        Assert.Empty(audio.Backend.Calls);
    }

    [Fact]
    public void The_backend_is_opened_once_and_updated_every_frame_and_closed_on_dispose()
    {
        var audio = new AudioFixture();
        audio.Host.Frames(3);

        Assert.Equal(1, audio.Backend.OpenCount);
        Assert.Equal(3, audio.Backend.UpdateCount);

        audio.Audio.Dispose();
        // The mixer is still a module of the host when this frame runs, so being disposed must
        // keep it from updating the closed backend.
        audio.Host.Frames(1);

        Assert.True(audio.Backend.Closed);
        Assert.Equal(3, audio.Backend.UpdateCount);
    }

    [Fact]
    public void A_system_disposed_before_its_first_frame_never_opens_the_backend()
    {
        var audio = new AudioFixture();
        audio.Audio.Dispose();
        var source = audio.Source(AudioFixture.Clip(0.5));

        source.Play();
        // Forty frames outlast the half-second clip, so the last check asks only that the source
        // has ended by then, not that it never counted as playing.
        audio.Host.Frames(40);

        Assert.Equal(0, audio.Backend.OpenCount);
        Assert.Empty(audio.Backend.Calls);
        Assert.False(source.IsPlaying);
    }
}
