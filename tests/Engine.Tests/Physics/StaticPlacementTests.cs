using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

/// <summary>
/// A static collider is found where it stands from the first query after it is built, and where it was moved to
/// afterwards: its shape joins the broadphase only once its body has its pose, so a stale box would miss here.
/// </summary>
public sealed class StaticPlacementTests
{
    // An object at (10, 0, 5) turned 90° right and stretched twice along its own x, holding a 1 × 2 × 1 box lifted
    // by its centre (0.5, 1, 0): in the world the box spans x 9.5…10.5, y 0…2, z 3…5.
    public static TheoryData<Vector3, Vector3, Vector3> Faces() => new()
    {
        { new Vector3(10f, 10f, 4f), -Vector3.UnitY, new Vector3(10f, 2f, 4f) },
        { new Vector3(0f, 1f, 4f), Vector3.UnitX, new Vector3(9.5f, 1f, 4f) },
        { new Vector3(10f, 1f, -10f), Vector3.UnitZ, new Vector3(10f, 1f, 3f) },
    };

    [Theory]
    [MemberData(nameof(Faces))]
    public void A_static_collider_is_hit_where_it_stands_on_the_first_query_and_after_a_move(Vector3 origin, Vector3 direction, Vector3 expected)
    {
        var scene = new PhysicsScene();
        SceneObject holder;
        using (scene.Host.Build())
        {
            holder = scene.Object("holder", new Vector3(10f, 0f, 5f));
            holder.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
            holder.Transform.LocalScale = new Vector3(2f, 1f, 1f);
            var box = holder.AddComponent<BoxCollider>();
            box.Size = new Vector3(1f, 2f, 1f);
            box.Center = new Vector3(0.5f, 1f, 0f);
        }

        AssertHit(scene, origin, direction, expected);
        scene.Steps(1);
        AssertHit(scene, origin, direction, expected);

        var shift = new Vector3(0f, 0f, 40f);
        holder.Transform.Position += shift;
        scene.Steps(1);
        AssertHit(scene, origin + shift, direction, expected + shift);
        Assert.False(scene.World.Raycast(origin, direction, 30f, PhysicsWorld.AllLayers, out _), "the box is still found where it was");
    }

    private static void AssertHit(PhysicsScene scene, Vector3 origin, Vector3 direction, Vector3 expected)
    {
        Assert.True(scene.World.Raycast(origin, direction, 30f, PhysicsWorld.AllLayers, out var hit), $"nothing hit from {origin}");
        Assert.True(Vector3.Distance(expected, hit.Point) < 1e-3f, $"hit {hit.Point}, expected {expected}");
    }
}
