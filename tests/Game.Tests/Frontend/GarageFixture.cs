using SkyLance.Engine.Device;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>The main menu past its first run with the garage opened from its button, on a store the test fills first.</summary>
internal static class GarageFixture
{
    public static FrontendFixture Open(int coins = 0, Action<FrontendFixture>? before = null, TestDevice? device = null, bool simulatedAds = false)
    {
        var game = simulatedAds ? FrontendFixture.WithSimulatedAds(device) : FrontendFixture.Recording(device);
        game.Host.Store.WriteInt(SavedKeys.Once, 1);
        game.Host.Store.WriteInt(SavedKeys.TotalScore, coins);
        before?.Invoke(game);
        game.Enter("Mainmenu");
        game.Click("garagebtn");
        game.Frames(1);
        return game;
    }

    public static VehicleSelectionN Garage => VehicleSelectionN.instance ?? throw new InvalidOperationException("the garage has not started");

    public static int Coins(this FrontendFixture game) => game.Host.Store.ReadInt(SavedKeys.TotalScore, 0);

    public static bool Owns(this FrontendFixture game, int index) => game.Host.Store.ReadInt(SavedKeys.Vehicle(index), 0) == 1;

    public static string Text(this FrontendFixture game, string name) => game.Find(name).GetComponent<Engine.UI.Text>()!.Content;

    /// <summary>Steps right to helicopter <paramref name="index"/> with the arrow, as a player would.</summary>
    public static void ShowHelicopter(this FrontendFixture game, int index)
    {
        while (VehicleSelectionN._index != index) game.Click("garageright");
    }
}
