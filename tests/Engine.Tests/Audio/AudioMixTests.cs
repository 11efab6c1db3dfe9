/*
 * Checks how the mixer sets volumes and shares out a limited number of voices between clips and
 * one-shots. The tests make sources through AudioFixture and read the outcome from
 * RecordingAudioBackend, where voices are found by index and starts and stops by their order in
 * Calls. Sixty host frames make one second, so clip lengths turn into frame counts.
 */
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Audio;

public class AudioMixTests
{
    [Fact]
    public void Every_voice_is_source_volume_times_master_volume_and_follows_changes_each_frame()
    {
        var audio = new AudioFixture();
        audio.Host.MasterVolume = 0.8f;
        var source = audio.Source(AudioFixture.Clip(5), loop: true);
        source.Volume = 0.5f;
        source.Play();
        source.PlayOneShot(AudioFixture.Clip(5, "shot"), volumeScale: 0.5f);

        // The clip's voice gets 0.5 × 0.8 = 0.4; the one-shot's own scale halves that again to
        // 0.2.
        Assert.Equal(0.4f, audio.Backend.Voices[0].Volume, 5);
        Assert.Equal(0.2f, audio.Backend.Voices[1].Volume, 5);

        audio.Host.MasterVolume = 0.25f;
        source.Pitch = 1.5f;
        // Changes to master volume and pitch reach voices already sounding when a frame runs: 0.5
        // × 0.25 = 0.125 for the clip and half of it, 0.0625, for the one-shot.
        audio.Host.Frames(1);
        Assert.Equal(0.125f, audio.Backend.Voices[0].Volume, 5);
        Assert.Equal(0.0625f, audio.Backend.Voices[1].Volume, 5);
        Assert.Equal(1.5f, audio.Backend.Voices[1].Pitch);

        source.Mute = true;
        audio.Host.Frames(1);
        Assert.Equal(0f, audio.Backend.Voices[0].Volume);
        // Muting only takes the volume to zero; the source keeps its voice and its time runs on.
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_never_exceeds_full_volume()
    {
        var audio = new AudioFixture();
        var source = audio.Source();
        // Source and master volume are left at their defaults, so the scale of 3 alone would push
        // the voice past 1.
        source.PlayOneShot(AudioFixture.Clip(1), volumeScale: 3f);

        Assert.Equal(1f, audio.Backend.Voices[0].Volume);
    }

    [Fact]
    public void One_shots_end_by_themselves_and_count_as_playing_meanwhile()
    {
        var audio = new AudioFixture();
        var source = audio.Source();

        source.PlayOneShot(AudioFixture.Clip(0.25));
        source.PlayOneShot(AudioFixture.Clip(0.5));
        // Twenty frames are 0.33 seconds: past the 0.25-second shot but short of the 0.5-second
        // one, so one remains. The 11 frames below make 31, one more than the longer shot needs.
        audio.Host.Frames(20);

        Assert.True(source.IsPlaying);
        Assert.Equal(1, source.OneShotsPlaying);

        audio.Host.Frames(11);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, audio.Audio.VoicesInUse);
    }

    [Fact]
    public void A_full_one_shot_pool_cuts_off_its_oldest_one_shot()
    {
        var audio = new AudioFixture(voices: 8, oneShotVoices: 2);
        var gun = audio.Source();

        gun.PlayOneShot(AudioFixture.Clip(1, "first"));
        gun.PlayOneShot(AudioFixture.Clip(1, "second"));
        gun.PlayOneShot(AudioFixture.Clip(1, "third"));

        Assert.Equal(2, gun.OneShotsPlaying);
        // Six of the eight voices are free, yet the third shot replaces the first: the limit is
        // the pool of two, not the voice count. The stop comes before the start because both use
        // voice 0.
        Assert.Equal(["start 0 first", "start 1 second", "stop 0", "start 0 third"], audio.Backend.Calls);
    }

    [Fact]
    public void A_source_that_finds_no_free_voice_waits_and_gets_one_where_its_time_has_got_to()
    {
        var audio = new AudioFixture(voices: 2);
        var first = audio.Source(AudioFixture.Clip(5), name: "first");
        var second = audio.Source(AudioFixture.Clip(5), name: "second");
        var third = audio.Source(AudioFixture.Clip(5), name: "third");
        first.Play();
        second.Play();
        third.Play();
        // The third source counts as playing with no voice, and its time moves on through these 30
        // frames.
        audio.Host.Frames(30);

        Assert.True(third.IsPlaying);
        Assert.Equal(2, audio.Audio.VoicesInUse);

        first.Stop();
        audio.Host.Frames(1);

        Assert.Equal(2, audio.Audio.VoicesInUse);
        var voice = audio.Backend.Voices[0];
        Assert.True(voice.Sounding);
        // The freed voice starts the clip 31 frames in, about 0.517 seconds, not at its beginning:
        // 30 frames were spent waiting and one more ran after the stop.
        Assert.Equal(31 / 60.0, voice.StartPosition, 3);
    }

    [Fact]
    public void A_clip_takes_the_voice_of_the_oldest_one_shot_when_all_voices_are_busy()
    {
        var audio = new AudioFixture(voices: 2);
        var gun = audio.Source();
        gun.PlayOneShot(AudioFixture.Clip(1, "shot"));
        gun.PlayOneShot(AudioFixture.Clip(1, "shot"));
        var rotor = audio.Source(AudioFixture.Clip(5, "rotor"), loop: true);

        rotor.Play();

        // The clip outranks one-shots: the older shot on voice 0 is cut off, and the newer one on
        // voice 1 plays on.
        Assert.Equal(1, gun.OneShotsPlaying);
        Assert.Equal("rotor", audio.Backend.Voices[0].Clip!.Name);
    }
}
