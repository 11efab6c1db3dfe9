using System.Numerics;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>A rectangle on the ground plane, in metres of city space.</summary>
internal readonly record struct CityArea(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public float Width => MaxX - MinX;
    public float Depth => MaxZ - MinZ;
    public Vector3 Centre => new((MinX + MaxX) * 0.5f, 0f, (MinZ + MaxZ) * 0.5f);

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;

    public CityArea Shrink(float margin) => new(MinX + margin, MinZ + margin, MaxX - margin, MaxZ - margin);
}
