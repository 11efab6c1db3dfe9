namespace SkyLance.Game.Platform;

/// <summary>The source "none": every fetch fails, so every advertisement stays off for the run.</summary>
public sealed class NoRemoteConfigSource : IRemoteConfigSource
{
    public string Description => "none";

    public DependencyStatus Dependencies => DependencyStatus.Available;

    public Task<FetchOutcome> FetchAsync(CancellationToken abandon) =>
        Task.FromResult(FetchOutcome.Failed("no remote configuration source is set (none)"));
}
