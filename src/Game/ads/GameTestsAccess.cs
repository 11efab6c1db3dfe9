using System.Runtime.CompilerServices;

// The game tests reset the process-wide advertising statics between tests.
[assembly: InternalsVisibleTo("SkyLance.Game.Tests")]
