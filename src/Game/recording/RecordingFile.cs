/*
 * Turns a FlightRecording into bytes on a stream and back. Write deflates the whole body into
 * memory first, because the header that precedes it carries the body's length and checksum. Read
 * goes through the header in the same order and inflates the body only after every check has
 * passed. WriteBody and ReadBody are mirror images: the body holds no field names or tags, so a
 * value added, dropped or moved in one must change in the other at the same place. Bad input found
 * while reading leaves as RecordingRefused, which RecordingShelf catches for a level's best run.
 */
using System.IO.Compression;
using System.Numerics;
using System.Text;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Storage;

namespace SkyLance.Game.Recording;

/// <summary>
/// The file a recording lives in: a short plain header (a mark, the format, the build that made it, the length and a
/// checksum of the body) and the body deflated. A file from another build is refused before its body is read, since
/// another build may fly the same inputs differently; a damaged one fails its checksum.
/// </summary>
public static class RecordingFile
{
    /// <summary>
    /// RecordingShelf also searches by this ending when it drops old runs, so files saved under a
    /// different one would not be counted or deleted.
    /// </summary>
    public const string Extension = ".skyrec";
    private const string Mark = "SKYLANCE-RECORDING";
    /// <summary>
    /// Read compares this before touching the body, so giving a changed body layout a new number
    /// keeps bytes of the old layout from being read as the new one.
    /// </summary>
    private const int Format = 2;

    public static void Write(FlightRecording recording, Stream stream)
    {
        var body = new MemoryStream();
        using (var deflate = new DeflateStream(body, CompressionLevel.SmallestSize, leaveOpen: true))
        using (var writer = new BinaryWriter(deflate, Encoding.UTF8))
            WriteBody(recording, writer);
        // Taken only after both usings have closed: DeflateStream writes its last block on
        // disposal, and an earlier copy would lack the end of the body.
        var bytes = body.ToArray();
        // The stream belongs to the caller, so it is left open here and in Read.
        using var header = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
        header.Write(Mark);
        header.Write(Format);
        header.Write(BuildIdentity.Current);
        header.Write(bytes.Length);
        header.Write(Checksum(bytes));
        header.Write(bytes);
    }

    /// <summary>Reads a recording, or throws <see cref="RecordingRefused"/> saying in one line why it cannot be played.</summary>
    public static FlightRecording Read(Stream stream, string name)
    {
        try
        {
            using var header = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
            // A file of another kind may fail inside ReadString before there is a mark to compare;
            // that exception is turned into a refusal by the catch below.
            if (header.ReadString() != Mark) throw new RecordingRefused($"'{name}' is not a SkyLance flight recording");
            var format = header.ReadInt32();
            // Mark, format and build come first so that a recording from another build can be
            // refused with that build's name; moving them would lose that message for files
            // already saved.
            var build = header.ReadString();
            if (format != Format || build != BuildIdentity.Current)
                throw new RecordingRefused($"'{name}' was recorded by another build of SkyLance ({build}); this is {BuildIdentity.Current}, and it plays recordings of its own build only");
            var length = header.ReadInt32();
            var checksum = header.ReadUInt64();
            var bytes = header.ReadBytes(length);
            // ReadBytes returns fewer bytes at the end of the stream instead of throwing, so a
            // short file shows only in this comparison. A negative length does throw, an
            // ArgumentException that the catch below handles.
            if (bytes.Length != length) throw new RecordingRefused($"'{name}' is cut short ({bytes.Length} of its {length} bytes are there)");
            if (Checksum(bytes) != checksum) throw new RecordingRefused($"'{name}' is damaged (its contents do not match its checksum)");
            using var reader = new BinaryReader(new DeflateStream(new MemoryStream(bytes), CompressionMode.Decompress), Encoding.UTF8);
            return ReadBody(reader);
        }
        catch (Exception error) when (error is EndOfStreamException or InvalidDataException or FormatException or IOException or ArgumentException)
        {
            // RecordingRefused derives straight from Exception, so the refusals thrown above pass
            // the filter with their own messages. ArgumentException also covers a tick count
            // outside DateTime's range.
            throw new RecordingRefused($"'{name}' is damaged or cut short ({error.GetType().Name}: {error.Message})");
        }
    }

    /// <summary>
    /// Hashes whole 8-byte words, then the leftover bytes one at a time, then the length. For 21
    /// bytes the words start at 0 and 8, bytes 16 to 20 follow singly, and 21 is added last.
    /// </summary>
    private static ulong Checksum(byte[] bytes)
    {
        var hash = StateHash.Start();
        for (var i = 0; i + 8 <= bytes.Length; i += 8) hash.Add(BitConverter.ToUInt64(bytes, i));
        for (var i = bytes.Length & ~7; i < bytes.Length; i++) hash.Add((ulong)bytes[i]);
        hash.Add(bytes.Length);
        return hash.Value;
    }

    private static void WriteBody(FlightRecording r, BinaryWriter w)
    {
        w.Write(r.Scene);
        w.Write(r.Level);
        w.Write(r.MissionLevel);
        w.Write(r.CityLevel);
        w.Write(r.Helicopter);
        w.Write(r.MenuFlags);
        w.Write(r.Switches.Length);
        foreach (var on in r.Switches) w.Write(on);
        w.Write(r.Store.Count);
        foreach (var entry in r.Store) WriteEntry(w, entry);
        w.Write(r.Seed);
        w.Write(r.Clock.Now);
        w.Write(r.Clock.FixedNow);
        w.Write(r.Clock.FixedAccumulator);
        w.Write(r.Clock.RealTime);
        w.Write(r.Clock.FrameCount);
        w.Write(r.Clock.TimeScale);
        w.Write(r.MemoryMb);
        w.Write(r.Quality);
        w.Write(r.ScreenWidth);
        w.Write(r.ScreenHeight);
        WriteBytes(w, r.HeldBefore);
        // Written ahead of the script lines because ReadAction needs the frame count to check each
        // line's frame.
        w.Write(r.Frames);
        WriteBytes(w, r.Tape);
        w.Write(r.Actions.Count);
        foreach (var action in r.Actions)
        {
            w.Write(action.Frame);
            w.Write(action.Line.Number);
            w.Write(action.Line.Text);
        }
        w.Write(r.Checks.Count);
        foreach (var check in r.Checks)
        {
            w.Write(check.Frame);
            w.Write(check.Second);
            w.Write(check.Hash);
        }
        w.Write(r.FinishSeconds.HasValue);
        // The number is written even for an unfinished run, as 0, so the layout stays fixed; the
        // flag before it is what tells null from a real time.
        w.Write(r.FinishSeconds ?? 0);
        w.Write(r.Track.Count);
        foreach (var pose in r.Track)
        {
            w.Write(pose.Seconds);
            WriteVector(w, pose.Position);
            w.Write(pose.Rotation.X);
            w.Write(pose.Rotation.Y);
            w.Write(pose.Rotation.Z);
            w.Write(pose.Rotation.W);
        }
        w.Write(r.RecordedAt.Ticks);
    }

    private static FlightRecording ReadBody(BinaryReader r)
    {
        var scene = r.ReadString();
        var level = r.ReadInt32();
        var missionLevel = r.ReadInt32();
        var cityLevel = r.ReadInt32();
        var helicopter = r.ReadInt32();
        var menuFlags = r.ReadInt32();
        var switches = new bool[Count(r)];
        for (var i = 0; i < switches.Length; i++) switches[i] = r.ReadBoolean();
        var store = new StoredValue[Count(r)];
        for (var i = 0; i < store.Length; i++) store[i] = ReadEntry(r);
        var seed = r.ReadInt32();
        // C# evaluates arguments from left to right, so these reads follow the order WriteBody
        // used; the checks, poses and vectors rely on the same rule.
        var clock = new ClockReading(r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadDouble(), r.ReadInt64(), r.ReadSingle());
        var memory = r.ReadInt32();
        var quality = r.ReadInt32();
        var width = r.ReadInt32();
        var height = r.ReadInt32();
        var heldBefore = ReadBytes(r);
        var frames = r.ReadInt32();
        var tape = ReadBytes(r);
        var actions = new FlightRecording.ScriptAction[Count(r)];
        for (var i = 0; i < actions.Length; i++) actions[i] = ReadAction(r, frames);
        var checks = new FlightRecording.Check[Count(r)];
        for (var i = 0; i < checks.Length; i++) checks[i] = new(r.ReadInt32(), r.ReadInt32(), r.ReadUInt64());
        var finished = r.ReadBoolean();
        var finish = r.ReadDouble();
        var track = new FlightRecording.Pose[Count(r)];
        for (var i = 0; i < track.Length; i++)
            track[i] = new(r.ReadSingle(), ReadVector(r), new Quaternion(r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle()));
        // The ticks are read inside this initializer, as the body's last value, so nothing may be
        // read from the body after the track and before this point. Ticks carry no time zone,
        // hence the explicit UTC.
        return new FlightRecording
        {
            Scene = scene, Level = level, MissionLevel = missionLevel, CityLevel = cityLevel, Helicopter = helicopter,
            MenuFlags = menuFlags, Switches = switches, Store = store, Seed = seed, Clock = clock, MemoryMb = memory, Quality = quality,
            ScreenWidth = width, ScreenHeight = height, HeldBefore = heldBefore, Frames = frames, Tape = tape, Actions = actions,
            Checks = checks, FinishSeconds = finished ? finish : null, Track = track, RecordedAt = new DateTime(r.ReadInt64(), DateTimeKind.Utc),
        };
    }

    /// <summary>
    /// Bounds a length before an array is allocated from it: 0 is a valid empty list, while -1 or
    /// 100,000,001 throws and ends as a refusal.
    /// </summary>
    private static int Count(BinaryReader r)
    {
        var count = r.ReadInt32();
        return count is >= 0 and <= 100_000_000 ? count : throw new FormatException($"a count of {count}");
    }

    // A recording is read from outside: its lines are read as a script's are, and only those of the commands that act
    // on the game are taken, so a replay can do no more than a recorded run's script did (it writes no file, say).
    private static FlightRecording.ScriptAction ReadAction(BinaryReader r, int frames)
    {
        var frame = r.ReadInt32();
        var number = r.ReadInt32();
        var text = r.ReadString();
        // A frame equal to the count is valid, being a line run after the last frame: with 600
        // frames, 0 to 600 pass and 601 is refused.
        if (frame < 0 || frame > frames) throw new FormatException($"a script line at frame {frame} of {frames}");
        ScriptLine line;
        try
        {
            // Single throws InvalidOperationException unless the text parses to exactly one line.
            // Parsed alone, the line has lost its place in the script, so its recorded number is
            // put back.
            line = ScriptParser.Parse([text]).Single() with { Number = number };
        }
        catch (Exception error) when (error is ScriptException or InvalidOperationException)
        {
            throw new FormatException($"a recorded script line that does not read ({error.Message})");
        }
        if (!ScriptActions.IsDirect(line.Command)) throw new FormatException($"a recorded '{line.Command}' line, which a replay does not run");
        return new FlightRecording.ScriptAction(frame, line);
    }

    /// <summary>
    /// The type name goes before the value because ReadEntry picks its read by it. The value's
    /// runtime type decides what is written here, so the two must agree: an int under "int", a
    /// float under "float", and anything else as text under "string".
    /// </summary>
    private static void WriteEntry(BinaryWriter w, StoredValue entry)
    {
        w.Write(entry.Key);
        w.Write(entry.Type);
        switch (entry.Value)
        {
            case int number: w.Write(number); break;
            case float real: w.Write(real); break;
            default: w.Write(entry.Value.ToString() ?? ""); break;
        }
    }

    private static StoredValue ReadEntry(BinaryReader r)
    {
        var key = r.ReadString();
        var type = r.ReadString();
        object value = type switch
        {
            "int" => r.ReadInt32(),
            "float" => r.ReadSingle(),
            "string" => r.ReadString(),
            _ => throw new FormatException($"a stored value of type '{type}'"),
        };
        return new StoredValue(key, type, value);
    }

    private static void WriteBytes(BinaryWriter w, byte[] bytes)
    {
        w.Write(bytes.Length);
        w.Write(bytes);
    }

    private static byte[] ReadBytes(BinaryReader r)
    {
        var length = Count(r);
        var bytes = r.ReadBytes(length);
        // Catches an inflated body that ends inside the block, where ReadBytes would hand back a
        // shorter array.
        return bytes.Length == length ? bytes : throw new EndOfStreamException("the recording ends early");
    }

    private static void WriteVector(BinaryWriter w, Vector3 v)
    {
        w.Write(v.X);
        w.Write(v.Y);
        w.Write(v.Z);
    }

    private static Vector3 ReadVector(BinaryReader r) => new(r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
}
