using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// A picture stretched over the rectangle and tinted by <see cref="UiElement.Color"/>; without a picture, a flat
/// rectangle of that colour. <see cref="FillAmount"/> below 1 shows only part of it, by <see cref="FillMethod"/>.
/// </summary>
public class Image : UiElement
{
    private float _fillAmount = 1f;

    public Picture? Picture { get; set; }

    /// <summary>Draws a picture that has a <see cref="Picture.Border"/> as nine pieces, so its corners keep their size; a partly filled image is always stretched.</summary>
    public bool Sliced { get; set; } = true;

    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }

    /// <summary>Direction of a radial fill, seen on screen.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>0 (nothing shows) to 1 (all of it); values outside are clamped, as the dump then reports them.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor;
        if (color.A == 0) return;
        if (_fillAmount >= 1f)
        {
            if (Sliced && Picture is { Border: > 0 }) DrawSliced(context, Picture, color);
            else DrawQuad(context, Picture, color);
            return;
        }
        Span<Vector2> uvs = stackalloc Vector2[ImageFill.MaximumVertices];
        var count = ImageFill.Build(FillMethod, FillOrigin, FillClockwise, _fillAmount, uvs);
        if (count == 0) return;
        var fan = context.Vertices;
        for (var i = 0; i < count; i++) fan[i] = Corner(uvs[i]);
        context.Painter.DrawFan(fan[..count], Picture, color);
    }

    private void DrawSliced(UiDrawContext context, Picture picture, UiColor color)
    {
        var size = Frame.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        var borderX = MathF.Min(picture.Border, size.X / 2) / size.X;
        var borderY = MathF.Min(picture.Border, size.Y / 2) / size.Y;
        var borderU = (float)picture.Border / picture.Width;
        var borderV = (float)picture.Border / picture.Height;
        Span<float> xs = [0f, borderX, 1f - borderX, 1f];
        Span<float> ys = [0f, borderY, 1f - borderY, 1f];
        Span<float> us = [0f, borderU, 1f - borderU, 1f];
        Span<float> vs = [0f, borderV, 1f - borderV, 1f];
        var fan = context.Vertices;
        for (var row = 0; row < 3; row++)
            for (var column = 0; column < 3; column++)
            {
                fan[0] = Piece(xs[column], ys[row], us[column], vs[row]);
                fan[1] = Piece(xs[column + 1], ys[row], us[column + 1], vs[row]);
                fan[2] = Piece(xs[column + 1], ys[row + 1], us[column + 1], vs[row + 1]);
                fan[3] = Piece(xs[column], ys[row + 1], us[column], vs[row + 1]);
                context.Painter.DrawFan(fan[..4], picture, color);
            }
    }

    private UiVertex Piece(float x, float y, float u, float v) => new(Frame.ScreenPoint(new Vector2(x, y)), new Vector2(u, v));
}

/// <summary>A backdrop rectangle: an image that is plain colour unless given a picture.</summary>
public sealed class Panel : Image
{
}
