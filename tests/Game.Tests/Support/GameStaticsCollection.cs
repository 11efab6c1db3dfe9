using SkyLance.Game.Ads;
using SkyLance.Game.City;
using SkyLance.Game.Demo;
using SkyLance.Game.Frontend;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Tests.Support;

/// <summary>Every test that touches the game's process-wide statics runs in this one collection, one test at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStaticsCollection
{
    public const string Name = "game statics";
}

/// <summary>Base of the tests in <see cref="GameStaticsCollection"/>: each test starts from the statics of a fresh process.</summary>
[Collection(GameStaticsCollection.Name)]
public abstract class GameStaticsTest
{
    protected GameStaticsTest() => ResetStatics();

    /// <summary>Back to the statics of a fresh process, as a second run in a new process would find them.</summary>
    protected static void ResetStatics()
    {
        CallAds.ResetForTests();
        AdService.ResetForTests();
        Mainmenu.ResetForTests();
        AudioSystem.ResetForTests();
        Gamemanager.ResetForTests();
        Gamemnager2.ResetForTests();
        VehicleSelectionN.ResetForTests();
        DemoDirector.ResetForTests();
        GunController.Instance = null;
        RadarSystem.Instance = null;
        HelicopterSystemManager.Instance = null;
    }
}
