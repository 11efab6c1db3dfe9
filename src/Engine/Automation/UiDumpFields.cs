using System.Text.Json;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Automation;

/// <summary>
/// The dump's "text", "interactable", "value" and "fill" of an object that carries a label, a control, a slider or an
/// image, and "screen" ([x, y, width, height] in whole pixels from the top-left, as of the last layout) of a rectangle.
/// </summary>
public sealed class UiDumpFields : IObjectDumpFields
{
    public void Write(SceneObject item, Utf8JsonWriter json)
    {
        if (item.TryGetComponent<Text>(out var text)) json.WriteString("text", text.Content);
        if (item.TryGetComponent<Selectable>(out var control)) json.WriteBoolean("interactable", control.Interactable);
        if (item.TryGetComponent<Slider>(out var slider)) json.WriteNumber("value", slider.Value);
        if (item.TryGetComponent<Image>(out var image)) json.WriteNumber("fill", image.FillAmount);
        if (item.TryGetComponent<RectTransform>(out var rect)) WriteScreen(rect, json);
    }

    private static void WriteScreen(RectTransform rect, Utf8JsonWriter json)
    {
        var (x, y, width, height) = rect.Frame.ScreenBounds();
        json.WriteStartArray("screen");
        json.WriteNumberValue(x);
        json.WriteNumberValue(y);
        json.WriteNumberValue(width);
        json.WriteNumberValue(height);
        json.WriteEndArray();
    }
}
