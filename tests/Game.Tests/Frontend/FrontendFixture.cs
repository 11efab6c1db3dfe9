using SkyLance.Engine.Device;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Platform;
using SkyLance.Game.Scenes;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Frontend;

/// <summary>
/// A headless game as a run builds it: input, the UI on a 1920×1080 null painter, a render system for the quality
/// level, every scene registered, and the advertising layer over either a recording network or the simulated one
/// drawn by the real overlay.
/// </summary>
internal sealed class FrontendFixture : GameDriver, IDisposable
{
    private readonly AdsLayer? _layer;

    private FrontendFixture(TestDevice device, bool simulatedAds) : base(device)
    {
        Host.AddModule(new UiSystem(new ScriptedUiPointer(), new NullUiPainter()));
        Rendering = new RenderSystem(new NullRenderBackend(), qualityLevel: 0);
        Host.AddModule(Rendering);
        GameScenes.Register(Host.Scenes);
        if (simulatedAds)
        {
            _layer = AdsBoot.Install(Host, "none", AdOverlay.Create(Host));
        }
        else
        {
            Network = new RecordingAdNetwork();
            Host.AddAdvertising(Network);
        }
    }

    public RenderSystem Rendering { get; }

    /// <summary>The recording network, when the fixture was made without the simulated one.</summary>
    public RecordingAdNetwork? Network { get; }

    public SimulatedAdNetwork Simulated => _layer?.Network ?? throw new InvalidOperationException("this fixture records advertisements instead");

    public TestDevice Device => Host.TestDevice();

    public static FrontendFixture Recording(TestDevice? device = null) => new(device ?? new TestDevice(), simulatedAds: false);

    public static FrontendFixture WithSimulatedAds(TestDevice? device = null) => new(device ?? new TestDevice(), simulatedAds: true);

    public Mainmenu Menu => Mainmenu.ins ?? throw new InvalidOperationException("the menu has not started");

    public void Dispose() => _layer?.RemoteConfig.Dispose();
}
