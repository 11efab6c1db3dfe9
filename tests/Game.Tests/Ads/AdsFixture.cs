using System.Reflection;
using SkyLance.Engine.Core;
using SkyLance.Game.Ads;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Ads;

/// <summary>A host with the advertising wrapper over a recording network, and a CallAds object whose gates a test calls.</summary>
internal sealed class AdsFixture
{
    public AdsFixture()
    {
        Host = GameTestHost.Create();
        Network = new RecordingAdNetwork();
        Service = Host.AddRoot<AdService>("AdService", s => s.Network = Network);
        Gates = Host.AddRoot<CallAds>("CallAds");
        CallAds.instance = Gates;
    }

    public GameHost Host { get; }

    public RecordingAdNetwork Network { get; }

    public AdService Service { get; }

    public CallAds Gates { get; }

    public static void SetSwitch(string name, bool value) => SwitchField(name).SetValue(null, value);

    public static PropertyInfo SwitchField(string name) =>
        typeof(CallAds).GetProperty(name, BindingFlags.Public | BindingFlags.Static)
        ?? throw new ArgumentException($"CallAds has no public static switch {name}");

    /// <summary>Every placement switch and the master switch, i.e. the eighteen that the remote values fill.</summary>
    public static readonly string[] RemoteSwitches =
    [
        "AllAds", "Topleft", "TopRight", "Rectangle", "splashinter", "ProfileoneInt", "ProfileTwoInt", "ModeBackInt",
        "LevelBackInt", "LevelloadingInt", "PauseInt", "HomeInt", "RestartInt", "CompleteInt", "NextInt", "Adaptive",
        "PartTwoRewarded", "Partonerewarded",
    ];
}
