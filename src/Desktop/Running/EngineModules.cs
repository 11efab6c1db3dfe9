using SkyLance.Desktop.Audio;
using SkyLance.Desktop.Input;
using SkyLance.Engine.Audio;
using SkyLance.Engine.Automation;
using SkyLance.Engine.Core;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;

namespace SkyLance.Desktop.Running;

/// <summary>
/// Plugs the engine's subsystems into a host, with Raylib backends in a window and null ones headless,
/// and connects the automation script to them. Order matters: input first, so every later module and
/// behaviour sees this frame's input.
/// </summary>
internal sealed class EngineModules : IDisposable
{
    private readonly AudioSystem _audio;

    public EngineModules(GameHost host, bool headless, ScriptServices services)
    {
        var input = new ScriptedInput(headless ? null : new RaylibInputBackend());
        host.AddModule(new InputSystem(input));
        _audio = new AudioSystem(headless ? new NullAudioBackend() : new RaylibAudioBackend());
        host.AddModule(_audio);
        host.AddModule(new PhysicsWorld());

        services.Moved = StopBody;
        services.Hold = (keys, seconds) => Hold(input, keys, seconds);
        services.Type = text =>
        {
            input.Type(text);
            return null;
        };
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
        body.Velocity = System.Numerics.Vector3.Zero;
        body.AngularVelocity = System.Numerics.Vector3.Zero;
    }

    /// <summary>Closes the audio device; must run before the window closes.</summary>
    public void Dispose() => _audio.Dispose();
}
