/*
 * Works the garage panel through its own buttons and compares the screen with the store after each
 * step. GarageFixture.Open fills the store, enters the menu and opens the panel, so values a test
 * needs from the start go in through its coins or before arguments. The static
 * VehicleSelectionN._index says which helicopter is on show, and ownership, price, vehicle model
 * and buttons have to agree with it. Prices and names are taken from HelicopterCatalog, whose
 * order is also the order of the indexes.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The garage: what a fresh store shows, buying with the wallet, and stepping through the five.</summary>
public sealed class GarageTests : GameStaticsTest
{
    [Fact]
    public void A_fresh_store_owns_helicopter_0_shows_it_free_and_selectable_with_a_balance_of_0()
    {
        using var game = GarageFixture.Open();

        Assert.True(game.Owns(0));
        Assert.Equal("0", game.Text("price"));
        Assert.True(game.ActiveSelf("selectButton"));
        Assert.False(game.ActiveSelf("buyButton"));
        Assert.Equal("0", game.Text("totalCoins"));
        for (var i = 0; i < HelicopterCatalog.Count; i++) Assert.Equal(i == 0, game.ActiveSelf("Vehicle" + i));
        // The key holds the number of helicopters still locked, here all but number 0. The default
        // of -1 tells a key that was never written from a real count.
        Assert.Equal(HelicopterCatalog.Count - 1, game.Host.Store.ReadInt(SavedKeys.LockedCar, -1));
        Assert.Equal("SPARROW", game.Text("garagename"));
        // While the garage is open its camera is the only one drawn.
        Assert.Equal("garagecamera", Assert.Single(game.Rendering.DrawOrder).Owner.Name);
    }

    [Fact]
    public void Every_garage_field_holds_objects_named_after_it_and_a_price_for_each_helicopter()
    {
        using var game = GarageFixture.Open();
        var garage = GarageFixture.Garage;

        Assert.Equal(["Panel0", "Panel1"], garage.Panel.Select(p => p.Name));
        Assert.Equal(Enumerable.Range(0, HelicopterCatalog.Count).Select(i => "Vehicle" + i), garage.Vehicle.Select(v => v.Name));
        // Prices are looked up by the same index as the vehicles, so the order has to match the
        // catalog, not just the values.
        Assert.Equal(HelicopterCatalog.Entries.Select(e => e.Price), garage.VehiclePrice);
        Assert.Same(garage.buyButton, game.Find("buyButton"));
        Assert.Same(garage.selectButton, game.Find("selectButton"));
        Assert.Same(garage.totalCoins.Owner, game.Find("totalCoins"));
        Assert.Same(garage.price.Owner, game.Find("price"));
        Assert.Same(garage.Owner, game.Find("garagepanel"));
    }

    [Theory]
    [InlineData(2, 1200, 0, true)]
    [InlineData(2, 5000, 3800, true)]
    [InlineData(2, 1199, 1199, false)]
    [InlineData(4, 3000, 0, true)]
    [InlineData(1, 0, 0, false)]
    public void Buying_takes_the_price_when_the_balance_reaches_it_and_shows_the_matching_notice(int index, int coins, int left, bool bought)
    {
        // Helicopter 2 costs 1200: a balance of exactly 1200 buys it and leaves 0, 5000 leaves
        // 3800, and 1199 is one short, so nothing is taken and Panel0 appears in place of Panel1.
        using var game = GarageFixture.Open(coins);
        game.ShowHelicopter(index);
        Assert.Equal(HelicopterCatalog.Get(index).Price.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("price"));

        game.Click("buyButton");
        game.Frames(1);

        Assert.Equal(left, game.Coins());
        Assert.Equal(bought, game.Owns(index));
        Assert.Equal(!bought, game.ActiveSelf("Panel0"));
        Assert.Equal(bought, game.ActiveSelf("Panel1"));
        Assert.Equal(bought, game.ActiveSelf("selectButton"));
        Assert.Equal(bought ? "0" : HelicopterCatalog.Get(index).Price.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("price"));
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("totalCoins"));
        // Not a repeat of the line above: totalCoins belongs to the garage and TotalCoins is the
        // menu's top bar, and a purchase has to update both.
        Assert.Equal(left.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Text("TotalCoins"));
        game.Click(bought ? "Panel1ok" : "Panel0ok");
        Assert.False(game.ActiveSelf("Panel0") || game.ActiveSelf("Panel1"));
    }

    [Fact]
    public void Buying_an_owned_helicopter_takes_nothing_and_shows_no_notice()
    {
        using var game = GarageFixture.Open(5000, g => g.Host.Store.WriteInt(SavedKeys.Vehicle(2), 1));
        game.ShowHelicopter(2);

        // Called directly because the buy button is hidden for an owned helicopter; the method
        // must itself refuse to charge twice.
        GarageFixture.Garage.Buy();

        Assert.Equal(5000, game.Coins());
        Assert.False(game.ActiveSelf("Panel0") || game.ActiveSelf("Panel1"));
        Assert.True(game.ActiveSelf("selectButton"));
        Assert.True(game.ActiveSelf("Vehicle2"));
    }

    [Theory]
    [InlineData(0, "garageleft", 4)]
    [InlineData(3, "garageleft", 2)]
    [InlineData(4, "garageright", 0)]
    [InlineData(1, "garageright", 2)]
    public void The_arrows_step_through_the_five_and_wrap_at_either_end(int from, string arrow, int to)
    {
        using var game = GarageFixture.Open();
        // ShowHelicopter presses the right arrow until the index matches, so starting from 4 takes
        // four presses from helicopter 0.
        game.ShowHelicopter(from);

        game.Click(arrow);
        game.Frames(1);

        Assert.Equal(to, VehicleSelectionN._index);
        for (var i = 0; i < HelicopterCatalog.Count; i++) Assert.Equal(i == to, game.ActiveSelf("Vehicle" + i));
        Assert.Equal(HelicopterCatalog.Get(to).DisplayName.ToUpperInvariant(), game.Text("garagename"));
        // With a fresh store only helicopter 0 is owned, so each of the others offers the buy
        // button.
        Assert.Equal(to != 0, game.ActiveSelf("buyButton"));
    }

    [Fact]
    public void With_every_helicopter_unlocked_each_shows_free_and_selectable_and_none_counts_as_locked()
    {
        using var game = GarageFixture.Open(before: g =>
        {
            // Has to be in the store before the menu is entered, which is why it is written in the
            // before callback. The 3 is a marker that differs from the 4 a fresh store gets.
            g.Host.Store.WriteInt(SavedKeys.UnlockAllCars, 1);
            g.Host.Store.WriteInt(SavedKeys.LockedCar, 3);
        });

        for (var i = 0; i < HelicopterCatalog.Count; i++)
        {
            game.ShowHelicopter(i);
            Assert.True(game.Owns(i));
            Assert.Equal("0", game.Text("price"));
            Assert.True(game.ActiveSelf("selectButton"));
        }
        // Still the seeded 3: with everything unlocked, neither opening the garage nor stepping
        // through it writes a new count.
        Assert.Equal(3, game.Host.Store.ReadInt(SavedKeys.LockedCar, -1));
    }

    [Fact]
    public void Leaving_the_garage_on_a_helicopter_not_owned_keeps_it_selected_and_the_hangar_stops_drawing()
    {
        using var game = GarageFixture.Open();
        game.ShowHelicopter(3);

        game.Click("garageclose");
        game.Frames(1);

        // Closing does not fall back to an owned helicopter; the index stays on the one last
        // shown, and reopening the garage shows it again.
        Assert.Equal(3, VehicleSelectionN._index);
        Assert.False(game.ActiveSelf("garagehangar"));
        // The garage camera was the only entry, so an empty list shows that it went away together
        // with the hangar.
        Assert.Empty(game.Rendering.DrawOrder);
        game.Click("garagebtn");
        Assert.True(game.ActiveSelf("Vehicle3"));
    }
}
