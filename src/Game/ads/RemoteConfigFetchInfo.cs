using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

/// <summary>What the remote configuration service said about its last fetch, held from the fetch to the activation.</summary>
internal readonly record struct RemoteConfigFetchInfo(RemoteFetchStatus Status, DateTime Time);
