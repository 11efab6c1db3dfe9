/*
 * Builds game hosts for the benches with in-memory settings, scripted input and silent audio,
 * while the caller supplies the renderer and painter. Create sets the static level and vehicle
 * choices and then relies on Wired for the modules and scenes. Callers load a scene themselves
 * afterwards.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.Game.Ads;
using SkyLance.Game.Frontend;
using SkyLance.Game.Scenes;
using SkyLance.Game.Scenes.Sandbox;

namespace SkyLance.Bench;

/// <summary>Hosts wired as the executable wires them, with the game's scenes (and the sandboxes); nothing loaded yet.</summary>
internal static class MissionHost
{
    /// <summary>A mission level and helicopter chosen.</summary>
    public static GameHost Create(int level, IRenderBackend render, IUiPainter painter, int memoryMb)
    {
        // Zero-based: 5 is the level the benches print as 6. Being static, the choice outlives
        // this host and stays for the next one in the process.
        Mainmenu.levelNo = level;
        VehicleSelectionN._index = 1;
        return Wired(render, painter, memoryMb);
    }

    public static GameHost Wired(IRenderBackend render, IUiPainter painter, int memoryMb, int seed = 1)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice { TotalMemoryMb = memoryMb }, Seed = seed });
        // Kept in a local because the UI's pointer source below reads from this same input system.
        var input = new InputSystem(new ScriptedInput());
        host.AddModule(input);
        host.AddModule(new AudioMixer(new NullAudioBackend()));
        host.AddModule(new PhysicsWorld());
        host.AddModule(new NavigationSystem());
        host.AddModule(new RenderSystem(render));
        host.AddModule(new UiSystem(new InputPointerSource(input), painter));
        AdsBoot.Install(host, "none");
        GameScenes.Register(host.Scenes);
        SandboxScenes.Register(host.Scenes);
        return host;
    }
}
