using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;
using SkyLance.Game.City;
using SkyLance.Game.Level;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.CityMode;

/// <summary>
/// Every city level's route measured in the real scene's city: off the pad, up, straight through each ring in turn
/// and on to the finish pad, clear of every building and bridge; the rings, supplies and enemies where a player meets
/// them; and the whole route within one tank of the level's own helicopter.
/// </summary>
public sealed class CityRouteTests : GameStaticsTest
{
    private const float LowestRing = 15f;

    /// <summary>Under the ceiling's warning band, and well under the ceiling itself.</summary>
    private const float HighestRing = 120f;

    /// <summary>A ring's segments stand 9.5 m from its centre; a few metres more keeps walls off its rim.</summary>
    private const float RingClearance = 11f;

    private const float SupplyClearance = 6f;

    /// <summary>Half the width of the tube a helicopter flies along between two points.</summary>
    private const float FlightRadius = 3f;

    private const float LiftOff = 5f;

    /// <summary>Slower than any helicopter cruises: the range check holds for a careful pilot too.</summary>
    private const float CruiseSpeed = 60f / 3.6f;

    /// <summary>Turns, hovering, missed rings and a fight: the route is flown twice as far as its straight legs.</summary>
    private const float DetourAllowance = 2f;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var level = 0; level <= ModeLevels.Last; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Rings_hang_clear_of_the_city_along_legs_flown_clear_to_the_finish_pad(int level)
    {
        var game = CityModeFixture.Start(level);
        game.Advance(0.1);
        var physics = game.Host.GetModule<PhysicsWorld>()!;
        var problems = new List<string>();
        foreach (var ring in game.Rings(level))
        {
            var at = ring.Transform.Position;
            if (!physics.Raycast(at, -Vector3.UnitY, 500f, PhysicsWorld.AllLayers, out var ground) || !CityClearance.IsCity(ground.Collider))
                problems.Add($"{ring.Name} has no ground under it");
            else if (ground.Distance is < LowestRing or > HighestRing)
                problems.Add($"{ring.Name} hangs {ground.Distance:0.0} m above {ground.Collider.Owner.Name}");
            foreach (var near in CityClearance.Overlaps(physics, at, RingClearance))
                problems.Add($"{ring.Name} is within {RingClearance} m of {near}");
        }
        var route = Route(game, level);
        for (var leg = 0; leg + 1 < route.Count; leg++)
            foreach (var hit in CityClearance.Tube(physics, route[leg].At, route[leg + 1].At, FlightRadius))
                problems.Add($"the flight from {route[leg].Name} to {route[leg + 1].Name} meets {hit}");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Supplies_float_clear_of_the_city_and_enemies_stand_on_open_ground(int level)
    {
        var game = CityModeFixture.Start(level);
        game.Advance(0.1);
        var physics = game.Host.GetModule<PhysicsWorld>()!;
        var problems = new List<string>();
        foreach (var name in new[] { "fuelcan", "bulletbox", "missilecrate" })
            foreach (var near in CityClearance.Overlaps(physics, game.Find(name + level).Transform.Position, SupplyClearance))
                problems.Add($"{name}{level} is within {SupplyClearance} m of {near}");
        foreach (var enemy in game.FindAll($"truck{level}_").Concat(game.FindAll($"emplacement{level}_")))
            foreach (var near in CityClearance.Overlaps(physics, enemy.Transform.Position + new Vector3(0, 2.5f, 0), 3.5f))
                problems.Add($"{enemy.Name} stands in {near}");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_whole_route_is_within_one_tank_of_the_level_s_helicopter_at_a_slow_cruise(int level)
    {
        var game = CityModeFixture.Start(level);
        game.Advance(0.1);
        var route = Route(game, level);
        var length = 0f;
        for (var leg = 0; leg + 1 < route.Count; leg++) length += Vector3.Distance(route[leg].At, route[leg + 1].At);

        var tank = game.CityHelicopter.GetComponent<FuelTank>()!;
        var range = tank.Capacity / (tank.IdleBurn + tank.CollectiveBurn) * CruiseSpeed;
        Assert.True(length * DetourAllowance <= range, $"level {level}: {length:0} m of route, the helicopter flies {range:0} m on a tank");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_truck_can_drive_between_all_its_patrol_points(int level)
    {
        var game = CityModeFixture.Start(level);
        game.Advance(0.1);
        var grid = game.Host.GetModule<NavigationSystem>()?.Grid;
        var trucks = game.FindAll($"truck{level}_");
        if (trucks.Count == 0) return;
        Assert.NotNull(grid);
        var problems = new List<string>();
        var path = new List<Vector3>();
        foreach (var truck in trucks)
        {
            var points = truck.GetComponent<EnemyAI>()!.PatrollingPoints;
            foreach (var from in points.Prepend(truck))
                foreach (var to in points)
                    if (from != to && !grid.FindPath(from.Transform.Position, to.Transform.Position, path))
                        problems.Add($"{truck.Name} cannot drive from {from.Transform.Position} to {to.Transform.Position}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Off the pad and straight up to the first ring's height, through each ring, then over the pad and down onto it.</summary>
    private static List<(string Name, Vector3 At)> Route(CityModeFixture game, int level)
    {
        var start = game.City.starposs[level].Transform.Position;
        var rings = game.Rings(level);
        var route = new List<(string, Vector3)>
        {
            ("the pad", start + new Vector3(0f, LiftOff, 0f)),
            ("the top of the climb", start with { Y = MathF.Max(start.Y + LiftOff, rings[0].Transform.Position.Y) }),
        };
        foreach (var ring in rings) route.Add((ring.Name, ring.Transform.Position));
        var finish = game.Find("finish" + level).Transform.Position;
        route.Add(("over the finish pad", finish with { Y = MathF.Max(finish.Y, rings[^1].Transform.Position.Y) }));
        route.Add(("the finish pad", finish));
        return route;
    }
}
