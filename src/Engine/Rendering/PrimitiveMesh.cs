namespace SkyLance.Engine.Rendering;

/// <summary>
/// The shapes a <see cref="MeshRenderer"/> can draw, each one unit in size and centred on its object:
/// a 1×1×1 box, a sphere of diameter 1, a cylinder and a cone of diameter 1 and height 1 along +Y
/// (the cone's tip up), and a 1×1 plane at y = 0 facing +Y. Scale the object to size them.
/// </summary>
public enum PrimitiveMesh
{
    Box,
    Sphere,
    Cylinder,
    Cone,
    Plane,
}

public static class PrimitiveMeshes
{
    /// <summary>Number of mesh kinds, for tables indexed by <see cref="PrimitiveMesh"/>.</summary>
    public const int Count = 5;

    /// <summary>Radius of the sphere around the unit mesh that holds all of it, for culling.</summary>
    public static float BoundingRadius(PrimitiveMesh mesh) => mesh switch
    {
        PrimitiveMesh.Box => 0.8660254f,
        PrimitiveMesh.Sphere => 0.5f,
        PrimitiveMesh.Plane => 0.70710677f,
        _ => 0.70710677f,
    };
}
