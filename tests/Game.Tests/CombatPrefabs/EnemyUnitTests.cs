/*
 * Builds trucks and emplacements in a simulated combat range and checks how they patrol, fire and
 * break apart. Each test goes through Build, which creates the unit inside the host's build scope,
 * and then steps game time by frames or seconds before it reads positions, debris bodies or
 * missiles. Tests that are not about firing at the helicopter either move it out of range or leave
 * it out. Game time only moves when a test advances it, so the order of damage, advance and
 * assertion decides what is seen.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CombatPrefabs;

/// <summary>The truck and the emplacement as built: patrolling, firing, and breaking apart where they stand.</summary>
public class EnemyUnitTests
{
    /// <summary>
    /// Used by Build whenever a test passes no settings of its own.
    /// </summary>
    private static readonly EnemySettings QuickDecisions = new() { DecisionPeriod = 1f };

    public static TheoryData<bool> Kinds() => new() { true, false };

    /// <summary>
    /// The patrol points matter to a truck alone: BuildEmplacement takes none, so they are ignored
    /// for that kind.
    /// </summary>
    private static EnemyAI Build(CombatRange range, bool truck, Vector3 at, EnemySettings? settings = null, params Vector3[] patrol)
    {
        using (range.Host.Build())
        {
            var points = new List<SceneObject>();
            for (var i = 0; i < patrol.Length; i++)
            {
                var point = range.Host.CreateObject("PatrollingPoints" + i);
                // Callers give patrol points at ground level; lifting them by the ride height puts
                // them level with a truck riding at that height.
                point.Transform.Position = patrol[i] + new Vector3(0f, EnemyUnits.TruckRideHeight, 0f);
                points.Add(point);
            }
            return truck
                ? EnemyUnits.BuildTruck(range.Host, "Truck", at, 0f, settings ?? QuickDecisions, points)
                : EnemyUnits.BuildEmplacement(range.Host, "Emplacement", at, 0f, settings ?? QuickDecisions);
        }
    }

    [Fact]
    public void A_truck_keeps_driving_from_point_to_point()
    {
        var range = new CombatRange();
        range.HelicopterOutOfRange();
        var corners = new[] { new Vector3(-30f, 0f, -20f), new Vector3(30.3f, 0f, -20f), new Vector3(-30f, 0f, 27.7f), new Vector3(30.3f, 0f, 27.7f) };
        var truck = Build(range, truck: true, Vector3.Zero, null, corners);
        var reached = new HashSet<int>();

        // Samples the position once a second and stops early when three different corners are in
        // the set; returning to the same corner adds nothing.
        for (var second = 0; second < 150 && reached.Count < 3; second++)
        {
            range.Advance(1);
            var at = truck.Transform.Position;
            // Compares X and Z alone, so the ride height does not count towards the 2.2 m that
            // make a corner reached.
            for (var i = 0; i < corners.Length; i++)
                if (Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(corners[i].X, corners[i].Z)) < 2.2f) reached.Add(i);
        }

        Assert.True(reached.Count >= 3, $"the truck reached only points {string.Join(", ", reached)} in 150 s; it is at {truck.Transform.Position}");
        Assert.Equal(EnemyUnits.TruckRideHeight, truck.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_moving_truck_breaks_apart_where_it_is_and_its_wreck_stays_there()
    {
        var range = new CombatRange();
        range.HelicopterOutOfRange();
        // A single point 80 m ahead keeps the truck driving along Z, so it is still short of its
        // goal when it is destroyed just past 30 m.
        var truck = Build(range, truck: true, Vector3.Zero, new EnemySettings { DecisionPeriod = 0.01f }, new Vector3(0f, 0f, 80f));
        range.AdvanceUntil(() => truck.Transform.Position.Z > 30f, 20);

        truck.GetDamage(truck.Health);
        // The position is taken one frame after the killing damage, because the later assertion
        // demands exactly the same position and any further rolling would break it.
        range.Frames(1);
        var brokeAt = truck.Transform.Position;
        range.Advance(0.4);

        var parts = new List<Rigidbody>();
        truck.Owner.GetComponentsInChildren(parts);
        Assert.True(parts.Count >= 4, $"only {parts.Count} debris parts");
        foreach (var part in parts)
        {
            Assert.False(part.IsKinematic);
            Assert.True(Vector3.Distance(part.Transform.Position, brokeAt) < 10f, $"{part.Owner.Name} flew from {part.Transform.Position}, not from {brokeAt}");
        }
        Assert.True(parts.Exists(part => part.Transform.Position.Y > brokeAt.Y + 0.5f), "nothing was thrown up");
        range.Advance(2);
        Assert.Equal(brokeAt, truck.Transform.Position);
        // Passes when either the unit or its sprite pointer is off: the wreck may still be active
        // here, but its pointer may not show with it.
        Assert.False(truck.Owner.ActiveInHierarchy && truck.SpritePointer!.ActiveSelf);
        range.Advance(EnemyAI.WreckLifetime);
        Assert.False(truck.Owner.IsAlive);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Broken_parts_come_down_on_the_ground_and_stay_on_it(bool truck)
    {
        var range = new CombatRange();
        var unit = Build(range, truck, Vector3.Zero);
        range.Frames(2);

        unit.GetDamage(unit.Health);
        // Stops half a second before the debris lifetime is up, while the parts still exist to be
        // measured and have had the longest time to settle.
        range.Advance(EnemyAI.DebrisLifetime - 0.5);

        var parts = new List<Rigidbody>();
        unit.Owner.GetComponentsInChildren(parts);
        Assert.NotEmpty(parts);
        foreach (var part in parts)
        {
            Assert.True(part.Transform.Position.Y > -0.2f, $"{part.Owner.Name} fell through the ground to {part.Transform.Position.Y}");
            Assert.True(part.Transform.Position.Y < 4f, $"{part.Owner.Name} is still up at {part.Transform.Position.Y}");
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_unit_fires_clear_of_itself_toward_the_helicopter(bool truck)
    {
        var range = new CombatRange();
        var helicopter = range.Hover(new Vector3(0f, 30f, 90f)).Helicopter;
        var unit = Build(range, truck, Vector3.Zero, new EnemySettings { Accuracy = 10f });

        var missile = FirstMissile(range, seconds: 6);
        range.Advance(0.3);

        var body = missile.GetComponent<Rigidbody>()!;
        // The expected line runs from the firing point to a spot AimHeight above the helicopter's
        // origin, the same offset the unit aims with.
        var aim = Vector3.Normalize(helicopter.Transform.Position + new Vector3(0f, EnemyAI.AimHeight, 0f) - unit.Firing_Point.Transform.Position);
        Assert.Equal(EnemyAI.MissileImpulse / CombatProjectiles.EnemyMissileMass, body.Velocity.Length(), 1);
        // A dot product of 0.98 between unit vectors allows about 11 degrees between flight and
        // aim.
        Assert.True(Vector3.Dot(Vector3.Normalize(body.Velocity), aim) > 0.98f, $"the missile flies along {body.Velocity}, not toward the helicopter");
        Assert.True(unit.Owner.ActiveInHierarchy);
    }

    private static SceneObject FirstMissile(CombatRange range, double seconds)
    {
        SceneObject? missile = null;
        // The condition stores what it finds, so the missile that ends the wait is the one
        // returned.
        range.AdvanceUntil(() => (missile = range.FindActive(CombatProjectiles.EnemyMissileName).FirstOrDefault()) != null, seconds);
        return missile!;
    }
}
