/*
 * Test driver that brings up the CombatTest scene ready to play. The constructor adds physics and
 * navigation beside audio, rendering and UI with null outputs, then registers the sandbox scenes;
 * entering comes last because the scene needs both.
 */
using SkyLance.Engine.Audio;
using SkyLance.Engine.Navigation;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;
using SkyLance.Game.Scenes.Sandbox;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Sandbox;

/// <summary>"CombatTest" headless with every module a window has, played through the keys.</summary>
internal sealed class CombatTest : GameDriver
{
    public CombatTest()
    {
        Host.AddModule(new AudioMixer(new NullAudioBackend()));
        Host.AddModule(new PhysicsWorld());
        Host.AddModule(new NavigationSystem());
        Host.AddModule(new RenderSystem(new NullRenderBackend()));
        Host.AddModule(new UiSystem(new InputPointerSource(Input), new NullUiPainter()));
        SandboxScenes.Register(Host.Scenes);
        Enter(CombatTestScene.Name);
    }

    /// <summary>
    /// Throws if the named object has no Text.
    /// </summary>
    public string Counter(string name) => Find(name).GetComponent<Text>()!.Content;
}
