using System.Numerics;
using SkyLance.Engine.Navigation;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>An enemy with no helicopter in range patrols: it now and then picks a point, and stops once there.</summary>
public sealed class EnemyPatrolTests : GameStaticsTest
{
    private static readonly Vector3 FarAway = new(0f, 0f, -5000f);

    private static (CombatScene Scene, NavMeshAgent Agent, Vector3 Point) Patrolling(float pointDistance, params int[] coins)
    {
        var scene = new CombatScene(FarAway);
        var point = scene.Waypoint("PatrollingPoints0", new Vector3(pointDistance, 0f, 0f));
        var enemy = scene.Enemy(Vector3.Zero, configure: e =>
        {
            e.isPatrolling = true;
            e.PatrollingPoints.Add(point);
        });
        scene.SeedCoins(coins);
        return (scene, enemy.Owner.GetComponent<NavMeshAgent>()!, point.Transform.Position);
    }

    [Theory]
    [InlineData(new[] { 1 }, 0.0)]
    [InlineData(new[] { 0, 1 }, 30.0)]
    [InlineData(new[] { 0, 0, 1 }, 60.0)]
    public void Decisions_come_in_the_first_frame_and_then_30_seconds_apart_each_sending_an_idle_enemy_off_on_a_coin(int[] coins, double after)
    {
        var (scene, agent, point) = Patrolling(10f, coins);

        var took = scene.AdvanceUntil(() => agent.Destination == point, after + 1);

        // The first decision is frame 1's; each later one is in the first frame strictly past 30 s after the one before,
        // which on the clock's float grid can be the second frame past it.
        var waits = after / 30.0;
        Assert.InRange(took, after + GameTestHost.Frame - 1e-6, after + (1 + 2 * waits) * GameTestHost.Frame + 1e-6);
        Assert.False(agent.IsStopped);
    }

    [Theory]
    [InlineData(2f, true)]
    [InlineData(2.01f, false)]
    public void An_enemy_at_exactly_the_stopping_distance_from_its_point_has_arrived_and_stops(float distance, bool arrived)
    {
        var (scene, agent, point) = Patrolling(distance, 1);
        scene.Frames(1);
        Assert.Equal(point, agent.Destination);
        Assert.False(agent.IsStopped);

        scene.Frames(1);

        Assert.Equal(arrived, agent.IsStopped);
    }
}
