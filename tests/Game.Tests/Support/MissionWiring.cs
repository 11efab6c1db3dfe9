/*
 * Walks the public fields of the level controller and of each helicopter's Gameplay by reflection
 * and returns a list of what is wrong, empty when the wiring holds. Collect sorts each field by
 * its value and passes objects to Expect and object lists to CheckList, which calls Expect for
 * each entry. They share three collections made in Problems: the messages, the names each object
 * may carry, and the label of each place it was found. Names are compared last, once both kinds of
 * owner have been collected.
 */
using System.Collections;
using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.State;

namespace SkyLance.Game.Tests.Support;

/// <summary>
/// Checks a built "Gameplay" scene against what its controllers index without checks: every reference set and alive,
/// per-level lists of ten, per-helicopter lists of one entry per garage helicopter, a <see cref="Gameplay"/> on every
/// helicopter, and every object named after its field (entry i after the field followed by i; an object that fills two
/// fields may carry either name).
/// </summary>
internal static class MissionWiring
{
    /// <summary>
    /// Matched against field names by exact spelling. A list field in neither set must have one
    /// entry per helicopter, so renaming a per-level field changes the count asked of it.
    /// </summary>
    private static readonly HashSet<string> PerLevel = ["cutscene", "finshpoint", "levels", "finishcamera", "starposs", "endpos"];
    private static readonly HashSet<string> AtLeastOne = ["musicc"];

    public static List<string> Problems(Gamemanager manager, int helicopters)
    {
        var problems = new List<string>();
        var names = new Dictionary<SceneObject, HashSet<string>>();
        var expected = new List<(string Field, SceneObject Item)>();
        Collect(manager, helicopters, problems, names, expected);
        for (var i = 0; i < manager.player.Count; i++)
        {
            var play = manager.player[i].GetComponent<Gameplay>();
            if (play == null) problems.Add($"helicopter {manager.player[i].Name} carries no Gameplay");
            else Collect(play, helicopters, problems, names, expected);
        }
        // This waits for the full walk because an object filling two fields may carry either name,
        // and the second field may belong to an owner collected later.
        foreach (var (field, item) in expected)
            if (!names[item].Contains(item.Name)) problems.Add($"{field} is filled by an object named '{item.Name}'");
        return problems;
    }

    /// <summary>
    /// Fields of other types, such as numbers or lists of anything but scene objects, match no case
    /// and pass unchecked unless they are null.
    /// </summary>
    private static void Collect(Behaviour owner, int helicopters, List<string> problems,
        Dictionary<SceneObject, HashSet<string>> names, List<(string, SceneObject)> expected)
    {
        var type = owner.GetType().Name;
        foreach (var field in owner.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(owner);
            var label = $"{type}.{field.Name}";
            switch (value)
            {
                case null:
                    problems.Add($"{label} is not set");
                    break;
                case SceneObject item:
                    Expect(label, field.Name, item, problems, names, expected);
                    break;
                // A component is judged by the name of the object that carries it. Expect checks
                // that object is alive, so the component's own state is checked separately.
                case Component component:
                    Expect(label, field.Name, component.Owner, problems, names, expected);
                    if (!component.IsAlive) problems.Add($"{label} is destroyed");
                    break;
                case IList list when field.FieldType == typeof(List<SceneObject>):
                    CheckList(label, field.Name, list, helicopters, problems, names, expected);
                    break;
            }
        }
    }

    private static void CheckList(string label, string name, IList list, int helicopters, List<string> problems,
        Dictionary<SceneObject, HashSet<string>> names, List<(string, SceneObject)> expected)
    {
        var wanted = PerLevel.Contains(name) ? ModeLevels.Count : helicopters;
        // For an at-least-one list the wanted count is ignored and only an empty list is reported.
        if (AtLeastOne.Contains(name) ? list.Count < 1 : list.Count != wanted)
            problems.Add($"{label} has {list.Count} entries, not {(AtLeastOne.Contains(name) ? "at least 1" : wanted)}");
        // Runs over the entries present even when the count is wrong, so one call reports both
        // faults. Entry 3 of "levels" must be named "levels3", counting from 0.
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is SceneObject item) Expect($"{label}[{i}]", name + i, item, problems, names, expected);
            else problems.Add($"{label}[{i}] is not set");
        }
    }

    private static void Expect(string label, string name, SceneObject item, List<string> problems,
        Dictionary<SceneObject, HashSet<string>> names, List<(string, SceneObject)> expected)
    {
        if (!item.IsAlive) problems.Add($"{label} is destroyed");
        // An object met again adds its new name to the same set. Since each item put in expected
        // gets a set here first, the lookup in Problems finds one for every item, destroyed ones
        // included.
        if (!names.TryGetValue(item, out var known)) names[item] = known = new HashSet<string>();
        known.Add(name);
        expected.Add((label, item));
    }
}
