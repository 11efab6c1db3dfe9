using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// The rectangle of a UI object, relative to the nearest ancestor rectangle (or the canvas), in canvas units with
/// Y up. Anchors are fractions of the parent rectangle; the pivot is the fraction of this rectangle that sits at
/// the anchored position and about which it turns and scales. Turn and scale live on the object's transform
/// (its local rotation about Z and its local scale), so either way of setting them agrees.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    /// <summary>Offset of the pivot from the point the anchors give it, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors: the full size when both anchors are the same point.</summary>
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    /// <summary>Turn in degrees, positive counter-clockwise on screen; reads back in [0, 360).</summary>
    public float ZRotation
    {
        get => Transform.LocalEulerAngles.Z;
        set => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, value * MathF.PI / 180f);
    }

    public Vector2 Scale
    {
        get => new(Transform.LocalScale.X, Transform.LocalScale.Y);
        set => Transform.LocalScale = new Vector3(value.X, value.Y, Transform.LocalScale.Z);
    }

    /// <summary>Where the rectangle was at the last layout (the start of the frame, a draw, or an automation call).</summary>
    public UiFrame Frame { get; private set; }

    /// <summary>Size in canvas units at the last layout.</summary>
    public Vector2 Size => Frame.Size;

    /// <summary>Makes the rectangle fill its parent, less <paramref name="inset"/> canvas units on each side.</summary>
    public RectTransform Stretch(float inset = 0) => Place(UiPlace.Fill(inset));

    /// <summary>Sets the anchors, position and size; the pivot stays where it is.</summary>
    public RectTransform Place(UiPlace place)
    {
        AnchorMin = place.AnchorMin;
        AnchorMax = place.AnchorMax;
        AnchoredPosition = place.Position;
        SizeDelta = place.Size;
        return this;
    }

    /// <summary>Number of the layout that last placed this rectangle; an older number means it is not on an active canvas.</summary>
    internal int LaidOutIn { get; private set; }

    internal UiFrame Layout(in UiFrame parent, int layout)
    {
        LaidOutIn = layout;
        var anchorLow = parent.Min + AnchorMin * parent.Size;
        var anchorHigh = parent.Min + AnchorMax * parent.Size;
        var size = anchorHigh - anchorLow + SizeDelta;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        var scale = Transform.LocalScale;
        // The turned X axis gives the cosine and sine of the Z turn without any trigonometry.
        var axis = Vector3.Transform(Vector3.UnitX, Transform.LocalRotation);
        var turn = new Vector2(axis.X, axis.Y);
        turn = turn.LengthSquared() > 1e-12f ? Vector2.Normalize(turn) : Vector2.UnitX;
        var local = new Matrix3x2(turn.X * scale.X, turn.Y * scale.X, -turn.Y * scale.Y, turn.X * scale.Y, pivotAt.X, pivotAt.Y);
        Frame = new UiFrame(-Pivot * size, size, local * parent.ToScreen);
        return Frame;
    }
}
