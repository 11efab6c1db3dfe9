/*
 * Records real runs of the game into a temporary data folder, then starts the game again on the
 * recording and judges it by exit code and printed text. Recordings come from a scripted flight
 * out of the menu, or from soak and scripted runs started in different scenes. They are replayed
 * as they are, or after one chosen fault has been put into a copy. Each replay uses the data
 * folder its recording was made in, so recording has to come first.
 */
using SkyLance.Engine.Input;
using SkyLance.Game.Recording;

namespace SkyLance.Desktop.Tests.Running;

/// <summary>
/// A city level flown from the menu by a script records itself in the data folder; the recording replays with
/// --replay --verify, and a damaged, foreign or diverging one ends with its own exit code and one line. A run driven
/// from inside its level (a soak's clicks, a script's clicks, calls and moves) replays as well.
/// </summary>
public sealed class ReplayCommandTests : IDisposable
{
    private const string Flight = "call Mainmenu levelfuntion2 7\nwait 3.5\nhold SPACE 2\nhold W+D 3\nframes 300\nquit\n";

    private readonly RunFolder _folder = new();

    [Fact]
    public void A_recorded_run_verifies_and_the_replay_leaves_the_data_folder_as_it_was()
    {
        var recording = Record();
        var settings = Path.Combine(_folder.DataDir, "settings.db");
        // Taken after the recording run has ended and before the replay starts, so a difference in
        // these bytes can only come from the replay.
        var before = File.ReadAllBytes(settings);

        var (code, output, error) = GameProcess.Run("--replay", recording, "--verify", "--data-dir", _folder.DataDir);

        Assert.True(code == 0, error);
        Assert.Contains("the state matches the recording at all", output);
        Assert.Equal(before, File.ReadAllBytes(settings));
        // Still one file in the runs folder: the replay must not record itself as a new run.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(recording)!));
    }

    private const string Meddling = """
        call Mainmenu levelfuntion2 7
        wait 3.5
        hold SPACE 2
        click pausebtn
        frames 30
        click resumebtn
        hold W+D 1
        call Gamemnager2 night
        store int TotalScore 5000
        moveto player7 starposs7
        hold SPACE 1
        frames 120
        quit
        """;

    // Where the run starts, whether the soak player or the script above drives it, and how many script lines act inside the level.
    public static TheoryData<string, bool, int> Drivers => new()
    {
        { "GameplayMode2", true, 0 },
        { "Gameplay", true, 0 },
        { "Mainmenu", false, 5 },
    };

    [Theory]
    [MemberData(nameof(Drivers))]
    public void Every_run_driven_from_inside_its_level_verifies(string scene, bool soak, int scriptLines)
    {
        // The soak rows take no script, and the scripted row starts in the menu and enters its
        // level by the script's first call.
        string[] driver = soak ? ["--monkey", "20"] : ["--script", _folder.Script(Meddling)];
        var (code, output, error) = GameProcess.Run(["--headless", "--remote-config", "none", "--seed", "3", "--scene", scene, "--data-dir", _folder.DataDir, .. driver]);
        Assert.True(code == 0, error + output);
        var runs = Directory.GetFiles(Path.Combine(_folder.DataDir, "recordings", "runs"));
        var recordings = runs.Select(Read).ToList();
        // One run of the game may leave several recordings, so the actions are summed over them.
        // The script's five are its two clicks, the night call, the store and the moveto; the
        // opening call is made in the menu, and holds, waits and frames do not count. A soak must
        // record none.
        Assert.Equal(scriptLines, recordings.Sum(r => r.Actions.Count));
        // Guards against an empty success: at least one recording must hold a click, either as a
        // pointer press on the tape or as a recorded click command.
        Assert.Contains(recordings, r => PointerPresses(r) > 0 || r.Actions.Any(a => a.Line.Command == "click"));

        foreach (var run in runs)
        {
            var (replayCode, _, replayError) = GameProcess.Run("--replay", run, "--verify", "--data-dir", _folder.DataDir);
            Assert.True(replayCode == 0, $"{Path.GetFileName(run)} of {runs.Length}: {replayError}");
        }
    }

    /// <summary>
    /// Exit code 2 goes with a file that is refused as it stands, and 6 with one that is read and
    /// replayed but ends up in a different state.
    /// </summary>
    public static TheoryData<string, int, string> Faults => new()
    {
        { "damaged", 2, "is damaged" },
        { "cut short", 2, "is cut short" },
        { "another build", 2, "was recorded by another build of SkyLance" },
        { "another course", 6, "differs from its recording at second 4" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_recording_that_cannot_be_trusted_ends_with_its_exit_code_and_one_line(string fault, int exitCode, string message)
    {
        var path = Spoil(Record(), fault);

        var (code, _, error) = GameProcess.Run("--replay", path, "--verify", "--data-dir", _folder.DataDir);

        Assert.Equal(exitCode, code);
        var line = Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(message, line);
    }

    /// <summary>
    /// Expects exactly one recording in the runs folder, so it can be called only once per folder.
    /// Each test case gets its own, as xUnit builds a new instance of the class for it.
    /// </summary>
    private string Record()
    {
        var (code, _, error) = GameProcess.Run("--headless", "--remote-config", "none", "--seed", "7", "--scene", "Mainmenu",
            "--data-dir", _folder.DataDir, "--script", _folder.Script(Flight));
        Assert.True(code == 0, error);
        return Assert.Single(Directory.GetFiles(Path.Combine(_folder.DataDir, "recordings", "runs")));
    }

    private static FlightRecording Read(string path)
    {
        using var file = File.OpenRead(path);
        return RecordingFile.Read(file, path);
    }

    // Frames in which the left button went down: a soak's clicks reach the game as the pointer's presses.
    private static int PointerPresses(FlightRecording recording)
    {
        var tape = recording.ReadTape();
        var (presses, held) = (0, false);
        // Counts changes from up to down, not frames held: held, held, up, held makes two presses.
        // Next must come before WriteTo, which fills the frame from the tape's current place.
        while (!tape.AtEnd)
        {
            tape.Next();
            var frame = new InputFrame();
            tape.WriteTo(frame);
            if (frame.IsHeld(Key.MouseLeft) && !held) presses++;
            held = frame.IsHeld(Key.MouseLeft);
        }
        return presses;
    }

    /// <summary>
    /// Writes the faulty recording beside the data folder and leaves the recorded one untouched.
    /// </summary>
    private string Spoil(string path, string fault)
    {
        var bytes = File.ReadAllBytes(path);
        var spoiled = _folder.PathOf("spoiled" + RecordingFile.Extension);
        switch (fault)
        {
            case "damaged":
                // XOR with a value other than zero is certain to change the byte, while the file
                // keeps its length.
                bytes[^40] ^= 0x5a;
                break;
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "another build":
                // The search starts at index 30, 18 for the marker text and 12 more, so the hyphen
                // inside the marker itself is not the one found.
                var at = Array.IndexOf(bytes, (byte)'-', "SKYLANCE-RECORDING".Length + 12);
                // Picks whichever of the two digits is not there already, so the byte always
                // changes.
                bytes[at + 1] = bytes[at + 1] == (byte)'0' ? (byte)'1' : (byte)'0';
                break;
            default:
                FlightRecording recording;
                using (var file = File.OpenRead(path)) recording = RecordingFile.Read(file, path);
                var checks = recording.Checks.ToArray();
                // The fourth check is the one reported as second 4. Inverting its hash guarantees
                // a mismatch, and writing the file anew through RecordingFile keeps it readable,
                // so the fault shows only when the replay is compared.
                checks[3] = checks[3] with { Hash = ~checks[3].Hash };
                using (var file = File.Create(spoiled)) RecordingFile.Write(Copy(recording, checks), file);
                // Returns early because the shared write below would put the unchanged bytes over
                // this file.
                return spoiled;
        }
        File.WriteAllBytes(spoiled, bytes);
        return spoiled;
    }

    /// <summary>
    /// Takes over the fields one by one with only the checks replaced; a field added to
    /// FlightRecording has to be added here too, or the copy lacks it.
    /// </summary>
    private static FlightRecording Copy(FlightRecording r, FlightRecording.Check[] checks) => new()
    {
        Scene = r.Scene, Level = r.Level, MissionLevel = r.MissionLevel, CityLevel = r.CityLevel, Helicopter = r.Helicopter,
        MenuFlags = r.MenuFlags, Switches = r.Switches, Store = r.Store, Seed = r.Seed, Clock = r.Clock, MemoryMb = r.MemoryMb,
        Quality = r.Quality, ScreenWidth = r.ScreenWidth, ScreenHeight = r.ScreenHeight, HeldBefore = r.HeldBefore, Tape = r.Tape,
        Frames = r.Frames, Actions = r.Actions, Checks = checks, FinishSeconds = r.FinishSeconds, Track = r.Track, RecordedAt = r.RecordedAt,
    };

    public void Dispose() => _folder.Dispose();
}
