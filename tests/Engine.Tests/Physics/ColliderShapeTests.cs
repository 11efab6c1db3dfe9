/*
 * Measures collider shapes from outside, by casting rays at them and comparing the hit points with
 * the expected surface, and checks where a compound body has its centre of mass. The ray tests
 * query the world straight after the components are set up, without stepping it. The compound test
 * needs steps, because it watches how the body moves under a force.
 */
using System.Numerics;
using SkyLance.Engine.Physics;

namespace SkyLance.Engine.Tests.Physics;

public class ColliderShapeTests
{
    public enum Kind { Box, Sphere, Capsule }

    /// <summary>A collider at the origin, probed by rays from 10 units away along +Y and +X; the ray lengths give the surface.</summary>
    [Theory]
    [InlineData(Kind.Box, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(Kind.Box, 2f, 1f, 1f, 0.5f)]
    [InlineData(Kind.Sphere, 1f, 1f, 0.5f, 0.5f)]
    [InlineData(Kind.Sphere, 1f, 3f, 1.5f, 1.5f)]
    [InlineData(Kind.Capsule, 1f, 1f, 1f, 0.5f)]
    [InlineData(Kind.Capsule, 2f, 1f, 2f, 0.5f)]
    [InlineData(Kind.Capsule, 1f, 2f, 1f, 1f)]
    public void Colliders_have_their_size_along_local_axes_times_the_object_scale(Kind kind, float scaleY, float scaleX, float topY, float sideX)
    {
        var scene = new PhysicsScene();
        var item = scene.Object("probe", Vector3.Zero);
        // X and Z share one scale so that round shapes stay round about the Y axis.
        item.Transform.LocalScale = new Vector3(scaleX, scaleY, scaleX);
        switch (kind)
        {
            case Kind.Box: item.AddComponent<BoxCollider>(); break;
            case Kind.Sphere: item.AddComponent<SphereCollider>(); break;
            case Kind.Capsule: item.AddComponent<CapsuleCollider>(); break;
        }

        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out var top));
        Assert.True(scene.World.Raycast(new Vector3(10, 0, 0), -Vector3.UnitX, 20, PhysicsWorld.AllLayers, out var side));
        // A box scales per axis. A sphere takes the largest scale: 1 and 3 give a radius of 1.5
        // both ways. A capsule takes its height from Y and its radius from X and Z: its unscaled
        // half height of 1 becomes 2 at a Y scale of 2, while the side stays at 0.5.
        Assert.Equal(topY, top.Point.Y, 0.01f);
        Assert.Equal(sideX, side.Point.X, 0.01f);
    }

    [Fact]
    public void A_capsule_lies_along_its_object_Y_axis_and_its_centre_is_offset_in_local_space()
    {
        var scene = new PhysicsScene();
        var item = scene.Object("log", Vector3.Zero);
        // A quarter turn about Z takes local +Y to world -X, so the local centre (0, 1, 0) lands
        // at world (-1, 0, 0).
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var capsule = item.AddComponent<CapsuleCollider>();
        capsule.Height = 4f;
        capsule.Center = new Vector3(0, 1, 0);

        Assert.True(scene.World.Raycast(new Vector3(-10, 0, 0), Vector3.UnitX, 20, PhysicsWorld.AllLayers, out var end));
        // Half the height of 4 reaches 2 units from the centre at x = -1, which puts the far end
        // at -3.
        Assert.Equal(-3f, end.Point.X, 0.01f);
        Assert.True(scene.World.Raycast(new Vector3(-1, 10, 0), -Vector3.UnitY, 20, PhysicsWorld.AllLayers, out var flank));
        Assert.Equal(0.5f, flank.Point.Y, 0.01f);
    }

    [Fact]
    public void A_compound_turns_about_its_volume_centre_unless_a_centre_of_mass_is_chosen()
    {
        var scene = new PhysicsScene();
        Rigidbody bar;
        using (scene.Host.Build())
        {
            var root = scene.Object("bar", new Vector3(0, 10, 0));
            root.AddComponent<BoxCollider>();
            scene.Box("end", new Vector3(2, 10, 0), Vector3.One, root);
            bar = root.AddComponent<Rigidbody>();
            bar.UseGravity = false;
        }
        scene.Steps(1);
        // Two equal unit boxes at x 0 and x 2 balance at x 1, not at the root object's position.
        Assert.True(Vector3.Distance(new Vector3(1, 10, 0), bar.WorldCenterOfMass) < 1e-4f);

        bar.AddForce(new Vector3(0, 0, 1), ForceMode.VelocityChange);
        scene.Steps(5);
        // A push through the centre of mass gives no spin; a wrong centre would show up here as
        // rotation.
        Assert.True(bar.AngularVelocity.Length() < 1e-4f);

        bar.CenterOfMass = Vector3.Zero;
        scene.Steps(1);
        // The chosen centre is in local space, so zero means the root's own position. It is
        // compared with the current position because the bar is still drifting.
        Assert.True(Vector3.Distance(bar.Transform.Position, bar.WorldCenterOfMass) < 1e-4f);
    }
}
