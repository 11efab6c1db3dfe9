/*
 * Places a dialog under the main canvas and a caption on a separate canvas, both over the screen
 * centre, and checks which one is drawn later and gets the click. `Dialog` and `Caption` build the
 * two sides, and the sort order passed to each decides the outcome. The tests compare a real
 * pointer click, the draw order and `TryClick`, which must agree.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>
/// A dialog deep in one canvas against a caption canvas made later on another object: a canvas on the dialog's own
/// object lifts it by its own sort order, whatever its parent canvas's order and wherever it sits in the scene.
/// </summary>
public class SubCanvasOrderTests
{
    /// <summary>
    /// The centre of the default 1920 by 1080 screen, where canvas and screen points coincide: 1080
    /// - 540 is again 540.
    /// </summary>
    private static readonly Vector2 Middle = new(960, 540);

    /// <summary>Null: the dialog has no canvas of its own and draws with its parent's order, 0.</summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(10, false)]
    [InlineData(50, true)]
    public void A_dialog_on_a_canvas_of_its_own_sorts_by_that_canvas_against_a_caption_made_later(int? dialogOrder, bool clicked)
    {
        var scene = new UiScene();
        var (dialog, play, clicks) = Dialog(scene, dialogOrder);
        var caption = Caption(scene, sortOrder: 20);

        scene.Frame();
        scene.ClickAt(Middle);

        // Read before `TryClick` below, which would add a second click when the dialog is on top.
        Assert.Equal(clicked ? 1 : 0, clicks());
        var order = scene.Ui.DrawOrder.ToList();
        Assert.Equal(clicked, order.IndexOf(play.TargetGraphic!) > order.IndexOf(caption));
        Assert.Equal(clicked, scene.Ui.TryClick(play.Owner, out _));
        Assert.True(dialog.ActiveInHierarchy);
    }

    [Fact]
    public void A_sort_order_raised_while_shown_takes_effect_at_the_next_layout_and_the_dialog_fills_the_screen_whatever_its_rectangle()
    {
        var scene = new UiScene();
        var (dialog, play, _) = Dialog(scene, dialogOrder: 10);
        // This small box around (100, 100) does not reach the centre, so the last assertion can
        // hold only if the canvas overrides the rectangle.
        dialog.GetComponent<RectTransform>()!.Place(UiPlace.BottomLeft(new Vector2(100, 100), new Vector2(50, 50)));
        Caption(scene, sortOrder: 20);
        scene.Frame();
        Assert.False(scene.Ui.TryClick(play.Owner, out var covered));
        Assert.Contains("covered by", covered);

        dialog.GetComponent<Canvas>()!.SortOrder = 50;

        // No frame runs after the order is raised, so `TryClick` must see the new order without
        // one.
        Assert.True(scene.Ui.TryClick(play.Owner, out var error), error);
        Assert.True(dialog.GetComponent<Image>()!.Frame.Contains(Middle));
    }

    [Fact]
    public void A_dialog_canvas_under_a_hidden_parent_draws_nothing_and_comes_back_with_it()
    {
        var scene = new UiScene();
        var (_, play, _) = Dialog(scene, dialogOrder: 50);
        scene.Root.SetActive(false);
        scene.Frame();
        Assert.DoesNotContain(play.TargetGraphic!, scene.Ui.DrawOrder);
        Assert.Empty(scene.Ui.Canvases);

        scene.Root.SetActive(true);
        scene.Frame();

        Assert.Contains(play.TargetGraphic!, scene.Ui.DrawOrder);
        // The two are the root canvas and the dialog's own; hiding the root object had removed
        // both.
        Assert.Equal(2, scene.Ui.Canvases.Count);
    }

    private static (SceneObject Dialog, Button Play, Func<int> Clicks) Dialog(UiScene scene, int? dialogOrder)
    {
        var holder = UiFactory.CreateRect(scene.Host, "Panels", scene.Root, UiPlace.Fill()).Owner;
        var dialog = UiFactory.CreatePanel(scene.Host, "Dialog", holder, new UiColor(0, 0, 0, 120)).Owner;
        // The pattern matches a non-null order only, so null leaves the dialog without a canvas
        // component.
        if (dialogOrder is { } order) dialog.AddComponent<Canvas>().SortOrder = order;
        var (play, clicks) = scene.Button("Play", Middle, new Vector2(300, 120), dialog);
        return (dialog, play, clicks);
    }

    private static UiElement Caption(UiScene scene, int sortOrder)
    {
        var shot = scene.Host.CreateObject("Shot");
        var canvas = scene.Host.CreateObject("Caption", shot);
        canvas.AddComponent<Canvas>().SortOrder = sortOrder;
        // The card spans x 360 to 1560 and y 440 to 640, covering the whole 300 by 120 Play
        // button, so sort order alone decides who is hit.
        return UiFactory.CreateImage(scene.Host, "Card", canvas, Pictures.RoundedRect(64, 64, 18), UiPlace.BottomLeft(Middle, new Vector2(1200, 200)));
    }
}
