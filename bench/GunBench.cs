using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Bench;

/// <summary>
/// The machine gun's bullets as the game spawns them: one every fourth frame, each living its three seconds and
/// then destroyed, so some 45 are in flight at once. A bullet's whole life is counted: spawn, its body and shapes
/// joining the world, its frames of flight and its destruction.
/// </summary>
public static class GunBench
{
    private const double FrameSeconds = 1.0 / 60.0;
    private const int FramesPerShot = 4;

    public static void Run(TextWriter output)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        host.AddModule(new PhysicsWorld());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        var muzzle = new Vector3(0f, 20f, 0f);
        var shot = Measure.Repeat(warmup: 300, count: 600, () =>
        {
            var bullet = host.Spawn(CombatProjectiles.Bullet, muzzle, Quaternion.Identity);
            bullet.GetComponent<Rigidbody>()!.AddForce(Vector3.UnitZ * 100f, ForceMode.Impulse);
            for (var i = 0; i < FramesPerShot; i++) host.RunFrame(FrameSeconds);
        });
        Measure.Row(output, "machine gun, allocated per bullet over its life (45 in flight)", shot.BytesPerCall, "bytes", "0");
        Measure.Row(output, "machine gun, four frames with a new bullet (45 in flight)", shot.MeanMs, "ms (mean)");

        var flight = Measure.Repeat(warmup: 10, count: 60, () => host.RunFrame(FrameSeconds));
        Measure.Row(output, "machine gun, frame after the trigger is let go (bullets flying and expiring)", flight.BytesPerCall, "bytes", "0");
    }
}
