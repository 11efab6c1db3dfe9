/*
 * Sends recordings that carry script lines through RecordingFile in memory and looks at what comes
 * back. Recording builds a minimal 300-frame recording around the given actions, RoundTrip writes
 * it and reads it again, and Said turns an action into text for comparison. Writing accepts the
 * forbidden lines, so the refusal tested here comes from the same round trip, as a
 * RecordingRefused exception.
 */
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Game.Recording;

namespace SkyLance.Game.Tests.Recording;

/// <summary>
/// A recording's script lines go through its file as they ran, at their frames; a file is read from outside, so one
/// that carries a line a replay should not run (one that writes a file, say) is refused like a damaged one.
/// </summary>
public sealed class RecordedLinesFileTests
{
    private const int Frames = 300;

    [Fact]
    public void Script_lines_read_back_as_they_ran_before_their_frames()
    {
        // Covers the awkward cases: two lines at frame 40 that must keep their order, a double
        // space inside one argument, and lines at frame 300, which equals the frame count and is
        // still allowed.
        FlightRecording.ScriptAction[] actions =
        [
            new(0, Line(3, "click", "pausebtn")),
            new(40, Line(5, "click", "Music", "0.25", "0.5")),
            new(40, Line(6, "type", "Ace  Pilot")),
            new(120, Line(9, "call", "Gamemnager2", "night")),
            new(200, Line(11, "store", "int", "TotalScore", "5000")),
            new(Frames, Line(12, "moveto", "player7", "starposs7")),
            new(Frames, Line(13, "focus", "lost")),
        ];

        var read = RoundTrip(Recording(actions)).Actions;

        // Compares frame, line number and text as one string, so a mismatch prints readably and
        // argument arrays need not be the same objects.
        Assert.Equal(actions.Select(Said), read.Select(Said));
    }

    /// <summary>
    /// The first six rows are refused for the command or its missing argument at a valid frame; the
    /// last two carry an acceptable line at frames 301 and -1, outside the range 0 to 300.
    /// </summary>
    public static TheoryData<string, int> Refused => new()
    {
        { "dump /tmp/state.json", 10 },
        { "screenshot shot.png", 10 },
        { "hold W 2", 10 },
        { "quit", 10 },
        { "click", 10 },
        { "fly away", 10 },
        { "click pausebtn", Frames + 1 },
        { "click pausebtn", -1 },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_recording_with_a_line_a_replay_would_not_run_is_refused_as_damaged(string text, int frame)
    {
        // The first word is the command and the rest are its arguments; "click" alone gives an
        // empty argument list.
        var words = text.Split(' ');
        var recording = Recording([new(frame, new ScriptLine(4, words[0], words[1..]))]);

        var refused = Assert.Throws<RecordingRefused>(() => RoundTrip(recording));

        Assert.Contains("'run.skyrec' is damaged or cut short", refused.Message);
    }

    private static string Said(FlightRecording.ScriptAction action) => $"{action.Frame}: {action.Line.Number}: {action.Line.Text}";

    private static ScriptLine Line(int number, string command, params string[] args) => new(number, command, args);

    private static FlightRecording RoundTrip(FlightRecording recording)
    {
        using var file = new MemoryStream();
        RecordingFile.Write(recording, file);
        // Writing leaves the stream at its end, so it is rewound before reading.
        file.Position = 0;
        return RecordingFile.Read(file, "run.skyrec");
    }

    private static FlightRecording Recording(FlightRecording.ScriptAction[] actions) => new()
    {
        Scene = "GameplayMode2", Level = 7, MissionLevel = 0, CityLevel = 7, Helicopter = 0, MenuFlags = 0, Switches = [],
        Store = [], Seed = 7, Clock = new ClockReading(3.5, 3.5, 0, 3.5, 210, 1), MemoryMb = 4096, Quality = 1,
        ScreenWidth = 1280, ScreenHeight = 720, HeldBefore = [], Tape = [], Frames = Frames, Actions = actions,
        Checks = [], FinishSeconds = null, Track = [],
    };
}
