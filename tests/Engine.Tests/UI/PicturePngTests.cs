/*
 * Checks that pictures written as PNG read back unchanged, and that files the reader does not
 * support are refused with a reason. Gradient makes a test picture, Png writes it to bytes, and
 * Pictures.FromPng reads them back. The refusal test damages such bytes or swaps in one of the two
 * fixed files.
 */
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.UI;

public class PicturePngTests
{
    // 2×1 pictures written by another encoder: one RGB without alpha, one RGBA whose row uses the "Sub" filter.
    private const string RgbPng = "89504e470d0a1a0a0000000d49484452000000020000000108020000007b40e8dd0000000f49444154789c63f8cfc0c0f09f010007ff01ff017f89a70000000049454e44ae426082";
    private const string SubFilteredPng = "89504e470d0a1a0a0000000d4948445200000002000000010806000000f4227f8a0000000e49444154789c63fccfc0f01f0401110103fe65eccc6d0000000049454e44ae426082";

    /// <summary>Offset of the first byte of the image data: signature, header chunk, then the IDAT chunk's length and type.</summary>
    private const int ImageDataStart = 8 + 25 + 8;

    /// <summary>
    /// Wide and tall sizes expose swapped dimensions, 1 × 1 is the smallest picture, and 300 is
    /// wider than one byte can count.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 2)]
    [InlineData(2, 5)]
    [InlineData(300, 7)]
    public void A_written_picture_reads_back_pixel_for_pixel(int width, int height)
    {
        var picture = Gradient(width, height);

        var read = Pictures.FromPng("gradient", new MemoryStream(Png(picture)));

        Assert.Equal((width, height, "gradient"), (read.Width, read.Height, read.Name));
        Assert.True(read.Pixels.SequenceEqual(picture.Pixels));
    }

    [Theory]
    [InlineData("not a png", "not a PNG file")]
    [InlineData("truncated", "ends")]
    [InlineData("damaged", "checksum mismatch")]
    [InlineData("rgb", "not 8-bit RGBA")]
    [InlineData("filtered", "row 0 is filtered")]
    public void Files_it_cannot_read_pixel_for_pixel_are_refused_by_name(string fault, string reason)
    {
        var png = Png(Gradient(3, 3));
        switch (fault)
        {
            case "not a png": png[0] = (byte)'G'; break;
            // Removes the 12-byte end chunk and 8 bytes before it, so the file stops in the middle
            // of a chunk.
            case "truncated": png = png[..^20]; break;
            // Flips one bit just past the two-byte zlib header. The length stays right, so it is
            // the chunk's stored checksum that gives the damage away.
            case "damaged": png[ImageDataStart + 2] ^= 0x40; break;
            case "rgb": png = Convert.FromHexString(RgbPng); break;
            case "filtered": png = Convert.FromHexString(SubFilteredPng); break;
        }

        var error = Assert.Throws<InvalidDataException>(() => Pictures.FromPng("sky", new MemoryStream(png)));

        // "sky" is the name passed to FromPng, not the "gradient" the picture was made with, so
        // the message names what the caller asked for.
        Assert.StartsWith("picture 'sky' cannot be read: ", error.Message);
        Assert.Contains(reason, error.Message);
    }

    private static byte[] Png(Picture picture)
    {
        using var stream = new MemoryStream();
        Pictures.WritePng(picture, stream);
        return stream.ToArray();
    }

    /// <summary>Every pixel differs from its neighbours in each channel, so a swapped row, column or channel shows.</summary>
    private static Picture Gradient(int width, int height)
    {
        // Pixels are stored row by row. In a picture 5 wide, x 1 and y 2 is index 11 with the
        // channels 1, 6, 9 and 232. The byte casts wrap on larger sizes, so x 256 has red 0 again.
        var pixels = new UiColor[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                pixels[y * width + x] = new UiColor((byte)x, (byte)(y * 3), (byte)(x * 7 + y), (byte)(255 - x - y * 11));
        return new Picture("gradient", width, height, pixels);
    }
}
