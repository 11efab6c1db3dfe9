using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Rendering;

/// <summary>A headless host with a render system on the null backend, and shortcuts to place cameras and meshes.</summary>
internal sealed class RenderScene
{
    public RenderScene(int qualityLevel = QualityProfile.Highest)
    {
        Host = TestHost.Create();
        Backend = new NullRenderBackend();
        Render = new RenderSystem(Backend, qualityLevel);
        Host.AddModule(Render);
    }

    public GameHost Host { get; }
    public NullRenderBackend Backend { get; }
    public RenderSystem Render { get; }

    /// <summary>A camera at <paramref name="position"/> looking along +Z (or at <paramref name="lookAt"/>).</summary>
    public Camera Camera(Vector3 position, Vector3? lookAt = null, string name = "camera")
    {
        var item = Host.CreateObject(name);
        item.Transform.Position = position;
        if (lookAt is { } target) item.Transform.LookAt(target);
        return item.AddComponent<Camera>();
    }

    public MeshRenderer Mesh(Vector3 position, PrimitiveMesh mesh = PrimitiveMesh.Box, Color? color = null, float scale = 1f, string name = "mesh")
    {
        var item = Host.CreateObject(name);
        item.Transform.Position = position;
        item.Transform.LocalScale = new Vector3(scale);
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Color = color ?? Color.White;
        return renderer;
    }

    public void Frame() => Host.Frames(1);

    /// <summary>Number of instances drawn in the last frame in pass <paramref name="pass"/>.</summary>
    public int InstancesIn(int pass)
    {
        var total = 0;
        foreach (var batch in Backend.Batches)
            if (batch.Pass == pass) total += batch.Count;
        return total;
    }
}
