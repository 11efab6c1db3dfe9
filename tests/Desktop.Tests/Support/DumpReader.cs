/*
 * Parses a dump and finds single entries in it for tests to assert on. Lookups use Single, so a
 * missing or repeated match throws instead of picking one. The returned elements read from the
 * JsonDocument, so the caller must not dispose it until done with them.
 */
using System.Text.Json;

namespace SkyLance.Desktop.Tests.Support;

/// <summary>Reading a state dump that a script wrote: objects by path or name, their texts, and stored values.</summary>
internal static class DumpReader
{
    public static JsonDocument Load(string folder, string name) => JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, name)));

    public static JsonElement ByPath(JsonDocument dump, string path) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("path").GetString() == path);

    public static JsonElement ByName(JsonDocument dump, string name) =>
        dump.RootElement.GetProperty("objects").EnumerateArray().Single(o => o.GetProperty("name").GetString() == name);

    public static string Text(JsonElement item) => item.GetProperty("text").GetString()!;

    public static JsonElement Stored(JsonDocument dump, string key) =>
        dump.RootElement.GetProperty("store").EnumerateArray().Single(e => e.GetProperty("key").GetString() == key).GetProperty("value");
}
