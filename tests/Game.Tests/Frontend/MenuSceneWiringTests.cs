/*
 * Checks the built menu scene in two ways. Reflection walks the controller's public instance
 * fields and compares each object's name with the field's, so a new field is covered without
 * naming it here. The second test opens both level panels in turn and compares the screen
 * rectangles of the lock icons with those of the level buttons.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The menu scene fills every field of the controller with an object named after it, so scripts and dumps speak of the same objects.</summary>
public sealed class MenuSceneWiringTests : GameStaticsTest
{
    [Fact]
    public void Every_menu_field_holds_a_live_object_named_after_the_field()
    {
        using var game = FrontendFixture.Recording();
        game.Enter("Mainmenu");
        var fields = typeof(Mainmenu).GetFields(BindingFlags.Public | BindingFlags.Instance);
        // The exact count makes adding or removing a public field fail here until the number is
        // updated, which also shows that reflection found the fields.
        Assert.Equal(23, fields.Length);

        foreach (var field in fields)
        {
            var value = field.GetValue(game.Menu);
            Assert.NotNull(value);
            switch (value)
            {
                case SceneObject item:
                    AssertNamed(game, item, field.Name);
                    break;
                case Text text:
                    AssertNamed(game, text.Owner, field.Name);
                    break;
                case Behaviour behaviour:
                    AssertNamed(game, behaviour.Owner, field.Name);
                    break;
                // A list must hold nine scene objects, each named after the field plus its index
                // from 0, so entry 3 ends in 3.
                case IList list:
                    Assert.Equal(9, list.Count);
                    for (var i = 0; i < list.Count; i++) AssertNamed(game, (SceneObject)list[i]!, field.Name + i.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    Assert.Fail($"field {field.Name} holds an unexpected {value.GetType().Name}");
                    break;
            }
        }
    }

    [Fact]
    public void Every_lock_icon_sits_exactly_over_the_level_after_the_one_that_removes_it()
    {
        using var game = FrontendFixture.Recording();
        game.Host.Store.WriteInt("once", 1);
        game.Host.Store.WriteInt("CitymodeUnlocked", 2);
        game.Enter("Mainmenu");
        game.Click("start2");
        game.Click("missionmode");
        // The panel is drawn before its frames are compared, and the same is done again once the
        // city panel is open.
        game.Ui.Draw(game.Host);
        // Lock i covers level i + 1, so locklevels0 lies over missionlevel1 and level 0 has no
        // lock.
        for (var i = 0; i < 9; i++) AssertCovers(game, $"locklevels{i}", $"missionlevel{i + 1}");
        game.Click("levelback");
        game.Click("citymode");
        game.Ui.Draw(game.Host);
        // City locks carry an extra 1 before the index: locklevels10 lies over citylevel1 and
        // locklevels18 over citylevel9. With i below 9, these names never meet those of the
        // mission locks.
        for (var i = 0; i < 9; i++) AssertCovers(game, $"locklevels1{i}", $"citylevel{i + 1}");
    }

    private static void AssertNamed(FrontendFixture game, SceneObject item, string name)
    {
        Assert.True(item.IsAlive, name);
        Assert.Equal(name, item.Name);
        // Looking the name up must lead back to the same object, so another object of that name
        // found first would fail.
        Assert.Same(item, game.Find(name));
    }

    /// <summary>
    /// Equal centres and equal sizes together mean that the two rectangles coincide.
    /// </summary>
    private static void AssertCovers(FrontendFixture game, string cover, string button)
    {
        var coverFrame = game.Find(cover).GetComponent<RectTransform>()!.Frame;
        var buttonFrame = game.Find(button).GetComponent<RectTransform>()!.Frame;
        Assert.Equal(buttonFrame.ScreenCenter, coverFrame.ScreenCenter);
        Assert.Equal(buttonFrame.Size, coverFrame.Size);
    }
}
