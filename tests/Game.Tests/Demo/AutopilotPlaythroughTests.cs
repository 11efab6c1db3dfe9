using System.Globalization;
using System.Text;
using SkyLance.Engine.Core;
using SkyLance.FlightKit;
using SkyLance.Game.City;
using SkyLance.Game.Demo;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;
using SkyLance.Game.Tests.CityMode;
using SkyLance.Game.Tests.Support;
using Xunit.Abstractions;

namespace SkyLance.Game.Tests.Demo;

/// <summary>
/// All twenty levels started from the menu's buttons and won by flight: the autopilot takes over at each hand-over
/// and flies the level's own route through its triggers, with the fuel, the crashes and the flight time logged.
/// </summary>
public sealed class AutopilotPlaythroughTests : GameStaticsTest
{
    /// <summary>Longer than any level takes by air, so a pilot going round in circles fails instead of hanging.</summary>
    private const double LevelLimitSeconds = 300;

    private readonly ITestOutputHelper _output;

    public AutopilotPlaythroughTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void The_autopilot_wins_all_ten_mission_levels_and_all_ten_city_levels_by_flight_from_the_menu()
    {
        var game = CityModeFixture.AtTheMenu();
        game.Host.Store.WriteInt("once", 1);
        game.Enter(SceneNames.Mainmenu);
        var log = new FlightLog(game);

        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            OpenModes(game);
            game.Click("missionmode");
            game.Click("missionlevel" + level);
            game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Gameplay, seconds: 3.2);
            game.Frames(1);
            game.AdvanceUntil(() => game.Helicopter.ActiveSelf, seconds: 40);
            var pilot = TakeOver(game.Helicopter, new MissionRoute(game.Manager, level));
            var won = FlyUntil(game, pilot, () => game.Play.completepnl.ActiveSelf);
            game.Advance(2.2);
            log.Add($"mission {level + 1}", pilot, won, "level" + (level + 1));
            GoHome(game, won, "level" + (level + 1), game.Manager.home);
            game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Mainmenu, seconds: 3.2);
            game.Frames(2);
        }
        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            OpenModes(game);
            game.Click("citymode");
            game.Click("citylevel" + level);
            game.AdvanceUntil(() => game.Host.SceneName == SceneNames.GameplayMode2, seconds: 3.2);
            game.Frames(1);
            var pilot = TakeOver(game.CityHelicopter, new CityRoute(game.City, level));
            var won = FlyUntil(game, pilot, () => game.Rules.cmp.ActiveSelf);
            game.Advance(1.2);
            log.Add($"city {level + 1}", pilot, won, "lvl" + (level + 1));
            GoHome(game, won, "lvl" + (level + 1), game.City.home);
            game.AdvanceUntil(() => game.Host.SceneName == SceneNames.Mainmenu, seconds: 3.2);
            game.Frames(2);
        }

        _output.WriteLine(log.Table());
        Assert.True(log.Problems.Count == 0, string.Join("\n", log.Problems) + "\n" + log.Table());
        Assert.Equal(20 * 500, game.Wallet);
    }

    private static void OpenModes(CityModeFixture game)
    {
        if (!game.ActiveInHierarchy("modepnll")) game.Click("start2");
    }

    /// <summary>
    /// Home from the complete panel; a level that was not won is left through its controller and its unlock written
    /// by hand, so one run names every level that fails (the log has already failed the test).
    /// </summary>
    private static void GoHome(CityModeFixture game, bool won, string unlockKey, Action home)
    {
        if (won)
        {
            game.Click("home");
            return;
        }
        game.Host.Store.WriteInt(unlockKey, 1);
        home();
    }

    private static LevelPilot TakeOver(SceneObject helicopter, ILevelRoute route)
    {
        var pilot = helicopter.AddComponent<LevelPilot>();
        pilot.Route = route;
        return pilot;
    }

    /// <summary>Runs the level until <paramref name="won"/>, a crash, an empty tank or the limit; says whether it was won.</summary>
    private static bool FlyUntil(CityModeFixture game, LevelPilot pilot, Func<bool> won)
    {
        var flight = pilot.Owner.GetComponent<FlightModel>()!;
        var tank = pilot.Owner.GetComponent<FuelTank>()!;
        var until = game.Now + LevelLimitSeconds;
        while (!won())
        {
            if (flight.IsDestroyed || tank.IsEmpty || game.Now > until) return false;
            game.Frames(1);
        }
        return true;
    }

    /// <summary>One row a level: the wallet after it, the unlock key it set, the time flown, the fuel burnt, the crashes.</summary>
    private sealed class FlightLog(CityModeFixture game)
    {
        private readonly StringBuilder _table = new StringBuilder().AppendLine("level       won  wallet  unlock       flown s  fuel  crashes  at");

        public List<string> Problems { get; } = new();

        public void Add(string level, LevelPilot pilot, bool won, string unlockKey)
        {
            var unlocked = unlockKey == "lvl10" ? "-" : $"{unlockKey}={game.Host.Store.ReadInt(unlockKey, 0)}";
            var at = pilot.Owner.Transform.Position;
            _table.AppendLine(CultureInfo.InvariantCulture,
                $"{level,-11} {(won ? "yes" : "NO"),-4} {game.Wallet,6}  {unlocked,-11} {pilot.FlightSeconds,8:0.0} {pilot.FuelUsed,5:0.0} {pilot.Crashes,8}  {at.X:0},{at.Y:0},{at.Z:0} {pilot.Autopilot.Mode}");
            if (!won) Problems.Add($"{level} was not won: reached {pilot.Autopilot.Reached} of {pilot.Autopilot.Route.Count} waypoints, at {at}");
            if (pilot.Crashes > 0) Problems.Add($"{level}: {pilot.Crashes} crash(es)");
            if (unlockKey != "lvl10" && game.Host.Store.ReadInt(unlockKey, 0) != 1) Problems.Add($"{level} did not set {unlockKey}");
        }

        public string Table() => _table.ToString();
    }
}
