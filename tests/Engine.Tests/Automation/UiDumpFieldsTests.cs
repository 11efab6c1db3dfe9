/*
 * Passes interface objects through StateDump.Write with UiDumpFields registered, and checks which
 * of them get a "value" property and what it holds. Sliders are set directly or by presses sent
 * through the scene's Ui. Each check takes a new dump through Dumped, which picks out the JSON of
 * one object.
 */
using System.Numerics;
using System.Text.Json;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Tests.UI;
using SkyLance.Engine.UI;

namespace SkyLance.Engine.Tests.Automation;

/// <summary>What the interface adds to each object of the state dump.</summary>
public class UiDumpFieldsTests
{
    /// <summary>
    /// Zero is among the cases so that a slider at its low end is shown to write a value and not to
    /// leave it out.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void A_slider_dumps_its_value_beside_its_interactable_flag(float value)
    {
        var scene = new UiScene();
        var slider = UiFactory.CreateSlider(scene.Host, "volume", scene.Root, UiPlace.Centered(new Vector2(400, 30)));
        slider.Value = value;

        var dumped = Dumped(scene, "volume");

        Assert.Equal(value, dumped.GetProperty("value").GetSingle());
        Assert.True(dumped.GetProperty("interactable").GetBoolean());
    }

    [Fact]
    public void A_press_in_the_middle_of_a_slider_shows_in_the_dump_as_one_half()
    {
        var scene = new UiScene();
        var slider = UiFactory.CreateSlider(scene.Host, "volume", scene.Root, UiPlace.Centered(new Vector2(400, 30)));
        scene.Frame();

        // With no point given, the press lands in the middle: 200 of 400 units across gives 0.5.
        // The error text becomes the assertion's failure message.
        Assert.True(scene.Ui.TryClick(slider.Owner, out var error), error);

        Assert.Equal(0.5f, Dumped(scene, "volume").GetProperty("value").GetSingle());
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(0.25f, 0.25f)]
    public void A_press_at_a_point_across_a_slider_sets_it_there(float across, float value)
    {
        var scene = new UiScene();
        // Starting at 0.5, which is none of the expected values, proves that the press moved the
        // slider.
        var slider = UiFactory.CreateSlider(scene.Host, "volume", scene.Root, UiPlace.Centered(new Vector2(400, 30)), 0.5f);
        scene.Frame();

        // The point is a fraction of the slider's size, so 0.25 means 100 of its 400 units.
        Assert.True(scene.Ui.TryClick(slider.Owner, new Vector2(across, 0.5f), out var error), error);

        Assert.Equal(value, Dumped(scene, "volume").GetProperty("value").GetSingle(), 2);
    }

    [Fact]
    public void Buttons_labels_and_the_slider_pieces_carry_no_value()
    {
        var scene = new UiScene();
        UiFactory.CreateSlider(scene.Host, "volume", scene.Root, UiPlace.Centered(new Vector2(400, 30)), 0.75f);
        scene.Button("ok", new Vector2(100, 100), new Vector2(120, 60));

        foreach (var path in new[] { "Canvas/ok", "Canvas/ok/Label", "Canvas/volume/Fill", "Canvas/volume/Handle" })
            Assert.False(Dumped(scene, path).TryGetProperty("value", out _), path);
    }

    private static JsonElement Dumped(UiScene scene, string nameOrPath)
    {
        using var stream = new MemoryStream();
        var options = new StateDumpOptions();
        options.ObjectFields.Add(new UiDumpFields());
        StateDump.Write(scene.Host, options, stream);
        using var dump = JsonDocument.Parse(stream.ToArray());
        // Single throws unless exactly one object matches by path or by name, so a bare name must
        // be unique in the scene. Clone is needed because the document is disposed on return, and
        // its elements cannot be read after that.
        return dump.RootElement.GetProperty("objects").EnumerateArray()
            .Single(o => o.GetProperty("path").GetString() == nameOrPath || o.GetProperty("name").GetString() == nameOrPath).Clone();
    }
}
