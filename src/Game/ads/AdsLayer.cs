using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

/// <summary>The modules that <see cref="AdsBoot.Install"/> added; dispose the remote service when the run ends.</summary>
public sealed record AdsLayer(MainThreadDispatcher Dispatcher, RemoteConfigService RemoteConfig, SimulatedAdNetwork Network);
