/*
 * Compares the reference fields of Gameplay across the helicopters by reflection, in the real
 * scene and in the mission test scene. IsReference picks the fields that count, and Problems turns
 * each gap or difference into a line of text, so a complete scene gives an empty list. The last
 * test spoils a scene on purpose to show that the check does report.
 */
using System.Collections;
using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Game.Mission;
using SkyLance.Game.Tests.Mission;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// The objectives' scene references are filled in one place per scene builder, with no record that a forgotten
/// field would fail to compile against; this is the check that takes its place: every reference field of
/// <see cref="Gameplay"/> is filled, and filled alike, on every helicopter.
/// </summary>
public sealed class ObjectiveReferenceTests : GameStaticsTest
{
    private static readonly FieldInfo[] PublicFields = typeof(Gameplay).GetFields(BindingFlags.Public | BindingFlags.Instance);

    /// <summary>
    /// A field of a new type, say a float, fails here; without this test Problems would pass over
    /// it unnoticed.
    /// </summary>
    [Fact]
    public void Every_public_field_of_the_objectives_is_a_scene_reference_or_a_counter()
    {
        var unexpected = PublicFields.Where(field => !IsReference(field) && field.FieldType != typeof(int)).Select(field => field.Name);

        Assert.Empty(unexpected);
        // Without at least one reference field, the scene tests would pass with nothing checked.
        Assert.Contains(PublicFields, IsReference);
    }

    [Fact]
    public void The_gameplay_scene_fills_every_reference_alike_on_every_helicopter()
    {
        var game = GameplayFixture.Start(level: 0);

        Assert.Empty(Problems(game.Manager.player));
    }

    [Fact]
    public void The_test_scene_fills_every_reference_alike_on_every_helicopter()
    {
        var game = MissionFixture.Start();

        Assert.Empty(Problems(game.Manager.player));
    }

    [Fact]
    public void A_reference_left_out_or_different_on_one_helicopter_is_reported()
    {
        var game = MissionFixture.Start();
        var second = game.Manager.player[1].GetComponent<Gameplay>()!;
        var third = game.Manager.player[2].GetComponent<Gameplay>()!;
        second.cubelvl8 = null!;
        second.scenemiddd = new List<SceneObject>();
        third.arrow = game.Find("h2");
        // The copy holds the same items but is another list, and that counts as a difference
        // because references are compared, not contents.
        third.endpos = [.. third.endpos];

        // Sorted, so the expected lines do not depend on the order in which reflection returns the
        // fields.
        Assert.Equal(
            ["player1: cubelvl8 is not set", "player1: scenemiddd is not set", "player2: arrow differs from player0's", "player2: endpos differs from player0's"],
            Problems(game.Manager.player).Order());
    }

    /// <summary>
    /// Classes derived from Component count as well, but a list counts only if it is exactly a list
    /// of scene objects.
    /// </summary>
    private static bool IsReference(FieldInfo field) =>
        field.FieldType == typeof(SceneObject) || typeof(Component).IsAssignableFrom(field.FieldType) || field.FieldType == typeof(List<SceneObject>);

    private static List<string> Problems(List<SceneObject> helicopters)
    {
        var problems = new List<string>();
        // The first helicopter is the model for the others, so the list must not be empty. If it
        // has no objectives, the comparison is skipped and only missing fields are reported.
        var first = helicopters[0].GetComponent<Gameplay>();
        foreach (var helicopter in helicopters)
        {
            var play = helicopter.GetComponent<Gameplay>();
            if (play == null)
            {
                problems.Add($"{helicopter.Name}: no objectives");
                continue;
            }
            foreach (var field in PublicFields.Where(IsReference))
            {
                var value = field.GetValue(play);
                // An empty list counts as not set. Each field gives at most one line per
                // helicopter, and one missing on the first but filled on another is reported for
                // both, as not set and as different.
                if (value == null || value is IList { Count: 0 }) problems.Add($"{helicopter.Name}: {field.Name} is not set");
                else if (first != null && !ReferenceEquals(value, field.GetValue(first))) problems.Add($"{helicopter.Name}: {field.Name} differs from {helicopters[0].Name}'s");
            }
        }
        return problems;
    }
}
