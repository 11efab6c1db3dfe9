using SkyLance.Engine.Core;

namespace SkyLance.Game.Mission;

/// <summary>
/// The point the guide arrow aims at for one level: it sits on the first of <see cref="Goals"/> that is still in
/// play (alive and active), so the arrow leads through the route's pickups and on to the goal as each is taken or
/// switched on. When none is in play it stays where it was. Allocates nothing per frame.
/// </summary>
public sealed class GoalBeacon : Behaviour
{
    public List<SceneObject> Goals { get; set; } = new();

    protected override void Update()
    {
        for (var i = 0; i < Goals.Count; i++)
        {
            var goal = Goals[i];
            if (!goal.IsAlive || !goal.ActiveInHierarchy) continue;
            Transform.Position = goal.Transform.Position;
            return;
        }
    }
}
