using System.Runtime.CompilerServices;
using SkyLance.Engine.Core;
using SkyLance.Game.Platform;

namespace SkyLance.Game.Ads;

/// <summary>
/// Decides placement by placement whether an advertisement is shown. The switches are process-wide and
/// false until the remote configuration has been read, so nothing is shown before the remote values arrive,
/// and nothing at all in a run where they never do. One object carries this behaviour for the whole run.
/// </summary>
public sealed partial class CallAds : Behaviour
{
    /// <summary>True once the remote configuration service has taken its defaults.</summary>
    public static bool isRemoteConfig;

    /// <summary>True once fetched values have been activated.</summary>
    public static bool dataFetched;

    /// <summary>The one advertising object of the run; set when it starts.</summary>
    public static CallAds? instance;

    public static bool AllAds;
    public static bool Topleft;
    public static bool TopRight;
    public static bool Rectangle;
    public static bool splashinter;
    public static bool ProfileoneInt;
    public static bool ProfileTwoInt;
    public static bool ModeBackInt;
    public static bool LevelBackInt;
    public static bool LevelloadingInt;
    public static bool PauseInt;
    public static bool HomeInt;
    public static bool RestartInt;
    public static bool CompleteInt;
    public static bool NextInt;
    public static bool PartTwoRewarded;
    public static bool Adaptive;
    public static bool Partonerewarded;

    private RemoteConfigService? _remoteConfig;

    /// <summary>
    /// Runs once, in the first frame after the object went live: takes the well-known name, survives scene
    /// loads, and begins reading the remote switches.
    /// </summary>
    protected override void Start()
    {
        instance = this;
        Host.MarkPersistent(Owner);
        _remoteConfig = Host.GetModule<RemoteConfigService>();
        if (_remoteConfig == null)
        {
            Log.Write("error: CallAds found no remote configuration service; every advertisement stays off");
            return;
        }
        _remoteConfig.CheckDependencies().ContinueWithOnMainThread(DependenciesChecked);
    }

    /// <summary>
    /// The started advertising object, as every screen, level and panel reaches its gates. Before it has started (a
    /// button pressed in a run's very first frame) there are none: one log line names the asker, and the caller goes
    /// on without its advertisement, as with any missing service.
    /// </summary>
    internal static CallAds? Gates(Behaviour asker, [CallerMemberName] string step = "")
    {
        if (instance != null) return instance;
        asker.Log.Write($"ads: {asker.GetType().Name}.{step} asked for an advertisement before the CallAds object started; it is skipped");
        return null;
    }

    /// <summary>Puts every static back to its program-start value, for tests that run many games in one process.</summary>
    internal static void ResetForTests()
    {
        ClearSwitches();
        instance = null;
    }

    private RemoteConfigService Remote =>
        _remoteConfig ?? throw new InvalidOperationException("the remote configuration chain runs only after CallAds has started");
}
