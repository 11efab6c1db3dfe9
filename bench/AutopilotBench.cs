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

    private static long _flownFrames;
    private static long _flownBytes;

    public static void Run(TextWriter output)
    {
        _flownFrames = 0;
        _flownBytes = 0;
        var host = MissionHost.Create(0, new NullRenderBackend(), new NullUiPainter(), 8192);
        var total = Stopwatch.StartNew();
        var gameSeconds = 0.0;
        var lost = 0;
        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            Mainmenu.levelNo = level;
            var mission = Level(host, SceneNames.Gameplay, () => Gamemanager.instance!.Helicopter,
                () => new MissionRoute(Gamemanager.instance!, Mainmenu.levelNo),
                () => Gamemanager.instance!.Helicopter.GetComponent<Gameplay>()!.completepnl.ActiveSelf);
            Report(output, $"mission {level + 1}", mission, ref gameSeconds, ref lost);
        }
        for (var level = 0; level <= ModeLevels.Last; level++)
        {
            Mainmenu.levelNo2 = level;
            var city = Level(host, SceneNames.GameplayMode2, () => Gamemnager2.instance!.Helicopter,
                () => new CityRoute(Gamemnager2.instance!, Mainmenu.levelNo2),
                () => Gamemnager2.instance!.Helicopter.GetComponent<GamePlaY1>()!.cmp.ActiveSelf);
            Report(output, $"city {level + 1}", city, ref gameSeconds, ref lost);
            Measure.Row(output, $"autopilot, city {level + 1}, hull lost on the way", city.HullLost, "%", "0");
        }
        Measure.Row(output, "autopilot, all twenty levels by flight, wall time", total.Elapsed.TotalSeconds, "s", "0.0");
        Measure.Row(output, "autopilot, all twenty levels by flight, game time", gameSeconds, "s", "0");
        Measure.Row(output, "autopilot, levels not won", lost, "levels", "0");
        Measure.Row(output, "autopilot, allocation per frame in flight, mean over the twenty", _flownBytes / (double)Math.Max(1, _flownFrames), "bytes/frame", "0.0");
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
