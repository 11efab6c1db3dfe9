/*
 * Stores a captured frame as one binary stream and rebuilds it from that stream. Save and Load
 * walk the same sequence: version, size, targets, pictures, passes, interface calls, with
 * WritePass and ReadPass, and WriteOp and ReadOp, as mirrored pairs. The stream has no field names
 * or markers, so the order and width of every write must equal those of its read, and a mismatch
 * shifts everything after it. Lists carry their count in front, and the Struct and Structs helpers
 * copy unmanaged values as raw memory.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Bench.Replay;

/// <summary>
/// Writes a <see cref="DrawList"/> to a file and reads it back. Plain structs (matrices, particles, vertices,
/// lighting) go as their bytes: the file is read by the same build on the same machine that wrote it.
/// </summary>
internal static class DrawListFile
{
    /// <summary>
    /// Raise this whenever the sequence or the layout of a stored struct changes; it is the only
    /// check Load makes on the format.
    /// </summary>
    private const int Version = 2;

    /// <summary>
    /// Replaces an existing file at the path, since File.Create truncates it.
    /// </summary>
    public static void Save(DrawList list, string path)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write(Version);
        writer.Write(list.Width);
        writer.Write(list.Height);
        writer.Write(list.Targets.Count);
        foreach (var (width, height) in list.Targets)
        {
            writer.Write(width);
            writer.Write(height);
        }
        writer.Write(list.Pictures.Count);
        foreach (var picture in list.Pictures)
        {
            writer.Write(picture.Name);
            writer.Write(picture.Width);
            writer.Write(picture.Height);
            // Structs writes its own length, so the pixel count is not taken from width and height
            // on reading.
            Structs(writer, picture.Pixels);
        }
        writer.Write(list.Passes.Count);
        foreach (var pass in list.Passes) WritePass(writer, pass);
        writer.Write(list.Ui.Count);
        foreach (var op in list.Ui) WriteOp(writer, op);
    }

    /// <summary>
    /// Throws InvalidDataException on another version, before anything else is interpreted.
    /// </summary>
    public static DrawList Load(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        if (reader.ReadInt32() != Version) throw new InvalidDataException($"{path} is not a draw list of this build");
        var list = new DrawList { Width = reader.ReadInt32(), Height = reader.ReadInt32() };
        // The count is read once, in the loop's initialiser, and then counted down; zero adds
        // nothing. C# evaluates the tuple left to right, so width comes before height, as written.
        for (var i = reader.ReadInt32(); i > 0; i--) list.Targets.Add((reader.ReadInt32(), reader.ReadInt32()));
        for (var i = reader.ReadInt32(); i > 0; i--)
        {
            var name = reader.ReadString();
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            list.Pictures.Add(new Picture(name, width, height, Structs<UiColor>(reader)));
        }
        for (var i = reader.ReadInt32(); i > 0; i--) list.Passes.Add(ReadPass(reader));
        for (var i = reader.ReadInt32(); i > 0; i--) list.Ui.Add(ReadOp(reader));
        return list;
    }

    /// <summary>
    /// The render texture and sky material are live scene objects and can't be stored. The record's
    /// target index (-1 for the screen) and its copied sky values are written in their place.
    /// </summary>
    private static void WritePass(BinaryWriter writer, PassRecord record)
    {
        var pass = record.Pass;
        pass.Target = null;
        pass.Sky = null;
        Struct(writer, pass.Position);
        Struct(writer, pass.Rotation);
        writer.Write(pass.FieldOfView);
        writer.Write(pass.Near);
        writer.Write(pass.Far);
        writer.Write(pass.Orthographic);
        writer.Write(pass.OrthographicSize);
        Struct(writer, pass.Viewport);
        // Enums are widened to int here and cast back in ReadPass, so renumbering their members
        // changes what an older file means.
        writer.Write((int)pass.AntiAliasing);
        writer.Write((int)pass.ClearFlags);
        Struct(writer, pass.ClearColor);
        Struct(writer, pass.Lighting);
        writer.Write(record.Target);
        // A presence flag comes first; the sky's bytes follow only when it is true.
        writer.Write(record.Sky.HasValue);
        if (record.Sky is { } sky) Struct(writer, sky);
        writer.Write(record.Batches.Count);
        foreach (var batch in record.Batches)
        {
            writer.Write((int)batch.Mesh);
            Struct(writer, batch.Color);
            // AsSpan lets the array match the helper's ReadOnlySpan parameter, from which the
            // element type is inferred.
            Structs(writer, batch.Matrices.AsSpan());
            writer.Write(batch.Moving);
        }
        writer.Write(record.Particles.Count);
        foreach (var particles in record.Particles)
        {
            writer.Write((int)particles.Blend);
            Structs(writer, particles.Particles.AsSpan());
        }
    }

    private static PassRecord ReadPass(BinaryReader reader)
    {
        // Member initialisers run in the order they are written, so this order is the file format.
        // Sorting or regrouping them would read the wrong bytes into the fields.
        var pass = new CameraPass
        {
            Position = Struct<System.Numerics.Vector3>(reader),
            Rotation = Struct<System.Numerics.Quaternion>(reader),
            FieldOfView = reader.ReadSingle(),
            Near = reader.ReadSingle(),
            Far = reader.ReadSingle(),
            Orthographic = reader.ReadBoolean(),
            OrthographicSize = reader.ReadSingle(),
            Viewport = Struct<PixelRect>(reader),
            AntiAliasing = (AntiAliasing)reader.ReadInt32(),
            ClearFlags = (CameraClearFlags)reader.ReadInt32(),
            ClearColor = Struct<Color>(reader),
            Lighting = Struct<SceneLighting>(reader),
        };
        var record = new PassRecord { Pass = pass, Target = reader.ReadInt32() };
        if (reader.ReadBoolean()) record.Sky = Struct<SkyRecord>(reader);
        // Constructor arguments are also evaluated left to right: mesh, colour, matrices, moving
        // flag.
        for (var i = reader.ReadInt32(); i > 0; i--)
            record.Batches.Add(new BatchRecord((PrimitiveMesh)reader.ReadInt32(), Struct<Color>(reader), Structs<System.Numerics.Matrix4x4>(reader), reader.ReadBoolean()));
        for (var i = reader.ReadInt32(); i > 0; i--)
            record.Particles.Add(new ParticleRecord((ParticleBlend)reader.ReadInt32(), Structs<ParticleInstance>(reader)));
        return record;
    }

    /// <summary>
    /// Writes every field whatever the kind, unused ones at their defaults, so ReadOp needs no
    /// branch per kind. Text must not be null, as BinaryWriter rejects a null string.
    /// </summary>
    private static void WriteOp(BinaryWriter writer, UiOp op)
    {
        writer.Write((byte)op.Kind);
        Structs(writer, op.Vertices.AsSpan());
        writer.Write(op.Source);
        Struct(writer, op.Color);
        writer.Write(op.Text);
        Struct(writer, op.At);
        writer.Write(op.PixelSize);
        writer.Write(op.Degrees);
        writer.Write(op.Bold);
        writer.Write(op.X);
        writer.Write(op.Y);
        writer.Write(op.ClipWidth);
        writer.Write(op.ClipHeight);
    }

    /// <summary>
    /// Relies on initialiser order in the same way as ReadPass.
    /// </summary>
    private static UiOp ReadOp(BinaryReader reader) => new()
    {
        Kind = (UiOpKind)reader.ReadByte(),
        Vertices = Structs<UiVertex>(reader),
        Source = reader.ReadInt32(),
        Color = Struct<UiColor>(reader),
        Text = reader.ReadString(),
        At = Struct<System.Numerics.Vector2>(reader),
        PixelSize = reader.ReadSingle(),
        Degrees = reader.ReadSingle(),
        Bold = reader.ReadBoolean(),
        X = reader.ReadInt32(),
        Y = reader.ReadInt32(),
        ClipWidth = reader.ReadInt32(),
        ClipHeight = reader.ReadInt32(),
    };

    /// <summary>
    /// Writes no length, because the reader knows the size from T. The unmanaged constraint keeps
    /// out references, whose bytes would mean nothing once read back.
    /// </summary>
    private static void Struct<T>(BinaryWriter writer, T value) where T : unmanaged =>
        writer.Write(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    /// <summary>
    /// At the end of a cut-off file ReadBytes returns fewer bytes than asked, and
    /// MemoryMarshal.Read then throws.
    /// </summary>
    private static T Struct<T>(BinaryReader reader) where T : unmanaged =>
        MemoryMarshal.Read<T>(reader.ReadBytes(Unsafe.SizeOf<T>()));

    /// <summary>
    /// The prefix counts elements, not bytes: three Matrix4x4 values give the number 3 and then 192
    /// bytes.
    /// </summary>
    private static void Structs<T>(BinaryWriter writer, ReadOnlySpan<T> values) where T : unmanaged
    {
        writer.Write(values.Length);
        writer.Write(MemoryMarshal.AsBytes(values));
    }

    private static T[] Structs<T>(BinaryReader reader) where T : unmanaged
    {
        var values = new T[reader.ReadInt32()];
        // Reads straight into the new array without a temporary buffer, and throws if the stream
        // ends early. Going past the reader to its base stream works because BinaryReader does not
        // read ahead.
        reader.BaseStream.ReadExactly(MemoryMarshal.AsBytes(values.AsSpan()));
        return values;
    }
}
