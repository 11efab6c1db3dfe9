using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.UI;

/// <summary>
/// The drawing surface of the UI, in screen pixels with the origin at the top-left corner and Y down.
/// <see cref="UiSystem.Draw"/> calls it after the 3D scene; every call must be free of allocation.
/// </summary>
public interface IUiPainter
{
    /// <summary>Size of the screen in pixels; read at every layout.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>
    /// A triangle fan: the first vertex is the hub, every following pair of neighbours makes a triangle with it.
    /// With a picture the colour tints it; without one the fan is filled with the colour.
    /// </summary>
    void DrawFan(ReadOnlySpan<UiVertex> fan, Picture? picture, UiColor color);

    /// <summary>
    /// A quad showing what a camera drew into <paramref name="texture"/> this frame, tinted by the colour; the
    /// vertices' picture coordinates run as for <see cref="DrawFan"/>. A texture no pass has drawn yet shows nothing.
    /// </summary>
    void DrawTexture(ReadOnlySpan<UiVertex> quad, RenderTexture texture, UiColor color);

    /// <summary>One line of text whose top-left corner is at <paramref name="topLeft"/>, turned counter-clockwise on screen by <paramref name="degrees"/> about that corner.</summary>
    void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, float degrees, UiColor color, bool bold);

    /// <summary>Width in pixels of one line of text at <paramref name="pixelSize"/>.</summary>
    float MeasureText(ReadOnlySpan<char> text, float pixelSize, bool bold);

    /// <summary>
    /// Frees what the painter made for every picture not in <paramref name="inUse"/>: no image of the host shows
    /// those any more. Called on every scene load; a picture drawn again later is made anew.
    /// </summary>
    void ReleasePicturesExcept(IReadOnlySet<Picture> inUse);

    /// <summary>Draws only inside the given screen rectangle until <see cref="EndClip"/>.</summary>
    void BeginClip(int x, int y, int width, int height);

    void EndClip();
}
