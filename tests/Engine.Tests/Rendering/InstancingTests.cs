/*
 * Checks that visible meshes are merged into one batch per pair of mesh kind and colour. The tests
 * place meshes or whole models in view, run a frame and inspect the batches the backend received,
 * which hold the latest frame only. Batches come in the order in which their pairs first appear,
 * so the tests can address them by index.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class InstancingTests
{
    [Fact]
    public void Meshes_are_grouped_by_kind_and_colour_into_one_batch_each()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        for (var i = 0; i < 3; i++) scene.Mesh(new Vector3(i, 0f, 10f), color: Color.Red);
        for (var i = 0; i < 2; i++) scene.Mesh(new Vector3(i, 1f, 10f), color: Color.Blue);
        // The sphere shares its colour with the first boxes but not its mesh, so it needs a batch
        // of its own.
        scene.Mesh(new Vector3(0f, -1f, 10f), PrimitiveMesh.Sphere, Color.Red);
        scene.Frame();

        var batches = scene.Backend.Batches;
        Assert.Equal(3, batches.Count);
        Assert.Equal((PrimitiveMesh.Box, Color.Red, 3), (batches[0].Mesh, batches[0].Color, batches[0].Count));
        Assert.Equal((PrimitiveMesh.Box, Color.Blue, 2), (batches[1].Mesh, batches[1].Color, batches[1].Count));
        Assert.Equal((PrimitiveMesh.Sphere, Color.Red, 1), (batches[2].Mesh, batches[2].Color, batches[2].Count));
        Assert.Equal(3, scene.Render.SubmittedBatches);
    }

    [Fact]
    public void A_colour_change_moves_the_mesh_to_the_other_batch_next_frame()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        var a = scene.Mesh(new Vector3(0f, 0f, 10f), color: Color.Red);
        scene.Mesh(new Vector3(1f, 0f, 10f), color: Color.Red);
        scene.Frame();
        Assert.Single(scene.Backend.Batches);
        a.Color = Color.Green;
        scene.Frame();
        // One red box is left and one has turned green. The pair is therefore read anew for the
        // frame and not kept from when the mesh was added.
        Assert.Equal(2, scene.Backend.Batches.Count);
    }

    [Fact]
    public void Models_built_of_parts_batch_with_each_other()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        for (var i = 0; i < 4; i++)
        {
            var model = new ModelBuilder(scene.Host, "house" + i);
            model.Root.Transform.Position = new Vector3(i * 3f, 0f, 20f);
            var body = model.Part("body", PrimitiveMesh.Box, Vector3.Zero, new Vector3(2f), Color.White);
            model.Part("roof", PrimitiveMesh.Cone, new Vector3(0f, 1.5f, 0f), new Vector3(2.5f, 1f, 2.5f), Color.Red);
            // The chimney hangs under the body, unlike the roof; depth in the hierarchy must not
            // split a batch.
            model.Part("chimney", PrimitiveMesh.Cylinder, new Vector3(0.5f, 1.5f, 0f), new Vector3(0.3f), Color.Grey, parent: body);
        }
        scene.Frame();
        Assert.Equal(3, scene.Backend.Batches.Count);
        // Four houses of three parts give 12 instances, which fall into three batches of four.
        Assert.All(scene.Backend.Batches, b => Assert.Equal(4, b.Count));
        // Batch 1 holds the roofs, and its first entry is that of house 0: root (0, 0, 20) plus
        // the part's offset (0, 1.5, 0).
        Assert.Equal(new Vector3(0f, 1.5f, 20f), scene.Backend.Batches[1].FirstPosition);
    }
}
