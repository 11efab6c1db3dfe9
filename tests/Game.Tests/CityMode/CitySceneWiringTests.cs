/*
 * Reflection walks the public instance fields of the city controller and of the checkpoint rules,
 * so a newly added field is checked without editing a test. Both tests collect their findings as
 * text and assert once at the end, so a single run reports them all. The second test checks the
 * first helicopter's rules in full and then only compares the other helicopters with that one.
 */
using System.Collections;
using System.Reflection;
using SkyLance.Game.City;
using SkyLance.Game.Level;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>The scene fills every reference of the city controller and of each helicopter's checkpoint rules, lists with one entry per level.</summary>
public sealed class CitySceneWiringTests : GameStaticsTest
{
    [Fact]
    public void Every_controller_reference_is_filled_and_every_list_has_ten_live_entries()
    {
        var game = CityModeFixture.Start(level: 0);
        var problems = new List<string>();
        foreach (var field in typeof(Gamemnager2).GetFields(BindingFlags.Public | BindingFlags.Instance))
            problems.AddRange(Problems(field.Name, field.GetValue(game.City)));

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_helicopter_carries_the_checkpoint_rules_with_the_same_references()
    {
        var game = CityModeFixture.Start(level: 0);
        var fields = typeof(GamePlaY1).GetFields(BindingFlags.Public | BindingFlags.Instance);
        var first = game.City.player[0].GetComponent<GamePlaY1>()!;
        var problems = new List<string>();
        foreach (var field in fields) problems.AddRange(Problems(field.Name, field.GetValue(first)));
        foreach (var helicopter in game.City.player)
        {
            var rules = helicopter.GetComponent<GamePlaY1>();
            // Skipping ahead matters: reading an instance field through reflection from a null
            // target throws and would hide the remaining findings.
            if (rules == null)
            {
                problems.Add($"{helicopter.Name} has no checkpoint rules");
                continue;
            }
            // Compares identity, not content: two equal lists built separately count as different.
            // A value-type field would be boxed anew on each read and never match, so this relies
            // on those fields being reference types.
            foreach (var field in fields)
                if (!ReferenceEquals(field.GetValue(rules), field.GetValue(first))) problems.Add($"{helicopter.Name}'s {field.Name} differs");
            if (helicopter.GetComponent<GunController>() == null || helicopter.GetComponent<HelicopterSystemManager>() == null)
                problems.Add($"{helicopter.Name} is not armed");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// A lone reference only has to be non-null; being alive is checked for list entries alone. A
    /// list one entry short with one dead object yields two lines.
    /// </summary>
    private static IEnumerable<string> Problems(string name, object? value)
    {
        if (value == null) yield return $"{name} is not set";
        else if (value is IList list)
        {
            if (list.Count != ModeLevels.Count) yield return $"{name} has {list.Count} entries";
            foreach (var entry in list)
                if (entry is not Engine.Core.SceneObject { IsAlive: true }) yield return $"{name} has a missing entry";
        }
    }
}
