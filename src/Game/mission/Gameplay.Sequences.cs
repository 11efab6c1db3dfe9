using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Mission;

public sealed partial class Gameplay
{
    private IEnumerator Player1cll()
    {
        yield return new WaitSeconds(2.5f);
        Off(Particles);
    }

    /// <summary>The mid-level scene: frozen at the level's start for 4 s, then moved to <see cref="posmid"/> under a black screen for 4 s.</summary>
    private IEnumerator scenecll()
    {
        var manager = Manager;
        ShowImages(false);
        LevelController.PlaceAt(manager.Helicopter, manager.starposs[Level]);
        manager.HelicopterBody.IsKinematic = true;
        On(scenemiddd[Heli]);
        yield return new WaitSeconds(4);
        Off(scenemiddd[Heli]);
        On(blackpnl);
        LevelController.PlaceAt(manager.Helicopter, posmid);
        Off(cubelvl2);
        yield return new WaitSeconds(2);
        Off(manager.charcton);
        yield return new WaitSeconds(2);
        Off(blackpnl);
        manager.HelicopterBody.IsKinematic = false;
        On(manager.chkpointon);
        ShowImages(true);
    }

    private IEnumerator comcll() => WaterObjectiveMet();

    private IEnumerator comcll1() => WaterObjectiveMet();

    /// <summary>From the unit that fills the bar to the complete panel: 9 s of effects, then 3 s of the loading panel.</summary>
    private IEnumerator WaterObjectiveMet() => StepPlayer.Play(MissionEndings.WaterObjective, this);
}
