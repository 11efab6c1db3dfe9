/*
 * Builds one host with the input and audio modules, fills it with looping speakers and a behaviour
 * that reads input, then sends two passes through RunFrames. The first pass only settles the
 * system; the second is bracketed by a stopwatch and the thread's allocation counter. Both share
 * the host, script and sources, so the measured frames carry on from the state the warm-up left.
 */
using System.Diagnostics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;
using SkyLance.FlightKit;
using SkyLance.Game.Sounds;

namespace SkyLance.Bench;

/// <summary>
/// Cost of the audio and input modules in steady play: 24 looping sources, a one-shot every other frame,
/// scripted keys held and pressed, a behaviour reading input each update. Null audio backend, no devices.
/// </summary>
public static class AudioInputBench
{
    /// <summary>
    /// Ten seconds of game time at 60 frames a second. As 600 is a multiple of 2, 24, 30 and 120,
    /// the patterns in RunFrames, which restart at frame 0, join up without a break between the
    /// passes.
    /// </summary>
    private const int WarmFrames = 600;
    private const int MeasuredFrames = 6000;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var script = new ScriptedInput();
        var input = new InputSystem(script);
        var audio = new AudioMixer(new NullAudioBackend());
        host.AddModule(input);
        host.AddModule(audio);
        var gun = GameClips.MachineGunShot.Clip;
        var sources = new List<AudioSource>();
        using (host.Build())
        {
            for (var i = 0; i < 24; i++)
            {
                var source = new AudioSource { Clip = (i % 2 == 0 ? FlightClips.Rotor : GameClips.EngineHum).Clip, Loop = true };
                sources.Add(host.CreateObject($"speaker{i}").AddComponent(source));
            }
            host.CreateObject("pilot").AddComponent<InputReader>();
        }

        RunFrames(host, script, sources, gun, WarmFrames);
        // Counts this thread's allocations only, so work done on another thread would not show in
        // the row.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        RunFrames(host, script, sources, gun, MeasuredFrames);
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        output.WriteLine($"| audio+input frame, 24 loops + one-shots + scripted keys | {clock.Elapsed.TotalMicroseconds / MeasuredFrames:0.00} | µs/frame |");
        output.WriteLine($"| audio+input allocation in steady play | {(double)allocated / MeasuredFrames:0.0} | bytes/frame |");
        audio.Dispose();
    }

    private static void RunFrames(GameHost host, ScriptedInput script, List<AudioSource> sources, AudioClip gun, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // Only even frames fire, so with 24 sources the index runs 0, 2 … 22 and round again:
            // the twelve rotor speakers take the one-shots in turn, each once every 24 frames.
            if (frame % 2 == 0) sources[frame % sources.Count].PlayOneShot(gun, 0.5f);
            // A one-second hold every two seconds, so frames with the key down and frames with it
            // up are both measured.
            if (frame % 120 == 0) script.Hold(Key.W, 1f);
            if (frame % 30 == 0) script.PressKey(Key.Space);
            host.RunFrame(1 / 60.0);
        }
    }

    private sealed class InputReader : Behaviour
    {
        public float Throttle { get; private set; }

        protected override void Update()
        {
            Throttle += Input.GetAxis(Axis.Vertical) * Time.DeltaTime;
            if (Input.GetKeyDown(Key.Space)) Throttle = 0;
        }
    }
}
