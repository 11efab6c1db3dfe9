/*
 * Runs the Raylib backend on whatever audio device the machine has, so each test has to hold with
 * or without one. The first test drives the backend through a mixer and a game host; the others
 * call it directly and open and close it themselves.
 */
using SkyLance.Desktop.Audio;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.FlightKit;
using SkyLance.Game.Sounds;

namespace SkyLance.Desktop.Tests.Audio;

/// <summary>Raylib's audio device is process-wide, so these run one at a time.</summary>
[Collection(RaylibAudioCollection.Name)]
public class RaylibAudioBackendTests
{
    [Fact]
    public void Without_a_device_the_game_runs_silent_and_says_so_once()
    {
        var device = new TestDevice();
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = device, Seed = 1 });
        var backend = new RaylibAudioBackend(voiceCount: 4);
        using var audio = new AudioMixer(backend);
        host.AddModule(audio);
        AudioSource rotor;
        using (host.Build())
        {
            rotor = host.CreateObject("rotor").AddComponent(new AudioSource { Clip = FlightClips.Rotor.Clip, Loop = true });
        }

        // A shot lasts 0.2 s, or 12 frames, and a new one starts every 5 frames, so shots overlap
        // each other as well as the looping rotor.
        for (var i = 0; i < 30; i++)
        {
            if (i % 5 == 0) rotor.PlayOneShot(GameClips.MachineGunShot.Clip);
            host.RunFrame(1 / 60.0);
        }
        rotor.Pause();
        rotor.Time = 0.5f;
        rotor.UnPause();
        host.RunFrame(1 / 60.0);

        Assert.True(rotor.IsPlaying);
        var audioLines = device.Log.Lines.Where(l => l.StartsWith("audio:")).ToList();
        // The expected log depends on the machine. Without a device, exactly one line after 31
        // frames shows that the message is not repeated.
        if (backend.IsAudible) Assert.Empty(audioLines);
        else Assert.Equal(["audio: no audio device; the game runs silent"], audioLines);
    }

    [Fact]
    public void With_a_device_a_clip_stream_stops_once_its_samples_have_played_and_a_loop_does_not()
    {
        var backend = new RaylibAudioBackend(voiceCount: 2);
        backend.Open(new MemoryLog());
        // Without a device no stream can be observed, so the test passes here with nothing
        // checked.
        if (!backend.IsAudible) return;
        try
        {
            backend.Start(0, GameClips.UiClick.Clip, 0, loop: false);
            backend.Start(1, GameClips.UiClick.Clip, 0, loop: true);
            // The clip lasts 45 ms and plays in real time. The 5 s limit keeps a stuck voice from
            // hanging the run; the first assertion below then fails.
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (backend.IsFeeding(0) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(5);
                backend.Update();
            }

            Assert.False(backend.IsFeeding(0));
            Assert.True(backend.IsFeeding(1));
        }
        finally
        {
            backend.Close();
        }
    }

    [Fact]
    public void Every_call_is_safe_before_open_and_after_close()
    {
        var backend = new RaylibAudioBackend(voiceCount: 2);
        var clip = GameClips.UiClick.Clip;

        // The calls themselves are the check: an exception from any of them, including the second
        // Close, fails the test.
        backend.Start(0, clip, 0, loop: false);
        backend.SetVolume(0, 0.5f);
        backend.Update();
        backend.Open(new MemoryLog());
        backend.Start(1, clip, 0.01, loop: true);
        backend.SetPitch(1, 2f);
        backend.Update();
        backend.Close();
        backend.Start(0, clip, 0, loop: false);
        backend.Update();
        backend.Close();

        Assert.False(backend.IsAudible);
    }
}

/// <summary>
/// xUnit links the test class to this definition by Name, and DisableParallelization also keeps
/// other collections from running beside it.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RaylibAudioCollection
{
    public const string Name = "raylib audio device";
}
