using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// Builds the usual UI objects in code, each with its rectangle, in the standard shapes: a button with a label,
/// a slider with a track, fill and handle, an input field with its text and placeholder. Scene builders use these
/// and adjust what they need.
/// </summary>
public static class UiFactory
{
    public static Canvas CreateCanvas(GameHost host, string name, int sortOrder = 0)
    {
        var canvas = host.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty object with a rectangle under <paramref name="parent"/>.</summary>
    public static RectTransform CreateRect(GameHost host, string name, SceneObject parent, UiPlace place) =>
        host.CreateObject(name, parent).AddComponent<RectTransform>().Place(place);

    public static Panel CreatePanel(GameHost host, string name, SceneObject parent, UiColor color, Picture? picture = null)
    {
        var item = host.CreateObject(name, parent);
        item.AddComponent<RectTransform>().Stretch();
        var panel = item.AddComponent<Panel>();
        panel.Color = color;
        panel.Picture = picture;
        return panel;
    }

    public static Image CreateImage(GameHost host, string name, SceneObject parent, Picture? picture, UiPlace place)
    {
        var image = CreateRect(host, name, parent, place).Owner.AddComponent<Image>();
        image.Picture = picture;
        return image;
    }

    public static Text CreateText(GameHost host, string name, SceneObject parent, string content, float fontSize, UiPlace place)
    {
        var text = CreateRect(host, name, parent, place).Owner.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>A button whose background image is its target graphic, with a centred label child named "Label" filling it.</summary>
    public static (Button Button, Text Label) CreateButton(GameHost host, string name, SceneObject parent, string label, UiPlace place)
    {
        var background = CreateImage(host, name, parent, Pictures.RoundedRect(64, 64, 14), place);
        background.Color = new UiColor(60, 110, 200);
        var button = background.Owner.AddComponent<Button>();
        var text = CreateText(host, "Label", background.Owner, label, place.Size.Y * 0.45f, UiPlace.Fill());
        text.SetAlignment(HorizontalAlignment.Center, VerticalAlignment.Middle);
        return (button, text);
    }

    /// <summary>A slider: a dark track (the slider's own image), a fill child "Fill" and a round handle child "Handle".</summary>
    public static Slider CreateSlider(GameHost host, string name, SceneObject parent, UiPlace place, float value = 0)
    {
        var track = CreateImage(host, name, parent, Pictures.RoundedRect(64, 16, 8), place);
        track.Color = new UiColor(50, 50, 60);
        var slider = track.Owner.AddComponent<Slider>();
        var fill = host.CreateObject("Fill", track.Owner);
        var fillRect = fill.AddComponent<RectTransform>();
        fillRect.SizeDelta = Vector2.Zero;
        fillRect.Pivot = new Vector2(0, 0.5f);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Picture = Pictures.RoundedRect(64, 16, 8);
        fillImage.Color = new UiColor(80, 170, 255);
        fillImage.RaycastTarget = false;
        var handle = host.CreateObject("Handle", track.Owner);
        var handleRect = handle.AddComponent<RectTransform>();
        handleRect.SizeDelta = new Vector2(place.Size.Y * 1.6f, place.Size.Y * 0.6f);
        var handleImage = handle.AddComponent<Image>();
        handleImage.Picture = Pictures.Circle();
        slider.FillRect = fillRect;
        slider.HandleRect = handleRect;
        slider.TargetGraphic = handleImage;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>An input field: a light box (its own image), a text child "Text" and a placeholder child "Placeholder".</summary>
    public static InputField CreateInputField(GameHost host, string name, SceneObject parent, string placeholder, UiPlace place)
    {
        var box = CreateImage(host, name, parent, Pictures.RoundedRect(64, 32, 8), place);
        box.Color = new UiColor(245, 245, 245);
        var field = box.Owner.AddComponent<InputField>();
        var fontSize = place.Size.Y * 0.5f;
        field.TextComponent = InsetText(host, "Text", box.Owner, "", fontSize, new UiColor(20, 20, 20));
        field.TextComponent.Clip = true;
        field.Placeholder = InsetText(host, "Placeholder", box.Owner, placeholder, fontSize, new UiColor(130, 130, 130));
        return field;
    }

    private static Text InsetText(GameHost host, string name, SceneObject parent, string content, float fontSize, UiColor color)
    {
        var text = CreateText(host, name, parent, content, fontSize, UiPlace.Fill(fontSize * 0.4f));
        text.SetAlignment(HorizontalAlignment.Left, VerticalAlignment.Middle);
        text.Wrap = false;
        text.Color = color;
        return text;
    }
}
