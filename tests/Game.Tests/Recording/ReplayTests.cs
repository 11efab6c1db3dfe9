/*
 * Flies a level with scripted keys or the autopilot, sends its recording through an in-memory
 * file, replays it in a second game and compares the two. Fly sets the static level numbers, loads
 * the scene and runs the flight; RecordedGame.Replay or the nested ReplayGame then plays the tape.
 * Sameness is judged by the full state dump and by FlightReplay.FirstDifference, which gives null
 * when the recorded checks agree. Both games use the same static host and level objects, so the
 * first must be dumped and stopped before GameHost.ForgetCurrent, and that must come before the
 * second is built.
 */
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.UI;
using SkyLance.Game.City;
using SkyLance.Game.Demo;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;
using SkyLance.Game.Recording;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Recording;

/// <summary>A level flown, recorded, written to a file, read back and replayed ends in the same state to the bit.</summary>
public sealed class ReplayTests : GameStaticsTest
{
    public static TheoryData<string, int, int> Flights => new()
    {
        // scene, level, frames: a peaceful city patrol, a defended one whose missiles explode around the helicopter,
        // and a mission level through its cutscene.
        { SceneNames.GameplayMode2, 1, 600 },
        { SceneNames.GameplayMode2, 7, 900 },
        { SceneNames.Gameplay, 0, 900 },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_run_flown_with_held_keys_replays_to_the_same_dump(string scene, int level, int frames)
    {
        var flown = Fly(scene, level, game =>
        {
            // Runs one third of the frames between key presses, so holds begin at different
            // moments and overlap.
            game.Keys.Hold(Key.Space, 2.5f);
            game.Host.Frames(frames / 3);
            game.Keys.Hold(Key.W, 4f);
            game.Keys.Hold(Key.D, 1.5f);
            game.Host.Frames(frames / 3);
            game.Keys.Hold(Key.Q, 1f);
            game.Keys.Hold(Key.F, 3f);
            // Takes whatever the two rounded-down thirds leave, so the total is exactly the
            // requested count: 600 - 2 * 200 = 200.
            game.Host.Frames(frames - 2 * (frames / 3));
        });
        // Dumped before Stop, while the flown game is still the current one; the static game
        // objects it relies on are replaced by the replay.
        var dump = flown.Dump();
        var recording = RoundTrip(flown.Stop());

        GameHost.ForgetCurrent();
        var replayed = RecordedGame.Replay(recording);

        Assert.Equal(frames, recording.Frames);
        Assert.Equal(dump, replayed.Dump());
        Assert.Null(FlightReplay.FirstDifference(recording, replayed.Recorder.Last));
    }

    [Fact]
    public void A_city_level_won_by_the_autopilot_replays_with_the_same_pilot_on_board()
    {
        var flown = Fly(SceneNames.GameplayMode2, 0, game =>
        {
            // The level runs one frame before the pilot boards. The replay below repeats that
            // order, since a pilot added at another frame would steer differently.
            game.Host.Frames(1);
            Board(game);
            // Ends when the rules show their completion object, or after 7200 frames, so a lost
            // autopilot fails the assertion below instead of hanging the test.
            for (var i = 0; i < 60 * 120 && !Rules().cmp.ActiveSelf; i++) game.Host.Frames(1);
            game.Host.Frames(30);
        });
        Assert.True(Rules().cmp.ActiveSelf, "the autopilot did not finish the level");
        var dump = flown.Dump();
        var recording = RoundTrip(flown.Stop());
        Assert.NotNull(recording.FinishSeconds);

        GameHost.ForgetCurrent();
        var tape = recording.ReadTape();
        // RecordedGame.Replay would play straight to the end; here the replay has to pause after
        // its first frame so that the pilot can board.
        var replay = new ReplayGame(recording, tape);
        FlightReplay.NextFrame(replay.Game.Host, tape);
        Board(replay.Game);
        // NextFrame returns false once the tape is used up, which ends the loop.
        while (FlightReplay.NextFrame(replay.Game.Host, tape)) { }
        replay.Game.Recorder.Finish();

        Assert.Equal(dump, replay.Game.Dump());
        Assert.Null(FlightReplay.FirstDifference(recording, replay.Game.Recorder.Last));
        Assert.Equal(recording.FinishSeconds, replay.Game.Recorder.Last!.FinishSeconds);
    }

    [Fact]
    public void A_run_ended_by_a_restart_clicked_on_the_pause_panel_replays_as_that_run_not_the_one_the_restart_builds()
    {
        var flown = Fly(SceneNames.GameplayMode2, 1, game =>
        {
            game.Keys.Hold(Key.Space, 2f);
            game.Host.Frames(90);
            Click(game, "pausebtn");
            Click(game, "restartbtn");
            // The restart loads the level again, and that closes the first recording and sets
            // Recorder.Last. The bound of 600 frames turns a restart that never happens into the
            // exception below.
            for (var i = 0; i < 600 && game.Recorder.Last == null; i++) game.Host.Frames(1);
        });
        // Uses Last directly: calling Stop here would finish the recording of the restarted level
        // instead.
        var recording = RoundTrip(flown.Recorder.Last ?? throw new InvalidOperationException("the restart did not build the level again"));

        GameHost.ForgetCurrent();
        var replayed = RecordedGame.Replay(recording);

        // An equal frame count shows that the replay ended where the restart cut the run and did
        // not go on into the rebuilt level.
        Assert.Equal(recording.Frames, replayed.Recorder.Last!.Frames);
        Assert.Null(FlightReplay.FirstDifference(recording, replayed.Recorder.Last));
    }

    [Fact]
    public void A_replay_that_goes_another_way_names_the_first_second_that_differs()
    {
        var recording = RoundTrip(Fly(SceneNames.GameplayMode2, 1, game =>
        {
            game.Keys.Hold(Key.Space, 3f);
            game.Host.Frames(300);
        }).Stop());
        GameHost.ForgetCurrent();
        // At 60 frames a second, frame 130 lies about 2.17 s into the run, so the extra key falls
        // in the third second and seconds 1 and 2 must still agree.
        var replayed = RecordedGame.Replay(Altered(recording, extraKeyAtFrame: 130));

        var first = FlightReplay.FirstDifference(recording, replayed.Recorder.Last);

        Assert.NotNull(first);
        Assert.Equal(3, first.Value.Second);
    }

    private static RecordedGame Fly(string scene, int level, Action<RecordedGame> flight)
    {
        // Sets both level numbers because mission and city scenes are loaded through this one
        // helper.
        Mainmenu.levelNo = level;
        Mainmenu.levelNo2 = level;
        var game = RecordedGame.ToRecord();
        game.Host.LoadSceneNow(scene);
        flight(game);
        return game;
    }

    // As a player clicks: the pointer goes down on the control in one frame and comes up in the next.
    private static void Click(RecordedGame game, string name)
    {
        var target = game.Host.Objects.First(item => item.IsAlive && item.Name == name);
        // Fails with the UI system's own error text when the control cannot be aimed at, for
        // instance if the panel is not open.
        Assert.True(game.Host.GetModule<UiSystem>()!.TryAim(target, UiSystem.Centre, out var point, out var error), error);
        game.Keys.Click(point);
        game.Host.Frames(2);
    }

    private static GamePlaY1 Rules() => Gamemnager2.instance!.player[Mainmenu.levelNo2].GetComponent<GamePlaY1>()!;

    /// <summary>
    /// Puts the autopilot on the current level's player. The scene must be loaded first, because
    /// the manager is found through its static instance.
    /// </summary>
    private static void Board(RecordedGame game)
    {
        var manager = Gamemnager2.instance!;
        var pilot = manager.player[Mainmenu.levelNo2].AddComponent<LevelPilot>();
        pilot.Route = new CityRoute(manager, Mainmenu.levelNo2);
    }

    /// <summary>
    /// Replaying what was read back, and not the object in memory, makes the file format part of
    /// what each test proves.
    /// </summary>
    private static FlightRecording RoundTrip(FlightRecording recording)
    {
        using var file = new MemoryStream();
        RecordingFile.Write(recording, file);
        file.Position = 0;
        return RecordingFile.Read(file, "flight.skyrec");
    }

    // The same run with one key press more at one frame: a copy of the tape with that frame's input changed.
    private static FlightRecording Altered(FlightRecording recording, int extraKeyAtFrame)
    {
        var tape = recording.ReadTape();
        var copy = new InputTape();
        var frame = new InputFrame();
        while (!tape.AtEnd)
        {
            tape.Next();
            // The tape's state goes into a fresh frame first, so the key added for one frame
            // cannot stay held in those that follow.
            var blank = new InputFrame();
            tape.WriteTo(blank);
            frame.CopyFrom(blank);
            // Checked after Next has advanced the tape, so the count includes the frame just read.
            if (tape.FramesRead == extraKeyAtFrame) frame.Hold(Key.W);
            copy.Append(tape.Seconds, frame);
        }
        // Tape and frame count come from the copy; start settings and seed stay the same, leaving
        // the extra key as the cause of any difference.
        return new FlightRecording
        {
            Scene = recording.Scene, Level = recording.Level, MissionLevel = recording.MissionLevel, CityLevel = recording.CityLevel,
            Helicopter = recording.Helicopter, MenuFlags = recording.MenuFlags, Switches = recording.Switches, Store = recording.Store,
            Seed = recording.Seed, Clock = recording.Clock, MemoryMb = recording.MemoryMb, Quality = recording.Quality, ScreenWidth = recording.ScreenWidth,
            ScreenHeight = recording.ScreenHeight, HeldBefore = recording.HeldBefore, Tape = copy.Bytes.ToArray(), Frames = copy.FrameCount,
            Checks = recording.Checks, FinishSeconds = recording.FinishSeconds, Track = recording.Track,
        };
    }

    private sealed class ReplayGame
    {
        public ReplayGame(FlightRecording recording, InputTapeReader tape)
        {
            Game = RecordedGame.ForReplay(recording, tape);
            // Prepares the level but plays no frame, so the caller controls each step of the tape.
            FlightReplay.Start(Game.Host, recording);
        }

        public RecordedGame Game { get; }
    }
}
