using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;
using SkyLance.Game.Tests.GameplayScene;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>
/// The cutscene lengths are written once, on the level controller; what has to agree with them is the cutscene as
/// it runs (each part shown and the hand-over made when its length has passed) and the scene's cutscene cameras,
/// whose flights are built to last exactly as long.
/// </summary>
public sealed class CutsceneLengthTests : GameStaticsTest
{
    private const int Heli = 2;
    private const double Frame = GameTestHost.Frame;

    public static TheoryData<int> Levels => new(Enumerable.Range(0, ModeLevels.Count));

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_part_shows_and_play_begins_when_the_lengths_before_it_have_run(int level)
    {
        var game = MissionFixture.Start(level, Heli);
        var parts = Gamemanager.FirstLevelParts;
        (string Name, double At)[] expected = level == 0
            ? [("firstscenepart2", parts[0]), ("firstscenepart3" + Heli, parts[0] + parts[1]), ("player" + Heli, Gamemanager.CutsceneSeconds(0))]
            : [("player" + Heli, Gamemanager.CutsceneSeconds(level))];
        var start = game.Now;

        foreach (var (name, at) in expected)
        {
            game.AdvanceUntil(() => game.ActiveSelf(name), seconds: 40);
            Assert.InRange(game.Now - start, at - Frame / 2, at + Frame * 1.5);
        }
    }

    [Fact]
    public void The_scene_builds_every_cutscene_camera_to_fly_for_the_length_it_is_shown()
    {
        var manager = GameplayFixture.Start(level: 0).Manager;
        var parts = Gamemanager.FirstLevelParts;
        var flights = new List<(string Name, float Seconds, float Shown)>
        {
            (manager.cutscene[0].Name, Seconds(manager.cutscene[0]), parts[0]),
            (manager.firstscenepart2.Name, Seconds(manager.firstscenepart2), parts[1]),
        };
        foreach (var third in manager.firstscenepart3) flights.Add((third.Name, Seconds(third), parts[2]));
        for (var k = 1; k < ModeLevels.Count; k++) flights.Add((manager.cutscene[k].Name, Seconds(manager.cutscene[k]), Gamemanager.CutsceneSeconds(k)));

        Assert.Equal(flights.Select(f => (f.Name, f.Shown)), flights.Select(f => (f.Name, f.Seconds)));
    }

    private static float Seconds(Engine.Core.SceneObject camera) =>
        camera.GetComponentInChildren<CameraFlight>(includeInactive: true)?.Seconds ?? throw new InvalidOperationException($"'{camera.Name}' carries no camera flight");
}
