using System.Numerics;
using SkyLance.Desktop.Audio;
using SkyLance.Desktop.Input;
using SkyLance.Desktop.Options;
using SkyLance.Desktop.UI;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.UI;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Plugs the engine's subsystems into a host, with Raylib backends in a window and null ones headless,
/// and connects the automation script to them. Order matters: input first, so every later module and
/// behaviour sees this frame's input; the interface last, so it draws over the scene. In a window it
/// must be made after the window opens and disposed before it closes.
/// </summary>
internal sealed class EngineModules : IDisposable
{
    private readonly AudioSystem _audio;
    private readonly IUiPainter _painter;

    public EngineModules(GameHost host, GameOptions options, ScriptServices services)
    {
        var headless = options.Headless;
        var input = new ScriptedInput(headless ? null : new RaylibInputBackend());
        var inputSystem = new InputSystem(input);
        host.AddModule(inputSystem);
        _audio = new AudioSystem(headless ? new NullAudioBackend() : new RaylibAudioBackend());
        host.AddModule(_audio);
        host.AddModule(new PhysicsWorld());
        host.AddModule(new NavigationSystem());
        _painter = headless ? new NullUiPainter(options.WindowWidth, options.WindowHeight) : new RaylibUiPainter();
        var ui = new UiSystem(new InputPointerSource(inputSystem), _painter);
        host.AddModule(ui);

        services.Moved = StopBody;
        services.Hold = (keys, seconds) => Hold(input, keys, seconds);
        services.Click = target => ui.TryClick(target, out var error) ? null : error;
        services.Type = text => ui.TryType(text, out var error) ? null : error;
        services.Dump.ObjectFields.Add(new UiDumpFields());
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

    // A test pilot puts the helicopter down where it should be, at rest, not still flying at its old speed.
    private static void StopBody(SceneObject item)
    {
        if (!item.TryGetComponent<Rigidbody>(out var body) || body.IsKinematic) return;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Closes the audio device and the interface's textures; must run before the window closes.</summary>
    public void Dispose()
    {
        _audio.Dispose();
        (_painter as IDisposable)?.Dispose();
    }
}
