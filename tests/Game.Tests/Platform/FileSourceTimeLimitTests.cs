using System.Diagnostics;
using SkyLance.Engine.Core;
using SkyLance.Game.Platform;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Platform;

/// <summary>A configuration file that never finishes reading (here a pipe nobody writes) fails the fetch after the time limit, as a silent server does.</summary>
public sealed class FileSourceTimeLimitTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(100);

    private readonly string _pipe = Path.Combine(Path.GetTempPath(), $"skylance-pipe-{Guid.NewGuid():N}.json");

    public FileSourceTimeLimitTests()
    {
        using var mkfifo = Process.Start("mkfifo", [_pipe]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public async Task A_pipe_nobody_writes_is_a_failed_fetch_once_the_limit_has_passed()
    {
        var outcome = await new FileRemoteConfigSource(_pipe, Limit).FetchAsync(CancellationToken.None);

        Assert.Equal(FetchOutcomeKind.Failed, outcome.Kind);
        Assert.Equal($"cannot read {_pipe}: no full answer within 0.1 s", outcome.Reason);
    }

    [Fact]
    public async Task A_fetch_given_up_before_the_limit_is_cancelled_not_failed()
    {
        using var abandon = new CancellationTokenSource();
        var fetch = new FileRemoteConfigSource(_pipe, TimeSpan.FromMinutes(10)).FetchAsync(abandon.Token);

        abandon.Cancel();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => fetch);
    }

    [Fact]
    public void The_service_logs_the_failed_fetch()
    {
        var host = GameTestHost.Create();
        var dispatcher = new MainThreadDispatcher();
        host.AddModule(dispatcher);
        using var service = new RemoteConfigService(new FileRemoteConfigSource(_pipe, Limit), dispatcher, host.Device);

        var fetch = service.Fetch(TimeSpan.Zero);
        host.RunUntil(() => fetch.IsCompleted);

        Assert.Equal(RemoteFetchStatus.Failure, service.FetchStatus());
        Assert.Contains($"remote config: fetch from file {_pipe} failed: cannot read {_pipe}: no full answer within 0.1 s", host.LogLines());
    }

    // Opening the pipe for both reading and writing never blocks, and counts as the writer that a
    // reader still waiting in its open was waiting for: closing it hands that reader an end of file.
    public void Dispose()
    {
        new FileStream(_pipe, FileMode.Open, FileAccess.ReadWrite).Dispose();
        File.Delete(_pipe);
    }
}
