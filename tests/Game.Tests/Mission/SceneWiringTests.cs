/*
 * Runs MissionWiring.Problems over the test scene, first untouched and then with three deliberate
 * faults, to show that it reports nothing without cause and names each fault.
 */
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Mission;

/// <summary>The wiring check that a "Gameplay" scene passes before its levels can be played, on the test scene.</summary>
public sealed class SceneWiringTests : GameStaticsTest
{
    [Fact]
    public void The_test_scene_fills_every_field_with_an_object_named_after_it()
    {
        var game = MissionFixture.Start();

        Assert.Empty(MissionWiring.Problems(game.Manager, MissionScene.Helicopters));
    }

    [Fact]
    public void A_short_list_a_missing_reference_and_a_misnamed_object_are_each_reported()
    {
        var game = MissionFixture.Start();
        game.Manager.levels.RemoveAt(9);
        game.Manager.stone = null!;
        // The field still refers to the renamed object, so only the comparison of names can reveal
        // this fault.
        game.Find("rain2").Name = "drizzle";

        var problems = MissionWiring.Problems(game.Manager, MissionScene.Helicopters);

        // The comparison covers the order of the messages as well as their wording.
        Assert.Equal(
            ["Gamemanager.levels has 9 entries, not 10", "Gamemanager.stone is not set", "Gamemanager.rain2 is filled by an object named 'drizzle'"],
            problems);
    }
}
