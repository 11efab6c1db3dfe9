using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Ads;
using SkyLance.Game.Demo;

namespace SkyLance.Game.Recording;

/// <summary>
/// Plays a recording back on a host built like the recording's (its input a <see cref="ReplayInput"/> over the
/// recording's tape, a <see cref="FlightRecorder"/> for the replay, a store of its own): <see cref="Start"/> puts back
/// what the run started from and builds its level, <see cref="NextFrame"/> runs its frames one by one with their
/// recorded real seconds and its script's direct lines between them, and <see cref="FirstDifference"/> compares the fingerprints.
/// </summary>
public static class FlightReplay
{
    /// <summary>The index in the switch table of the flag that says the remote configuration chain had begun.</summary>
    public const int ChainStartedSwitch = 0;

    /// <summary>Whether the recorded run's remote configuration chain had run before its level, so the replay's must too.</summary>
    public static bool NeedsBootFrames(FlightRecording recording) => recording.Switches.Length > ChainStartedSwitch && recording.Switches[ChainStartedSwitch];

    public static void Start(GameHost host, FlightRecording recording)
    {
        var input = host.GetModule<InputSystem>() ?? throw new InvalidOperationException("a replay needs the input system");
        if (host.GetModule<FlightRecorder>() == null) throw new InvalidOperationException("a replay needs a flight recorder for its fingerprints");
        new MenuChoices(recording.MissionLevel, recording.CityLevel, recording.Helicopter,
            (recording.MenuFlags & 1) != 0, (recording.MenuFlags & 2) != 0, (recording.MenuFlags & 4) != 0).PutBack();
        for (var i = 0; i < Math.Min(recording.Switches.Length, CallAds.SwitchCount); i++) CallAds.SetSwitch(i, recording.Switches[i]);
        foreach (var entry in recording.Store)
        {
            switch (entry.Value)
            {
                case int number: host.Store.WriteInt(entry.Key, number); break;
                case float real: host.Store.WriteFloat(entry.Key, real); break;
                default: host.Store.WriteString(entry.Key, entry.Value.ToString() ?? ""); break;
            }
        }
        var held = recording.ReadHeldBefore();
        if (held.FrameCount > 0)
        {
            held.Next();
            var frame = new InputFrame();
            held.WriteTo(frame);
            input.Prime(frame);
        }
        if (RenderSystem.Find(host) is { } render) render.QualityLevel = recording.Quality;
        host.RestoreClock(recording.Clock);
        host.LoadSceneNow(recording.Scene);
    }

    /// <summary>
    /// Runs the recorded script lines due before the next recorded frame (when there are <paramref name="lines"/>),
    /// then the frame; false once every frame has run, the lines run after the last one included.
    /// </summary>
    public static bool NextFrame(GameHost host, InputTapeReader tape, RecordedLines? lines = null)
    {
        lines?.RunDue(host, tape.FramesRead);
        if (tape.AtEnd) return false;
        tape.Next();
        host.RunFrame(tape.Seconds);
        return true;
    }

    /// <summary>The recorded check the replay's first disagrees with, or null when every one agrees.</summary>
    public static FlightRecording.Check? FirstDifference(FlightRecording recorded, FlightRecording? replayed)
    {
        var checks = replayed?.Checks ?? [];
        for (var i = 0; i < recorded.Checks.Count; i++)
            if (i >= checks.Count || checks[i] != recorded.Checks[i]) return recorded.Checks[i];
        return null;
    }
}
