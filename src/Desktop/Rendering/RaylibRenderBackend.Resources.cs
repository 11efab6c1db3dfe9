/*
 * Owns the backend's GPU resources from first use to disposal. EndPass calls EnsureResources
 * before any drawing, which builds the meshes, the three shader programs with their materials, and
 * the particle texture once. Camera targets come later and one at a time: TargetFor makes one when
 * a pass first draws into it, TryGetTexture looks it up, and ReleaseTargetsExcept drops those no
 * longer used. Dispose frees the lot, including the shadow maps and the screen buffer, and must
 * run while the window is still open.
 */
using Raylib_cs;
using SkyLance.Engine.Rendering;

namespace SkyLance.Desktop.Rendering;

public sealed unsafe partial class RaylibRenderBackend
{
    /// <summary>
    /// Indexed by the PrimitiveMesh value, so the enum's values must stay within 0 to Count - 1.
    /// </summary>
    private readonly Mesh[] _meshes = new Mesh[PrimitiveMeshes.Count];
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new();
    private bool _loaded;
    private Shader _litShader;
    private Shader _depthShader;
    private Shader _skyShader;
    private Material _litMaterial;
    private Material _depthMaterial;
    private Material _skyMaterial;
    private Mesh _skyMesh;
    private Texture2D _particleTexture;
    private LitLocations _lit;
    private SkyLocations _sky;

    /// <summary>The GPU texture behind a camera's target, for the UI to draw; false before its first pass.</summary>
    public bool TryGetTexture(RenderTexture target, out Texture2D texture)
    {
        // On a miss rt is left at its default, so the caller gets a zeroed texture along with
        // false.
        var found = _targets.TryGetValue(target, out var rt);
        texture = rt.Texture;
        return found;
    }

    /// <summary>Meshes, shaders and materials, made on the first pass because raylib can only make them with a window.</summary>
    private void EnsureResources()
    {
        if (_loaded) return;
        // Checked before _loaded is set, so a pass drawn too early throws and a later one can
        // still load.
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the raylib backend draws only inside an open window");
        _loaded = true;
        // The primitives are unit sized (box side 1, sphere radius 0.5, plane 1 by 1) and the
        // world matrices scale them. DrawBatch derives its culling spheres from
        // PrimitiveMeshes.BoundingRadius, so a change of size here must be matched there or shadow
        // casters are culled wrongly.
        _meshes[(int)PrimitiveMesh.Box] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveMesh.Sphere] = MeshIndexing.Indexed(Raylib.GenMeshSphere(0.5f, 16, 24));
        _meshes[(int)PrimitiveMesh.Cylinder] = RoundMeshes.Cylinder();
        _meshes[(int)PrimitiveMesh.Cone] = RoundMeshes.Cone();
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
        _coarseSphere = CoarseSphere();
        // Radius 1, so the scale DrawSky applies is the sky's radius in world units.
        _skyMesh = Raylib.GenMeshSphere(1f, 24, 32);

        _litShader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
        // DrawMeshInstanced takes the attribute slot of the per-instance matrix from the
        // MatrixModel entry. That entry normally holds a uniform's location, so it has to be
        // overwritten for instancing to work.
        _litShader.Locs[(int)ShaderLocationIndex.MatrixModel] = InstanceTransformSlot(_litShader, "lit");
        // Ties the material's occlusion map to the shadowMap sampler: the texture DrawOpaque puts
        // in that map is bound there when the mesh is drawn.
        _litShader.Locs[(int)ShaderLocationIndex.MapOcclusion] = Raylib.GetShaderLocation(_litShader, "shadowMap");
        _lit = new LitLocations(_litShader);
        _litMaterial = Raylib.LoadMaterialDefault();
        _litMaterial.Shader = _litShader;

        _depthShader = Raylib.LoadShaderFromMemory(LitShaderSource.DepthVertex, LitShaderSource.DepthFragment);
        _depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = InstanceTransformSlot(_depthShader, "shadow depth");
        _depthMaterial = Raylib.LoadMaterialDefault();
        _depthMaterial.Shader = _depthShader;

        _skyShader = Raylib.LoadShaderFromMemory(SkyShaderSource.Vertex, SkyShaderSource.Fragment);
        _sky = new SkyLocations(_skyShader);
        _skyMaterial = Raylib.LoadMaterialDefault();
        _skyMaterial.Shader = _skyShader;

        // Both ends of the gradient are white and only alpha falls to 0, so the edge fades without
        // a dark rim. The image can be unloaded once the texture is made, because the upload
        // copies its pixels to the GPU.
        var dot = Raylib.GenImageGradientRadial(32, 32, 0.2f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
        _particleTexture = Raylib.LoadTextureFromImage(dot);
        Raylib.UnloadImage(dot);
    }

    /// <summary>
    /// Where the linked program reads its instance matrix. Anything but the agreed slot means the program did not
    /// build (raylib then falls back to its default shader) and the passes would scramble each other's vertex data.
    /// </summary>
    private static int InstanceTransformSlot(Shader shader, string program)
    {
        // An attribute the program lacks gives slot -1, which fails the check as well.
        var slot = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        if (slot != LitShaderSource.InstanceTransformLocation)
            throw new InvalidOperationException($"the {program} shader reads its instance matrix from slot {slot}, not {LitShaderSource.InstanceTransformLocation}");
        return slot;
    }

    /// <summary>
    /// Finds or makes the GPU side of a target. Width and height are read only when it is made, so
    /// a cached entry keeps its first size until it is released.
    /// </summary>
    private RenderTexture2D TargetFor(RenderTexture target)
    {
        if (_targets.TryGetValue(target, out var rt)) return rt;
        rt = Raylib.LoadRenderTexture(target.Width, target.Height);
        _targets.Add(target, rt);
        return rt;
    }

    /// <summary>Camera targets the window holds now, for tests.</summary>
    internal int TargetCount => _targets.Count;

    /// <summary>
    /// Frees the targets the caller no longer lists. A released one is made anew, without its old
    /// picture, if a pass draws into it again; a texture got earlier from TryGetTexture must not be
    /// used after this.
    /// </summary>
    public void ReleaseTargetsExcept(IReadOnlySet<RenderTexture> inUse)
    {
        foreach (var (target, rt) in _targets)
        {
            if (inUse.Contains(target)) continue;
            Raylib.UnloadRenderTexture(rt);
            // Removing during the loop is allowed: on modern .NET, Dictionary.Remove does not
            // invalidate a running enumeration.
            _targets.Remove(target);
        }
    }

    /// <summary>Frees every GPU resource; call before the window closes. Materials are not unloaded one by one
    /// because raylib's material unload also frees its shader and textures, which are freed here once each.</summary>
    public void Dispose()
    {
        // Makes a second call harmless. Leaving early loses nothing when no pass was drawn, since
        // targets, shadow maps and the screen buffer are made only after EnsureResources has run.
        if (!_loaded) return;
        _loaded = false;
        foreach (var mesh in _meshes) Raylib.UnloadMesh(mesh);
        Raylib.UnloadMesh(_skyMesh);
        Raylib.UnloadMesh(_coarseSphere);
        Raylib.UnloadShader(_litShader);
        Raylib.UnloadShader(_depthShader);
        Raylib.UnloadShader(_skyShader);
        Raylib.UnloadTexture(_particleTexture);
        foreach (var rt in _targets.Values) Raylib.UnloadRenderTexture(rt);
        _targets.Clear();
        ReleaseShadowMap();
        ReleaseScreenBuffer();
    }

    /// <summary>
    /// Uniform locations of the lit program, looked up once so that DrawOpaque needs no search by
    /// name each pass. A name the linked program lacks gives -1, and OpenGL ignores a value set at
    /// -1. Locations belong to one program, so this must be rebuilt if the shader is loaded again.
    /// </summary>
    private readonly struct LitLocations(Shader shader)
    {
        public readonly int ViewPos = Raylib.GetShaderLocation(shader, "viewPos");
        public readonly int LightDir = Raylib.GetShaderLocation(shader, "lightDir");
        public readonly int LightColor = Raylib.GetShaderLocation(shader, "lightColor");
        public readonly int Ambient = Raylib.GetShaderLocation(shader, "ambient");
        public readonly int FogMode = Raylib.GetShaderLocation(shader, "fogMode");
        public readonly int FogColor = Raylib.GetShaderLocation(shader, "fogColor");
        public readonly int FogParams = Raylib.GetShaderLocation(shader, "fogParams");
        public readonly int ShadowMode = Raylib.GetShaderLocation(shader, "shadowMode");
        public readonly int LightVP = Raylib.GetShaderLocation(shader, "lightVP");
        public readonly int ShadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        public readonly int ShadowOffset = Raylib.GetShaderLocation(shader, "shadowOffset");
    }

    /// <summary>
    /// The same for the sky program, filled into by DrawSky on each pass that shows a sky.
    /// </summary>
    private readonly struct SkyLocations(Shader shader)
    {
        public readonly int Zenith = Raylib.GetShaderLocation(shader, "zenith");
        public readonly int Horizon = Raylib.GetShaderLocation(shader, "horizon");
        public readonly int Ground = Raylib.GetShaderLocation(shader, "ground");
        public readonly int SunDir = Raylib.GetShaderLocation(shader, "sunDir");
        public readonly int SunColor = Raylib.GetShaderLocation(shader, "sunColor");
        public readonly int SunSize = Raylib.GetShaderLocation(shader, "sunSize");
        public readonly int StarDensity = Raylib.GetShaderLocation(shader, "starDensity");
        public readonly int Time = Raylib.GetShaderLocation(shader, "time");
        /// <summary>
        /// One Vec4: the fog colour in the first three components and its amount in the fourth.
        /// </summary>
        public readonly int FogColorAmount = Raylib.GetShaderLocation(shader, "fogColorAmount");
    }
}
