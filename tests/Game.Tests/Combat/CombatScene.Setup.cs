/*
 * Builds a HelicopterSystemManager with a cockpit camera, a child that moves with the helicopter,
 * and a rear camera placed once in world space.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Tests.Combat;

internal sealed partial class CombatScene
{
    /// <summary>The helicopter's set-up with its two cameras: "cameraFPS" in the cockpit and "cameraTPS" behind.</summary>
    public HelicopterSystemManager Setup(Action<HelicopterSystemManager> configure)
    {
        using (Host.Build())
        {
            var inside = Host.CreateObject("cameraFPS", Aircraft);
            inside.AddComponent<Camera>();
            var behind = Host.CreateObject("cameraTPS");
            behind.Transform.Position = Aircraft.Transform.Position + new Vector3(0f, 4f, -12f);
            behind.AddComponent<Camera>();
            var setup = Host.CreateObject("HelicopterSystemManager").AddComponent<HelicopterSystemManager>();
            setup.cameraFPS = inside;
            setup.cameraTPS = behind;
            // Runs last but still inside the build, so a test can replace either camera before the
            // new components wake.
            configure(setup);
            return setup;
        }
    }
}
