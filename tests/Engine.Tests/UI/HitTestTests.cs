/*
 * Checks which button a pointer reaches, and how hovering, pressing and releasing act on it. Each
 * test builds a UiScene, adds buttons with scene.Button, which returns the button and a function
 * that reads its click count, then moves the scripted pointer and runs frames. Pointer changes
 * take effect when a frame runs, so where frames fall between press, move and release is part of
 * what is tested.
 */
using System.Numerics;
using SkyLance.Engine.Tests.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// On a 1920 × 1080 canvas, 540 is the middle row whether Y is counted from the top or the
    /// bottom, so the point serves both to place things and to aim the pointer.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>What sits around the play button in each case; "clicked" says whether a tap on its centre reaches it.</summary>
    [Theory]
    [InlineData("nothing", true)]
    [InlineData("full-screen panel after it", false)]
    [InlineData("full-screen panel before it", true)]
    [InlineData("lock icon after it", false)]
    [InlineData("lock icon as its child", true)]
    [InlineData("panel that is no raycast target", true)]
    [InlineData("panel with drawing switched off", true)]
    [InlineData("inactive panel", true)]
    [InlineData("text on top", true)]
    [InlineData("panel on a canvas sorted above", false)]
    [InlineData("panel on a canvas sorted below, made later", true)]
    [InlineData("non-interactable button on top", false)]
    [InlineData("play button not interactable", false)]
    [InlineData("play button inactive", false)]
    public void A_tap_reaches_only_the_topmost_raycast_target(string around, bool clicked)
    {
        var scene = new UiScene();
        // Made before the play button because siblings created later lie on top; the other cases
        // are added after it in the switch.
        if (around == "full-screen panel before it") UiFactory.CreatePanel(scene.Host, "Under", scene.Root, UiColor.Black);
        var (play, clicks) = scene.Button("Play", Middle, new Vector2(300, 120));
        var otherClicks = 0;
        switch (around)
        {
            case "full-screen panel after it":
                UiFactory.CreatePanel(scene.Host, "Shade", scene.Root, UiColor.Black);
                break;
            case "lock icon after it":
                UiFactory.CreateImage(scene.Host, "Lock", scene.Root, Pictures.Icon(UiIcon.Lock), UiPlace.BottomLeft(Middle, new Vector2(80, 80)));
                break;
            case "lock icon as its child":
                // The same icon blocks the button as a later sibling but not as its child: a tap
                // on a child's graphic counts for the button that owns it.
                UiFactory.CreateImage(scene.Host, "Lock", play.Owner, Pictures.Icon(UiIcon.Lock), UiPlace.Centered(new Vector2(80, 80)));
                break;
            case "panel that is no raycast target":
                UiFactory.CreatePanel(scene.Host, "Shade", scene.Root, UiColor.Black).RaycastTarget = false;
                break;
            case "panel with drawing switched off":
                UiFactory.CreatePanel(scene.Host, "Shade", scene.Root, UiColor.Black).Enabled = false;
                break;
            case "inactive panel":
                UiFactory.CreatePanel(scene.Host, "Shade", scene.Root, UiColor.Black).Owner.SetActive(false);
                break;
            case "text on top":
                // The caption's 600 × 200 box covers the whole button, so the tap passes through
                // the text and not beside it.
                UiFactory.CreateText(scene.Host, "Caption", scene.Root, "A long caption", 40, UiPlace.BottomLeft(Middle, new Vector2(600, 200)));
                break;
            case "panel on a canvas sorted above":
                // Sort order outranks creation order. This canvas wins with 5, while the one in
                // the next case loses with -1 although it is made after the play button.
                UiFactory.CreatePanel(scene.Host, "Dialog", UiFactory.CreateCanvas(scene.Host, "Popup", sortOrder: 5).Owner, UiColor.Black);
                break;
            case "panel on a canvas sorted below, made later":
                UiFactory.CreatePanel(scene.Host, "Backdrop", UiFactory.CreateCanvas(scene.Host, "Back", sortOrder: -1).Owner, UiColor.Black);
                break;
            case "non-interactable button on top":
                // A button that is not interactable still takes the tap, so neither it nor the
                // play button beneath reports a click.
                var (cover, _) = scene.Button("Cover", Middle, new Vector2(400, 200));
                cover.Interactable = false;
                cover.OnClick.Add(() => otherClicks++);
                break;
            case "play button not interactable":
                play.Interactable = false;
                break;
            case "play button inactive":
                play.Owner.SetActive(false);
                break;
        }

        // Lays out what was just built, so that the tap meets boxes in their final places.
        scene.Frame();
        scene.ClickAt(Middle);

        Assert.Equal(clicked ? 1 : 0, clicks());
        Assert.Equal(0, otherClicks);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_button_that_took_the_press()
    {
        var scene = new UiScene();
        var (a, aClicks) = scene.Button("A", new Vector2(400, 540), new Vector2(200, 100));
        var (_, bClicks) = scene.Button("B", new Vector2(1400, 540), new Vector2(200, 100));
        scene.Frame();

        // The press gets a frame of its own, so A holds it before the pointer leaves. Releasing
        // over B then clicks neither: A lost the pointer and B never took the press.
        scene.Pointer.MoveTo(400, 540);
        scene.Pointer.Press();
        scene.Frame();
        Assert.True(a.IsPressed);
        scene.Pointer.MoveTo(1400, 540);
        scene.Pointer.Release();
        scene.Frame();
        Assert.Equal((0, 0), (aClicks(), bClicks()));

        // The reverse case: a press on empty space, dragged onto B, must not count as a click
        // there.
        scene.Pointer.MoveTo(100, 100);
        scene.Pointer.Press();
        scene.Frame();
        scene.Pointer.MoveTo(1400, 540);
        scene.Pointer.Release();
        scene.Frame();
        Assert.Equal((0, 0), (aClicks(), bClicks()));

        // Press and release both fall between two frames, as a quick tap can, and must still give
        // A one click.
        scene.Pointer.MoveTo(400, 540);
        scene.Pointer.Press();
        scene.Pointer.Release();
        scene.Frame();
        Assert.Equal((1, 0), (aClicks(), bClicks()));
    }

    [Fact]
    public void Hover_and_press_tint_the_target_graphic_over_its_own_colour()
    {
        var scene = new UiScene();
        var (button, _) = scene.Button("Play", Middle, new Vector2(300, 120));
        var graphic = button.TargetGraphic!;
        graphic.Color = new UiColor(200, 100, 50);
        scene.Pointer.Position = Middle;
        // Runs a hover frame before the press, so the button is already under the pointer when it
        // goes down.
        scene.Frame();
        Assert.True(button.IsHovered);
        scene.Pointer.Press();
        // Drops the fans of the hover frame, so that the first one read below was drawn with the
        // pressed tint.
        scene.Painter.Clear();
        scene.Frame();

        var drawn = scene.Painter.Fans[0].Color;
        Assert.Equal(graphic.Color.Multiply(button.PressedTint), drawn);
        // The tint is applied to the drawn colour only; were it stored in the graphic, it would
        // multiply again on later frames.
        Assert.Equal(new UiColor(200, 100, 50), graphic.Color);
    }

    [Fact]
    public void Held_buttons_report_press_and_release_for_auto_fire()
    {
        var scene = new UiScene();
        var (fire, _) = scene.Button("Fire", Middle, new Vector2(200, 200));
        var log = new List<string>();
        fire.OnPointerDown.Add(() => log.Add("down"));
        fire.OnPointerUp.Add(() => log.Add("up"));
        scene.Frame();
        scene.Pointer.Position = Middle;
        scene.Pointer.Press();
        // Holding for three frames must log a single "down", while IsPressed stays true for code
        // that polls it.
        scene.Host.Frames(3);
        Assert.True(fire.IsPressed);
        // The release happens away from the button, yet "up" must still arrive; otherwise
        // auto-fire would never stop.
        scene.Pointer.MoveTo(10, 10);
        scene.Pointer.Release();
        scene.Frame();
        Assert.False(fire.IsPressed);
        Assert.Equal(["down", "up"], log);
    }
}
