using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;

namespace SkyLance.Game.Mission;

// Each level's opening plays its cutscene's steps (MissionOpenings): a start at once, the level's waits on game time,
// then the hand-over to play. Play begins only there or in the skip: nothing else activates the level content, the
// helicopter or its camera and controls.
public sealed partial class Gamemanager : IStepStage
{
    private IEnumerator Cutscenecll() => StepPlayer.Play(MissionOpenings.For(Level).Cutscene, this);

    void IStepStage.Perform(LevelStep step)
    {
        switch (step.Kind)
        {
            case StepKind.Bright:
                Bright();
                break;
            case StepKind.Dim:
                Dim();
                break;
            case StepKind.HandOver:
                HandOver();
                break;
            case StepKind.Watched:
                Host.Store.WriteInt(SavedKeys.SeenMission(Level), SavedKeys.SetValue);
                break;
            default:
                throw new InvalidOperationException($"the level controller has no step '{step.Kind}'");
        }
    }

    SceneObject IStepStage.Part(LevelPart part) => Part(part);

    /// <summary>The object a level step names, at the selected level and helicopter as they are now.</summary>
    internal SceneObject Part(LevelPart part) => part switch
    {
        LevelPart.Cutscene => cutscene[Level],
        LevelPart.LevelContent => levels[Level],
        LevelPart.Finishcamera => finishcamera[Level],
        LevelPart.Player => player[Heli],
        LevelPart.Mainhelion => mainhelion[Heli],
        LevelPart.Canverp => canverp[Heli],
        LevelPart.Firstscenepart3 => firstscenepart3[Heli],
        LevelPart.Hellvllast1 => hellvllast1[Heli],
        LevelPart.Leadingcamera => leadingcamera[Heli],
        LevelPart.Finishcamera3 => finishcamera3[Heli],
        LevelPart.Finishcamera5 => finishcamera5[Heli],
        LevelPart.Finishcamera6 => finishcamera6[Heli],
        LevelPart.Finishcamera7 => finishcamera7[Heli],
        LevelPart.Finishcamera8 => finishcamera8[Heli],
        LevelPart.Finishcamera9 => finishcamera9[Heli],
        LevelPart.Water => water[Heli],
        LevelPart.Firstscenepart2 => firstscenepart2,
        LevelPart.Cutscenesound => cutscenesound,
        LevelPart.Cutscenesound7 => cutscenesound7,
        LevelPart.Gamesound => gamesound,
        LevelPart.Skipbtnnn => skipbtnnn,
        LevelPart.Charcton => charcton,
        LevelPart.Rain => rain,
        LevelPart.Rain2 => rain2,
        LevelPart.Rainvoice => rainvoice,
        LevelPart.Stone => stone,
        LevelPart.Pnl7 => pnl7,
        LevelPart.NextN => nextN,
        LevelPart.NextN1 => nextN1,
        LevelPart.Chrlvl9off => chrlvl9off,
        _ => throw new InvalidOperationException($"the level controller holds no '{part}'"),
    };
}
