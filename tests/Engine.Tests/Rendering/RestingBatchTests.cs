/*
 * Checks how the render system sorts renderers into moving and resting batches, read from the
 * Moving flag of the batches the null backend recorded. Each test places meshes in front of a
 * camera, draws enough frames for them to come to rest, or one too few, and looks at the last
 * frame. MeshRenderer.RestDraws sets the length of that wait, so the tests follow the constant and
 * not a fixed number.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Rendering;

/// <summary>
/// A backend keeps what it drew of the renderers at rest (the shadow map), so a renderer whose matrix changed must be
/// handed over as moving for a while, and one that stood still long enough as at rest, whatever moved it.
/// </summary>
public sealed class RestingBatchTests
{
    public static TheoryData<string, bool> Histories => new()
    {
        { "built and never moved", false },
        { "moved by its own transform", true },
        { "moved by its parent", true },
        { "put back where it already was", false },
        { "grown in place", true },
        { "moved, then still for the whole rest", false },
    };

    [Theory]
    [MemberData(nameof(Histories))]
    public void A_renderer_counts_as_moving_after_its_matrix_changed_until_it_has_rested(string history, bool moving)
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        var parent = scene.Host.CreateObject("parent");
        var mesh = scene.Mesh(new Vector3(0f, 0f, 10f));
        // Under a parent the mesh can be moved without its own transform being touched.
        mesh.Transform.SetParent(parent.Transform);
        // The first draw still sees a new matrix, so it takes one draw more than RestDraws to be
        // at rest.
        scene.Host.Frames(MeshRenderer.RestDraws + 1);
        Assert.False(Only(scene).Moving, "a renderer that stood still since it was built is at rest");

        switch (history)
        {
            case "moved by its own transform":
                mesh.Transform.Position += Vector3.UnitX;
                break;
            case "moved by its parent":
                parent.Transform.Position += Vector3.UnitY;
                break;
            case "put back where it already was":
                // Assigning the same position leaves the matrix as it was, and only a changed
                // matrix counts as movement.
                mesh.Transform.Position = mesh.Transform.Position;
                break;
            case "grown in place":
                mesh.Transform.LocalScale = new Vector3(2f);
                break;
            case "moved, then still for the whole rest":
                mesh.Transform.Position += Vector3.UnitX;
                // With the shared frame after the switch this makes RestDraws + 1 draws since the
                // move, as many as a new renderer needs.
                scene.Host.Frames(MeshRenderer.RestDraws);
                break;
        }
        scene.Frame();
        Assert.Equal(moving, Only(scene).Moving);
    }

    [Fact]
    public void A_new_renderer_is_moving_until_it_has_rested()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        scene.Mesh(new Vector3(0f, 0f, 10f));
        scene.Host.Frames(MeshRenderer.RestDraws);
        Assert.True(Only(scene).Moving);
        scene.Frame();
        Assert.False(Only(scene).Moving);
    }

    [Fact]
    public void Moving_and_resting_renderers_of_one_kind_and_colour_come_in_separate_batches()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero);
        scene.Mesh(new Vector3(0f, 0f, 10f));
        var mover = scene.Mesh(new Vector3(2f, 0f, 10f));
        scene.Host.Frames(MeshRenderer.RestDraws + 1);
        mover.Transform.Position += Vector3.UnitX;
        scene.Frame();

        // Sorting puts false before true, so the check does not depend on the order in which the
        // batches were drawn.
        Assert.Equal([(false, 1), (true, 1)], scene.Backend.Batches.Select(b => (b.Moving, b.Count)).Order());
    }

    /// <summary>
    /// Fails unless the last frame had exactly one batch, so it suits only scenes with a single
    /// visible mesh.
    /// </summary>
    private static RecordedBatch Only(RenderScene scene) => Assert.Single(scene.Backend.Batches);
}
