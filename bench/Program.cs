using SkyLance.Bench;

// Release only: a Debug build measures the debugger's costs, not the engine's.
var output = Console.Out;
output.WriteLine("| case | value | unit |");
output.WriteLine("|---|---:|---|");
CoreBench.Run(output);
PhysicsBench.Run(output);
NavigationBench.Run(output);
UiBench.Run(output);
AudioInputBench.Run(output);
RenderBench.Run(output);
CityBench.Run(output);
MissionBench.Run(output);
FlightBench.Run(output);
