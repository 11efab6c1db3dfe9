using System.Numerics;
using Raylib_cs;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// raylib makes its sphere, cylinder and cone as bare triangle lists, every corner stored once per triangle, so
/// the vertex program runs about six times per corner. A software rasteriser pays for every run; with the corners
/// shared through an index list it shades each once. The triangles, their order and every attribute value stay
/// exactly as raylib made them, so the picture does not change.
/// </summary>
internal static unsafe class MeshIndexing
{
    /// <summary>
    /// The distinct corners of a triangle list (position, normal and texture coordinate all equal), as the index of
    /// each one's first appearance, and the index list that rebuilds the triangles from them.
    /// </summary>
    public static (int[] Firsts, ushort[] Indices) Share(ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Vector2> uvs)
    {
        var seen = new Dictionary<(Vector3, Vector3, Vector2), ushort>(positions.Length);
        var firsts = new List<int>();
        var indices = new ushort[positions.Length];
        for (var i = 0; i < positions.Length; i++)
        {
            var corner = (positions[i], normals.IsEmpty ? default : normals[i], uvs.IsEmpty ? default : uvs[i]);
            if (!seen.TryGetValue(corner, out var index))
            {
                if (firsts.Count > ushort.MaxValue) throw new InvalidOperationException("a mesh with more distinct corners than 16-bit indices reach");
                index = (ushort)firsts.Count;
                firsts.Add(i);
                seen.Add(corner, index);
            }
            indices[i] = index;
        }
        return (firsts.ToArray(), indices);
    }

    /// <summary>The mesh with shared corners, uploaded; the triangle list it came from is unloaded. An indexed mesh comes back as it is.</summary>
    public static Mesh Indexed(Mesh mesh)
    {
        if (mesh.Indices != null || mesh.Vertices == null) return mesh;
        var count = mesh.VertexCount;
        var positions = new ReadOnlySpan<Vector3>(mesh.Vertices, count);
        var normals = mesh.Normals == null ? default : new ReadOnlySpan<Vector3>(mesh.Normals, count);
        var uvs = mesh.TexCoords == null ? default : new ReadOnlySpan<Vector2>(mesh.TexCoords, count);
        var (firsts, indices) = Share(positions, normals, uvs);
        var shared = new Mesh { VertexCount = firsts.Length, TriangleCount = mesh.TriangleCount };
        shared.Vertices = Gather(positions, firsts);
        if (!normals.IsEmpty) shared.Normals = Gather(normals, firsts);
        if (!uvs.IsEmpty) shared.TexCoords = Gather(uvs, firsts);
        shared.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * sizeof(ushort)));
        indices.CopyTo(new Span<ushort>(shared.Indices, indices.Length));
        Raylib.UploadMesh(ref shared, false);
        Raylib.UnloadMesh(mesh);
        return shared;
    }

    /// <summary>The chosen elements in raylib-owned memory, which the mesh's unload frees.</summary>
    private static float* Gather<T>(ReadOnlySpan<T> source, int[] firsts) where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(firsts.Length * sizeof(T)));
        for (var i = 0; i < firsts.Length; i++) target[i] = source[firsts[i]];
        return (float*)target;
    }
}
