using SkyLance.Engine.Core;
using SkyLance.Engine.Device;

namespace SkyLance.Game.Platform;

/// <summary>
/// The remote configuration service: boolean values fetched from a source, made active on request.
/// Every member is called on the main thread; the fetch itself runs in the background, and every handle
/// it returns is completed and continued on the main thread through the dispatcher. It is added to the
/// host as a module so behaviours find it with <c>Host.GetModule&lt;RemoteConfigService&gt;()</c>; it has
/// no per-frame work of its own.
/// </summary>
public sealed partial class RemoteConfigService : IHostModule, IDisposable
{
    private readonly IRemoteConfigSource _source;
    private readonly MainThreadDispatcher _dispatcher;
    private readonly IDevice _device;
    private readonly Func<DateTime> _localClock;
    private readonly BackgroundWork _work;
    private readonly CancellationTokenSource _shutdown = new();
    private Dictionary<string, bool> _defaults = new(StringComparer.Ordinal);
    private IReadOnlyDictionary<string, bool>? _fetched;
    private IReadOnlyDictionary<string, bool>? _active;
    private DateTime _fetchedAt = DateTime.MinValue;
    private RemoteFetchStatus _status = RemoteFetchStatus.Pending;
    private DateTime _fetchTime = DateTime.MinValue;

    /// <param name="localClock">The local date and time; the machine's clock when null.</param>
    /// <param name="work">Told while a fetch runs in the background, so a headless run can wait for it.</param>
    public RemoteConfigService(IRemoteConfigSource source, MainThreadDispatcher dispatcher, IDevice device, Func<DateTime>? localClock = null, BackgroundWork? work = null)
    {
        _work = work ?? new BackgroundWork();
        _source = source ?? throw new ArgumentNullException(nameof(source));
        _dispatcher = dispatcher ?? throw new ArgumentNullException(nameof(dispatcher));
        _device = device ?? throw new ArgumentNullException(nameof(device));
        _localClock = localClock ?? (static () => DateTime.Now);
    }

    /// <summary>Whether analytics collection is on; it records nothing in this game, the switch is kept for its callers.</summary>
    public bool AnalyticsEnabled { get; private set; }


    private ILog Log => _device.Log;

    public RemoteTask<DependencyStatus> CheckDependencies()
    {
        var check = new RemoteTask<DependencyStatus>(_dispatcher);
        check.Succeed(_source.Dependencies);
        return check;
    }

    /// <summary>Immediate.</summary>
    public void SetAnalyticsEnabled(bool on) => AnalyticsEnabled = on;

    /// <summary>The values keys read while no fetched values have been activated; the map is copied.</summary>
    public RemoteTask SetDefaults(IReadOnlyDictionary<string, bool> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var stored = new RemoteTask(_dispatcher);
        _defaults = new Dictionary<string, bool>(values, StringComparer.Ordinal);
        stored.Succeed();
        return stored;
    }

    /// <summary>Status of the last fetch: "Pending" while one runs and before any has finished.</summary>
    public RemoteFetchStatus FetchStatus() => _status;

    /// <summary>Local date and time at which the last fetch finished; the earliest date before any has.</summary>
    public DateTime FetchTime() => _fetchTime;

    /// <summary>Makes the fetched values the active ones; completes with whether anything changed.</summary>
    public RemoteTask<bool> Activate()
    {
        var activation = new RemoteTask<bool>(_dispatcher);
        var changed = _fetched != null && !ReferenceEquals(_fetched, _active);
        if (changed) _active = _fetched;
        activation.Succeed(changed);
        return activation;
    }

    /// <summary>The active value of <paramref name="key"/>, else its default, else false. A dictionary look-up.</summary>
    public bool GetBoolean(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_active != null && _active.TryGetValue(key, out var value)) return value;
        return _defaults.TryGetValue(key, out var fallback) && fallback;
    }

    /// <summary>Gives up any fetch still running; its handle ends abandoned.</summary>
    public void Dispose()
    {
        _shutdown.Cancel();
        (_source as IDisposable)?.Dispose();
    }
}
