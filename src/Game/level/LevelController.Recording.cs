using SkyLance.Game.Recording;

namespace SkyLance.Game.Level;

// Both modes' runs are recorded from here: the recorder notes the level as the controller wakes, the first thing of
// the level's scene to run.
public abstract partial class LevelController
{
    /// <summary>The scene and 0-based level a recording of this run is filed under.</summary>
    internal string RecordedScene => LevelScene;

    internal int RecordedLevel => SelectedLevel;

    protected override void Awake() => Host.GetModule<FlightRecorder>()?.Begin(this);
}
