/*
 * Entry point of the benchmarks: it either runs one child measurement and returns that child's
 * exit code, or prints one table with the rows of the chosen groups. Child patterns are tested
 * first, because their option would otherwise be rejected as an unknown group name.
 */
using System.Globalization;
using SkyLance.Bench;

// Release only: a Debug build measures the debugger's costs, not the engine's.
// Arguments name the groups to run (core physics navigation ui audio render city mission flight combat autopilot flightreplay coldstart cycles paced underfire); none runs them all.
if (args is [MissionBench.ChildOption, var missionCompiled]) return MissionBench.RunChild(Console.Out, missionCompiled);
if (args is [CityModeBench.ChildOption, var cityCompiled]) return CityModeBench.RunChild(Console.Out, cityCompiled);
if (args is [CityBench.ChildOption]) return CityBench.RunChild(Console.Out);
// Invariant parsing keeps the decimal point valid under every system culture.
if (args is [PacedFrameBench.ChildOption, var scene, var scale])
    return PacedFrameBench.RunChild(Console.Out, int.Parse(scene, CultureInfo.InvariantCulture), float.Parse(scale, CultureInfo.InvariantCulture));

// Only the exact word "ahead" passes true.
if (args is [UnderFireBench.ChildOption, var fired, var compiled])
    return UnderFireBench.RunChild(Console.Out, int.Parse(fired, CultureInfo.InvariantCulture), compiled == "ahead");

// Array order is run order, whatever the order of the arguments: "ui core ui" runs core, then ui,
// once each.
var groups = new (string Name, Action<TextWriter> Run)[]
{
    ("core", CoreBench.Run), ("physics", PhysicsBench.Run), ("navigation", NavigationBench.Run), ("ui", UiBench.Run),
    ("audio", AudioInputBench.Run), ("render", RenderBench.Run), ("city", CityBench.Run), ("citymode", CityModeBench.Run), ("mission", MissionBench.Run), ("flight", FlightBench.Run), ("combat", CombatBench.Run), ("autopilot", AutopilotBench.Run), ("flightreplay", FlightReplayBench.Run),
    ("coldstart", ColdStartBench.Run), ("cycles", SceneCycleBench.Run), ("paced", PacedFrameBench.Run), ("underfire", UnderFireBench.Run),
};
// Names are checked before anything runs, so a typo ends with code 2 instead of a partial table.
var unknown = args.Where(name => !groups.Any(group => group.Name == name)).ToList();
if (unknown.Count > 0)
{
    Console.Error.WriteLine($"unknown bench group(s): {string.Join(", ", unknown)}; the groups are {string.Join(", ", groups.Select(group => group.Name))}");
    return 2;
}
var output = Console.Out;
output.WriteLine("| case | value | unit |");
output.WriteLine("|---|---:|---|");
foreach (var (name, run) in groups)
    if (args.Length == 0 || args.Contains(name)) run(output);
return 0;
