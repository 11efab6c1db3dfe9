/*
 * Covers what happens to interface state when things change underneath it: a scene is loaded, a
 * held button is hidden, a handler throws, or a handler removes itself. Most tests use `UiScene`;
 * the throwing one builds its own host, because it needs `ContainErrors` switched on and a log to
 * read. Layout needs a frame before the first click, so each test runs one after building its
 * objects.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.Engine.Tests.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class UiLifecycleTests
{
    private static readonly Vector2 Middle = new(960, 540);

    [Fact]
    public void A_scene_load_takes_its_canvases_focus_and_press_away()
    {
        var scene = new UiScene();
        var field = UiFactory.CreateInputField(scene.Host, "Name", scene.Root, "", UiPlace.At(new Vector2(0.5f, 0.2f), Vector2.Zero, new Vector2(400, 60)));
        var (play, _) = scene.Button("Play", Middle, new Vector2(200, 100));
        scene.Host.Scenes.Register("Next", host =>
            UiFactory.CreateText(host, "Title", UiFactory.CreateCanvas(host, "Canvas").Owner, "Next", 40, UiPlace.BottomLeft(Middle, new Vector2(300, 60))));
        scene.Frame();
        scene.Ui.TryClick(field.Owner, out _);
        scene.Pointer.Position = Middle;
        // The pointer is never released, so the button is still held when the scene changes.
        scene.Pointer.Press();
        scene.Frame();
        Assert.Same(play, scene.Ui.Pressed);

        scene.Host.LoadScene("Next");
        scene.Frame();

        Assert.Null(scene.Ui.Pressed);
        Assert.Null(scene.Ui.Focused);
        Assert.Single(scene.Ui.Canvases);
        // The old field and button must be gone from the draw order, leaving the new scene's title
        // alone.
        var title = Assert.IsType<Text>(Assert.Single(scene.Ui.DrawOrder));
        Assert.Equal("Next", title.Content);
    }

    [Fact]
    public void Inactive_objects_are_left_out_of_the_drawing_and_a_button_hidden_while_held_is_not_clicked()
    {
        var scene = new UiScene();
        var (play, clicks) = scene.Button("Play", Middle, new Vector2(200, 100));
        scene.Pointer.Position = Middle;
        scene.Pointer.Press();
        scene.Frame();
        Assert.Contains(play.TargetGraphic!, scene.Ui.DrawOrder);

        play.Owner.SetActive(false);
        scene.Frame();
        Assert.DoesNotContain(play.TargetGraphic!, scene.Ui.DrawOrder);
        Assert.DoesNotContain(scene.Ui.DrawOrder, e => e.Owner.Name == "Label");
        // The button is back under the pointer before the release, so a click here would mean the
        // press had survived the hiding.
        play.Owner.SetActive(true);
        scene.Pointer.Release();
        scene.Frame();
        Assert.Equal(0, clicks());
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_others_still_run_when_the_host_contains_errors()
    {
        var log = new MemoryLog();
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(log), ContainErrors = true });
        var ui = new UiSystem(new ScriptedUiPointer(), new NullUiPainter());
        host.AddModule(ui);
        var button = UiFactory.CreateButton(host, "Buy", UiFactory.CreateCanvas(host, "Shop").Owner, "Buy", UiPlace.Centered(new Vector2(200, 80))).Button;
        var ran = 0;
        // The throwing handler is added first, so the counter below moves only if the remaining
        // handlers still run.
        button.OnClick.Add(() => throw new InvalidOperationException("no coins"));
        button.OnClick.Add(() => ran++);
        host.Frames(1);

        // The click counts as done even though one of its handlers threw.
        Assert.True(ui.TryClick(button.Owner, out _));

        Assert.Equal(1, ran);
        Assert.Contains("error in a UI handler of Button on 'Shop/Buy': InvalidOperationException: no coins", log.Lines);
    }

    [Fact]
    public void A_handler_can_remove_itself_while_the_click_runs()
    {
        var scene = new UiScene();
        var (play, clicks) = scene.Button("Play", Middle, new Vector2(200, 100));
        var once = 0;
        // Declared before it is assigned so that the lambda can refer to itself when it
        // unsubscribes.
        Action? handler = null;
        handler = () =>
        {
            once++;
            play.OnClick.Remove(handler!);
        };
        play.OnClick.Add(handler);
        scene.Frame();
        scene.ClickAt(Middle);
        scene.ClickAt(Middle);
        // The handler ran for the first click only, while the scene's own counter, added before
        // it, saw both.
        Assert.Equal((1, 2), (once, clicks()));
    }
}
