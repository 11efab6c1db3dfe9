using SkyLance.Game.Ads;
using SkyLance.Game.State;

namespace SkyLance.Game.Mission;

public sealed partial class Gamemanager
{
    /// <summary>The complete panel's other way on: straight back to the menu, which then opens on its mode panel.</summary>
    public void NextNEW()
    {
        CallAds.Gates(this)?.Next();
        g1 = true;
        Host.LoadScene(SceneNames.Mainmenu);
    }
}
