/*
 * Starts a real level, then steers its helicopter through each supply in turn and collects a
 * reason for every one left untaken. Levels supplies the mode and level, and the test brings that
 * level to the point where the helicopter is in play. FlyThrough then asks ClearRunUp for an
 * unobstructed heading, sets the helicopter down on it and lets the flight model carry it through.
 * The same game and helicopter serve all supplies of a level, so FlyThrough resets fuel, pose and
 * velocity each time.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;
using SkyLance.FlightKit;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Tests.CityMode;
using SkyLance.Game.Tests.GameplayScene;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Combat;

/// <summary>
/// Every supply of every level of both modes, taken the way a player takes it: the level's own helicopter, in play,
/// flown level and straight through the middle of the supply by its flight model, from a clear spot a little way off.
/// </summary>
public sealed class SupplyFlightTests : GameStaticsTest
{
    private const float RunUp = 24f;

    private const float ApproachSpeed = 12f;

    private static readonly string[] CitySupplies = ["fuelcan", "bulletbox", "missilecrate"];
    private static readonly string[] MissionSupplies = ["fuelcan", "bulletbox"];

    public static TheoryData<bool, int> Levels()
    {
        // Yields 20 cases, levels 0 to 9 for the city and then for the missions.
        var levels = new TheoryData<bool, int>();
        foreach (var city in new[] { true, false })
            for (var level = 0; level < 10; level++) levels.Add(city, level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_supply_is_taken_by_flying_through_it(bool city, int level)
    {
        GameDriver game;
        Func<SceneObject> helicopter;
        if (city)
        {
            var cityGame = CityModeFixture.Start(level);
            (game, helicopter) = (cityGame, () => cityGame.CityHelicopter);
        }
        else
        {
            var mission = GameplayFixture.Start(level);
            // A mission's helicopter is not active at the start, so the test waits for it, for at
            // most 35 seconds of game time.
            mission.AdvanceUntil(() => mission.Helicopter.ActiveSelf, seconds: 35);
            (game, helicopter) = (mission, () => mission.Helicopter);
        }
        game.Advance(0.5);
        var problems = new List<string>();
        foreach (var name in city ? CitySupplies : MissionSupplies)
        {
            // Supplies are named with the level's index, for example "fuelcan3" on level 3.
            var supply = game.Find(name + level);
            if (!FlyThrough(game, helicopter(), supply, out var why)) problems.Add($"{supply.Name}: {why}");
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool FlyThrough(GameDriver game, SceneObject helicopter, SceneObject supply, out string why)
    {
        var physics = game.Host.GetModule<PhysicsWorld>()!;
        // Kept as a value because the supply may be destroyed during the flight, while the
        // distance to its place is still measured.
        var at = supply.Transform.Position;
        if (ClearRunUp(physics, at) is not { } direction)
        {
            why = "no clear run-up to it";
            return false;
        }
        var flight = helicopter.GetComponent<FlightModel>()!;
        // Set before each approach, so that fuel burnt on earlier ones cannot leave the helicopter
        // short.
        flight.Tank!.Fuel = flight.Tank.Capacity * 0.5f;
        helicopter.Transform.Position = at - direction * RunUp;
        // Turns the nose to the direction of travel: direction (1, 0, 0) gives Atan2(1, 0), a
        // quarter turn from +Z to +X.
        helicopter.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Z));
        helicopter.GetComponent<Rigidbody>()!.Velocity = direction * ApproachSpeed;
        flight.Override = new FlightInput(0f, 0.3f, 0f, 0f);
        var closest = float.MaxValue;
        // At 12 m/s the 24 m run-up takes about 2 s, so 300 frames leave room for a slower flight,
        // and the loop ends as soon as the supply is taken.
        for (var frame = 0; frame < 300 && supply.IsAlive; frame++)
        {
            game.Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(helicopter.Transform.Position, at));
        }
        // Hands control back, so the fixed input does not outlast this approach.
        flight.Override = null;
        why = flight.IsDestroyed ? "the helicopter was destroyed on the way" : $"still there; the helicopter passed {closest:0.0} m from its middle";
        return !supply.IsAlive;
    }

    /// <summary>The first of eight headings along which the run-up and a little beyond the supply meet nothing of the city.</summary>
    private static Vector3? ClearRunUp(PhysicsWorld physics, Vector3 at)
    {
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // The tube runs from the starting point to 8 m beyond the supply, 32 m in all, and is
            // 3 m wider in radius than the pickup reach. The first empty one wins.
            if (CityClearance.Tube(physics, at - direction * RunUp, at + direction * 8f, Pickups.Reach + 3f).Count == 0) return direction;
        }
        // All eight headings, 45 degrees apart, are blocked; the caller reports this as a problem
        // with the supply.
        return null;
    }
}
