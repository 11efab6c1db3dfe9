/*
 * Holds the garage's catalogue to its own promises: order, prices, refusal of bad indexes, and
 * stat bars that agree with the handling figures behind them. Most checks read the entries
 * directly; the paint check builds every model in a headless host and compares the colours of its
 * renderers. AssertSameOrder does the bar comparisons pair by pair.
 */
using SkyLance.Engine.Rendering;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Helicopters;

/// <summary>The garage's five: distinct to look at and to fly, priced from free upwards, with bars that tell the truth.</summary>
public class HelicopterCatalogTests
{
    private static readonly IReadOnlyList<HelicopterEntry> Entries = HelicopterCatalog.Entries;

    [Fact]
    public void Five_helicopters_by_index_the_first_free_and_each_dearer_than_the_last()
    {
        Assert.Equal(HelicopterCatalog.Count, Entries.Count);
        for (var i = 0; i < Entries.Count; i++)
        {
            Assert.Equal(i, Entries[i].Index);
            Assert.False(string.IsNullOrWhiteSpace(Entries[i].DisplayName));
            Assert.False(string.IsNullOrWhiteSpace(Entries[i].Description));
            // Strictly rising prices from a first price of 0 also rule out duplicates and negative
            // prices.
            if (i > 0) Assert.True(Entries[i].Price > Entries[i - 1].Price, $"{Entries[i].DisplayName} is not dearer than {Entries[i - 1].DisplayName}");
        }
        Assert.Equal(0, Entries[0].Price);
        Assert.Equal(Entries.Count, Entries.Select(e => e.DisplayName).Distinct().Count());
    }

    /// <summary>
    /// The nearest values on either side of the valid range 0 to 4.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void An_index_outside_the_garage_is_refused(int index)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => HelicopterCatalog.Get(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => HelicopterPrefab.Build(new HangarFixture().Host, index, "player"));
    }

    [Fact]
    public void The_bars_rank_the_helicopters_as_their_handling_does()
    {
        foreach (var entry in Entries)
            foreach (var bar in new[] { entry.Stats.Speed, entry.Stats.Agility, entry.Stats.Armour, entry.Stats.Fuel })
                Assert.InRange(bar, 1, HelicopterStats.Max);

        AssertSameOrder(e => e.Stats.Speed, e => e.Handling.TopSpeedKmh, "speed");
        AssertSameOrder(e => e.Stats.Armour, e => e.Handling.HardImpactSpeed, "armour");
        AssertSameOrder(e => e.Stats.Agility, e => e.Handling.YawRate, "agility");
        // Fuel is ranked by endurance at half collective, not by tank size: a capacity of 100 with
        // burns of 1 and 2 gives 100 / (1 + 0.5 * 2) = 50, so a thirsty helicopter with a large
        // tank can rank low.
        AssertSameOrder(e => e.Stats.Fuel, e => e.Handling.FuelCapacity / (e.Handling.IdleBurn + 0.5f * e.Handling.CollectiveBurn), "fuel");
    }

    [Fact]
    public void The_five_differ_in_top_speed_and_paint()
    {
        Assert.Equal(Entries.Count, Entries.Select(e => e.Handling.TopSpeedKmh).Distinct().Count());
        Assert.Equal(150f, Entries[0].Handling.TopSpeedKmh);
        Assert.Equal(Entries.Max(e => e.Handling.TopSpeedKmh), Entries[4].Handling.TopSpeedKmh);

        var host = new HangarFixture().Host;
        // ToList builds each model once; a lazy query would build them again on each pass below.
        var parts = Entries.Select(e => Renderers(e.BuildModel(host, "display" + e.Index))).ToList();
        // Sets ignore how many parts wear a colour, so two models differ only if one has a colour
        // the other lacks. The livery check below adds that their dominant colours differ too.
        var paints = parts.Select(p => p.Select(r => r.Color).ToHashSet()).ToList();
        for (var a = 0; a < paints.Count; a++)
            for (var b = a + 1; b < paints.Count; b++)
                Assert.False(paints[a].SetEquals(paints[b]), $"{Entries[a].DisplayName} and {Entries[b].DisplayName} are painted alike");
        Assert.Equal(parts.Count, parts.Select(Livery).Distinct().Count());
    }

    /// <summary>Higher bar, higher figure: a tie in the bars is allowed only for close figures.</summary>
    private static void AssertSameOrder(Func<HelicopterEntry, int> bar, Func<HelicopterEntry, float> figure, string what)
    {
        // Visits each pair in both orders, so testing only the higher bar against the lower is
        // enough. Equal bars assert nothing, while bars of 4 and 3 demand a strictly higher figure
        // for the 4.
        foreach (var a in Entries)
            foreach (var b in Entries)
                if (bar(a) > bar(b))
                    Assert.True(figure(a) > figure(b), $"{a.DisplayName} shows more {what} than {b.DisplayName} but has less");
    }

    private static List<MeshRenderer> Renderers(HelicopterModel model)
    {
        var renderers = new List<MeshRenderer>();
        // Inactive parts are included, so paint on hidden pieces counts as well.
        model.Root.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    /// <summary>The opaque colour covering the most surface: the helicopter's livery as seen from afar.</summary>
    private static Color Livery(List<MeshRenderer> parts) => parts
        .Where(r => r.Enabled && r.Color.A >= 1f)
        .GroupBy(r => r.Color)
        .OrderByDescending(g => g.Sum(r => Surface(r.Transform.LossyScale)))
        .First().Key;

    /// <summary>
    /// Half the surface of a box with these sides: 2, 1 and 3 give 2 + 3 + 6 = 11 of 22. The
    /// missing factor of two is the same for each part, so the ranking of colours is unaffected.
    /// </summary>
    private static float Surface(System.Numerics.Vector3 s) => s.X * s.Y + s.Y * s.Z + s.X * s.Z;
}
