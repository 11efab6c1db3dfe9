/*
 * Follows one choice from the garage into flight: a helicopter is bought and selected, a mission
 * level is started from the menu, and the level's manager is checked for the matching player and
 * camera. The static VehicleSelectionN._index carries the choice and must still hold it after the
 * scene change.
 */
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The helicopter chosen in the garage is the one a mission level then flies.</summary>
public sealed class GarageSelectionTests : GameStaticsTest
{
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void A_helicopter_bought_and_selected_is_the_one_handed_over_in_the_next_mission_level(int index)
    {
        using var game = GarageFixture.Open(coins: 5000, before: g => g.Host.Store.WriteInt(SavedKeys.Level(0), 1));
        game.ShowHelicopter(index);
        game.Click("buyButton");
        game.Click("Panel1ok");
        game.Click("selectButton");
        Assert.False(game.ActiveSelf("garagepanel"));

        game.Click("start2");
        game.Click("missionmode");
        game.Click("missionlevel1");
        game.AdvanceUntil(() => game.Host.SceneName == "Gameplay", seconds: 4);
        game.Frames(1);
        // The player object becomes active only some time after the scene has loaded, so the test
        // waits for it before comparing.
        game.AdvanceUntil(() => game.Manager.player[index].ActiveSelf, seconds: 15);

        Assert.Equal(index, VehicleSelectionN._index);
        // Checks the other helicopters too, since a second active player or camera would otherwise
        // go unnoticed.
        for (var i = 0; i < HelicopterCatalog.Count; i++)
        {
            Assert.Equal(i == index, game.Manager.player[i].ActiveSelf);
            Assert.Equal(i == index, game.Manager.camerap[i].ActiveSelf);
        }
        Assert.Equal(HelicopterCatalog.Get(index).DisplayName.ToUpperInvariant(), game.Find("helicoptername").GetComponent<Engine.UI.Text>()!.Content);
    }
}
