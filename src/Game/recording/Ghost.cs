using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Storage;
using SkyLance.Game.Level;
using SkyLance.Game.State;

namespace SkyLance.Game.Recording;

/// <summary>
/// The best run's ghost in a city level: when the level starts with ghosts on (<see cref="SavedKeys.Ghosts"/>) and the
/// shelf holds a best run of it, a see-through copy of the level's helicopter (<see cref="GhostModel"/>) flies that
/// run's pose track, on the recorder's clock from the level's build, as the recorded helicopter flew it on the same
/// clock, between the poses a tenth of a second apart by interpolation. It goes at the track's end, and with the level.
/// It draws no random number and touches no body, so the run beside it is the run it would be without it.
/// </summary>
public sealed class Ghost : Behaviour
{
    private IReadOnlyList<FlightRecording.Pose> _track = [];
    private FlightRecorder? _recorder;
    private int _cursor;

    public LevelController Level { get; set; } = null!;

    /// <summary>The ghost while it flies; null before, after, or when there is none.</summary>
    public SceneObject? Model { get; private set; }

    public static bool TurnedOn(ISettingsStore store) => store.ReadInt(SavedKeys.Ghosts, SavedKeys.GhostsDefault) != 0;

    protected override void Start()
    {
        if (!TurnedOn(Store)) return;
        if (Host.GetModule<FlightRecorder>() is not { IsRecording: true, Shelf: { } shelf } recorder) return;
        if (shelf.Best(Level.RecordedScene, Level.RecordedLevel) is not { Track.Count: > 0 } best) return;
        _recorder = recorder;
        _track = best.Track;
        Model = GhostModel.Build(Host, Level.Helicopter);
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        if (Model is not { } model) return;
        var seconds = (float)_recorder!.RunSeconds(Host);
        if (seconds > _track[^1].Seconds)
        {
            Vanish();
            return;
        }
        while (_cursor + 1 < _track.Count && _track[_cursor + 1].Seconds <= seconds) _cursor++;
        var from = _track[_cursor];
        if (_cursor + 1 == _track.Count || seconds <= from.Seconds)
        {
            model.Transform.SetPositionAndRotation(from.Position, from.Rotation);
            return;
        }
        var to = _track[_cursor + 1];
        var share = (seconds - from.Seconds) / (to.Seconds - from.Seconds);
        model.Transform.SetPositionAndRotation(Vector3.Lerp(from.Position, to.Position, share), Quaternion.Slerp(from.Rotation, to.Rotation, share));
    }

    protected override void OnDestroy() => Vanish();

    private void Vanish()
    {
        if (Model is { IsAlive: true } model) Host.Destroy(model);
        Model = null;
    }
}
