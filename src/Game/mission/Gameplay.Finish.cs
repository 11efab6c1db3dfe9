using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Mission;

// Each level's ending plays its steps (MissionEndings): the helicopter frozen where it landed, under the level's own
// end camera, then 3 s of the loading panel, then the completion step. Levels 3 and 7 have no ending:
// they end through their water objective.
public sealed partial class Gameplay : IStepStage
{
    /// <summary>
    /// Seconds of game time from the level's last objective to its complete panel: from the finish volume, or, on
    /// levels 3 and 7, from the water unit that fills the bar.
    /// </summary>
    public static float EndingSeconds(int level) => MissionEndings.Seconds(level);

    private IEnumerator finshcll() => StepPlayer.Play(MissionEndings.For(Level), this);

    void IStepStage.Perform(LevelStep step)
    {
        switch (step.Kind)
        {
            case StepKind.Freeze:
                Manager.HelicopterBody.IsKinematic = true;
                break;
            case StepKind.Complete:
                PayAndShowCompletePanel();
                break;
            default:
                throw new InvalidOperationException($"the objectives have no step '{step.Kind}'");
        }
    }

    SceneObject IStepStage.Part(LevelPart part) => part switch
    {
        LevelPart.H2 => h2,
        LevelPart.Adloading => adloading,
        LevelPart.Br => br,
        LevelPart.Btn => btn,
        LevelPart.Effects => effects,
        _ => Manager.Part(part),
    };
}
