/*
 * Drives a slider with a scripted pointer and from code, checking its value, its notifications and
 * its drawn parts. `Build` supplies the scene, the slider and a list that records every notified
 * value. Pointer changes are read after a frame has run, while values set from code are checked at
 * once.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class SliderTests
{
    private static (UiScene Scene, Slider Slider, List<float> Changes) Build()
    {
        var scene = new UiScene(1280, 720);
        // 600 units wide at the canvas centre: from x = 340 to 940 on this 2/3 scaled screen.
        var slider = UiFactory.CreateSlider(scene.Host, "Music", scene.Root, UiPlace.Centered(new Vector2(900, 40)), value: 0.5f);
        var changes = new List<float>();
        slider.OnValueChanged.Add(changes.Add);
        scene.Frame();
        return (scene, slider, changes);
    }

    [Fact]
    public void Pressing_sets_the_value_and_dragging_follows_the_pointer_until_release()
    {
        var (scene, slider, changes) = Build();
        scene.Pointer.MoveTo(340 + 600 * 0.25f, 360);
        scene.Pointer.Press();
        scene.Frame();
        Assert.Equal(0.25f, slider.Value, 3);

        // Y 500 is well below the slider, which ends near 373, so the drag must go on outside the
        // rectangle.
        scene.Pointer.MoveTo(340 + 600 * 0.75f, 500);
        scene.Frame();
        Assert.Equal(0.75f, slider.Value, 3);

        // X 2000 lies past the right end at 940, and the value stops at 1.
        scene.Pointer.MoveTo(2000, 360);
        scene.Frame();
        Assert.Equal(1f, slider.Value);

        scene.Pointer.Release();
        scene.Frame();
        // Were the slider still held, x 340 would set it to 0.
        scene.Pointer.MoveTo(340, 360);
        scene.Frame();
        Assert.Equal(1f, slider.Value);
        Assert.Equal([0.25f, 0.75f, 1f], changes.Select(v => MathF.Round(v, 3)));
    }

    [Fact]
    public void The_fill_and_handle_follow_the_value()
    {
        var (scene, slider, _) = Build();
        slider.Value = 0.2f;
        scene.Frame();
        Assert.Equal(600 * 0.2f, slider.FillRect!.Frame.ScreenPoint(Vector2.One).X - 340, 1);
        Assert.Equal(340 + 600 * 0.2f, slider.HandleRect!.Frame.ScreenCenter.X, 1);
    }

    [Fact]
    public void Code_changes_notify_only_when_the_value_moves()
    {
        var (_, slider, changes) = Build();
        // The value is already 0.5, so nothing is reported. The silent change to 0.1 adds nothing
        // either, and 7 is limited to 1 before it is reported, leaving one entry.
        slider.Value = 0.5f;
        slider.SetValueWithoutNotify(0.1f);
        slider.Value = 7f;
        Assert.Equal([1f], changes);
    }

    [Fact]
    public void A_non_interactable_slider_takes_the_press_but_does_not_move()
    {
        var (scene, slider, changes) = Build();
        slider.Interactable = false;
        scene.Pointer.MoveTo(400, 360);
        scene.Pointer.Press();
        scene.Frame();
        scene.Pointer.MoveTo(900, 360);
        scene.Frame();
        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);
    }
}
