using System.Collections;
using SkyLance.Engine.Core;
using SkyLance.Game.Scenes.Levels;

namespace SkyLance.Game.Mission;

/// <summary>A behaviour that carries out the steps of a level's scripted lists on the scene references it holds.</summary>
internal interface IStepStage
{
    /// <summary>The object a step switches, at the selected level and helicopter as they are now.</summary>
    SceneObject Part(LevelPart part);

    /// <summary>Every step but a wait and a switch of a part.</summary>
    void Perform(LevelStep step);
}

internal static class StepPlayer
{
    /// <summary>Runs <paramref name="steps"/> in order as one timed sequence: the steps up to the first wait at once, the rest as the waits pass.</summary>
    public static IEnumerator Play(LevelStep[] steps, IStepStage stage)
    {
        foreach (var step in steps)
        {
            if (step.Delay is { } delay) yield return delay;
            else if (step.Kind == StepKind.Activate) stage.Part(step.Part).SetActive(true);
            else if (step.Kind == StepKind.Deactivate) stage.Part(step.Part).SetActive(false);
            else stage.Perform(step);
        }
    }
}
