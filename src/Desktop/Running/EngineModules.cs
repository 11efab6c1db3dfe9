using System.Numerics;
using SkyLance.Desktop.Audio;
using SkyLance.Desktop.Input;
using SkyLance.Desktop.Options;
using SkyLance.Desktop.Rendering;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Plugs the engine's subsystems into a host, with Raylib backends in a window and null ones headless,
/// and connects the automation script to them. Order matters: input first, so every later module and
/// behaviour sees this frame's input; rendering before the interface, so the interface draws over the scene. In a window it
/// must be made after the window opens and disposed before it closes.
/// </summary>
internal sealed class EngineModules : IDisposable
{
    private readonly AudioMixer _audio;
    private readonly IUiPainter _painter;
    private readonly IRenderBackend _renderBackend;

    /// <summary>The input every frame reads, which a script or the monkey player holds keys through.</summary>
    public ScriptedInput Input { get; }

    public UiSystem Ui { get; }

    /// <param name="replay">A recording's input to play instead of the devices', or null.</param>
    public EngineModules(GameHost host, GameOptions options, ScriptServices services, IInputBackend? replay = null)
    {
        var headless = options.Headless;
        var input = new ScriptedInput(replay ?? (headless ? null : new RaylibInputBackend()));
        var inputSystem = new InputSystem(input);
        host.AddModule(inputSystem);
        _audio = new AudioMixer(headless ? new NullAudioBackend() : new RaylibAudioBackend());
        host.AddModule(_audio);
        host.AddModule(new PhysicsWorld());
        host.AddModule(new NavigationSystem());
        var raylibScene = headless ? null : new RaylibRenderBackend();
        _renderBackend = raylibScene ?? (IRenderBackend)new NullRenderBackend();
        var render = new RenderSystem(_renderBackend);
        host.AddModule(render);
        _painter = raylibScene == null ? new NullUiPainter(options.WindowWidth, options.WindowHeight) : new RaylibUiPainter(raylibScene);
        var ui = new UiSystem(new InputPointerSource(inputSystem), _painter);
        host.AddModule(ui);
        Input = input;
        Ui = ui;

        services.Moved = StopBody;
        services.Hold = (keys, seconds) => Hold(input, keys, seconds);
        services.Click = (target, at) => ui.TryClick(target, at, out var error) ? null : error;
        services.Type = text => ui.TryType(text, out var error) ? null : error;
        services.Dump.ObjectFields.Add(new UiDumpFields());
        services.Dump.QualityLevel = () => render.QualityLevel;
        services.Dump.RenderScale = () => (render.RenderScale, render.FixedRenderScale == GraphicsPreferences.AutoScale);
        if (!headless) services.Screenshot = path => RequestScreenshot(render, path);
    }

    private static string? Hold(ScriptedInput input, IReadOnlyList<string> names, double seconds)
    {
        var keys = new Key[names.Count];
        for (var i = 0; i < names.Count; i++)
            if (!KeyNames.TryParse(names[i], out keys[i]))
                return $"unknown key '{names[i]}'; valid keys look like {KeyNames.Examples}";
        foreach (var key in keys) input.Hold(key, (float)seconds);
        return null;
    }

    private static string? RequestScreenshot(RenderSystem render, string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot save a screenshot to '{path}': {error.Message}";
        }
        render.RequestScreenshot(path);
        return null;
    }

    // A test pilot puts the helicopter down where it should be, at rest, not still flying at its old speed.
    private static void StopBody(SceneObject item)
    {
        if (!item.TryGetComponent<Rigidbody>(out var body) || body.IsKinematic) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Closes the audio device and the GPU resources; must run before the window closes.</summary>
    public void Dispose()
    {
        _audio.Dispose();
        (_painter as IDisposable)?.Dispose();
        (_renderBackend as IDisposable)?.Dispose();
    }
}
