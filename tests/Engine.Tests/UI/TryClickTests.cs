/*
 * Checks the calls that let automation work the UI: TryClick, TryAim and TryType, each of which
 * returns false with a reason when it cannot act. The tests build a scene, run a frame so that
 * rectangles are laid out, make the call, and then compare the reason, the click count or the
 * control's value. Pressed is also checked, because a simulated click must not leave a control
 * held down.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class TryClickTests
{
    [Theory]
    [InlineData("ready", "")]
    [InlineData("no button", "'Canvas/Menu/Play' has no button")]
    [InlineData("inactive parent", "'Canvas/Menu/Play' is inactive")]
    [InlineData("not interactable", "the button of 'Canvas/Menu/Play' is not interactable")]
    [InlineData("covered", "'Canvas/Menu/Play' is covered by 'Canvas/Menu/Locked'")]
    [InlineData("destroyed", "'Play' no longer exists")]
    [InlineData("no canvas", "'Play' is not on an active canvas")]
    [InlineData("no raycast target", "nothing catches the pointer at the centre of 'Canvas/Play' (it needs a raycast target)")]
    public void Automation_clicks_go_through_the_event_system_and_say_why_they_fail(string state, string expected)
    {
        var scene = new UiScene();
        var menu = UiFactory.CreatePanel(scene.Host, "Menu", scene.Root, UiColor.Black);
        var (play, clicks) = scene.Button("Play", new Vector2(960, 540), new Vector2(300, 100), menu.Owner);
        var target = play.Owner;
        switch (state)
        {
            case "no button":
                // The plain image takes the same name and parent as the destroyed button, so the
                // path in the message stays 'Canvas/Menu/Play'.
                target = UiFactory.CreateImage(scene.Host, "Play", menu.Owner, null, UiPlace.BottomLeft(Vector2.Zero, Vector2.One)).Owner;
                target.Transform.SetParent(menu.Transform);
                scene.Host.Destroy(play.Owner);
                break;
            case "inactive parent":
                menu.Owner.SetActive(false);
                break;
            case "not interactable":
                play.Interactable = false;
                break;
            case "covered":
                // Placed by its centre, this box spans x 900 to 1100 and y 440 to 640, so it lies
                // over the button's centre at (960, 540); being created later under the same
                // parent, it is on top.
                UiFactory.CreateImage(scene.Host, "Locked", menu.Owner, Pictures.Icon(UiIcon.Lock), UiPlace.BottomLeft(new Vector2(1000, 540), new Vector2(200, 200)));
                break;
            case "destroyed":
                scene.Host.Destroy(play.Owner);
                break;
            case "no canvas":
                target.Transform.SetParent(null);
                break;
            case "no raycast target":
                // The button leaves the menu before the menu is hidden, so it stays active itself
                // and its path becomes 'Canvas/Play'. With the menu's panel hidden and the
                // button's own graphic ignoring the pointer, nothing is left to catch it.
                target.Transform.SetParent(scene.Root.Transform);
                menu.Owner.SetActive(false);
                play.TargetGraphic!.RaycastTarget = false;
                break;
        }
        scene.Frame();

        var done = scene.Ui.TryClick(target, out var error);

        // An empty expected text stands for success, which must come with exactly one click; a
        // refusal must come with none.
        Assert.Equal(expected, error);
        Assert.Equal(expected == "", done);
        Assert.Equal(done ? 1 : 0, clicks());
    }

    [Fact]
    public void An_automation_click_runs_the_handlers_before_it_returns_and_leaves_no_press_behind()
    {
        var scene = new UiScene();
        var (play, clicks) = scene.Button("Play", new Vector2(960, 540), new Vector2(300, 100));
        scene.Frame();
        Assert.True(scene.Ui.TryClick(play.Owner, out _));
        Assert.Equal(1, clicks());
        Assert.Null(scene.Ui.Pressed);
        Assert.False(play.IsPressed);
        // A further frame would show a click that was queued or repeated instead of finished
        // inside TryClick.
        scene.Frame();
        Assert.Equal(1, clicks());
    }

    [Fact]
    public void Clicking_an_input_field_focuses_it_for_typing()
    {
        var scene = new UiScene();
        var field = UiFactory.CreateInputField(scene.Host, "Name", scene.Root, "", UiPlace.Centered(new Vector2(400, 60)));
        scene.Frame();
        Assert.False(scene.Ui.TryType("Kim", out var error));
        Assert.Equal("no text input has focus (click one first)", error);

        Assert.True(scene.Ui.TryClick(field.Owner, out _));
        Assert.True(scene.Ui.TryType("Kim", out _));
        Assert.Equal("Kim", field.Text);
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.8f)]
    public void A_pointer_pressed_where_an_aim_lands_works_the_control_as_the_direct_click_does(float across)
    {
        var scene = new UiScene();
        var slider = UiFactory.CreateSlider(scene.Host, "volume", scene.Root, UiPlace.Centered(new Vector2(400, 30)));
        scene.Frame();

        Assert.True(scene.Ui.TryAim(slider.Owner, new Vector2(across, 0.5f), out var point, out var error), error);
        // Aiming only works out the point; the value must not move until the pointer is pressed
        // there.
        Assert.Equal(0, slider.Value);
        scene.ClickAt(point);

        // The tolerance is in slider units: aiming at 0.25 accepts values from 0.24 to 0.26.
        Assert.Equal(across, slider.Value, 0.01f);
        Assert.Null(scene.Ui.Pressed);
    }
}
