using System.Diagnostics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.City;
using SkyLance.Game.Demo;
using SkyLance.Game.Frontend;
using SkyLance.Game.Level;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes;
using SkyLance.Game.State;

namespace SkyLance.Bench;

/// <summary>
/// The autopilot headless through all twenty levels, as the playthrough test flies them but entered straight into each
/// level's scene: per level the wall time from the scene load to the win (opening, flight, ending), its game time,
/// and in total the twenty; the hull each city level's defences took off the helicopter on the way; and the bytes
/// allocated per frame while the autopilot flies (the level's own events, pickups and effects included).
/// </summary>
public static class AutopilotBench
{
    private const double Frame = 1.0 / 60.0;
    private const double LimitSeconds = 400;
    private const double MenuSeconds = 60;

    private static long _flownFrames;
    private static long _flownBytes;

    /// <summary>The seeds each city level is flown with: the enemies' scatter is random, so one flight is one draw.</summary>
    private static readonly int[] CitySeeds = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];

    public static void Run(TextWriter output)
    {
        _flownFrames = 0;
        _flownBytes = 0;
        var firstFlights = TimeSpan.Zero;
        var gameSeconds = 0.0;
        var lost = 0;
        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            var host = FreshHost(CitySeeds[0]);
            Mainmenu.levelNo = level;
            var mission = Level(host, SceneNames.Gameplay, () => Gamemanager.instance!.Helicopter,
                () => new MissionRoute(Gamemanager.instance!, Mainmenu.levelNo),
                () => Gamemanager.instance!.Helicopter.GetComponent<Gameplay>()!.completepnl.ActiveSelf);
            Report(output, $"mission {level + 1}", mission, ref gameSeconds, ref lost);
            firstFlights += TimeSpan.FromSeconds(mission.Wall);
        }
        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            var hulls = new float[CitySeeds.Length];
            var wonAll = true;
            for (var s = 0; s < CitySeeds.Length; s++)
            {
                var host = FreshHost(CitySeeds[s]);
                Mainmenu.levelNo2 = level;
                var city = Level(host, SceneNames.GameplayMode2, () => Gamemnager2.instance!.Helicopter,
                    () => new CityRoute(Gamemnager2.instance!, Mainmenu.levelNo2),
                    () => Gamemnager2.instance!.Helicopter.GetComponent<GamePlaY1>()!.cmp.ActiveSelf);
                hulls[s] = city.HullLost;
                wonAll &= city.Won;
                if (s > 0) continue;
                Report(output, $"city {level + 1}", city, ref gameSeconds, ref lost);
                firstFlights += TimeSpan.FromSeconds(city.Wall);
            }
            if (!wonAll) Measure.Row(output, $"autopilot, city {level + 1}, NOT WON with every seed", 1, "level", "0");
            Measure.Row(output, $"autopilot, city {level + 1}, hull lost on the way, mean of {CitySeeds.Length} seeds", hulls.Average(), "%", "0");
            Measure.Row(output, $"autopilot, city {level + 1}, hull lost on the way, worst of {CitySeeds.Length} seeds", hulls.Max(), "%", "0");
        }
        Measure.Row(output, "autopilot, all twenty levels by flight, wall time", firstFlights.TotalSeconds, "s", "0.0");
        Measure.Row(output, "autopilot, all twenty levels by flight, game time", gameSeconds, "s", "0");
        Measure.Row(output, "autopilot, levels not won", lost, "levels", "0");
        Measure.Row(output, "autopilot, allocation per frame in flight, mean over the twenty, each in a new host", _flownBytes / (double)Math.Max(1, _flownFrames), "bytes/frame", "0.0");
    }

    /// <summary>
    /// Each flight has a host of its own, so its figures depend on that level and seed alone. In one host the random
    /// stream and the clock ran on from level to level, and a change to one level moved every later level's hull by a
    /// hit or more. Its clock starts a minute in, as a player's does who comes to a level through the menu: an enemy's
    /// first shot waits for its firing interval to pass on the game's clock, and at the clock's start it would.
    /// </summary>
    private static GameHost FreshHost(int seed)
    {
        var host = MissionHost.Wired(new NullRenderBackend(), new NullUiPainter(), 8192, seed);
        host.RestoreClock(new ClockReading(MenuSeconds, MenuSeconds, 0, MenuSeconds, (long)(MenuSeconds / Frame), 1f));
        VehicleSelectionN._index = 1;
        return host;
    }

    private static void Report(TextWriter output, string name, (double Wall, double Game, bool Won, float HullLost) result, ref double gameSeconds, ref int lost)
    {
        Measure.Row(output, $"autopilot, {name}, wall time to the win{(result.Won ? "" : " (NOT WON)")}", result.Wall, "s", "0.00");
        gameSeconds += result.Game;
        if (!result.Won) lost++;
    }

    private static (double Wall, double Game, bool Won, float HullLost) Level(GameHost host, string scene, Func<SceneObject> helicopter, Func<ILevelRoute> route, Func<bool> won)
    {
        var clock = Stopwatch.StartNew();
        var from = host.Time.Now;
        host.LoadSceneNow(scene);
        host.RunFrame(Frame);
        while (!helicopter().ActiveSelf) host.RunFrame(Frame);
        var pilot = helicopter().AddComponent<LevelPilot>();
        pilot.Route = route();
        var flight = pilot.Owner.GetComponent<FlightModel>()!;
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        while (!won() && !flight.IsDestroyed && host.Time.Now - from < LimitSeconds)
        {
            host.RunFrame(Frame);
            _flownFrames++;
        }
        _flownBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        var hull = pilot.Owner.GetComponent<HullIntegrity>()!;
        return (clock.Elapsed.TotalSeconds, host.Time.Now - from, won(), 100f * (1f - hull.Fraction));
    }
}
