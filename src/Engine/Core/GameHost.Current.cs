namespace SkyLance.Engine.Core;

// Which host the code on a thread belongs to, for code above the engine that keeps per-host values behind static
// names: it resolves them through CurrentValues, so two hosts on two threads never see each other's.
public sealed partial class GameHost
{
    [ThreadStatic] private static GameHost? _current;
    [ThreadStatic] private static HostValues? _unhosted;

    /// <summary>
    /// The host whose frame, build or behaviour handler runs on this thread; between those, the last host that ran
    /// one here or was created here. Null on a thread that has seen no host.
    /// </summary>
    public static GameHost? Current => _current;

    /// <summary>
    /// The values of <see cref="Current"/>. On a thread with no host yet they are kept aside, and the first host made
    /// current on the thread takes them over: a value set before the host exists is the host's from its start.
    /// </summary>
    public static HostValues CurrentValues => _current?.Values ?? (_unhosted ??= new HostValues());

    /// <summary>Values kept with this host by the code it runs; see <see cref="HostValues"/>.</summary>
    public HostValues Values { get; } = new();

    /// <summary>
    /// Leaves this thread as a new thread is: no current host and nothing kept aside. A test runner reuses its
    /// threads, so a test that sets values before building its host starts here.
    /// </summary>
    public static void ForgetCurrent()
    {
        _current = null;
        _unhosted = null;
    }

    private void MakeCurrent()
    {
        if (_current == this) return;
        _current = this;
        if (_unhosted == null) return;
        Values.TakeOver(_unhosted);
        _unhosted = null;
    }
}
