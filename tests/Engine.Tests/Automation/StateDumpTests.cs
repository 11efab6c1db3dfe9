/*
 * Builds a small scene, writes it out with StateDump.Write and parses the JSON back, so the checks
 * look at properties and not at text layout. One test reads the standard properties of a host, its
 * objects and its store; the other plugs two stub extensions into the options and looks for what
 * they wrote. Both go through the Dump helper, whose returned document the test must dispose.
 */
using System.Numerics;
using System.Text.Json;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Automation;

public class StateDumpTests
{
    [Fact]
    public void The_dump_lists_live_objects_in_scene_order_and_the_store_sorted_by_key()
    {
        var host = TestHost.Create();
        var root = host.CreateObject("root");
        var child = host.CreateObject("child", root);
        child.Tag = "Player";
        child.Transform.LocalPosition = new Vector3(1, 2, 3);
        root.SetActive(false);
        // Destroy only records a request, which the frames run below carry out, so "gone" must not
        // appear among the dumped paths.
        host.Destroy(host.CreateObject("gone"));
        // Written in the order b, a, c, so insertion order would not pass for sorting by key.
        host.Store.WriteString("b", "text");
        host.Store.WriteInt("a", 7);
        // JSON has no number for NaN and Utf8JsonWriter refuses to write one, so the dump has to
        // turn it into null.
        host.Store.WriteFloat("c", float.NaN);
        host.Frames(3);
        host.Time.TimeScale = 0.5f;

        using var dump = Dump(host, new StateDumpOptions { QualityLevel = () => 2 });
        var json = dump.RootElement;

        Assert.Equal(3, json.GetProperty("frame").GetInt32());
        Assert.Equal(0.5, json.GetProperty("timeScale").GetDouble());
        Assert.Equal(2, json.GetProperty("qualityLevel").GetInt32());
        var objects = json.GetProperty("objects").EnumerateArray().ToList();
        Assert.Equal(["root", "root/child"], objects.Select(o => o.GetProperty("path").GetString()));
        var dumped = objects[1];
        Assert.Equal("Player", dumped.GetProperty("tag").GetString());
        Assert.True(dumped.GetProperty("activeSelf").GetBoolean());
        // The child's own flag is still true; it is the inactive root that makes it inactive in
        // the hierarchy.
        Assert.False(dumped.GetProperty("active").GetBoolean());
        Assert.Equal([1f, 2f, 3f], dumped.GetProperty("position").EnumerateArray().Select(v => v.GetSingle()));
        var store = json.GetProperty("store").EnumerateArray().ToList();
        Assert.Equal(["a", "b", "c"], store.Select(s => s.GetProperty("key").GetString()));
        Assert.Equal(7, store[0].GetProperty("value").GetInt32());
        Assert.Equal("text", store[1].GetProperty("value").GetString());
        Assert.Equal(JsonValueKind.Null, store[2].GetProperty("value").ValueKind);
    }

    [Fact]
    public void Layers_above_the_engine_add_object_fields_and_sections()
    {
        var host = TestHost.Create();
        host.CreateObject("label");
        var options = new StateDumpOptions();
        options.ObjectFields.Add(new FixedText());
        options.Sections.Add(new FixedSection());

        using var dump = Dump(host, options);

        Assert.Equal("hello", dump.RootElement.GetProperty("objects")[0].GetProperty("text").GetString());
        Assert.Equal(1, dump.RootElement.GetProperty("extra").GetProperty("n").GetInt32());
    }

    private static JsonDocument Dump(Engine.Core.GameHost host, StateDumpOptions options)
    {
        using var stream = new MemoryStream();
        StateDump.Write(host, options, stream);
        // ToArray copies the bytes, so the parsed document stays readable after the stream is
        // disposed on return.
        return JsonDocument.Parse(stream.ToArray());
    }

    private sealed class FixedText : IObjectDumpFields
    {
        /// <summary>
        /// Adds a bare property, because the writer is already inside the JSON object of the dumped
        /// item.
        /// </summary>
        public void Write(Engine.Core.SceneObject item, Utf8JsonWriter json) => json.WriteString("text", "hello");
    }

    private sealed class FixedSection : IDumpSection
    {
        public string Name => "extra";

        /// <summary>
        /// Writes one whole value; the dump places it under Name, which is why the test reads
        /// extra.n.
        /// </summary>
        public void Write(Utf8JsonWriter json)
        {
            json.WriteStartObject();
            json.WriteNumber("n", 1);
            json.WriteEndObject();
        }
    }
}
