using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.FlightKit;
using SkyLance.Game.Hud;
using SkyLance.Game.Mission;

namespace SkyLance.Game.Demo;

/// <summary>
/// A mission level's route as its guide arrow leads it: the arrow's goals still in play (the crates, the climber, the
/// fire, the finish over its pad), then, once the fire's water bar is up, a hover low over the water source.
/// </summary>
public sealed class MissionRoute : ILevelRoute
{
    /// <summary>How far over the water's surface the bucket is filled, metres: well inside the source's reach.</summary>
    public const float FillHeight = 6f;

    private readonly Gameplay _objectives;
    private readonly List<SceneObject> _goals;
    private readonly WaterRelease? _water;

    public MissionRoute(Gamemanager manager, int level)
    {
        var helicopter = manager.player[Gamemanager.Heli];
        _objectives = helicopter.GetComponent<Gameplay>() ?? throw new InvalidOperationException($"'{helicopter.Path}' has no objectives");
        var arrow = _objectives.arrow.GetComponent<Arrow>() ?? throw new InvalidOperationException("the guide arrow has no targets");
        _goals = arrow.target[level].GetComponent<GoalBeacon>()?.Goals ?? throw new InvalidOperationException($"level {level}'s target has no goals");
        _water = manager.levels[level].GetComponentInChildren<WaterRelease>(includeInactive: true);
    }

    private bool Filling => _water != null && _objectives.br.ActiveSelf;

    public SceneObject? NextGoal
    {
        get
        {
            if (Filling) return _water!.Owner;
            foreach (var goal in _goals)
                if (InPlay(goal)) return goal;
            return null;
        }
    }

    public bool WantsWater => Filling && _water!.InReach;

    public void Fill(List<Waypoint> route)
    {
        route.Clear();
        if (Filling)
        {
            route.Add(new Waypoint(_water!.Owner.Transform.Position + new Vector3(0f, FillHeight, 0f), Radius: 4f, HoverSeconds: 600f));
            return;
        }
        foreach (var goal in _goals)
        {
            if (!InPlay(goal)) continue;
            var at = goal.Transform.Position;
            if (goal.CompareTag("finish")) route.Add(new Waypoint(at, Radius: 3f, Land: true));
            else if (goal.CompareTag("tagfire") || goal.CompareTag("tagfire1")) route.Add(new Waypoint(at, Radius: 8f));
            else route.Add(new Waypoint(at, Radius: 3f));
        }
    }

    private static bool InPlay(SceneObject goal) => goal.IsAlive && goal.ActiveInHierarchy;
}
