/*
 * Opens the garage with 600 coins and checks the card against a table of expected texts while the
 * arrows step through the helicopters. The static VehicleSelectionN._index is the shared state:
 * the arrows move it, and the figures and badges must follow. Buying is checked through both the
 * ownership record and the badge, and a last test holds the open garage to zero allocations per
 * frame.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The card over the garage's view: the figures of the helicopter on show and its SELECTED and OWNED badges.</summary>
[Collection(AllocationCollection.Name)]
public sealed class GarageFiguresTests : GameStaticsTest
{
    /// <summary>
    /// One row for each helicopter in catalog order; the columns are top speed, climb, tank and
    /// hull, the order in which the test reads the labels.
    /// </summary>
    private static readonly string[][] Figures =
    [
        ["150 km/h", "7 m/s", "80 · 7 min", "13 m/s hit"],
        ["195 km/h", "9.5 m/s", "100 · 7 min", "14 m/s hit"],
        ["180 km/h", "8.5 m/s", "130 · 9 min", "15 m/s hit"],
        ["170 km/h", "6 m/s", "180 · 11 min", "16.5 m/s hit"],
        ["220 km/h", "11 m/s", "100 · 6 min", "16 m/s hit"],
    ];

    [Fact]
    public void Each_step_of_the_arrows_shows_that_helicopters_figures_and_whether_it_is_owned()
    {
        using var game = GarageFixture.Open(coins: 600);

        // Runs one step past the last helicopter to cover the wrap: with five of them, step 5
        // gives index 0 again. Step 0 makes no click and checks the garage as it opens.
        for (var step = 0; step <= HelicopterCatalog.Count; step++)
        {
            if (step > 0) game.Click("garageright");
            var i = step % HelicopterCatalog.Count;
            Assert.Equal(i, VehicleSelectionN._index);
            Assert.Equal<string>(Figures[i], new[] { game.Text("garagetopspeed"), game.Text("garageclimb"), game.Text("garagetank"), game.Text("garagehull") });
            Assert.Equal(i == 0, game.ActiveSelf("garageowned"));
            Assert.True(game.ActiveSelf("garageselected"), $"helicopter {i} is the one the next mission flies");
        }

        // The loop ended on index 0, so one step left must wrap to the last helicopter.
        game.Click("garageleft");
        Assert.Equal(HelicopterCatalog.Count - 1, VehicleSelectionN._index);
        Assert.Equal(Figures[^1][0], game.Text("garagetopspeed"));
    }

    [Fact]
    public void Buying_the_helicopter_on_show_puts_up_its_owned_badge_at_once()
    {
        using var game = GarageFixture.Open(coins: 600);
        game.ShowHelicopter(1);
        Assert.False(game.ActiveSelf("garageowned"));

        game.Click("buyButton");

        // The test runs no frames of its own after the click, so purchase and badge have to be in
        // place when it returns.
        Assert.True(game.Owns(1));
        Assert.True(game.ActiveSelf("garageowned"));
        Assert.True(game.ActiveSelf("garageselected"));
    }

    [Fact]
    public void An_open_garage_allocates_nothing_per_frame_once_it_shows_a_helicopter()
    {
        using var game = GarageFixture.Open(coins: 600);
        game.ShowHelicopter(2);
        // Lets one-time work, such as building the texts for this helicopter, finish before
        // measuring.
        game.Frames(10);

        // The counter covers the current thread only, so allocations on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
