using System.Numerics;
using Raylib_cs;

namespace SkyLance.Desktop.Rendering;

/// <summary>
/// The cylinder and the cone as one band of quads (or triangles) around the side and a fan for each cap, standing
/// on y = 0 as raylib's own do. raylib cuts their sides into eight rings as well, which a flat side does not need:
/// positions and normals along it interpolate exactly, so one band shows the same picture with a third of the
/// triangles, and a software rasteriser pays for every vertex it shades.
/// </summary>
internal static unsafe class RoundMeshes
{
    public const int Slices = 20;
    private const float Radius = 0.5f;

    /// <summary>A cylinder of radius 0.5 from y = 0 to y = 1, uploaded.</summary>
    public static Mesh Cylinder()
    {
        var shape = new Shape(4 * Slices + 2, 4 * Slices);
        for (var i = 0; i < Slices; i++)
        {
            var (cos, sin) = Around(i);
            shape.Add(new Vector3(Radius * cos, 0f, Radius * sin), new Vector3(cos, 0f, sin));
            shape.Add(new Vector3(Radius * cos, 1f, Radius * sin), new Vector3(cos, 0f, sin));
        }
        for (var i = 0; i < Slices; i++)
        {
            int bottom = 2 * i, top = 2 * i + 1, nextBottom = 2 * ((i + 1) % Slices), nextTop = nextBottom + 1;
            shape.Triangle(bottom, top, nextBottom);
            shape.Triangle(nextBottom, top, nextTop);
        }
        Cap(shape, 1f, Vector3.UnitY);
        Cap(shape, 0f, -Vector3.UnitY);
        return shape.Upload();
    }

    /// <summary>A cone of base radius 0.5 on y = 0 with its tip at y = 1, uploaded.</summary>
    public static Mesh Cone()
    {
        var shape = new Shape(3 * Slices + 1, 2 * Slices);
        for (var i = 0; i < Slices; i++)
        {
            var (cos, sin) = Around(i);
            shape.Add(new Vector3(Radius * cos, 0f, Radius * sin), SideNormal(cos, sin));
            // The tip has one corner per slice, facing the slice's middle, so the side shades smoothly round.
            var (midCos, midSin) = Around(i + 0.5f);
            shape.Add(Vector3.UnitY, SideNormal(midCos, midSin));
        }
        for (var i = 0; i < Slices; i++) shape.Triangle(2 * i, 2 * i + 1, 2 * ((i + 1) % Slices));
        Cap(shape, 0f, -Vector3.UnitY);
        return shape.Upload();
    }

    /// <summary>The side's outward normal: the slope of a radius of 0.5 over a height of 1.</summary>
    private static Vector3 SideNormal(float cos, float sin) => Vector3.Normalize(new Vector3(cos, Radius, sin));

    private static (float Cos, float Sin) Around(float slice)
    {
        var angle = slice * MathF.Tau / Slices;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }

    /// <summary>A fan at height <paramref name="y"/> facing <paramref name="normal"/> (up or down).</summary>
    private static void Cap(Shape shape, float y, Vector3 normal)
    {
        var centre = shape.Add(new Vector3(0f, y, 0f), normal);
        for (var i = 0; i < Slices; i++)
        {
            var (cos, sin) = Around(i);
            shape.Add(new Vector3(Radius * cos, y, Radius * sin), normal);
        }
        for (var i = 0; i < Slices; i++)
        {
            int ring = centre + 1 + i, next = centre + 1 + (i + 1) % Slices;
            if (normal.Y > 0f) shape.Triangle(centre, next, ring);
            else shape.Triangle(centre, ring, next);
        }
    }

    /// <summary>Corners and triangles in raylib-owned memory, which the mesh's unload frees.</summary>
    private sealed class Shape(int corners, int triangles)
    {
        private readonly Vector3* _positions = (Vector3*)Raylib.MemAlloc((uint)(corners * sizeof(Vector3)));
        private readonly Vector3* _normals = (Vector3*)Raylib.MemAlloc((uint)(corners * sizeof(Vector3)));
        private readonly ushort* _indices = (ushort*)Raylib.MemAlloc((uint)(triangles * 3 * sizeof(ushort)));
        private int _corners;
        private int _indexCount;

        public int Add(Vector3 position, Vector3 normal)
        {
            _positions[_corners] = position;
            _normals[_corners] = normal;
            return _corners++;
        }

        public void Triangle(int a, int b, int c)
        {
            _indices[_indexCount++] = (ushort)a;
            _indices[_indexCount++] = (ushort)b;
            _indices[_indexCount++] = (ushort)c;
        }

        public Mesh Upload()
        {
            if (_corners != corners || _indexCount != triangles * 3) throw new InvalidOperationException("a round mesh's corners or triangles were miscounted");
            var mesh = new Mesh
            {
                VertexCount = corners,
                TriangleCount = triangles,
                Vertices = (float*)_positions,
                Normals = (float*)_normals,
                TexCoords = (float*)Raylib.MemAlloc((uint)(corners * sizeof(Vector2))),
                Indices = _indices,
            };
            new Span<Vector2>(mesh.TexCoords, corners).Clear();
            Raylib.UploadMesh(ref mesh, false);
            return mesh;
        }
    }
}
