using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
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
internal sealed class FrontendFixture : IDisposable
{
    private readonly AdsLayer? _layer;

    private FrontendFixture(TestDevice device, bool simulatedAds)
    {
        Host = GameTestHost.Create(device);
        Keys = new ScriptedInput();
        Host.AddModule(new InputSystem(Keys));
        Ui = new UiSystem(new ScriptedUiPointer(), new NullUiPainter());
        Host.AddModule(Ui);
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

    public GameHost Host { get; }
    public ScriptedInput Keys { get; }
    public UiSystem Ui { get; }
    public RenderSystem Rendering { get; }

    /// <summary>The recording network, when the fixture was made without the simulated one.</summary>
    public RecordingAdNetwork? Network { get; }

    public SimulatedAdNetwork Simulated => _layer?.Network ?? throw new InvalidOperationException("this fixture records advertisements instead");

    public TestDevice Device => Host.TestDevice();

    public static FrontendFixture Recording(TestDevice? device = null) => new(device ?? new TestDevice(), simulatedAds: false);

    public static FrontendFixture WithSimulatedAds(TestDevice? device = null) => new(device ?? new TestDevice(), simulatedAds: true);

    public Mainmenu Menu => Mainmenu.ins ?? throw new InvalidOperationException("the menu has not started");

    /// <summary>Loads a scene as a run's first scene and runs its first frame, so its objects have started.</summary>
    public void Enter(string scene)
    {
        Host.LoadSceneNow(scene);
        Host.Frames(1);
    }

    public SceneObject Find(string name)
    {
        SceneObject? found = null;
        foreach (var item in Host.Objects)
        {
            if (!item.IsAlive || item.Name != name) continue;
            Assert.Null(found);
            found = item;
        }
        return found ?? throw new InvalidOperationException($"no object is named '{name}'");
    }

    public bool Active(string name) => Find(name).ActiveInHierarchy;

    public void Click(string name) => Assert.True(Ui.TryClick(Find(name), out var error), error);

    public string? ClickProblem(string name) => Ui.TryClick(Find(name), out var error) ? null : error;

    /// <summary>Presses a key for one frame and runs that frame and the next.</summary>
    public void Press(Key key)
    {
        Keys.PressKey(key);
        Host.Frames(2);
    }

    /// <summary>Runs frames of 1/60 s until <paramref name="seconds"/> of game time have passed since now.</summary>
    public void Advance(double seconds)
    {
        var until = Host.Time.Now + seconds - 1e-6;
        while (Host.Time.Now < until) Host.Frames(1);
    }

    public void Dispose() => _layer?.RemoteConfig.Dispose();
}
