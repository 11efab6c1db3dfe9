using System.Numerics;
using SkyLance.Engine.Core;

namespace SkyLance.Engine.UI;

/// <summary>
/// Something a canvas draws. It takes the rectangle of the <see cref="RectTransform"/> on its object, or fills the
/// nearest ancestor rectangle when the object has none. Elements draw in hierarchy order (children and later
/// siblings on top) and the topmost raycast target under the pointer takes it.
/// </summary>
public abstract class UiElement : Component
{
    public UiColor Color { get; set; } = UiColor.White;

    /// <summary>Whether the element catches the pointer (and so blocks what is under it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The drawing switch: a disabled element is neither drawn nor hit.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Where the element was laid out last.</summary>
    public UiFrame Frame { get; internal set; }

    /// <summary>The colour a button puts on its target graphic for hover, press and disabled; multiplies <see cref="Color"/>.</summary>
    internal int LaidOutIn { get; set; }

    internal UiColor StateTint { get; set; } = UiColor.White;

    protected UiColor DrawColor => Color.Multiply(StateTint);

    /// <summary>Draws the element at its <see cref="Frame"/>; runs inside <see cref="UiSystem.Draw"/> and must not allocate.</summary>
    protected internal abstract void Draw(UiDrawContext context);

    /// <summary>Draws the whole frame as one quad, with or without a picture.</summary>
    protected void DrawQuad(UiDrawContext context, Picture? picture, UiColor color)
    {
        var fan = context.Vertices;
        fan[0] = Corner(Vector2.Zero);
        fan[1] = Corner(Vector2.UnitX);
        fan[2] = Corner(Vector2.One);
        fan[3] = Corner(Vector2.UnitY);
        context.Painter.DrawFan(fan[..4], picture, color);
    }

    protected UiVertex Corner(Vector2 uv) => new(Frame.ScreenPoint(uv), uv);
}
