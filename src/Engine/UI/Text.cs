using System.Numerics;

namespace SkyLance.Engine.UI;

/// <summary>
/// Text in the rectangle, wrapped at word boundaries to its width (unless <see cref="Wrap"/> is off) and aligned
/// inside it. The wrapped lines are cached until the content, size, width or weight changes. Texts do not catch
/// the pointer unless <see cref="UiElement.RaycastTarget"/> is turned on, so a label never blocks its button.
/// </summary>
public sealed class Text : UiElement
{
    private const float CaretWidthPixels = 2f;
    private readonly TextLayout _layout = new();
    private string _content = "";

    public Text() => RaycastTarget = false;

    public string Content
    {
        get => _content;
        set => _content = value ?? "";
    }

    /// <summary>Height of a line's characters, canvas units.</summary>
    public float FontSize { get; set; } = 32f;

    public HorizontalAlignment Horizontal { get; set; } = HorizontalAlignment.Left;
    public VerticalAlignment Vertical { get; set; } = VerticalAlignment.Top;

    /// <summary>Distance between lines as a multiple of <see cref="FontSize"/>.</summary>
    public float LineSpacing { get; set; } = 1.15f;

    public bool Wrap { get; set; } = true;
    public bool Bold { get; set; }

    /// <summary>Draws a ring of <see cref="OutlineColor"/> around the letters, <see cref="OutlineWidth"/> canvas units thick.</summary>
    public bool Outline { get; set; }

    public UiColor OutlineColor { get; set; } = UiColor.Black;
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Keeps the letters inside the rectangle; a clipped line too wide to fit shows its end.</summary>
    public bool Clip { get; set; }

    /// <summary>Where a caret is drawn (an index into the content), or -1; set by an input field that has focus.</summary>
    internal int CaretIndex { get; set; } = -1;

    internal int LayoutBuilds => _layout.Builds;

    public void SetAlignment(HorizontalAlignment horizontal, VerticalAlignment vertical)
    {
        Horizontal = horizontal;
        Vertical = vertical;
    }

    protected internal override void Draw(UiDrawContext context)
    {
        var color = DrawColor;
        var scale = Frame.PixelScale;
        if (scale <= 0 || FontSize <= 0) return;
        var painter = context.Painter;
        var pixelSize = FontSize * scale;
        _layout.Update(painter, _content, pixelSize, Frame.Size.X * scale, Bold, Wrap);
        var lineHeight = pixelSize * LineSpacing / scale;
        var blockHeight = _layout.Count * lineHeight;
        var top = Vertical switch
        {
            VerticalAlignment.Top => Frame.Max.Y,
            VerticalAlignment.Bottom => Frame.Min.Y + blockHeight,
            _ => Frame.Min.Y + (Frame.Size.Y + blockHeight) / 2,
        };
        var degrees = Frame.ScreenDegrees;
        if (Clip) BeginClip(painter);
        for (var i = 0; i < _layout.Count; i++)
        {
            var (start, length, width) = _layout[i];
            var left = LineLeft(width / scale);
            var line = _content.AsSpan(start, length);
            var at = Vector2.Transform(new Vector2(left, top - i * lineHeight), Frame.ToScreen);
            if (color.A > 0)
            {
                if (Outline) DrawOutline(painter, line, at, pixelSize, degrees, OutlineWidth * scale);
                painter.DrawText(line, at, pixelSize, degrees, color, Bold);
            }
            if (CaretIndex >= start && CaretIndex <= start + length)
            {
                var caretX = left + painter.MeasureText(_content.AsSpan(start, CaretIndex - start), pixelSize, Bold) / scale;
                DrawCaret(context, caretX, top - i * lineHeight, lineHeight, CaretWidthPixels / scale);
            }
        }
        if (Clip) painter.EndClip();
    }

    private float LineLeft(float width)
    {
        if (Clip && width > Frame.Size.X) return Frame.Max.X - width;
        return Horizontal switch
        {
            HorizontalAlignment.Left => Frame.Min.X,
            HorizontalAlignment.Right => Frame.Max.X - width,
            _ => Frame.Min.X + (Frame.Size.X - width) / 2,
        };
    }

    private void BeginClip(IUiPainter painter)
    {
        var (x, y, width, height) = Frame.ScreenBounds();
        painter.BeginClip(x, y, width, height);
    }

    private void DrawOutline(IUiPainter painter, ReadOnlySpan<char> line, Vector2 at, float pixelSize, float degrees, float thickness)
    {
        var outline = OutlineColor.WithAlpha((byte)(OutlineColor.A * Color.A / 255));
        for (var step = 0; step < 8; step++)
        {
            var angle = step * MathF.PI / 4;
            var offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * thickness;
            painter.DrawText(line, at + offset, pixelSize, degrees, outline, Bold);
        }
    }

    private void DrawCaret(UiDrawContext context, float x, float top, float height, float width)
    {
        var fan = context.Vertices;
        fan[0] = new UiVertex(Vector2.Transform(new Vector2(x, top - height), Frame.ToScreen), Vector2.Zero);
        fan[1] = new UiVertex(Vector2.Transform(new Vector2(x + width, top - height), Frame.ToScreen), Vector2.UnitX);
        fan[2] = new UiVertex(Vector2.Transform(new Vector2(x + width, top), Frame.ToScreen), Vector2.One);
        fan[3] = new UiVertex(Vector2.Transform(new Vector2(x, top), Frame.ToScreen), Vector2.UnitY);
        context.Painter.DrawFan(fan[..4], null, Color.WithAlpha(255));
    }
}
