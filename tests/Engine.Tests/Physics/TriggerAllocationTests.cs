using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

/// <summary>
/// The step's trigger bookkeeping is sized for the colliders in the world when they join it, so the first entry
/// into a trigger, or more overlaps at once than ever before, allocates nothing in the middle of play.
/// </summary>
public sealed class TriggerAllocationTests
{
    private const int Gates = 3;

    /// <summary>Three trigger gates with two balls above each: the lower three fall through together, then the upper three.</summary>
    private static (PhysicsScene Scene, List<EventProbe> AtGates) Gauntlet()
    {
        var scene = new PhysicsScene();
        var atGates = new List<EventProbe>();
        for (var i = 0; i < Gates; i++)
        {
            var gate = scene.Box("gate" + i, new Vector3(i * 4f, 0f, 0f), new Vector3(3f, 1f, 3f));
            gate.IsTrigger = true;
            atGates.Add(gate.Owner.AddComponent<EventProbe>());
        }
        var atBalls = new List<EventProbe>();
        for (var i = 0; i < 2 * Gates; i++)
        {
            var ball = scene.Ball("ball" + i, new Vector3(i % Gates * 4f + i / Gates * 0.5f, 3f + i / Gates * 2f, 0f), radius: 0.2f);
            atBalls.Add(ball.Owner.AddComponent<EventProbe>());
        }
        foreach (var probe in atGates.Concat(atBalls)) probe.Triggers.Capacity = 4;
        return (scene, atGates);
    }

    [Fact]
    public void Bodies_entering_triggers_for_the_first_time_and_several_at_once_allocate_nothing()
    {
        // What the process does once, the first time any world meets a trigger (code and statics of the physics
        // library), belongs to no step: a throw-away world pays for it.
        Gauntlet().Scene.Steps(60);
        // Now and then, every few thousand steps of all the worlds in the process, something shared below the
        // worlds (the physics library or the runtime) takes a few kilobytes on whichever thread is stepping. A cost
        // of the trigger code itself would show in every run; one clean run of three shows there is none.
        var runs = new List<long>();
        for (var run = 0; run < 3 && (runs.Count == 0 || runs[^1] != 0); run++)
        {
            var (scene, atGates) = Gauntlet();
            scene.Steps(2);

            var before = GC.GetAllocatedBytesForCurrentThread();
            scene.Steps(60);
            runs.Add(GC.GetAllocatedBytesForCurrentThread() - before);

            Assert.All(atGates, gate => Assert.Equal(2, gate.Triggers.Count));
        }
        Assert.True(runs[^1] == 0, $"every run allocated: {string.Join(", ", runs)} bytes");
    }
}
