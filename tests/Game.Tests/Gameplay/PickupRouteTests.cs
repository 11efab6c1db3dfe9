using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Levels;
using SkyLance.Game.State;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.GameplayScene;

/// <summary>
/// Every level's route as the guide arrow leads it, measured in the real scene's city: the crates float where a
/// player can fly through them, and the whole route is within one tank of every helicopter.
/// </summary>
public sealed class PickupRouteTests : GameStaticsTest
{
    private const float LowestCrate = 15f;
    private const float HighestCrate = 60f;

    /// <summary>The crate's trigger box reaches 6.9 m from its centre at the corners; a few metres more keeps walls off the rotor.</summary>
    private const float CrateClearance = 10f;

    /// <summary>Half the width of the tube a helicopter flies along between two points.</summary>
    private const float FlightRadius = 3f;

    /// <summary>Off the pad before the climb, so the flight tube starts clear of the pad it stands on.</summary>
    private const float LiftOff = 5f;

    /// <summary>Slower than any helicopter cruises: the range check holds for a careful pilot too.</summary>
    private const float CruiseSpeed = 60f / 3.6f;

    /// <summary>Turns, hovering and missed passes: the route is flown half as far again as its straight legs.</summary>
    private const float DetourAllowance = 1.5f;

    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var level = 0; level <= ModeLevels.Last; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Crates_float_15_to_60_m_above_the_ground_clear_of_the_city_along_legs_flown_clear(int level)
    {
        var game = GameplayFixture.Start(level);
        game.Advance(0.1);
        var physics = game.Host.GetModule<PhysicsWorld>()!;
        var crates = game.FindAll($"crate{level}_");
        var problems = new List<string>();
        foreach (var crate in crates)
        {
            var at = crate.Transform.Position;
            if (!physics.Raycast(at, -Vector3.UnitY, 500f, PhysicsWorld.AllLayers, out var ground) || !CityClearance.IsCity(ground.Collider))
                problems.Add($"{crate.Name} has no ground under it");
            else if (ground.Distance is < LowestCrate or > HighestCrate)
                problems.Add($"{crate.Name} floats {ground.Distance:0.0} m above {ground.Collider.Owner.Name}");
            foreach (var near in CityClearance.Overlaps(physics, at, CrateClearance))
                problems.Add($"{crate.Name} is within {CrateClearance} m of {near}");
        }
        var route = Route(game, level);
        // The climb, the legs to each crate and the one on to the goal after them.
        var legsByCrates = crates.Count == 0 ? 0 : crates.Count + 2;
        for (var leg = 0; leg < legsByCrates; leg++)
            foreach (var hit in CityClearance.Tube(physics, route[leg].At, route[leg + 1].At, FlightRadius))
                problems.Add($"the flight from {route[leg].Name} to {route[leg + 1].Name} meets {hit}");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_fuel_can_and_bullet_box_float_on_the_first_leg_clear_of_the_city(int level)
    {
        var game = GameplayFixture.Start(level);
        game.Advance(0.1);
        var physics = game.Host.GetModule<PhysicsWorld>()!;
        var route = Route(game, level);
        var placedByTable = MissionLevels.All[level].Supplies != null;
        var problems = new List<string>();
        foreach (var name in new[] { "fuelcan" + level, "bulletbox" + level })
        {
            var at = game.Find(name).Transform.Position;
            var onLeg = DistanceToSegment(at, route[1].At, route[2].At);
            if (!placedByTable && onLeg > 0.01f) problems.Add($"{name} is {onLeg:0.0} m off the leg from the climb to {route[2].Name}");
            if (!physics.Raycast(at, -Vector3.UnitY, 500f, PhysicsWorld.AllLayers, out var ground) || !CityClearance.IsCity(ground.Collider))
                problems.Add($"{name} has no ground under it");
            else if (ground.Distance < LowestCrate - 5f)
                problems.Add($"{name} floats only {ground.Distance:0.0} m above {ground.Collider.Owner.Name}");
            foreach (var near in CityClearance.Overlaps(physics, at, CrateClearance))
                problems.Add($"{name} is within {CrateClearance} m of {near}");
        }
        // Up to the bullet box: the goal at the leg's end may stand on a roof or a deck.
        var box = game.Find("bulletbox" + level).Transform.Position;
        var fuel = game.Find("fuelcan" + level).Transform.Position;
        var legs = placedByTable ? new[] { route[1].At with { Y = MathF.Max(route[1].At.Y, fuel.Y) }, fuel, box } : new[] { route[1].At, box };
        for (var leg = 0; leg + 1 < legs.Length; leg++)
            foreach (var hit in CityClearance.Tube(physics, legs[leg], legs[leg + 1], FlightRadius))
                problems.Add($"the flight from the top of the climb to the bullet box meets {hit}");

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        var along = to - from;
        var t = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + along * t);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_whole_route_is_within_one_tank_of_every_helicopter_at_a_slow_cruise(int level)
    {
        var game = GameplayFixture.Start(level);
        game.Advance(0.1);
        var route = Route(game, level);
        var length = 0f;
        for (var leg = 0; leg + 1 < route.Count; leg++) length += Vector3.Distance(route[leg].At, route[leg + 1].At);

        foreach (var helicopter in game.Manager.player)
        {
            var tank = helicopter.GetComponent<FuelTank>()!;
            var range = tank.Capacity / (tank.IdleBurn + tank.CollectiveBurn) * CruiseSpeed;
            Assert.True(length * DetourAllowance <= range,
                $"level {level}: {length:0} m of route, {helicopter.Name} flies {range:0} m on a tank at full collective");
        }
    }

    /// <summary>
    /// The way a player flies the level: off the pad and straight up to the first goal's height, then straight to each
    /// goal the arrow leads to in turn; a fire level ends at its water source.
    /// </summary>
    private static List<(string Name, Vector3 At)> Route(GameplayFixture game, int level)
    {
        var start = game.Manager.starposs[level].Transform.Position;
        var goals = game.Find("target" + level).GetComponent<GoalBeacon>()!.Goals;
        var route = new List<(string, Vector3)>
        {
            ("the pad", start + new Vector3(0f, LiftOff, 0f)),
            ("the top of the climb", start with { Y = MathF.Max(start.Y + LiftOff, goals[0].Transform.Position.Y) }),
        };
        foreach (var goal in goals) route.Add((goal.Name, goal.Transform.Position));
        if (level is 3 or 7) route.Add(("the water", game.Find("watersource" + level).Transform.Position));
        return route;
    }
}
