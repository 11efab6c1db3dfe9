using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

/// <summary>A host with a UI system, a scripted pointer and a screen of a chosen size, plus a canvas to build on.</summary>
internal sealed class UiScene
{
    public UiScene(float width = 1920, float height = 1080)
    {
        Host = TestHost.Create();
        Pointer = new ScriptedUiPointer();
        Painter = new RecordingPainter(width, height);
        Ui = new UiSystem(Pointer, Painter);
        Host.AddModule(Ui);
        Canvas = UiFactory.CreateCanvas(Host, "Canvas");
    }

    public GameHost Host { get; }
    public ScriptedUiPointer Pointer { get; }
    public RecordingPainter Painter { get; }
    public UiSystem Ui { get; }
    public Canvas Canvas { get; }
    public SceneObject Root => Canvas.Owner;

    /// <summary>A button centred at a canvas point, with a click counter.</summary>
    public (Button Button, Func<int> Clicks) Button(string name, Vector2 center, Vector2 size, SceneObject? parent = null)
    {
        var button = UiFactory.CreateButton(Host, name, parent ?? Root, name, UiPlace.BottomLeft(center, size)).Button;
        var clicks = 0;
        button.OnClick.Add(() => clicks++);
        return (button, () => clicks);
    }

    public void Frame() => Host.Frames(1);

    /// <summary>Moves the pointer to a screen point, presses there for a frame, then releases there.</summary>
    public void ClickAt(Vector2 screenPoint)
    {
        Pointer.Position = screenPoint;
        Pointer.Press();
        Frame();
        Pointer.Release();
        Frame();
    }

    public void ClickOn(SceneObject target) => ClickAt(target.GetComponent<RectTransform>()!.Frame.ScreenCenter);
}

/// <summary>A null painter that keeps every fan and text line it is asked to draw in the last frame.</summary>
internal sealed class RecordingPainter : IUiPainter
{
    private readonly NullUiPainter _measure;

    public RecordingPainter(float width, float height) => _measure = new NullUiPainter(width, height);

    public Vector2 ScreenSize
    {
        get => _measure.ScreenSize;
        set => _measure.ScreenSize = value;
    }

    public List<(UiVertex[] Fan, Picture? Picture, UiColor Color)> Fans { get; } = new();
    public List<(UiVertex[] Quad, RenderTexture Texture, UiColor Color)> Textures { get; } = new();
    public List<(string Text, Vector2 TopLeft, float PixelSize, float Degrees, UiColor Color)> Lines { get; } = new();

    public void Clear()
    {
        Fans.Clear();
        Textures.Clear();
        Lines.Clear();
    }

    public void DrawFan(ReadOnlySpan<UiVertex> fan, Picture? picture, UiColor color) => Fans.Add((fan.ToArray(), picture, color));

    public void DrawTexture(ReadOnlySpan<UiVertex> quad, RenderTexture texture, UiColor color) => Textures.Add((quad.ToArray(), texture, color));

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, float degrees, UiColor color, bool bold) =>
        Lines.Add((text.ToString(), topLeft, pixelSize, degrees, color));

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize, bool bold) => _measure.MeasureText(text, pixelSize, bold);

    public void ReleasePicturesExcept(IReadOnlySet<Picture> inUse) { }

    public void BeginClip(int x, int y, int width, int height) { }

    public void EndClip() { }
}
