using System.Diagnostics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Storage;
using SkyLance.Game.Ads;

namespace SkyLance.Game.Tests.Support;

/// <summary>A headless host with an in-memory store and a test device, driven frame by frame at 60 frames per second.</summary>
internal static class GameTestHost
{
    public const double Frame = 1.0 / 60.0;

    public static GameHost Create(TestDevice? device = null, ISettingsStore? store = null) =>
        new(new HostOptions { Store = store ?? new MemorySettingsStore(), Device = device ?? new TestDevice(), Seed = 1 });

    public static TestDevice TestDevice(this GameHost host) => (TestDevice)host.Device;

    public static IReadOnlyList<string> LogLines(this GameHost host) => host.TestDevice().Log.Lines;

    public static void Frames(this GameHost host, int count, double seconds = Frame)
    {
        for (var i = 0; i < count; i++) host.RunFrame(seconds);
    }

    /// <summary>
    /// Runs frames until <paramref name="done"/> holds, for work that finishes on another thread. The limit only
    /// keeps a broken build from hanging the run; it measures nothing.
    /// </summary>
    public static void RunUntil(this GameHost host, Func<bool> done, double limitSeconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            if (clock.Elapsed.TotalSeconds > limitSeconds) throw new TimeoutException("the awaited state never came");
            host.RunFrame(Frame);
            Thread.Sleep(1);
        }
    }

    /// <summary>A root object carrying one new behaviour of type <typeparamref name="T"/>, built as a scene builds it.</summary>
    public static T AddRoot<T>(this GameHost host, string name, Action<T>? configure = null) where T : Behaviour, new()
    {
        using (host.Build())
        {
            var behaviour = host.CreateObject(name).AddComponent<T>();
            configure?.Invoke(behaviour);
            return behaviour;
        }
    }

    /// <summary>
    /// The two objects the boot creates before any scene, "CallAds" and "AdService", persistent as at boot, with
    /// the wrapper over <paramref name="network"/> instead of the simulated one.
    /// </summary>
    public static void AddAdvertising(this GameHost host, IAdNetwork network)
    {
        host.AddRoot<AdService>("AdService", s => s.Network = network);
        CallAds.instance = host.AddRoot<CallAds>("CallAds");
        host.MarkPersistent(CallAds.instance.Owner);
        host.MarkPersistent(AdService.Instance.Owner);
    }
}
