/*
 * Tests hull damage and its links to the rest of the helicopter: hits lower the hull, an empty
 * hull destroys the flight model, and a crash empties the hull in turn. Since either side can
 * trigger the other, the tests count Destroyed events to prove that the helicopter is destroyed
 * only once. Hull and flight state are checked straight after the hits, whereas the gauge needs a
 * frame to catch up.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit.Tests;

public class HullTests
{
    /// <summary>
    /// The expected colours are written out here, so a changed gauge colour must be changed here
    /// too.
    /// </summary>
    private static readonly UiColor Green = new(90, 220, 120);
    private static readonly UiColor Amber = new(240, 180, 50);
    private static readonly UiColor Red = new(240, 70, 60);

    /// <summary>
    /// Four hits of 24.9 add up to 99.6 and leave 0.4, which is not yet destroyed, while 150 stops
    /// at 0. Negative, NaN and infinite amounts are ignored, so in the fifth row only 30 and 20
    /// count and 50 remains.
    /// </summary>
    [Theory]
    [InlineData(new[] { 25f, 25f, 25f, 25f }, 0f, true)]
    [InlineData(new[] { 24.9f, 24.9f, 24.9f, 24.9f }, 0.4f, false)]
    [InlineData(new[] { 150f }, 0f, true)]
    [InlineData(new[] { -10f, float.NaN, float.PositiveInfinity, float.NegativeInfinity, 0f }, 100f, false)]
    [InlineData(new[] { 30f, float.NaN, -5f, 20f }, 50f, false)]
    // Once destroyed, more damage neither lowers anything nor destroys it a second time.
    [InlineData(new[] { 100f, 30f, 5f }, 0f, true)]
    public void Damage_lowers_the_hull_and_at_zero_destroys_the_helicopter_once(float[] hits, float left, bool destroyed)
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        scene.Frames(1);
        var hull = scene.Hull;
        var heard = 0;
        // The handler is attached before the first hit, since the event is raised during
        // TakeDamage itself.
        scene.Flight.Destroyed += () => heard++;

        foreach (var amount in hits) hull.TakeDamage(amount);

        Assert.Equal(left, hull.Hull, 3);
        Assert.Equal(destroyed, hull.IsDestroyed);
        Assert.Equal(destroyed, scene.Flight.IsDestroyed);
        Assert.Equal(destroyed ? 1 : 0, heard);
        Assert.Equal(destroyed, scene.Host.FindByPathOrName("Explosion") != null);
    }

    [Fact]
    public void A_crash_empties_the_hull_and_later_damage_changes_nothing()
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        scene.Frames(1);
        var heard = 0;
        scene.Flight.Destroyed += () => heard++;
        scene.Hull.TakeDamage(10f);

        // The hull still holds 90 here, so the zero below comes from the crash and not from the
        // damage.
        scene.Flight.Explode();
        scene.Hull.TakeDamage(200f);
        scene.Frames(1);

        Assert.Equal(0f, scene.Hull.Hull);
        Assert.Equal(1, heard);
        Assert.Equal(0f, scene.Controls!.HullGauge.FillAmount);
    }

    /// <summary>Amber from below half, red from below a quarter; exactly half and exactly a quarter keep the better colour.</summary>
    [Theory]
    [InlineData(0f, 1f, "green")]
    [InlineData(40f, 0.6f, "green")]
    [InlineData(50f, 0.5f, "green")]
    [InlineData(60f, 0.4f, "amber")]
    [InlineData(75f, 0.25f, "amber")]
    [InlineData(80f, 0.2f, "red")]
    public void The_hull_bar_follows_the_integrity(float damage, float fill, string colour)
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        scene.Frames(1);

        scene.Hull.TakeDamage(damage);
        scene.Frames(1);

        var bar = scene.Controls!.HullGauge;
        Assert.Equal(fill, bar.FillAmount, 3);
        // Any name other than green or amber means red, so a misspelt colour in a row would be
        // checked as red.
        Assert.Equal(colour switch { "green" => Green, "amber" => Amber, _ => Red }, bar.Color);
        Assert.Equal("HULL", scene.Host.FindByPathOrName("HullLabel")!.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void Every_rigged_helicopter_starts_with_a_full_hull_of_its_own()
    {
        var scene = new FlightScene(new Vector3(0f, 30f, 0f));
        var second = scene.Host.CreateObject("Second");
        second.Transform.Position = new Vector3(50f, 30f, 0f);
        var secondFlight = HelicopterRig.Attach(second);
        scene.Frames(1);
        var secondHull = second.GetComponent<HullIntegrity>()!;

        // This hit equals the full hull and destroys the first helicopter; hull or destroyed state
        // shared between the two would show up on the second.
        scene.Hull.TakeDamage(100f);

        Assert.Equal(100f, scene.Hull.MaxHull);
        Assert.Equal(100f, secondHull.Hull);
        Assert.False(secondFlight.IsDestroyed);
        Assert.True(scene.Flight.IsDestroyed);
    }
}
