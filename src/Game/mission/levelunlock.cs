using SkyLance.Engine.Core;
using SkyLance.Game.State;

namespace SkyLance.Game.Mission;

// Scenes name this class as its designers wrote it, all in lower case.
#pragma warning disable CS8981

/// <summary>
/// Put under the complete panel: each time it comes up, the finished level's key is set, which opens the next level
/// in the menu ("level10" opens city mode). The store is not asked to save at once; the frame's commit keeps it.
/// </summary>
public sealed class levelunlock : Behaviour
{
    protected override void OnEnable()
    {
        var level = Gamemanager.Level;
        if (level < 0 || level > ModeLevels.Last) return;
        Store.WriteInt(SavedKeys.Level(level), SavedKeys.SetValue);
    }
}
#pragma warning restore CS8981
