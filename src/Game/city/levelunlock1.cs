using SkyLance.Engine.Core;
using SkyLance.Game.Frontend;
using SkyLance.Game.State;

namespace SkyLance.Game.City;

// Scenes name this class as its designers wrote it, all in lower case.
#pragma warning disable CS8981

/// <summary>
/// Put under the city complete panel: each time it comes up, the key of the next city level is set ("lvl1" after
/// the first level), which takes that level's lock off in the menu. The last level has no next one. The frame's
/// commit keeps the key.
/// </summary>
public sealed class levelunlock1 : Behaviour
{
    protected override void OnEnable()
    {
        var level = Mainmenu.levelNo2;
        if (level < 0 || level >= ModeLevels.Last) return;
        Store.WriteInt(SavedKeys.Lvl(level), SavedKeys.SetValue);
    }
}
#pragma warning restore CS8981
