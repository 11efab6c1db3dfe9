/*
 * Assembles the sample's interface once, as children of a single panel on a canvas. Build only
 * creates and places the widgets; a SampleReadout on the panel moves them afterwards in its
 * Update. The button acts on the ball directly, so the thrower must exist before this runs.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Sample;

/// <summary>The interface of the sample: a panel with a title, a dial and a bar that fill, a button, a slider and a text input.</summary>
internal static class SamplePanel
{
    public static void Build(GameHost host, BallThrower ball)
    {
        var canvas = UiFactory.CreateCanvas(host, "Canvas").Owner;
        var panel = UiFactory.CreateImage(host, "panel", canvas, Pictures.RoundedRect(64, 64, 18), UiPlace.TopLeft(new Vector2(300, -300), new Vector2(520, 520)));
        panel.Color = new UiColor(16, 24, 40, 215);
        var root = panel.Owner;

        var title = UiFactory.CreateText(host, "title", root, "Engine sample", 44, UiPlace.Top(new Vector2(0, -50), new Vector2(460, 60)));
        title.Bold = true;
        title.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);

        var dial = UiFactory.CreateImage(host, "dial", root, Pictures.Circle(128), UiPlace.Top(new Vector2(-150, -150), new Vector2(110, 110)));
        dial.Color = new UiColor(255, 190, 60);
        // Only the fill direction is chosen here; the readout sets the amount from game time, for
        // example 0.25 one second into each four-second turn.
        dial.FillMethod = FillMethod.Radial360;
        var bar = UiFactory.CreateImage(host, "bar", root, Pictures.RoundedRect(64, 16, 8), UiPlace.Top(new Vector2(60, -150), new Vector2(260, 34)));
        bar.Color = new UiColor(90, 200, 120);
        bar.FillMethod = FillMethod.Horizontal;

        var slider = UiFactory.CreateSlider(host, "slider", root, UiPlace.Top(new Vector2(0, -250), new Vector2(440, 30)), 0.6f);
        var button = UiFactory.CreateButton(host, "throw", root, "Throw the ball", UiPlace.Top(new Vector2(0, -330), new Vector2(320, 70))).Button;
        var field = UiFactory.CreateInputField(host, "pilotname", root, "Pilot name…", UiPlace.Top(new Vector2(0, -420), new Vector2(440, 60)));
        field.CharacterLimit = 16;
        // Starts empty to match the readout's remembered name, which is also empty, so the text is
        // first written when the player's entry differs.
        var greeting = UiFactory.CreateText(host, "greeting", root, "", 30, UiPlace.Top(new Vector2(0, -485), new Vector2(460, 44)));
        greeting.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);

        // The readout checks these references for null before use, so a forgotten assignment
        // raises no error: that gauge or greeting just stays still.
        var readout = root.AddComponent<SampleReadout>();
        readout.Dial = dial;
        readout.Bar = bar;
        readout.Slider = slider;
        readout.Greeting = greeting;
        readout.Field = field;
        button.OnClick.Add(ball.Throw);
    }
}
