/*
 * Drives a text field through focus, typing, caret movement, its character limit and its
 * placeholder. Build makes a scene with one field and a log of its change and end-of-edit events,
 * then runs a frame so the field can be clicked. The tests queue keys on the scripted pointer and
 * run a frame for the field to take them in, or set Text directly.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// With the default limit of 0 typed text is kept whole, so 0 means no limit.
    /// </summary>
    private static (UiScene Scene, InputField Field, List<string> Log) Build(int limit = 0)
    {
        var scene = new UiScene();
        var field = UiFactory.CreateInputField(scene.Host, "Name", scene.Root, "Your name", UiPlace.Centered(new Vector2(600, 80)));
        field.CharacterLimit = limit;
        var log = new List<string>();
        field.OnValueChanged.Add(text => log.Add("changed:" + text));
        field.OnEndEdit.Add(text => log.Add("end:" + text));
        scene.Frame();
        return (scene, field, log);
    }

    [Fact]
    public void A_click_focuses_and_typing_backspace_and_caret_keys_edit_the_text()
    {
        var (scene, field, log) = Build();
        // Typed without focus, these letters must be dropped, not saved up: they are missing from
        // the text and the log after the click.
        scene.Pointer.Type("ignored");
        scene.Frame();
        Assert.Equal("", field.Text);

        scene.ClickOn(field.Owner);
        Assert.True(field.IsFocused);
        Assert.Same(field, scene.Ui.Focused);

        // Step by step: "Rotr" becomes "Rot" with the caret at 3, Left moves it to 2, and "o" goes
        // in there, giving "Root" with the caret at 3.
        scene.Pointer.Type("Rotr");
        scene.Frame();
        scene.Pointer.PressBackspace();
        scene.Frame();
        scene.Pointer.PressLeft();
        scene.Frame();
        scene.Pointer.Type("o");
        scene.Frame();
        Assert.Equal("Root", field.Text);
        Assert.Equal(3, field.CaretPosition);
        Assert.Equal("Root", field.TextComponent!.Content);
        Assert.False(field.Placeholder!.Enabled);

        scene.Pointer.PressEnter();
        scene.Frame();
        Assert.False(field.IsFocused);
        // Four letters typed in one frame raise one change event, and moving the caret raises
        // none.
        Assert.Equal(["changed:Rotr", "changed:Rot", "changed:Root", "end:Root"], log);
    }

    [Fact]
    public void The_character_limit_drops_what_does_not_fit()
    {
        var (scene, field, _) = Build(limit: 5);
        scene.ClickOn(field.Owner);
        // TryType reports success even though only the first five letters fit. Setting Text from
        // code is cut in the same way.
        Assert.True(scene.Ui.TryType("Helicopter", out _));
        Assert.Equal("Helic", field.Text);
        field.Text = "abcdefgh";
        Assert.Equal("abcde", field.Text);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit_and_the_caret_blinks_while_focused()
    {
        var (scene, field, log) = Build();
        scene.ClickOn(field.Owner);
        scene.Pointer.Type("Ada");
        scene.Frame();
        // The blink may be in either phase here: 3 is the caret after "Ada", and -1 means it is
        // hidden.
        Assert.True(field.TextComponent!.CaretIndex == 3 || field.TextComponent.CaretIndex == -1);
        var seen = new HashSet<int>();
        // Sixty frames are enough to see both phases, and the set must contain no other position.
        for (var i = 0; i < 60; i++)
        {
            scene.Frame();
            seen.Add(field.TextComponent.CaretIndex);
        }
        Assert.Equal([-1, 3], seen.Order());

        scene.ClickAt(new Vector2(20, 20));
        Assert.False(field.IsFocused);
        Assert.Equal(-1, field.TextComponent.CaretIndex);
        Assert.Equal("end:Ada", log[^1]);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        var (scene, field, _) = Build();
        Assert.True(field.Placeholder!.Enabled);
        field.Text = "x";
        Assert.False(field.Placeholder.Enabled);
        field.Text = "";
        // A frame runs before the placeholder is expected back, whereas hiding it above is checked
        // at once.
        scene.Frame();
        Assert.True(field.Placeholder.Enabled);
    }
}
