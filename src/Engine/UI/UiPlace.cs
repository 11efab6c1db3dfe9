using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// Where a rectangle sits in its parent: its anchors (fractions of the parent, (0, 0) bottom-left to (1, 1)
/// top-right), the offset of its pivot from the point the anchors give, and its size beyond the anchors' span, in
/// canvas units with Y up. Builders take one so a call says at a glance where a thing sits: <c>UiPlace.Top(new
/// Vector2(0, -70), new Vector2(1000, 90))</c> hangs a 1000 × 90 box from the middle of the parent's top edge, its
/// centre 70 below it.
/// </summary>
public readonly record struct UiPlace
{
    private UiPlace(Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Position = position;
        Size = size;
    }

    public Vector2 AnchorMin { get; init; }
    public Vector2 AnchorMax { get; init; }
    public Vector2 Position { get; init; }
    public Vector2 Size { get; init; }

    /// <summary>A fixed-size rectangle around one anchor point of the parent.</summary>
    public static UiPlace At(Vector2 anchor, Vector2 position, Vector2 size) => new(anchor, anchor, position, size);

    /// <summary>Filling the parent, less <paramref name="inset"/> canvas units on each side.</summary>
    public static UiPlace Fill(float inset = 0) => new(Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-2 * inset, -2 * inset));

    /// <summary>In the middle of the parent.</summary>
    public static UiPlace Centered(Vector2 size) => Center(Vector2.Zero, size);

    public static UiPlace Center(Vector2 position, Vector2 size) => At(new Vector2(0.5f, 0.5f), position, size);
    public static UiPlace Top(Vector2 position, Vector2 size) => At(new Vector2(0.5f, 1), position, size);
    public static UiPlace Bottom(Vector2 position, Vector2 size) => At(new Vector2(0.5f, 0), position, size);
    public static UiPlace Left(Vector2 position, Vector2 size) => At(new Vector2(0, 0.5f), position, size);
    public static UiPlace Right(Vector2 position, Vector2 size) => At(new Vector2(1, 0.5f), position, size);
    public static UiPlace TopLeft(Vector2 position, Vector2 size) => At(new Vector2(0, 1), position, size);
    public static UiPlace TopRight(Vector2 position, Vector2 size) => At(new Vector2(1, 1), position, size);
    public static UiPlace BottomLeft(Vector2 position, Vector2 size) => At(Vector2.Zero, position, size);
    public static UiPlace BottomRight(Vector2 position, Vector2 size) => At(new Vector2(1, 0), position, size);
}
