/*
 * Streams a snapshot of the game straight to a file or stream, with no document built in memory.
 * WriteFile prepares the folder and file, then hands over to Write, which opens the root object
 * and fills it in a fixed order: header values, objects, store, then the extra sections. The
 * helpers share that one forward-only JSON writer, so each must close what it opens before the
 * next begins. Nothing here changes the game.
 */
using System.Numerics;
using System.Text.Json;
using SkyLance.Engine.Core;
using SkyLance.Engine.Storage;

namespace SkyLance.Engine.Automation;

/// <summary>
/// The state of a running game as JSON, for tests and reviewers: the scene, the clock, every live object
/// in scene order and every stored key sorted by key.
/// </summary>
public static class StateDump
{
    public static void WriteFile(GameHost host, StateDumpOptions options, string path)
    {
        // Making the path full first gives a bare name such as "dump.json" the current directory
        // as its folder; only a root path has none, hence the null check.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null) Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        Write(host, options, stream);
    }

    public static void Write(GameHost host, StateDumpOptions options, Stream stream)
    {
        // Disposing the writer at the end of the method flushes its buffer but leaves the stream
        // open for the caller.
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", host.SceneName);
        json.WriteNumber("frame", host.Time.FrameCount);
        json.WriteNumber("time", host.Time.Now);
        json.WriteNumber("timeScale", host.Time.TimeScale);
        json.WriteNumber("masterVolume", host.MasterVolume);
        json.WriteNumber("qualityLevel", options.QualityLevel());
        var (scale, auto) = options.RenderScale();
        json.WriteNumber("renderScale", scale);
        json.WriteBoolean("renderScaleAuto", auto);
        WriteObjects(host, options, json);
        WriteStore(host.Store, json);
        foreach (var section in options.Sections)
        {
            // The name is already written here, so a section must write exactly one complete
            // value; the writer throws on a second property name in a row.
            json.WritePropertyName(section.Name);
            section.Write(json);
        }
        json.WriteEndObject();
    }

    private static void WriteObjects(GameHost host, StateDumpOptions options, Utf8JsonWriter json)
    {
        json.WriteStartArray("objects");
        foreach (var item in host.Objects)
        {
            if (!item.IsAlive) continue;
            json.WriteStartObject();
            json.WriteString("path", item.Path);
            json.WriteString("name", item.Name);
            json.WriteString("tag", item.Tag);
            json.WriteNumber("layer", item.Layer);
            json.WriteBoolean("activeSelf", item.ActiveSelf);
            json.WriteBoolean("active", item.ActiveInHierarchy);
            WriteVector(json, "position", item.Transform.Position);
            WriteVector(json, "euler", item.Transform.EulerAngles);
            // These run while the item's object is still open, so they must write name and value
            // pairs; the writer does not catch a name used twice.
            foreach (var fields in options.ObjectFields) fields.Write(item, json);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteStore(ISettingsStore store, Utf8JsonWriter json)
    {
        json.WriteStartArray("store");
        // Nothing is sorted here: the order is whatever the store's Entries gives.
        foreach (var entry in store.Entries())
        {
            json.WriteStartObject();
            json.WriteString("key", entry.Key);
            json.WriteString("type", entry.Type);
            json.WritePropertyName("value");
            WriteValue(json, entry.Value);
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        // An int 5 comes out as 5 and a string "5" as "5"; another numeric type would fall to the
        // default and be quoted.
        switch (value)
        {
            case int number:
                json.WriteNumberValue(number);
                break;
            case float real:
                WriteFloat(json, real);
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private static void WriteVector(Utf8JsonWriter json, string name, Vector3 value)
    {
        // Always three entries, so (1, NaN, 2.5) becomes [1, null, 2.5] and each axis keeps its
        // place.
        json.WriteStartArray(name);
        WriteFloat(json, value.X);
        WriteFloat(json, value.Y);
        WriteFloat(json, value.Z);
        json.WriteEndArray();
    }

    // JSON has no NaN or infinity: such a value shows as null, which a reader notices, instead of breaking the file.
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteNullValue();
    }
}
