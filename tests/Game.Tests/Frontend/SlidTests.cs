/*
 * Runs one Slid in a bare host with a real slider and label, and reads the label a frame after
 * each change of value.
 */
using System.Globalization;
using System.Numerics;
using SkyLance.Engine.UI;
using SkyLance.Game.Frontend;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The value label beside a slider.</summary>
public sealed class SlidTests
{
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(1f, "1")]
    [InlineData(0f, "0")]
    [InlineData(0.25f, "0.25")]
    [InlineData(1f / 3f, "0.33")]
    [InlineData(0.59999985f, "0.6")]
    public void The_label_shows_the_value_to_two_decimals_in_its_shortest_form_with_a_point_in_any_culture(float value, string shown)
    {
        var culture = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a label formatted with the current culture would show
        // "0,5" and fail.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var host = GameTestHost.Create();
            var canvas = UiFactory.CreateCanvas(host, "canvas").Owner;
            var slider = UiFactory.CreateSlider(host, "slider", canvas, UiPlace.Centered(new Vector2(400, 30)), 0.8f);
            var label = UiFactory.CreateText(host, "val", canvas, "", 30, UiPlace.Centered(new Vector2(100, 40)));
            host.AddRoot<Slid>("shown", slid => (slid.slider, slid.val) = (slider, label));
            host.Frames(1);
            // The label was created empty, so this text can only come from the component's first
            // frame.
            Assert.Equal("0.8", label.Content);

            slider.Value = value;
            host.Frames(1);

            Assert.Equal(shown, label.Content);
        }
        finally
        {
            // Put back even when an assertion throws, or later tests on this thread would run
            // under German formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }
}
