/*
 * Checks which meshes reach the backend. The tests place meshes around a camera at the origin
 * looking along +Z, run a frame and count the instances in the first pass. They cover the view's
 * edges, the draw distance of a quality level, and whether moved, hidden, disabled or destroyed
 * objects are treated by their current state. The last test builds its host by hand, to add the
 * render system after the objects.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class CullingTests
{
    /// <summary>
    /// For the edge case, half the view's width at distance 10 is 10 · 0.577 · 1280 / 720 = 10.26.
    /// The centre lies 2 beyond that, at 12.26, but a box of side 8 reaches back to 8.26 and must
    /// be drawn.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool> Cases => new()
    {
        { "straight ahead", new Vector3(0f, 0f, 20f), 1f, true },
        { "behind the camera", new Vector3(0f, 0f, -20f), 1f, false },
        { "closer than the near plane", new Vector3(0f, 0f, 0.1f), 0.1f, false },
        { "far to the right", new Vector3(60f, 0f, 20f), 1f, false },
        { "above the view", new Vector3(0f, 30f, 20f), 1f, false },
        { "centre outside, edge inside", new Vector3(10f * 0.57735026f * 1280f / 720f + 2f, 0f, 10f), 8f, true },
        { "past the far plane", new Vector3(0f, 0f, 1200f), 1f, false },
        { "past the draw distance of level 0", new Vector3(0f, 0f, 400f), 1f, false },
        { "within the draw distance of level 0", new Vector3(0f, 0f, 200f), 1f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_meshes_in_the_view_and_within_the_draw_distance_are_drawn(string what, Vector3 position, float scale, bool drawn)
    {
        // The level is fixed because the last two cases depend on its draw distance, which has to
        // lie between 200 and 400.
        var scene = new RenderScene(qualityLevel: 0);
        scene.Camera(Vector3.Zero);
        scene.Mesh(position, scale: scale);
        scene.Frame();
        Assert.True((scene.InstancesIn(0) == 1) == drawn, $"{what}: expected drawn = {drawn}");
        // The one mesh is either drawn or counted as culled, so the two numbers must complement
        // each other.
        Assert.Equal(drawn ? 0 : 1, scene.Render.CulledRenderers);
    }

    [Fact]
    public void A_moved_mesh_is_culled_from_its_new_place()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        var mesh = scene.Mesh(new Vector3(0f, 0f, 10f));
        // Drawing once before the move matters: a position remembered from this frame would keep
        // the mesh visible in the next.
        scene.Frame();
        Assert.Equal(1, scene.InstancesIn(0));
        mesh.Transform.Position = new Vector3(0f, 0f, -10f);
        scene.Frame();
        Assert.Equal(0, scene.InstancesIn(0));
    }

    [Fact]
    public void Moving_a_parent_moves_what_its_children_draw()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        var model = new ModelBuilder(scene.Host, "model");
        model.Part("part", PrimitiveMesh.Box, new Vector3(0f, 0f, 10f), Vector3.One, Color.Red);
        scene.Frame();
        Assert.Equal(1, scene.InstancesIn(0));
        // The part is 10 ahead of the root, so it ends at z -20, behind the camera, without its
        // own transform being set.
        model.Root.Transform.Position = new Vector3(0f, 0f, -30f);
        scene.Frame();
        Assert.Equal(0, scene.InstancesIn(0));
    }

    [Fact]
    public void Inactive_disabled_and_destroyed_renderers_are_not_drawn()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        var hidden = scene.Mesh(new Vector3(0f, 0f, 10f));
        var disabled = scene.Mesh(new Vector3(1f, 0f, 10f));
        var destroyed = scene.Mesh(new Vector3(-1f, 0f, 10f));
        scene.Mesh(new Vector3(0f, 1f, 10f));
        hidden.Owner.SetActive(false);
        disabled.Enabled = false;
        scene.Host.Destroy(destroyed.Owner);
        scene.Frame();
        scene.Frame();
        Assert.Equal(1, scene.InstancesIn(0));
        // Of four meshes made, two are still counted although one is drawn, so this number is not
        // that of visible meshes.
        Assert.Equal(2, scene.Render.RendererCount);
        hidden.Owner.SetActive(true);
        scene.Frame();
        Assert.Equal(2, scene.InstancesIn(0));
    }

    [Fact]
    public void Objects_made_before_the_render_system_joined_are_drawn()
    {
        var host = Core.TestHost.Create();
        var eye = host.CreateObject("camera");
        eye.AddComponent<Camera>();
        var box = host.CreateObject("box");
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<MeshRenderer>();
        var backend = new NullRenderBackend();
        // The camera and the box are live before this call, so the system has to pick up existing
        // objects when it joins and not only later ones.
        host.AddModule(new RenderSystem(backend));
        host.RunFrame(1.0 / 60.0);
        Assert.Single(backend.Passes);
        Assert.Equal(1, backend.Batches[0].Count);
    }
}
