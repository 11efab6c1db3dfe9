/*
 * Sits between the interface code and the real painter: each drawing or clip call goes to the
 * inner painter first and is then appended to the draw list if a recording is running. Recorded
 * decides that and gives the list to append to. Spans are copied into arrays or strings, because
 * their memory is valid only during the call. Pictures and render textures are stored as indexes,
 * which the replay uses to find its own textures.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Bench.Replay;

/// <summary>Hands every painter call on and, while the scene capture records, copies it into the same list.</summary>
internal sealed class UiCapture(IUiPainter inner, DrawCapture scene) : IUiPainter
{
    /// <summary>
    /// Where each picture sits in the current list's Pictures; the indexes mean nothing for another
    /// list.
    /// </summary>
    private readonly Dictionary<Picture, int> _pictures = new();
    private DrawList? _list;

    public Vector2 ScreenSize => inner.ScreenSize;

    public void DrawFan(ReadOnlySpan<UiVertex> fan, Picture? picture, UiColor color)
    {
        inner.DrawFan(fan, picture, color);
        // Source -1 marks a fan without a picture, which the replay fills with plain colour.
        if (Recorded() is { } ui) ui.Add(new UiOp { Kind = UiOpKind.Fan, Vertices = fan.ToArray(), Source = picture == null ? -1 : PictureIndex(picture), Color = color });
    }

    public void DrawTexture(ReadOnlySpan<UiVertex> quad, RenderTexture texture, UiColor color)
    {
        inner.DrawTexture(quad, texture, color);
        if (Recorded() is { } ui) ui.Add(new UiOp { Kind = UiOpKind.Texture, Vertices = quad.ToArray(), Source = scene.TargetIndex(texture), Color = color });
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, float degrees, UiColor color, bool bold)
    {
        inner.DrawText(text, topLeft, pixelSize, degrees, color, bold);
        if (Recorded() is { } ui)
            ui.Add(new UiOp { Kind = UiOpKind.Text, Text = text.ToString(), At = topLeft, PixelSize = pixelSize, Degrees = degrees, Color = color, Bold = bold });
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize, bool bold) => inner.MeasureText(text, pixelSize, bold);

    public void ReleasePicturesExcept(IReadOnlySet<Picture> inUse) => inner.ReleasePicturesExcept(inUse);

    public void BeginClip(int x, int y, int width, int height)
    {
        inner.BeginClip(x, y, width, height);
        Recorded()?.Add(new UiOp { Kind = UiOpKind.BeginClip, X = x, Y = y, ClipWidth = width, ClipHeight = height });
    }

    public void EndClip()
    {
        inner.EndClip();
        Recorded()?.Add(new UiOp { Kind = UiOpKind.EndClip });
    }

    private List<UiOp>? Recorded()
    {
        if (!scene.Recording) return null;
        // A new list means a new recording, so indexes from the old one are dropped before
        // anything is added.
        if (_list != scene.List)
        {
            _list = scene.List;
            _pictures.Clear();
        }
        return _list.Ui;
    }

    /// <summary>
    /// Call after Recorded, which sets _list. A picture is stored at first sight and reused:
    /// drawing A, B, A gives 0, 1, 0 and two stored pictures.
    /// </summary>
    private int PictureIndex(Picture picture)
    {
        if (_pictures.TryGetValue(picture, out var index)) return index;
        index = _list!.Pictures.Count;
        _list.Pictures.Add(picture);
        _pictures.Add(picture, index);
        return index;
    }
}
