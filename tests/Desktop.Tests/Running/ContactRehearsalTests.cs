using System.Numerics;
using SkyLance.Desktop.Running;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Storage;

namespace SkyLance.Desktop.Tests.Running;

public class ContactRehearsalTests
{
    private const int Boxes = 6;

    /// <summary>
    /// The rehearsal runs while the game loads its first level and takes body and shape ids from the same process-wide
    /// count, so a level's ids can have a gap anywhere in them. A tumbling pile (many contacts beginning in one step, whose
    /// order decides the last bits) has to end the same, to the bit, with the gap as without it.
    /// </summary>
    [Fact]
    public void A_rehearsal_between_a_levels_bodies_changes_nothing_in_how_they_move()
    {
        var alone = Pile(between: null);
        var split = Pile(between: ContactRehearsal.Start());

        Assert.Equal(alone, split);
    }

    private static List<(Vector3, Quaternion)> Pile(Task? between)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        host.AddModule(new PhysicsWorld());
        var bodies = new List<Rigidbody>();
        using (host.Build())
        {
            var ground = host.CreateObject("ground");
            ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
            ground.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            for (var i = 0; i < Boxes / 2; i++) bodies.Add(Box(host, i));
        }
        between?.Wait();
        using (host.Build())
            for (var i = Boxes / 2; i < Boxes; i++) bodies.Add(Box(host, i));
        for (var i = 0; i < 180; i++) host.RunFrame(GameTime.FixedStep);
        return bodies.Select(body => (body.Transform.Position, body.Transform.Rotation)).ToList();
    }

    private static Rigidbody Box(GameHost host, int index)
    {
        var item = host.CreateObject($"box {index}");
        item.Transform.Position = new Vector3(index % 2 * 0.4f, 0.5f + index * 1.05f, index % 3 * 0.3f);
        item.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(index * 0.3f, index * 0.2f, 0f);
        item.AddComponent<BoxCollider>().Size = Vector3.One;
        return item.AddComponent<Rigidbody>();
    }
}
