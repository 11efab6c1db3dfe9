using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.UI;

/// <summary>
/// A painter that draws nothing, for headless runs: it only has a screen size, and measures text as if every
/// character were 0.55 of the pixel size wide, which is close to a proportional sans-serif font.
/// </summary>
public sealed class NullUiPainter : IUiPainter
{
    public const float CharacterWidth = 0.55f;

    public NullUiPainter(float width = 1920, float height = 1080) => ScreenSize = new Vector2(width, height);

    public Vector2 ScreenSize { get; set; }

    public void DrawFan(ReadOnlySpan<UiVertex> fan, Picture? picture, UiColor color) { }

    public void DrawTexture(ReadOnlySpan<UiVertex> quad, RenderTexture texture, UiColor color) { }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, float degrees, UiColor color, bool bold) { }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize, bool bold) => text.Length * pixelSize * CharacterWidth;

    public void ReleasePicturesExcept(IReadOnlySet<Picture> inUse) { }

    public void BeginClip(int x, int y, int width, int height) { }

    public void EndClip() { }
}
