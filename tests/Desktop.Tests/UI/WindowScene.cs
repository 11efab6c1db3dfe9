/*
 * Builds the canvas that UiWindowTests draws and probes, and returns only the button and the input
 * field, which that test acts on. Positions are element centres measured from the bottom left of
 * the canvas. The test holds pixel coordinates and colours derived from these numbers, so both
 * must change together.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Tests.UI;

/// <summary>One canvas with a sample of every element, placed in canvas units of the 1920x1080 reference.</summary>
internal sealed record WindowScene(Button Play, InputField Field)
{
    public static WindowScene Build(GameHost host)
    {
        using (host.Build())
        {
            var root = UiFactory.CreateCanvas(host, "Canvas").Owner;
            // Created before the other elements, which have to show on top of it.
            UiFactory.CreatePanel(host, "Backdrop", root, new UiColor(20, 30, 60));
            Box(host, root, "Red", new Vector2(200, 900), new Vector2(240, 180), new UiColor(220, 40, 40));
            // Turned by 45 degrees, the square leaves its former corners empty, which tells a real
            // rotation from an ignored one.
            Box(host, root, "Turned", new Vector2(600, 900), new Vector2(180, 180), new UiColor(40, 200, 80)).Owner.GetComponent<RectTransform>()!.ZRotation = 45;
            var heading = UiFactory.CreateText(host, "Heading", root, "SkyLance 123", 72, UiPlace.BottomLeft(new Vector2(1450, 900), new Vector2(700, 120)));
            heading.SetAlignment(HorizontalAlignment.Left, VerticalAlignment.Middle);
            heading.Bold = true;
            var bar = Box(host, root, "Bar", new Vector2(400, 600), new Vector2(600, 60), new UiColor(40, 200, 80));
            // The bar spans canvas x 100 to 700, so half of it ends at 400, or about pixel 267.
            bar.FillAmount = 0.5f;
            var dial = Box(host, root, "Dial", new Vector2(1000, 600), new Vector2(240, 240), new UiColor(250, 210, 30));
            // Replaces the plain box with a disc, of which the radial fill then shows a quarter.
            dial.Picture = Pictures.Circle(128);
            dial.FillMethod = FillMethod.Radial360;
            dial.FillAmount = 0.25f;
            var play = UiFactory.CreateButton(host, "Play", root, "Play", UiPlace.BottomLeft(new Vector2(1500, 600), new Vector2(300, 120))).Button;
            UiFactory.CreateSlider(host, "Music", root, UiPlace.BottomLeft(new Vector2(400, 300), new Vector2(600, 40)), value: 0.75f);
            var field = UiFactory.CreateInputField(host, "Name", root, "Your name", UiPlace.BottomLeft(new Vector2(1300, 300), new Vector2(600, 80)));
            var star = UiFactory.CreateImage(host, "Star", root, Pictures.Icon(UiIcon.Star, 96), UiPlace.BottomLeft(new Vector2(150, 100), new Vector2(120, 120)));
            star.Color = new UiColor(250, 210, 30);
            // No pixel check reads the lock or the tilted text below; they appear in the exported
            // screenshots.
            UiFactory.CreateImage(host, "Lock", root, Pictures.Icon(UiIcon.Lock, 96), UiPlace.BottomLeft(new Vector2(330, 100), new Vector2(120, 120)));
            var turned = UiFactory.CreateText(host, "Tilted", root, "Tilted", 40, UiPlace.BottomLeft(new Vector2(600, 100), new Vector2(200, 60)));
            turned.Owner.GetComponent<RectTransform>()!.ZRotation = 30;
            turned.Outline = true;
            // At the 2/3 scale the size of 24 becomes 16 pixels, and the accented letters take the
            // text beyond ASCII.
            UiFactory.CreateText(host, "Small", root, "Small print stays readable: 0123456789 àéü", 24, UiPlace.BottomLeft(new Vector2(1300, 100), new Vector2(1000, 60)));
            return new WindowScene(play, field);
        }
    }

    /// <summary>
    /// Without a picture the image is a plain rectangle of the given colour, so a probe inside it
    /// can expect that exact colour.
    /// </summary>
    private static Image Box(GameHost host, SceneObject root, string name, Vector2 center, Vector2 size, UiColor color)
    {
        var image = UiFactory.CreateImage(host, name, root, null, UiPlace.BottomLeft(center, size));
        image.Color = color;
        return image;
    }
}
