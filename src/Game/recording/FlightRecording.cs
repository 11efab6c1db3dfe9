using System.Numerics;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Storage;

namespace SkyLance.Game.Recording;

/// <summary>
/// One level run as it was flown: what it started from (scene, level, helicopter, the menu's choices, the advertising
/// switches, every stored setting, the seed, the clock, the device's memory, the quality level, the screen, what was held), the input of
/// every frame, the script lines that acted on the game directly and the frames they ran before, a fingerprint of the
/// state once a second and at the end, the time the level was finished in (when it was), and the flown helicopter's
/// pose ten times a second for a ghost to follow.
/// </summary>
public sealed class FlightRecording
{
    public required string Scene { get; init; }
    public required int Level { get; init; }
    public required int MissionLevel { get; init; }
    public required int CityLevel { get; init; }
    public required int Helicopter { get; init; }
    public required int MenuFlags { get; init; }
    public required bool[] Switches { get; init; }
    public required IReadOnlyList<StoredValue> Store { get; init; }
    public required int Seed { get; init; }
    public required ClockReading Clock { get; init; }
    public required int MemoryMb { get; init; }

    /// <summary>The rendering quality level in force as the level was built: the camera's reach follows it, and targeting with it.</summary>
    public required int Quality { get; init; }
    public required int ScreenWidth { get; init; }
    public required int ScreenHeight { get; init; }

    /// <summary>One frame: what was held in the frame the level was built in.</summary>
    public required byte[] HeldBefore { get; init; }

    public required byte[] Tape { get; init; }
    public required int Frames { get; init; }

    /// <summary>The script's direct lines (clicks, calls, moves ...) in the order they ran; none for a run a player flew.</summary>
    public IReadOnlyList<ScriptAction> Actions { get; init; } = [];

    /// <summary>Fingerprints after whole seconds of the run (<see cref="Check.Frame"/> frames in), and last at the end.</summary>
    public required IReadOnlyList<Check> Checks { get; init; }

    /// <summary>Game seconds from the level's build to its completion, or null for a run that was not finished.</summary>
    public required double? FinishSeconds { get; init; }

    public required IReadOnlyList<Pose> Track { get; init; }

    /// <summary>When the run was recorded, for the file's name; not part of the game.</summary>
    public DateTime RecordedAt { get; init; } = DateTime.UtcNow;

    public InputTapeReader ReadTape() => new(Tape, Frames);

    public InputTapeReader ReadHeldBefore() => new(HeldBefore, 1);

    /// <summary>A state fingerprint after <see cref="Frame"/> frames of the run, at whole second <see cref="Second"/> (or the end).</summary>
    public readonly record struct Check(int Frame, int Second, ulong Hash);

    /// <summary>A script line that acted on the game directly, run before frame <see cref="Frame"/> of the tape (at <see cref="Frames"/>: after the last).</summary>
    public readonly record struct ScriptAction(int Frame, ScriptLine Line);

    /// <summary>The flown helicopter at <see cref="Seconds"/> into the run.</summary>
    public readonly record struct Pose(float Seconds, Vector3 Position, Quaternion Rotation);
}
