using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Tests.City;

/// <summary>
/// The table of places the levels are placed from, against the place objects of a built city: the levels put their
/// content where the table says, so the two must not drift apart by a single bit.
/// </summary>
public sealed class CityPlaceTableTests(CityFixture fixture) : IClassFixture<CityFixture>
{
    [Fact]
    public void Every_place_of_the_built_city_stands_exactly_where_the_table_says()
    {
        foreach (var place in CityPlaceTable.All)
        {
            var built = CityPlaces.Find(fixture.City, place.Name).Transform;
            Assert.True(place.Position == built.Position, $"{place.Name} is built at {built.Position}, the table says {place.Position}");
            Assert.True(place.Rotation == built.Rotation, $"{place.Name} is built turned {built.Rotation}, the table says {place.Rotation}");
            Assert.Equal(built.Forward, place.Forward);
        }
    }

    [Fact]
    public void The_table_and_the_built_city_have_the_same_places_in_the_same_order()
    {
        Assert.Equal(CityPlaces.All, CityPlaceTable.All.Select(place => place.Name));
        var group = fixture.City.Transform.Find(CityPlaces.GroupName)!;
        var built = Enumerable.Range(0, group.ChildCount).Select(i => group.GetChild(i).Owner.Name).Order(StringComparer.Ordinal);
        Assert.Equal(CityPlaces.All.Order(StringComparer.Ordinal), built);
    }

    [Fact]
    public void An_unknown_place_fails_with_its_name()
    {
        var error = Assert.Throws<ArgumentException>(() => CityPlaceTable.Get("moon base"));
        Assert.Contains("moon base", error.Message);
    }
}
