using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Level;

namespace SkyLance.Game.Mission;

// Each level's ending: the helicopter frozen at the level's start point under the level's own end camera, then 3 s
// of the loading panel, then the completion step. Levels 3 and 7 have no ending: they end through their water objective.
public sealed partial class Gameplay
{
    private IEnumerator finshcll()
    {
        var manager = Manager;
        SceneObject endCamera;
        switch (Level)
        {
            case 0:
                FreezeAndHideControls(manager);
                On(h2);
                ToStartPoint(manager);
                On(manager.hellvllast1[Heli]);
                endCamera = manager.finishcamera[Level];
                On(endCamera);
                yield return new WaitSeconds(12);
                break;
            case 1:
                FreezeAndHideControls(manager);
                On(manager.leadingcamera[Heli]);
                ToStartPoint(manager);
                yield return new WaitSeconds(5);
                Off(manager.leadingcamera[Heli]);
                endCamera = manager.finishcamera[Level];
                On(endCamera);
                yield return new WaitSeconds(12);
                break;
            case 2:
                FreezeAndHideControls(manager);
                Off(manager.levels[Level]);
                endCamera = manager.finishcamera3[Heli];
                On(endCamera);
                ToStartPoint(manager);
                yield return new WaitSeconds(8);
                break;
            case 4:
                FreezeAndHideControls(manager);
                Off(manager.levels[Level]);
                endCamera = manager.finishcamera5[Heli];
                On(endCamera);
                ToStartPoint(manager);
                yield return new WaitSeconds(18);
                break;
            case 5:
                FreezeAndHideControls(manager);
                Off(manager.rainvoice);
                endCamera = manager.finishcamera6[Heli];
                On(endCamera);
                ToStartPoint(manager);
                yield return new WaitSeconds(13);
                break;
            case 6:
                manager.HelicopterBody.IsKinematic = true;
                Off(manager.levels[Level]);
                Off(manager.canverp[Heli]);
                endCamera = manager.finishcamera7[Heli];
                On(endCamera);
                ToStartPoint(manager);
                yield return new WaitSeconds(14);
                break;
            case 8:
                FreezeAndHideControls(manager);
                Off(manager.chrlvl9off);
                endCamera = manager.finishcamera8[Heli];
                On(endCamera);
                ToStartPoint(manager);
                yield return new WaitSeconds(10);
                break;
            case 9:
                manager.HelicopterBody.IsKinematic = true;
                Off(manager.levels[Level]);
                Off(manager.canverp[Heli]);
                endCamera = manager.finishcamera9[Heli];
                On(endCamera);
                ToStartPoint(manager);
                yield return new WaitSeconds(10);
                break;
            default:
                yield break;
        }
        Off(endCamera);
        On(adloading);
        yield return new WaitSeconds(3);
        PayAndShowCompletePanel();
        if (Level == 5) Off(manager.levels[Level]);
        Off(manager.Helicopter);
        if (Level == 8) Off(manager.levels[Level]);
    }

    private static void FreezeAndHideControls(Gamemanager manager)
    {
        manager.HelicopterBody.IsKinematic = true;
        Off(manager.canverp[Heli]);
    }

    private static void ToStartPoint(Gamemanager manager) => LevelController.PlaceAt(manager.Helicopter, manager.starposs[Level]);
}
