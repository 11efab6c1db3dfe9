using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The fire-fighting bucket: an orange bucket full of water on a line from the cargo hook, hanging well below the
/// gear. Built inactive under the helicopter; a level that carries water switches it on. Drawn only, no collider, so
/// it never changes how the helicopter flies or lands.
/// </summary>
internal static class WaterBucket
{
    private static readonly Color Line = new(0.1f, 0.1f, 0.1f);
    private static readonly Color Bucket = new(0.95f, 0.45f, 0.08f);
    private static readonly Color Rim = new(0.2f, 0.2f, 0.22f);
    private static readonly Color Water = new(0.2f, 0.5f, 0.85f);

    public const float LineLength = 7f;

    public static SceneObject Build(AirframeKit kit, Vector3 hook)
    {
        var water = kit.Host.CreateObject("WaterBucket", kit.Root);
        water.Transform.LocalPosition = hook;
        kit.Part("Line", PrimitiveMesh.Cylinder, new Vector3(0f, -LineLength / 2f, 0f), new Vector3(0.05f, LineLength, 0.05f), Line, parent: water);
        kit.Part("Bridle", PrimitiveMesh.Cone, new Vector3(0f, -LineLength - 0.4f, 0f), new Vector3(1.2f, 0.8f, 1.2f), new Color(0.1f, 0.1f, 0.1f, 0.5f), parent: water);
        kit.Part("Bucket", PrimitiveMesh.Cylinder, new Vector3(0f, -LineLength - 1.25f, 0f), new Vector3(1.25f, 0.95f, 1.25f), Bucket, parent: water);
        kit.Part("Rim", PrimitiveMesh.Cylinder, new Vector3(0f, -LineLength - 0.8f, 0f), new Vector3(1.32f, 0.1f, 1.32f), Rim, parent: water);
        kit.Part("Water", PrimitiveMesh.Cylinder, new Vector3(0f, -LineLength - 0.84f, 0f), new Vector3(1.18f, 0.04f, 1.18f), Water, parent: water);
        water.SetActive(false);
        return water;
    }
}
