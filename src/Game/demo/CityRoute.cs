using SkyLance.Engine.Core;
using SkyLance.FlightKit;
using SkyLance.Game.City;

namespace SkyLance.Game.Demo;

/// <summary>A city level's route as its finish gate keeps it: the rings not yet flown, in order, then down onto the finish pad.</summary>
public sealed class CityRoute : ILevelRoute
{
    private readonly FinishGate _gate;

    public CityRoute(Gamemnager2 manager, int level)
    {
        var root = manager.Levels[level];
        _gate = root.GetComponent<FinishGate>() ?? throw new InvalidOperationException($"'{root.Path}' has no finish gate");
    }

    public SceneObject? NextGoal
    {
        get
        {
            foreach (var ring in _gate.Rings)
                if (ring.IsAlive) return ring;
            return _gate.Finish.IsAlive ? _gate.Finish : null;
        }
    }

    public bool WantsWater => false;

    public void Fill(List<Waypoint> route)
    {
        route.Clear();
        foreach (var ring in _gate.Rings)
            if (ring.IsAlive) route.Add(new Waypoint(ring.Transform.Position, Radius: 3f));
        if (_gate.Finish.IsAlive) route.Add(new Waypoint(_gate.Finish.Transform.Position, Radius: 3f, Land: true));
    }
}
