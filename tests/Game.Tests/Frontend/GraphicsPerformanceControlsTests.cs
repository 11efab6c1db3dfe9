/*
 * Builds the graphics controls on a bare host with a UI module, presses one button a given number
 * of times through the UI system, and reads the three labels. A second set of controls is then
 * built on the same host. It has received no press, so its labels have to come from what the
 * presses left behind.
 */
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

public sealed class GraphicsPerformanceControlsTests
{
    [Theory]
    [InlineData("RenderScaleButton", 1, "RENDER SCALE  50 %")]
    [InlineData("RenderScaleButton", 7, "RENDER SCALE  AUTO")]
    [InlineData("FrameCapButton", 1, "FRAME CAP  OFF")]
    [InlineData("FrameCapButton", 2, "FRAME CAP  30")]
    [InlineData("VSyncButton", 1, "VSYNC  OFF")]
    [InlineData("VSyncButton", 2, "VSYNC  ON")]
    public void Each_press_steps_to_the_next_choice_saves_it_and_shows_it(string button, int presses, string shown)
    {
        var host = GameTestHost.Create();
        host.AddModule(new UiSystem(new ScriptedUiPointer(), new NullUiPainter()));
        var canvas = UiFactory.CreateCanvas(host, "canvas").Owner;
        var controls = GraphicsPerformanceControls.Build(host, canvas);
        host.Frames(1);
        var ui = host.GetModule<UiSystem>()!;
        // Single throws unless exactly one object has the name, so the button is looked up before
        // the second set adds its own.
        var target = host.Objects.Single(item => item.Name == button);
        for (var i = 0; i < presses; i++)
        {
            Assert.True(ui.TryClick(target, out var error), error);
            host.Frames(1);
        }

        // A page opened later shows what the presses saved.
        var later = GraphicsPerformanceControls.Build(host, UiFactory.CreateCanvas(host, "later").Owner);
        host.Frames(1);
        var labels = new[] { controls.ScaleLabel.Content, controls.CapLabel.Content, controls.VSyncLabel.Content };
        // Each expected text begins with its setting's name, so searching the three labels
        // together cannot match the wrong one.
        Assert.Contains(shown, labels);
        Assert.Equal(labels, new[] { later.ScaleLabel.Content, later.CapLabel.Content, later.VSyncLabel.Content });
    }
}
