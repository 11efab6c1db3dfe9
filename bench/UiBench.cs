using System.Diagnostics;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;

namespace SkyLance.Bench;

/// <summary>
/// Cost of the UI per frame on a menu-sized screen (two canvases, about 90 elements: buttons with labels, texts,
/// filled images, a slider being dragged, a focused input field): begin-frame (layout, hit test, events) plus
/// draw (layout, text from its cache) into a painter that draws nothing, so the figures are the engine's own.
/// </summary>
public static class UiBench
{
    private const int WarmUpFrames = 300;
    private const int MeasuredFrames = 5000;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var pointer = new ScriptedUiPointer();
        var ui = new UiSystem(pointer, new NullUiPainter(1280, 720));
        host.AddModule(ui);
        var slider = BuildMenu(host);
        ui.Layout();
        var track = slider.Owner.GetComponent<RectTransform>()!.Frame;
        pointer.Position = track.ScreenPoint(new Vector2(0.2f, 0.5f));
        pointer.Press();

        for (var i = 0; i < WarmUpFrames; i++) Frame(host, ui, pointer, track, i);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < MeasuredFrames; i++) Frame(host, ui, pointer, track, i);
        clock.Stop();
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        output.WriteLine($"| UI frame, {ui.DrawOrder.Count} elements (begin-frame + draw) | {clock.Elapsed.TotalMicroseconds / MeasuredFrames:F1} | µs |");
        output.WriteLine($"| UI frame, allocation in steady state | {(double)allocated / MeasuredFrames:F1} | bytes/frame |");
    }

    /// <summary>A frame with the slider held and the pointer sweeping along it, so hit tests and drags run every time.</summary>
    private static void Frame(GameHost host, UiSystem ui, ScriptedUiPointer pointer, UiFrame track, int index)
    {
        pointer.Position = track.ScreenPoint(new Vector2(index % 100 / 100f, 0.5f));
        ui.BeginFrame(host);
        ui.Draw(host);
    }

    private static Slider BuildMenu(GameHost host)
    {
        using (host.Build())
        {
            var root = UiFactory.CreateCanvas(host, "Menu").Owner;
            UiFactory.CreatePanel(host, "Backdrop", root, new UiColor(20, 30, 60));
            for (var i = 0; i < 12; i++)
            {
                var button = UiFactory.CreateButton(host, "level" + i, root, "Level " + (i + 1),
                    UiPlace.BottomLeft(new Vector2(200 + i % 4 * 300, 800 - i / 4 * 160), new Vector2(260, 120))).Button;
                UiFactory.CreateImage(host, "lock" + i, button.Owner, Pictures.Icon(UiIcon.Lock), UiPlace.TopRight(Vector2.Zero, new Vector2(48, 48)));
                var stars = UiFactory.CreateImage(host, "stars" + i, button.Owner, Pictures.Icon(UiIcon.Star), UiPlace.BottomLeft(Vector2.Zero, new Vector2(40, 40)));
                stars.FillAmount = i / 12f;
            }
            for (var i = 0; i < 10; i++)
                UiFactory.CreateText(host, "line" + i, root, "A line of help text that wraps inside its box, number " + i, 28,
                    UiPlace.BottomLeft(new Vector2(1500, 1000 - i * 60), new Vector2(700, 60)));
            var timer = UiFactory.CreateImage(host, "timer", root, Pictures.Circle(), UiPlace.BottomLeft(new Vector2(1700, 150), new Vector2(160, 160)));
            timer.FillMethod = FillMethod.Radial360;
            timer.FillAmount = 0.6f;
            var field = UiFactory.CreateInputField(host, "name", root, "Your name", UiPlace.BottomLeft(new Vector2(1400, 300), new Vector2(500, 80)));
            field.Text = "Pilot";
            var popup = UiFactory.CreateCanvas(host, "Popup", sortOrder: 1).Owner;
            return UiFactory.CreateSlider(host, "Music", popup, UiPlace.BottomLeft(new Vector2(600, 150), new Vector2(800, 40)), 0.5f);
        }
    }
}
