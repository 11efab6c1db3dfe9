using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.UI;

/// <summary>
/// What a camera drew into a <see cref="RenderTexture"/>, stretched over the rectangle and tinted by
/// <see cref="UiElement.Color"/>: a 3D view inside the interface. It shows the texture as of this frame's
/// passes, since the scene draws before the interface; before the texture's first pass nothing shows.
/// </summary>
public sealed class RawImage : UiElement
{
    public RenderTexture? Texture { get; set; }

    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor;
        if (Texture == null || color.A == 0) return;
        var quad = context.Vertices;
        quad[0] = Corner(Vector2.Zero);
        quad[1] = Corner(Vector2.UnitX);
        quad[2] = Corner(Vector2.One);
        quad[3] = Corner(Vector2.UnitY);
        context.Painter.DrawTexture(quad[..4], Texture, color);
    }
}
