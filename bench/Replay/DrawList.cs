using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Bench.Replay;

/// <summary>
/// One frame of a scene as the engine handed it to its backends: every camera pass (pose, lens, viewport, target,
/// clear, sky, light, fog, shadows, the batches' world matrices and the particles) and every call the interface
/// made to its painter, with the pictures those calls used. It is what <see cref="ReplayPlayer"/> draws.
/// </summary>
internal sealed class DrawList
{
    public int Width;
    public int Height;
    public readonly List<PassRecord> Passes = new();
    public readonly List<UiOp> Ui = new();
    public readonly List<Picture> Pictures = new();

    /// <summary>Render textures the passes draw into, by index; <see cref="PassRecord.Target"/> -1 is the screen.</summary>
    public readonly List<(int Width, int Height)> Targets = new();

    public int MeshCount()
    {
        var meshes = 0;
        foreach (var pass in Passes)
            foreach (var batch in pass.Batches) meshes += batch.Matrices.Length;
        return meshes;
    }

    public int BatchCount() => Passes.Sum(pass => pass.Batches.Count);
}

internal sealed class PassRecord
{
    public CameraPass Pass;
    public int Target = -1;
    public SkyRecord? Sky;
    public readonly List<BatchRecord> Batches = new();
    public readonly List<ParticleRecord> Particles = new();
}

/// <summary>The sky's look, copied: the material is the scene's and may change after the capture.</summary>
internal readonly record struct SkyRecord(Color Zenith, Color Horizon, Color Ground, Vector3 SunDirection, Color SunColor, float SunSize, float StarDensity);

internal sealed record BatchRecord(PrimitiveMesh Mesh, Color Color, Matrix4x4[] Matrices, bool Moving);

internal sealed record ParticleRecord(ParticleBlend Blend, ParticleInstance[] Particles);

internal enum UiOpKind : byte
{
    Fan,
    Texture,
    Text,
    BeginClip,
    EndClip,
}

/// <summary>One painter call. Fields a kind does not use stay default.</summary>
internal sealed class UiOp
{
    public UiOpKind Kind;
    public UiVertex[] Vertices = [];

    /// <summary>Index into <see cref="DrawList.Pictures"/> for a fan, into <see cref="DrawList.Targets"/> for a texture; -1 for none.</summary>
    public int Source = -1;
    public UiColor Color;
    public string Text = "";
    public Vector2 At;
    public float PixelSize;
    public float Degrees;
    public bool Bold;
    public int X, Y, ClipWidth, ClipHeight;
}
