using System.Runtime.CompilerServices;
using SkyLance.Engine.Core;
using SkyLance.Game.Platform;
using SkyLance.Game.State;

namespace SkyLance.Game.Ads;

/// <summary>
/// Decides placement by placement whether an advertisement is shown. The switches are the run's (one set per host)
/// and false until the remote configuration has been read, so nothing is shown before the remote values arrive,
/// and nothing at all in a run where they never do. One object carries this behaviour for the whole run.
/// </summary>
public sealed partial class CallAds : Behaviour
{
    /// <summary>True once the remote configuration service has taken its defaults.</summary>
    public static bool isRemoteConfig { get => Switches.isRemoteConfig; set => Switches.isRemoteConfig = value; }

    /// <summary>True once fetched values have been activated.</summary>
    public static bool dataFetched { get => Switches.dataFetched; set => Switches.dataFetched = value; }

    /// <summary>The one advertising object of the run; set when it starts.</summary>
    public static CallAds? instance
    {
        get => GameStatics.Current.Ads;
        set => GameStatics.Current.Ads = value;
    }

    public static bool AllAds { get => Switches.AllAds; set => Switches.AllAds = value; }
    public static bool Topleft { get => Switches.Topleft; set => Switches.Topleft = value; }
    public static bool TopRight { get => Switches.TopRight; set => Switches.TopRight = value; }
    public static bool Rectangle { get => Switches.Rectangle; set => Switches.Rectangle = value; }
    public static bool splashinter { get => Switches.splashinter; set => Switches.splashinter = value; }
    public static bool ProfileoneInt { get => Switches.ProfileoneInt; set => Switches.ProfileoneInt = value; }
    public static bool ProfileTwoInt { get => Switches.ProfileTwoInt; set => Switches.ProfileTwoInt = value; }
    public static bool ModeBackInt { get => Switches.ModeBackInt; set => Switches.ModeBackInt = value; }
    public static bool LevelBackInt { get => Switches.LevelBackInt; set => Switches.LevelBackInt = value; }
    public static bool LevelloadingInt { get => Switches.LevelloadingInt; set => Switches.LevelloadingInt = value; }
    public static bool PauseInt { get => Switches.PauseInt; set => Switches.PauseInt = value; }
    public static bool HomeInt { get => Switches.HomeInt; set => Switches.HomeInt = value; }
    public static bool RestartInt { get => Switches.RestartInt; set => Switches.RestartInt = value; }
    public static bool CompleteInt { get => Switches.CompleteInt; set => Switches.CompleteInt = value; }
    public static bool NextInt { get => Switches.NextInt; set => Switches.NextInt = value; }
    public static bool PartTwoRewarded { get => Switches.PartTwoRewarded; set => Switches.PartTwoRewarded = value; }
    public static bool Adaptive { get => Switches.Adaptive; set => Switches.Adaptive = value; }
    public static bool Partonerewarded { get => Switches.Partonerewarded; set => Switches.Partonerewarded = value; }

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

    private RemoteConfigService Remote =>
        _remoteConfig ?? throw new InvalidOperationException("the remote configuration chain runs only after CallAds has started");
}
