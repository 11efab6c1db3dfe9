/*
 * Opens a real window, drives a GameHost with a scripted pointer, and compares pixels read back
 * from the screen with the colours that WindowScene gave its elements. The first capture is taken
 * after a click and typed text, the second after the pointer has moved onto the button. Capture
 * returns an image that the caller must unload, and AssertColor and CountPixels read from it. The
 * probe points are worked out by hand from the canvas positions in WindowScene, so a change of
 * layout there needs new points here.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using Xunit.Abstractions;

namespace SkyLance.Desktop.Tests.UI;

/// <summary>
/// The UI drawn by raylib into a 1280x720 window, read back from the screen. The canvas scales by 2/3 there, so a
/// canvas point (x, y) lands on the screen pixel (x * 2/3, 720 - y * 2/3).
/// </summary>
[Collection(WindowCollection.Name)]
public class UiWindowTests
{
    /// <summary>
    /// Must match the colour of the Backdrop panel in WindowScene.
    /// </summary>
    private static readonly UiColor Backdrop = new(20, 30, 60);
    private readonly ITestOutputHelper _output;

    public UiWindowTests(ITestOutputHelper output) => _output = output;

    [WindowFact]
    public void Every_kind_of_element_shows_where_the_layout_puts_it()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, "SkyLance UI test");
        try
        {
            Assert.True(Raylib.IsWindowReady());
            // Declared inside the try so that it is disposed before the finally block closes the
            // window.
            using var painter = new RaylibUiPainter();
            _output.WriteLine($"font: {painter.FontFile ?? "raylib default"}");
            var pointer = new ScriptedUiPointer();
            var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
            var ui = new UiSystem(pointer, painter);
            host.AddModule(ui);
            var scene = WindowScene.Build(host);
            // Keeps the pointer in a corner, away from the button, whose plain colour is checked
            // before its hover colour.
            pointer.MoveTo(5, 5);

            // The click has to come first, since it selects the field that receives the typed
            // text.
            Assert.True(ui.TryClick(scene.Field.Owner, out var error), error);
            Assert.True(ui.TryType("Pilot", out error), error);
            var screen = Capture(host, "ui-window.png");
            try
            {
                AssertColor(screen, 10, 700, Backdrop, "backdrop");
                AssertColor(screen, 133, 120, new UiColor(220, 40, 40), "red panel");
                AssertColor(screen, 400, 120, new UiColor(40, 200, 80), "centre of the turned square");
                // The square is 120 pixels wide around (400, 120). Unturned it would cover this
                // point, 50 pixels off on both axes; turned by 45 degrees it reaches only where
                // the two offsets add up to about 85, and here they add up to 100.
                AssertColor(screen, 350, 70, Backdrop, "corner outside the turned square");
                AssertColor(screen, 150, 320, new UiColor(40, 200, 80), "filled half of the bar");
                AssertColor(screen, 400, 320, Backdrop, "empty half of the bar");
                // The dial has a radius of 80 pixels, so a point 35 off on both axes lies about 49
                // from the centre, well inside. A fill of 0.25 colours only the upper right
                // quarter.
                AssertColor(screen, 667 + 35, 320 - 35, new UiColor(250, 210, 30), "first quarter of the dial");
                AssertColor(screen, 667 - 35, 320 - 35, Backdrop, "last quarter of the dial");
                AssertColor(screen, 667 + 35, 320 + 35, Backdrop, "second quarter of the dial");
                AssertColor(screen, 912, 320, new UiColor(60, 110, 200), "button");
                // The button covers x 900 to 1100 and y 280 to 360, so this point is one pixel
                // inside its square corner and shows the backdrop only if the corner is rounded.
                AssertColor(screen, 901, 281, Backdrop, "rounded corner of the button");
                AssertColor(screen, 100, 653, new UiColor(250, 210, 30), "centre of the star");
                AssertColor(screen, 70, 625, Backdrop, "between the star's arms");
                // The track runs from about x 67 to 467, and a value of 0.75 ends near 367,
                // between the two points probed.
                AssertColor(screen, 150, 520, new UiColor(80, 170, 255), "slider fill");
                AssertColor(screen, 440, 520, new UiColor(50, 50, 60), "slider track past the value");
                AssertColor(screen, 1050, 520, new UiColor(245, 245, 245), "input field box");
                var heading = CountPixels(screen, 733, 50, 400, 80, c => c.R > 200 && c.G > 200 && c.B > 200);
                var small = CountPixels(screen, 540, 640, 660, 30, c => c.R > 160 && c.G > 160 && c.B > 160);
                var typed = CountPixels(screen, 680, 500, 150, 40, c => c.R < 90 && c.G < 90 && c.B < 90);
                _output.WriteLine($"heading pixels: {heading}, small print pixels: {small}, typed pixels: {typed}");
                // The lower limits catch missing text. The upper ones, half of each area, catch a
                // solid block: 660 x 30 / 2 = 9900.
                Assert.InRange(small, 120, 660 * 30 / 2);
                Assert.InRange(heading, 400, 400 * 80 / 2);
                Assert.InRange(typed, 60, 150 * 40 / 2);
                // 48 is the heading's size of 72 canvas units at the 2/3 scale.
                Assert.InRange(painter.MeasureText("SkyLance 123", 48, bold: false), 200, 420);
            }
            finally
            {
                Raylib.UnloadImage(screen);
            }

            // Twelve pixels inside the left edge of the button, clear of its centred label.
            pointer.MoveTo(912, 320);
            var hovered = Capture(host, "ui-window-hover.png");
            try
            {
                AssertColor(hovered, 912, 320, new UiColor(60, 110, 200).Multiply(scene.Play.HighlightedTint), "hovered button");
            }
            finally
            {
                Raylib.UnloadImage(hovered);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>Runs two frames and reads the screen back before the second is shown (the UI batch flushed first).</summary>
    private Raylib_cs.Image Capture(GameHost host, string fileName)
    {
        Raylib_cs.Image screen = default;
        for (var frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            host.RunFrame(1.0 / 60.0);
            if (frame == 1)
            {
                // Draws still waiting in raylib's batch would be missing from the picture, and
                // EndDrawing swaps the buffers, so the flush and the read both happen before it.
                Rlgl.DrawRenderBatchActive();
                screen = Raylib.LoadImageFromScreen();
            }
            Raylib.EndDrawing();
        }
        var path = Path.Combine(Path.GetTempPath(), fileName);
        Raylib.ExportImage(screen, path);
        _output.WriteLine($"screenshot: {path}");
        return screen;
    }

    /// <summary>
    /// Takes y from the top row, unlike PixelChecks.At. Each channel may be off by 12, so an
    /// expected 40 accepts 28 to 52.
    /// </summary>
    private static void AssertColor(Raylib_cs.Image screen, int x, int y, UiColor expected, string what)
    {
        var actual = Raylib.GetImageColor(screen, x, y);
        var close = Math.Abs(actual.R - expected.R) <= 12 && Math.Abs(actual.G - expected.G) <= 12 && Math.Abs(actual.B - expected.B) <= 12;
        Assert.True(close, $"{what} at ({x}, {y}): expected {expected}, got ({actual.R}, {actual.G}, {actual.B})");
    }

    private static int CountPixels(Raylib_cs.Image screen, int x, int y, int width, int height, Func<Color, bool> match)
    {
        var count = 0;
        for (var row = y; row < y + height; row++)
            for (var column = x; column < x + width; column++)
                if (match(Raylib.GetImageColor(screen, column, row))) count++;
        return count;
    }
}
