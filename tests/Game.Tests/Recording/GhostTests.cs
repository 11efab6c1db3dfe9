/*
 * Checks the ghost of a best run by putting a made-up track on a shelf and flying the level beside
 * it. ShelfWithBest records a short real run, then keeps a copy of it whose track comes from
 * TrackPosition and TrackRotation. Start loads the level with that shelf, and the tests compare
 * the ghost's model with the same two functions at the recorder's run time. The level number and
 * the current host are static, so a shelf must be built, and its game forgotten, before the game
 * under test is created.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.City;
using SkyLance.Game.Frontend;
using SkyLance.Game.Recording;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Recording;

/// <summary>
/// A city level with a best run on the shelf flies that run's ghost: on its recorded track, untouchable, off the
/// radar, gone at the track's end and with the level, and without changing the run beside it.
/// </summary>
public sealed class GhostTests : GameStaticsTest, IDisposable
{
    private const float TrackSeconds = 3f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), $"skylance-ghost-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // A test that keeps nothing on its shelf may leave no folder behind, and deleting a
        // missing one would throw.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_best_run_flies_its_track_untouchable_and_off_the_radar_and_goes_at_its_end(int level)
    {
        var game = Start(level, ShelfWithBest(level));
        var ghost = GhostOf(game);
        var model = ghost.Model;

        Assert.NotNull(model);
        for (var i = 0; i < 6; i++)
        {
            // Six samples 13 frames apart look at the track at 78 frames in all, at times that
            // need not fall on the recorded poses, which are a tenth of a second apart; the ghost
            // has to be right between them too.
            game.Host.Frames(13);
            var seconds = (float)game.Recorder.RunSeconds(game.Host);
            Assert.True(Vector3.Distance(TrackPosition(seconds), model.Transform.Position) < 1e-3f, $"off the track at {seconds:0.000} s");
            // A quaternion and its negation describe the same rotation, so the sign of the dot
            // product is dropped; a size near 1 means the two rotations agree.
            Assert.True(MathF.Abs(Quaternion.Dot(TrackRotation(seconds), model.Transform.Rotation)) > 0.99999f, $"turned off the track at {seconds:0.000} s");
        }
        var parts = new List<MeshRenderer>();
        model.GetComponentsInChildren(parts, includeInactive: true);
        Assert.NotEmpty(parts);
        // The alpha range keeps the ghost see-through yet visible: a part at 0 would be hidden and
        // one at 1 would look like a solid helicopter.
        Assert.All(parts, part => Assert.InRange(part.Color.A, 0.05f, 0.6f));
        // The searches include inactive children, so a collider, body or script that is merely
        // switched off on the model fails the test as well.
        Assert.Empty(Components<Collider>(model));
        Assert.Empty(Components<Rigidbody>(model));
        Assert.Empty(Components<Behaviour>(model));
        var radar = Gamemnager2.instance!.canverp[level].GetComponentInChildren<RadarSystem>(includeInactive: true)!;
        // The radar may list a child of an object, so each target is traced to its topmost parent
        // before it is compared with the model.
        Assert.DoesNotContain(radar.TargetList.Keys, item => RootOf(item) == model);

        while (game.Recorder.RunSeconds(game.Host) <= TrackSeconds) game.Host.Frames(1);
        // The loop stops at the first frame past 3 s; one more frame gives the ghost time to
        // notice and remove its model.
        game.Host.Frames(1);
        Assert.Null(ghost.Model);
        Assert.False(model.IsAlive);
    }

    [Fact]
    public void The_ghost_goes_with_its_level()
    {
        var game = Start(2, ShelfWithBest(2));
        var model = GhostOf(game).Model!;

        game.Host.LoadSceneNow(SceneNames.Mainmenu);
        game.Host.Frames(1);

        Assert.False(model.IsAlive);
    }

    public static TheoryData<string> NoGhost => new() { "ghosts off", "no best run", "only another level's best" };

    [Theory]
    [MemberData(nameof(NoGhost))]
    public void No_ghost_flies_when_ghosts_are_off_or_there_is_no_best_run_of_the_level(string why)
    {
        // The last arm serves "ghosts off": that shelf does hold a best run of level 3, so the
        // setting alone must keep the ghost away.
        var shelf = why switch
        {
            "no best run" => new RecordingShelf(_folder, new MemoryLog()),
            "only another level's best" => ShelfWithBest(4),
            _ => ShelfWithBest(3),
        };
        // Set after the shelf is built, because ShelfWithBest(4) leaves the static level number at
        // 4.
        Mainmenu.levelNo2 = 3;
        var game = RecordedGame.ToRecord(shelf);
        // Written before the scene loads, so the level is built with the setting already in place.
        if (why == "ghosts off") game.Host.Store.WriteInt(SavedKeys.Ghosts, 0);
        game.Host.LoadSceneNow(SceneNames.GameplayMode2);
        game.Host.Frames(30);

        Assert.Null(GhostOf(game).Model);
        Assert.DoesNotContain(game.Host.Objects, item => item.IsAlive && item.Name.EndsWith("ghost", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_flown_beside_a_ghost_replays_without_it_to_the_same_fingerprints()
    {
        var game = Start(1, ShelfWithBest(1));
        Assert.NotNull(GhostOf(game).Model);
        game.Keys.Hold(Key.Space, 2f);
        game.Keys.Hold(Key.W, 3f);
        game.Host.Frames(240);
        var flown = game.Stop();

        // The flown game must be let go before the replay creates its own host.
        GameHost.ForgetCurrent();
        var replayed = RecordedGame.Replay(flown);

        // Null means no difference. The replay is given no shelf, so a ghost that had influenced
        // physics or random numbers in the first run would show up here.
        Assert.Null(FlightReplay.FirstDifference(flown, replayed.Recorder.Last));
    }

    /// <summary>
    /// At 2 s this gives (120, 42, 200), and the rotation below gives 0.4 radians about the
    /// vertical axis.
    /// </summary>
    private static Vector3 TrackPosition(float seconds) => new(100f + 10f * seconds, 40f + seconds, 200f);

    private static Quaternion TrackRotation(float seconds) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f * seconds);

    private static RecordedGame Start(int level, RecordingShelf shelf)
    {
        // The scene reads the level number while it is built, so it has to be set before loading;
        // the single frame afterwards lets the ghost appear.
        Mainmenu.levelNo2 = level;
        var game = RecordedGame.ToRecord(shelf);
        game.Host.LoadSceneNow(SceneNames.GameplayMode2);
        game.Host.Frames(1);
        return game;
    }

    private static Ghost GhostOf(RecordedGame game) => Gamemnager2.instance!.Owner.GetComponent<Ghost>()!;

    /// <summary>A shelf whose best run of city level <paramref name="level"/> flew a straight climbing turn for <see cref="TrackSeconds"/>.</summary>
    private RecordingShelf ShelfWithBest(int level)
    {
        Mainmenu.levelNo2 = level;
        var flown = RecordedGame.ToRecord();
        flown.Host.LoadSceneNow(SceneNames.GameplayMode2);
        flown.Host.Frames(2);
        var recording = flown.Stop();
        GameHost.ForgetCurrent();
        // Ten poses a second with both ends included: 3 s gives 3 * 10 + 1 = 31 poses, the last at
        // exactly 3.0 s.
        var track = new FlightRecording.Pose[(int)(TrackSeconds * 10) + 1];
        for (var i = 0; i < track.Length; i++) track[i] = new FlightRecording.Pose(i / 10f, TrackPosition(i / 10f), TrackRotation(i / 10f));
        var shelf = new RecordingShelf(_folder, new MemoryLog());
        // The real run supplies the scene, settings and tape, so the shelf gets a consistent
        // recording; the finish time and the track are replaced by the made-up ones.
        shelf.Keep(new FlightRecording
        {
            Scene = recording.Scene, Level = recording.Level, MissionLevel = recording.MissionLevel, CityLevel = recording.CityLevel,
            Helicopter = recording.Helicopter, MenuFlags = recording.MenuFlags, Switches = recording.Switches, Store = recording.Store,
            Seed = recording.Seed, Clock = recording.Clock, MemoryMb = recording.MemoryMb, Quality = recording.Quality, ScreenWidth = recording.ScreenWidth,
            ScreenHeight = recording.ScreenHeight, HeldBefore = recording.HeldBefore, Tape = recording.Tape, Frames = recording.Frames,
            Checks = recording.Checks, FinishSeconds = TrackSeconds, Track = track,
        });
        return shelf;
    }

    private static List<T> Components<T>(SceneObject root) where T : class
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    private static SceneObject RootOf(SceneObject item)
    {
        // An object without a parent is its own root, and the loop then does not run.
        var transform = item.Transform;
        while (transform.Parent != null) transform = transform.Parent;
        return transform.Owner;
    }
}
