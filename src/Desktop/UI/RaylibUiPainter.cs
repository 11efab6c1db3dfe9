using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.UI;

/// <summary>
/// Draws the UI with raylib, inside the frame's drawing (between BeginDrawing and EndDrawing, after the 3D pass).
/// Fans go straight to rlgl as textured triangles; pictures are uploaded as textures the first time they are
/// drawn and kept while an image of the host still shows them (see <see cref="ReleasePicturesExcept"/>). Text uses a TrueType font found on the machine (see
/// <see cref="FontFiles"/>) or raylib's default font. Camera textures come from the scene's backend, when it is
/// given one. Create it after the window is open.
/// </summary>
public sealed unsafe class RaylibUiPainter : IUiPainter, IDisposable
{
    private readonly Dictionary<Picture, Texture2D> _textures = new();
    private readonly FontSet _regular;
    private readonly FontSet? _bold;
    private readonly RaylibRenderBackend? _scene;

    public RaylibUiPainter(RaylibRenderBackend? scene = null)
    {
        _scene = scene;
        var (regular, bold) = FontFiles.Find();
        FontFile = regular;
        BoldFontFile = bold;
        _regular = new FontSet(regular);
        _bold = bold != null ? new FontSet(bold) : null;
    }

    /// <summary>The TrueType file in use, or null when the default bitmap font stands in.</summary>
    public string? FontFile { get; }

    /// <summary>The bold face's file, or null when bold text is drawn in the regular face.</summary>
    public string? BoldFontFile { get; }

    public Vector2 ScreenSize => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void DrawFan(ReadOnlySpan<UiVertex> fan, Picture? picture, UiColor color)
    {
        if (fan.Length < 3) return;
        var texture = picture != null ? TextureOf(picture).Id : Rlgl.GetTextureIdDefault();
        // rlgl culls back faces; turn every triangle to the winding raylib's own shapes use.
        var flip = SignedArea(fan) > 0;
        // Quads, as raylib's own shapes use: a switch of primitive mode would drop the texture from the batch.
        // Each triangle becomes a quad whose last corner repeats, a four-corner fan one real quad.
        Rlgl.CheckRenderBatchLimit(4 * (fan.Length - 2));
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        if (fan.Length == 4)
        {
            Vertex(fan[0]);
            Vertex(fan[flip ? 3 : 1]);
            Vertex(fan[2]);
            Vertex(fan[flip ? 1 : 3]);
        }
        else
        {
            for (var i = 1; i + 1 < fan.Length; i++)
            {
                var second = flip ? fan[i + 1] : fan[i];
                var third = flip ? fan[i] : fan[i + 1];
                Vertex(fan[0]);
                Vertex(second);
                Vertex(third);
                Vertex(third);
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTexture(ReadOnlySpan<UiVertex> quad, Engine.Rendering.RenderTexture texture, UiColor color)
    {
        if (quad.Length != 4 || _scene == null || !_scene.TryGetTexture(texture, out var target)) return;
        var flip = SignedArea(quad) > 0;
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(target.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // A framebuffer's rows run bottom-up, as the UI's picture coordinates do, so they go through unturned.
        TextureVertex(quad[0]);
        TextureVertex(quad[flip ? 3 : 1]);
        TextureVertex(quad[2]);
        TextureVertex(quad[flip ? 1 : 3]);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(ReadOnlySpan<char> text, Vector2 topLeft, float pixelSize, float degrees, UiColor color, bool bold)
    {
        if (text.IsEmpty || pixelSize <= 0) return;
        var tint = new Color(color.R, color.G, color.B, color.A);
        var font = bold && _bold != null ? _bold : _regular;
        var turned = MathF.Abs(degrees) > 0.01f;
        if (turned)
        {
            Rlgl.PushMatrix();
            Rlgl.Translatef(topLeft.X, topLeft.Y, 0);
            // Raylib's screen has Y down, so a turn that looks counter-clockwise is a negative angle there.
            Rlgl.Rotatef(-degrees, 0, 0, 1);
        }
        var at = turned ? Vector2.Zero : topLeft;
        font.Draw(text, at, pixelSize, tint);
        if (bold && _bold == null) font.Draw(text, at + new Vector2(MathF.Max(1f, pixelSize / 24f), 0), pixelSize, tint);
        if (turned) Rlgl.PopMatrix();
    }

    public float MeasureText(ReadOnlySpan<char> text, float pixelSize, bool bold) =>
        (bold && _bold != null ? _bold : _regular).Measure(text, pixelSize);

    /// <summary>Pictures uploaded now, for tests.</summary>
    internal int TextureCount => _textures.Count;

    public void ReleasePicturesExcept(IReadOnlySet<Picture> inUse)
    {
        foreach (var (picture, texture) in _textures)
        {
            if (inUse.Contains(picture)) continue;
            Raylib.UnloadTexture(texture);
            _textures.Remove(picture);
        }
    }

    public void BeginClip(int x, int y, int width, int height) => Raylib.BeginScissorMode(x, y, Math.Max(0, width), Math.Max(0, height));

    public void EndClip() => Raylib.EndScissorMode();

    public void Dispose()
    {
        foreach (var texture in _textures.Values) Raylib.UnloadTexture(texture);
        _textures.Clear();
        _regular.Dispose();
        _bold?.Dispose();
    }

    private static void Vertex(in UiVertex vertex)
    {
        // Picture rows run top-down while the UI's picture coordinates run bottom-up.
        Rlgl.TexCoord2f(vertex.Uv.X, 1f - vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private static void TextureVertex(in UiVertex vertex)
    {
        Rlgl.TexCoord2f(vertex.Uv.X, vertex.Uv.Y);
        Rlgl.Vertex2f(vertex.Position.X, vertex.Position.Y);
    }

    private static float SignedArea(ReadOnlySpan<UiVertex> fan)
    {
        var area = 0f;
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i].Position - fan[0].Position;
            var b = fan[i + 1].Position - fan[0].Position;
            area += a.X * b.Y - a.Y * b.X;
        }
        return area;
    }

    private Texture2D TextureOf(Picture picture)
    {
        if (_textures.TryGetValue(picture, out var texture)) return texture;
        fixed (UiColor* pixels = picture.Pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        _textures[picture] = texture;
        return texture;
    }
}
