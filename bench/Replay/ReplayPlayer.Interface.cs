/*
 * Replays the recorded interface operations in list order, over the scene that Frame has already
 * drawn. LoadInterface runs once from the constructor and turns pictures, fonts and strings into
 * arrays that are looked up by index, so DrawInterface only dispatches on the kind of operation.
 * Order matters, because later operations paint over earlier ones and a clip applies to what lies
 * between its begin and its end. UnloadInterface frees the textures and the fonts loaded from
 * files.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Engine.UI;

namespace SkyLance.Bench.Replay;

internal sealed unsafe partial class ReplayPlayer
{
    /// <summary>The interface painter's atlas sizes: text comes from the smallest at least as large as asked for.</summary>
    private static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96, 128];

    private Texture2D _particleTexture;
    private Texture2D[] _pictures = [];
    private Font[] _fonts = [];
    private Font[] _boldFonts = [];
    /// <summary>
    /// Zero-terminated UTF-8, one entry per operation at the same index as in _list.Ui, whether or
    /// not it is text, so drawing encodes nothing.
    /// </summary>
    private byte[][] _texts = [];
    private bool _trueType;

    private void LoadInterface(string? fontFile, string? boldFontFile)
    {
        var dot = Raylib.GenImageGradientRadial(32, 32, 0.2f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
        _pictures = _list.Pictures.Select(Upload).ToArray();
        _texts = _list.Ui.Select(op => System.Text.Encoding.UTF8.GetBytes(op.Text + "\0")).ToArray();
        _trueType = fontFile != null;
        // Codepoints 32 to 126 and 160 to 255, 191 glyphs in all; the control range between them
        // is left out.
        var codepoints = Enumerable.Range(32, 95).Concat(Enumerable.Range(160, 96)).ToArray();
        _fonts = Atlases(fontFile, codepoints);
        // Without a bold file the bold array is the very same array object, which UnloadInterface
        // tests for so that no font is freed twice.
        _boldFonts = boldFontFile != null && fontFile != null ? Atlases(boldFontFile, codepoints) : _fonts;
    }

    private static Font[] Atlases(string? fontFile, int[] codepoints) => AtlasSizes.Select(size =>
    {
        if (fontFile == null) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(fontFile, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }).ToArray();

    private static Texture2D Upload(Picture picture)
    {
        // The pixels stay pinned just for the upload. The image borrows managed memory, so it must
        // not be passed to UnloadImage.
        fixed (UiColor* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private void DrawInterface()
    {
        for (var index = 0; index < _list.Ui.Count; index++)
        {
            var op = _list.Ui[index];
            switch (op.Kind)
            {
                // A negative source means no picture: the default white texture lets the colour
                // show alone.
                case UiOpKind.Fan: Fan(op.Vertices, op.Source < 0 ? Rlgl.GetTextureIdDefault() : _pictures[op.Source].Id, op.Color, flipRows: true); break;
                case UiOpKind.Texture: Fan(op.Vertices, _targets[op.Source].Texture.Id, op.Color, flipRows: false); break;
                case UiOpKind.Text: Text(op, _texts[index]); break;
                case UiOpKind.BeginClip: Raylib.BeginScissorMode(op.X, op.Y, Math.Max(0, op.ClipWidth), Math.Max(0, op.ClipHeight)); break;
                case UiOpKind.EndClip: Raylib.EndScissorMode(); break;
            }
        }
    }

    /// <summary>A triangle fan as rlgl quads (the last corner of each triangle repeated), wound as raylib's shapes are.</summary>
    private static void Fan(UiVertex[] fan, uint texture, UiColor color, bool flipRows)
    {
        if (fan.Length < 3) return;
        var area = 0f;
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i].Position - fan[0].Position;
            var b = fan[i + 1].Position - fan[0].Position;
            // Sums twice the signed area. With Y down, (0,0), (10,0), (10,10) gives 10 * 10 - 0 *
            // 10 = 100, so flip is set and the corners go out as (0,0), (10,10), (10,0).
            area += a.X * b.Y - a.Y * b.X;
        }
        var flip = area > 0;
        // Four vertices for each triangle: five corners make three triangles and 12 vertices. This
        // may flush the batch, so it comes before Begin.
        Rlgl.CheckRenderBatchLimit(4 * (fan.Length - 2));
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            var second = flip ? fan[i + 1] : fan[i];
            var third = flip ? fan[i] : fan[i + 1];
            Corner(fan[0], flipRows);
            Corner(second, flipRows);
            Corner(third, flipRows);
            Corner(third, flipRows);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(in UiVertex vertex, bool flipRows)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, flipRows ? 1f - vertex.Uv.Y : vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private void Text(UiOp op, byte[] utf8)
    {
        if (op.Text.Length == 0 || op.PixelSize <= 0) return;
        // Size 20 finds slot 1, the 24 atlas; size 200 finds none, gives -1 and falls back to the
        // last atlas, 128, scaled up.
        var slot = Array.FindIndex(AtlasSizes, size => size >= op.PixelSize);
        var font = (op.Bold ? _boldFonts : _fonts)[slot < 0 ? AtlasSizes.Length - 1 : slot];
        var spacing = _trueType ? 0f : op.PixelSize / 10f;
        var tint = new Raylib_cs.Color(op.Color.R, op.Color.G, op.Color.B, op.Color.A);
        fixed (byte* text = utf8)
            Raylib.DrawTextPro(font, (sbyte*)text, op.At, Vector2.Zero, -op.Degrees, op.PixelSize, spacing, tint);
    }

    private void UnloadInterface()
    {
        Raylib.UnloadTexture(_particleTexture);
        foreach (var picture in _pictures) Raylib.UnloadTexture(picture);
        // Without a font file the arrays hold raylib's default font, which raylib owns and frees
        // itself.
        if (!_trueType) return;
        foreach (var font in _fonts) Raylib.UnloadFont(font);
        if (_boldFonts != _fonts)
            foreach (var font in _boldFonts) Raylib.UnloadFont(font);
    }
}
