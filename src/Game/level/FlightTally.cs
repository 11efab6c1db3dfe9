using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Level;

/// <summary>
/// Keeps the figures of a level's flight for its debrief, the same way in both modes: from the frame the flown
/// helicopter's controls come on to the last frame they are on, the flight time, the hull and fuel it cost, and how
/// many of the level's pickups were taken (the supplies, and the objects with <see cref="PickupTag"/>, gone or
/// switched off). Reading the figures as play goes, it needs no word from the objectives, and the ending that
/// switches the helicopter off leaves them as they were when play ended. Allocates nothing per frame in play.
/// </summary>
public sealed class FlightTally : Behaviour
{
    private readonly List<SceneObject> _pickups = new();
    private float _startedAt;
    private float _startFuel;
    private float _startHull;
    private bool _started;

    public LevelController Level { get; set; } = null!;

    /// <summary>The tag of the mode's own pickups besides the supplies (mission mode's crates), or null.</summary>
    public string? PickupTag { get; set; }

    public float Seconds { get; private set; }
    public float HullLost { get; private set; }
    public float FuelUsed { get; private set; }
    public int PickupsTaken { get; private set; }
    public int Pickups => _pickups.Count;

    protected override void LateUpdate()
    {
        var helicopter = Level.Helicopter;
        if (!Level.Controls.ActiveInHierarchy || !helicopter.IsAlive) return;
        var fuel = helicopter.GetComponent<FuelTank>()?.Fuel ?? 0f;
        var hull = helicopter.GetComponent<HullIntegrity>()?.Hull ?? 0f;
        if (!_started)
        {
            _started = true;
            _startedAt = Time.Time;
            _startFuel = fuel;
            _startHull = hull;
            FindPickups();
        }
        Seconds = Time.Time - _startedAt;
        FuelUsed = MathF.Max(0f, _startFuel - fuel);
        HullLost = MathF.Max(0f, _startHull - hull);
        var taken = 0;
        for (var i = 0; i < _pickups.Count; i++)
            if (!_pickups[i].IsAlive || !_pickups[i].ActiveSelf) taken++;
        PickupsTaken = taken;
    }

    // Once, when play begins: the level's content is on from then, and every pickup it has is in the scene.
    private void FindPickups()
    {
        foreach (var item in Host.ActiveObjects)
            if (item.GetComponent<CollactableScript>() != null || (PickupTag != null && item.Tag == PickupTag)) _pickups.Add(item);
    }
}
