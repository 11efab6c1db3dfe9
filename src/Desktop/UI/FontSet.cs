using System.Numerics;
using Raylib_cs;

namespace SkyLance.Desktop.UI;

/// <summary>
/// One font face rasterised at a few pixel sizes. Text is drawn from the smallest atlas at least as large as
/// asked for and scaled down with bilinear filtering, which stays sharp at every size. Atlases are made on first
/// use and kept. Without a font file the raylib default font stands in.
/// </summary>
internal sealed unsafe class FontSet : IDisposable
{
    private static readonly int[] AtlasSizes = [16, 24, 32, 48, 64, 96, 128];
    private static readonly int[] Codepoints = MakeCodepoints();
    private readonly string? _file;
    private readonly Font?[] _atlases = new Font?[AtlasSizes.Length];

    public FontSet(string? file) => _file = file;

    public bool IsTrueType => _file != null;

    public float Measure(ReadOnlySpan<char> text, float pixelSize)
    {
        var font = Pick(pixelSize);
        var scale = pixelSize / font.BaseSize;
        var spacing = Spacing(pixelSize);
        var width = 0f;
        for (var i = 0; i < text.Length; i++) width += Advance(font, text[i]) * scale + spacing;
        return text.Length > 0 ? width - spacing : 0f;
    }

    /// <summary>Draws at the origin of the current matrix plus <paramref name="at"/>; the caller turns the matrix for rotated text.</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 at, float pixelSize, Color color)
    {
        var font = Pick(pixelSize);
        var scale = pixelSize / font.BaseSize;
        var spacing = Spacing(pixelSize);
        var x = at.X;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (character != ' ' && character != '\t') Raylib.DrawTextCodepoint(font, character, new Vector2(x, at.Y), pixelSize, color);
            x += Advance(font, character) * scale + spacing;
        }
    }

    public void Dispose()
    {
        var fallback = Raylib.GetFontDefault().Texture.Id;
        for (var i = 0; i < _atlases.Length; i++)
        {
            if (_atlases[i] is { } font && font.Texture.Id != fallback) Raylib.UnloadFont(font);
            _atlases[i] = null;
        }
    }

    /// <summary>The default bitmap font wants a gap of a tenth of its size between letters; TrueType advances include theirs.</summary>
    private float Spacing(float pixelSize) => _file == null ? pixelSize / 10f : 0f;

    private static float Advance(Font font, int codepoint)
    {
        var index = Raylib.GetGlyphIndex(font, codepoint);
        var advance = font.Glyphs[index].AdvanceX;
        return advance != 0 ? advance : font.Recs[index].Width;
    }

    private Font Pick(float pixelSize)
    {
        if (_file == null) return Raylib.GetFontDefault();
        var slot = AtlasSizes.Length - 1;
        for (var i = 0; i < AtlasSizes.Length; i++)
        {
            if (AtlasSizes[i] < pixelSize) continue;
            slot = i;
            break;
        }
        return _atlases[slot] ??= Load(AtlasSizes[slot]);
    }

    private Font Load(int size)
    {
        var font = Raylib.LoadFontEx(_file!, size, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    /// <summary>Printable ASCII and Latin-1, enough for names with accents.</summary>
    private static int[] MakeCodepoints()
    {
        var codepoints = new List<int>();
        for (var c = 32; c < 127; c++) codepoints.Add(c);
        for (var c = 160; c < 256; c++) codepoints.Add(c);
        // The dashes, quotes, bullet and ellipsis of written English, which the game's texts use.
        codepoints.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026]);
        return codepoints.ToArray();
    }
}
