using System.Numerics;
using SkyLance.Desktop.Rendering;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>What the raylib backend leaves out or shares to draw less, checked without a window: each must leave the picture as it was.</summary>
public sealed class DrawSavingsTests
{
    /// <summary>A light 40 m up and back from the origin, looking at it, framing ±10 m (so 40 m deep).</summary>
    private static readonly ShadowCasterBox Box = new(new Vector3(0f, 0f, -20f), Vector3.Zero, Vector3.UnitY, 10f);

    public static TheoryData<string, Vector4, bool> Spheres => new()
    {
        { "at the centre", new Vector4(0f, 0f, 0f, 1f), true },
        { "centre outside the side, edge reaching in", new Vector4(10.5f, 0f, 0f, 1f), true },
        { "just past the side", new Vector4(11.5f, 0f, 0f, 1f), false },
        { "above the top", new Vector4(0f, 12f, 0f, 1f), false },
        { "a big one whose centre is far to the side", new Vector4(0f, 25f, 0f, 20f), true },
        { "behind the light", new Vector4(0f, 0f, -25f, 1f), false },
        { "straddling the near plane", new Vector4(0f, 0f, -20.5f, 1f), true },
        { "past the far plane", new Vector4(0f, 0f, 22f, 1f), false },
        { "reaching back over the far plane", new Vector4(0f, 0f, 20.5f, 1f), true },
    };

    [Theory]
    [MemberData(nameof(Spheres))]
    public void The_shadow_pass_keeps_every_caster_that_reaches_into_the_lights_box(string where, Vector4 sphere, bool kept) =>
        Assert.True(Box.Holds(sphere) == kept, $"a caster {where}: expected {(kept ? "kept" : "left out")}");

    [Fact]
    public void Shared_corners_rebuild_every_triangle_exactly()
    {
        // Two triangles of a quad whose shared edge repeats, and a third with a corner at the same place but facing elsewhere.
        Vector3[] positions = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 0, 0), new(1, 1, 0), new(0, 1, 0), new(1, 1, 0), new(2, 1, 0), new(2, 2, 0)];
        Vector3[] normals = [.. Enumerable.Repeat(Vector3.UnitZ, 6), Vector3.UnitY, Vector3.UnitY, Vector3.UnitY];
        Vector2[] uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1, 1), new(0, 1), new(1, 1), new(0, 0), new(0, 1)];
        var (firsts, indices) = MeshIndexing.Share(positions, normals, uvs);
        Assert.Equal(positions.Length, indices.Length);
        for (var i = 0; i < positions.Length; i++)
        {
            var corner = firsts[indices[i]];
            Assert.Equal((positions[i], normals[i], uvs[i]), (positions[corner], normals[corner], uvs[corner]));
        }
        // The quad's four corners once each; the third triangle's corner at (1, 1, 0) keeps its own normal.
        Assert.Equal(7, firsts.Length);
        Assert.NotEqual(indices[2], indices[6]);
    }
}
