/*
 * Reads and writes pictures through a pair of mirrored paths that share one chunk layout and one
 * checksum. Reading checks the signature and header, gathers the compressed data of the IDAT
 * chunks, then inflates it row by row into the pixel array. Writing deflates the rows into memory
 * first, because a chunk's length precedes its data. Read failures found here leave as
 * InvalidDataException built by one helper, so the message names the picture. The only state kept
 * between calls is the checksum table, built once on first use.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.InteropServices;
using System.Text;

namespace SkyLance.Engine.UI;

/// <summary>
/// Pictures as PNG files of one kind only: 8-bit RGBA, not interlaced, every row unfiltered. Such a file is read
/// by inflating its rows straight into the pixels, with no work per pixel, which is why pictures too slow to paint
/// at start-up are baked into this form.
/// </summary>
public static partial class Pictures
{
    private const byte ColourTypeRgba = 6;
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];
    private static readonly Lazy<uint[]> CrcTable = new(MakeCrcTable);

    /// <summary>Reads a PNG written by <see cref="WritePng"/>; throws <see cref="InvalidDataException"/>, naming <paramref name="name"/>, for anything else.</summary>
    public static Picture FromPng(string name, Stream png)
    {
        Span<byte> signature = stackalloc byte[Signature.Length];
        if (!TryRead(png, signature) || !signature.SequenceEqual(Signature)) throw Invalid(name, "it is not a PNG file");
        var (width, height) = ReadHeader(name, png);
        using var compressed = new MemoryStream();
        while (ReadChunk(name, png) is var (type, data) && type != "IEND")
        {
            // The compressed stream may be split across several IDAT chunks at any byte, so they
            // are joined in file order before inflating.
            if (type == "IDAT") compressed.Write(data);
            // A chunk whose type starts in lower case is ancillary: text, gamma, time, which a reader may ignore.
            else if (char.IsUpper(type[0])) throw Invalid(name, $"it has a {type} chunk, which this reader does not take");
        }
        // Writing left the position at the end; without the rewind the inflater would see no data.
        compressed.Position = 0;
        var pixels = new UiColor[width * height];
        using var rows = new ZLibStream(compressed, CompressionMode.Decompress);
        Span<byte> filter = stackalloc byte[1];
        for (var row = 0; row < height; row++)
        {
            // Each row is one filter byte followed by width * 4 pixel bytes, so a 2x3 picture
            // inflates to 3 * (1 + 8) = 27 bytes. The cast to bytes needs UiColor to be exactly
            // four bytes in R, G, B, A order.
            if (!TryInflate(name, rows, filter) || !TryInflate(name, rows, MemoryMarshal.AsBytes(pixels.AsSpan(row * width, width))))
                throw Invalid(name, $"its image data ends at row {row} of {height}");
            if (filter[0] != 0) throw Invalid(name, $"row {row} is filtered (type {filter[0]}); only unfiltered rows are read");
        }
        return new Picture(name, width, height, pixels);
    }

    /// <summary>Writes <paramref name="picture"/> as a PNG that <see cref="FromPng"/> reads back pixel for pixel.</summary>
    public static void WritePng(Picture picture, Stream output)
    {
        output.Write(Signature);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, picture.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), picture.Height);
        header[8] = 8;
        header[9] = ColourTypeRgba;
        WriteChunk(output, "IHDR", header);
        using var compressed = new MemoryStream();
        // The inner using must end before ToArray, since closing the deflater writes its last
        // bytes.
        using (var rows = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var row = 0; row < picture.Height; row++)
            {
                // Filter type 0 marks the row as unfiltered, the one type FromPng accepts.
                rows.WriteByte(0);
                rows.Write(MemoryMarshal.AsBytes(picture.Pixels.Slice(row * picture.Width, picture.Width)));
            }
        }
        WriteChunk(output, "IDAT", compressed.ToArray());
        WriteChunk(output, "IEND", []);
    }

    private static (int Width, int Height) ReadHeader(string name, Stream png)
    {
        if (ReadChunk(name, png) is not ("IHDR", { Length: 13 } header)) throw Invalid(name, "it does not start with its header");
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4));
        if (header[8] != 8 || header[9] != ColourTypeRgba || header[12] != 0)
            throw Invalid(name, $"it is not 8-bit RGBA without interlacing (bit depth {header[8]}, colour type {header[9]}, interlace {header[12]})");
        // The product is taken as long because 65536 x 65536 would wrap to 0 as an int and pass
        // the check.
        if (width <= 0 || height <= 0 || (long)width * height > Array.MaxLength)
            throw Invalid(name, $"its size {width}x{height} is not one a picture can have");
        return (width, height);
    }

    /// <summary>
    /// Returns the next chunk, leaving the stream just after its checksum; a chunk without data,
    /// such as IEND, gives an empty array.
    /// </summary>
    private static (string Type, byte[] Data) ReadChunk(string name, Stream png)
    {
        Span<byte> lengthAndType = stackalloc byte[8];
        if (!TryRead(png, lengthAndType)) throw Invalid(name, "it ends before its IEND chunk");
        var length = BinaryPrimitives.ReadInt32BigEndian(lengthAndType);
        var type = Encoding.ASCII.GetString(lengthAndType[4..]);
        if (length < 0) throw Invalid(name, $"its {type} chunk claims {length} bytes");
        // On a seekable stream this rejects an overlong length before an array of that size is
        // allocated.
        if (png.CanSeek && length > png.Length - png.Position) throw Invalid(name, $"it ends inside its {type} chunk");
        var data = new byte[length];
        Span<byte> crc = stackalloc byte[4];
        if (!TryRead(png, data) || !TryRead(png, crc)) throw Invalid(name, $"it ends inside its {type} chunk");
        // The checksum covers the type and data but not the length, hence the slice from byte 4.
        if (BinaryPrimitives.ReadUInt32BigEndian(crc) != Crc(lengthAndType[4..], data)) throw Invalid(name, $"its {type} chunk is damaged (checksum mismatch)");
        return (type, data);
    }

    private static void WriteChunk(Stream output, string type, byte[] data)
    {
        Span<byte> field = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(field, data.Length);
        output.Write(field);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        output.Write(typeBytes);
        output.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(field, Crc(typeBytes, data));
        output.Write(field);
    }

    /// <summary>
    /// Returns false when the data runs out early, and turns the inflater's own error on corrupt
    /// data into one that names the picture.
    /// </summary>
    private static bool TryInflate(string name, Stream rows, Span<byte> buffer)
    {
        try
        {
            return TryRead(rows, buffer);
        }
        catch (InvalidDataException error)
        {
            throw Invalid(name, $"its image data does not inflate ({error.Message})");
        }
    }

    /// <summary>
    /// A stream may return fewer bytes than asked, so this keeps reading until the buffer is full
    /// or the stream ends; an empty buffer succeeds.
    /// </summary>
    private static bool TryRead(Stream stream, Span<byte> buffer) => stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;

    private static InvalidDataException Invalid(string name, string why) => new($"picture '{name}' cannot be read: {why}");

    /// <summary>The CRC-32 of PNG chunks (ISO 3309), over the chunk's type and then its data.</summary>
    private static uint Crc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        var table = CrcTable.Value;
        var crc = 0xFFFFFFFFu;
        // Both loops carry the same running value, so type and data count as one continuous run of
        // bytes.
        foreach (var b in type) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        foreach (var b in data) crc = table[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            // Each step handles one bit, lowest first. For n = 128, seven shifts bring c to 1 and
            // the eighth gives 0xEDB88320.
            for (var k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
