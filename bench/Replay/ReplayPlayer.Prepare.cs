/*
 * Turns each recorded pass into a PreparedPass once, at load time, so that drawing does no matrix
 * or lighting arithmetic. Prepare mirrors positions and directions across Z, splits sphere
 * instances into detailed and coarse ones, expands particles into quads and resolves the light and
 * fog values. A pass with shadows then goes through PrepareShadows, which reads the batches
 * prepared here. Matrices are built in the row-vector convention and transposed last, so any new
 * transform has to be multiplied in before the transpose.
 */
using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Rendering;
using SkyLance.Engine.Rendering;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Bench.Replay;

internal sealed unsafe partial class ReplayPlayer
{
    /// <summary>
    /// The order is a contract: DrawLit addresses these by position in _litAt, so 0 is viewPos and
    /// 10 is shadowOffset. Append new names or renumber there.
    /// </summary>
    private static readonly string[] LitUniforms =
        ["viewPos", "lightDir", "lightColor", "ambient", "fogMode", "fogColor", "fogParams", "shadowMode", "lightVP", "shadowTexel", "shadowOffset"];

    /// <summary>
    /// DrawSky addresses these by position in _skyAt, from 0 for zenith to 8 for fogColorAmount.
    /// </summary>
    private static readonly string[] SkyUniforms =
        ["zenith", "horizon", "ground", "sunDir", "sunColor", "sunSize", "starDensity", "time", "fogColorAmount"];

    private static int[] Locations(Shader shader, string[] names) => names.Select(name => Raylib.GetShaderLocation(shader, name)).ToArray();

    /// <summary>A pass with everything worked out: raylib's mirrored frame, matrices transposed, uniforms as the shaders take them.</summary>
    private sealed class PreparedPass
    {
        public required PassRecord Source;
        public required (Raylib_cs.Color Color, PrimitiveMesh Mesh, Matrix4x4[] Matrices)[] Batches;

        /// <summary>Per batch, the spheres that show small, drawn from the coarse sphere as the engine draws them (empty for other meshes).</summary>
        public required Matrix4x4[][] Coarse;
        public required ParticleQuads[] Particles;

        /// <summary>Per batch, the matrices whose bounds reach into the light's box: the shadow pass's casters.</summary>
        public (PrimitiveMesh Mesh, Matrix4x4[] Matrices)[] Casters = [];
        public bool Shadowed;
        public bool Smoothed;
        public Raylib_cs.Color ClearColor;
        public Camera3D Camera;
        public Matrix4x4 Projection;
        public Matrix4x4 View;
        public Vector3 Eye;
        /// <summary>
        /// Null when the pass draws no sky; SunDirection and Haze are set only along with it.
        /// </summary>
        public Matrix4x4? SkyModel;
        public Vector3 SunDirection;
        public Vector4 Haze;
        public Vector3 LightDirection;
        public Vector3 LightColor;
        public Vector3 Ambient;
        public int FogMode;
        public Vector3 FogColor;
        public Vector3 FogParams;
        public int ShadowMode;
        public Camera3D LightCamera;
        public Matrix4x4 LightView;
        public Matrix4x4 LightProjection;
        public Matrix4x4 LightViewProjection;
        public float ShadowOffset;
    }

    /// <summary>
    /// Besides building the pass, this makes the shared screen buffer when the first smoothed pass
    /// needs it, so _list must be set before the call.
    /// </summary>
    private PreparedPass Prepare(PassRecord record)
    {
        var pass = record.Pass;
        var lighting = pass.Lighting;
        var forward = Vector3.Transform(Vector3.UnitZ, pass.Rotation);
        var eye = Mirror(pass.Position);
        var look = Mirror(pass.Position + forward);
        var up = Mirror(Vector3.Transform(Vector3.UnitY, pass.Rotation));
        // The height is raised to at least 1 so that an empty viewport does not divide by zero;
        // 1920 by 1080 gives about 1.78.
        var aspect = pass.Viewport.Width / (double)Math.Max(1, pass.Viewport.Height);
        // A positive map size is part of the test because PrepareShadows divides by it and
        // EnsureShadowMap takes size 0 to mean that no map exists.
        var shadowed = lighting.Shadows != LightShadows.None && lighting.LightIntensity > 0f && lighting.ShadowMapSize > 0;
        var prepared = new PreparedPass
        {
            Source = record,
            Batches = record.Batches.Select(b => (RaylibRenderBackend.ToRaylib(b.Color), b.Mesh, b.Matrices.Where(m => !ShowsSmall(pass, b.Mesh, m)).Select(m => RaylibModel(b.Mesh, m)).ToArray())).ToArray(),
            Coarse = record.Batches.Select(b => b.Matrices.Where(m => ShowsSmall(pass, b.Mesh, m)).Select(m => RaylibModel(b.Mesh, m)).ToArray()).ToArray(),
            Particles = record.Particles.Select(p => new ParticleQuads(p, pass.Rotation)).ToArray(),
            Shadowed = shadowed,
            Smoothed = record.Target < 0 && pass.AntiAliasing == AntiAliasing.Fxaa,
            ClearColor = RaylibRenderBackend.ToRaylib(pass.ClearFlags == CameraClearFlags.Skybox && record.Sky != null ? record.Sky.Value.Horizon : pass.ClearColor),
            Camera = new Camera3D(eye, look, up, pass.FieldOfView, pass.Orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective),
            Projection = pass.Orthographic
                ? Raymath.MatrixOrtho(-pass.OrthographicSize * aspect, pass.OrthographicSize * aspect, -pass.OrthographicSize, pass.OrthographicSize, pass.Near, pass.Far)
                : Raymath.MatrixPerspective(pass.FieldOfView * (Math.PI / 180.0), aspect, pass.Near, pass.Far),
            View = Raymath.MatrixLookAt(eye, look, up),
            Eye = eye,
            LightDirection = Mirror(lighting.LightDirection.LengthSquared() > 0f ? Vector3.Normalize(lighting.LightDirection) : -Vector3.UnitY),
            LightColor = new Vector3(lighting.LightColor.R, lighting.LightColor.G, lighting.LightColor.B) * lighting.LightIntensity,
            Ambient = Rgb(lighting.Ambient),
            FogMode = !lighting.Fog ? 0 : lighting.FogMode == Engine.Rendering.FogMode.Linear ? 1 : 2,
            FogColor = Rgb(lighting.FogColor),
            FogParams = new Vector3(lighting.FogStart, lighting.FogEnd, lighting.FogDensity),
            ShadowMode = LitShaderSource.ShadowMode(shadowed, lighting),
        };
        if (pass.ClearFlags == CameraClearFlags.Skybox && record.Sky is { } sky)
        {
            // Halfway between the clip planes, so that neither cuts the sphere straight ahead:
            // near 0.1 and far 1000 give a radius of 500.05. The sky mesh has radius 1, so this is
            // also its scale.
            var radius = (pass.Near + pass.Far) * 0.5f;
            prepared.SkyModel = Matrix4x4.Transpose(Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(eye));
            prepared.SunDirection = Mirror(sky.SunDirection.LengthSquared() > 0f ? Vector3.Normalize(sky.SunDirection) : Vector3.UnitY);
            prepared.Haze = new Vector4(lighting.FogColor.R, lighting.FogColor.G, lighting.FogColor.B, lighting.Fog ? 0.8f : 0f);
        }
        // Runs after the initializer because it reads Source and Batches from the prepared pass.
        if (shadowed) PrepareShadows(prepared);
        // Id 0 means not made yet. Later smoothed passes share the buffer, which has the size of
        // the whole picture and not of one viewport.
        if (prepared.Smoothed && _screenBuffer.Id == 0)
        {
            _screenBuffer = Raylib.LoadRenderTexture(_list.Width, _list.Height);
            Raylib.SetTextureFilter(_screenBuffer.Texture, TextureFilter.Bilinear);
        }
        return prepared;
    }

    /// <summary>
    /// Negating Z switches handedness, and doing it twice gives the vector back: (1, 2, 3) becomes
    /// (1, 2, -3).
    /// </summary>
    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A sphere whose radius shows under the engine's detail threshold in the pass's viewport, as the engine judges it.</summary>
    private static bool ShowsSmall(CameraPass pass, PrimitiveMesh mesh, Matrix4x4 world)
    {
        if (mesh != PrimitiveMesh.Sphere) return false;
        var radius = PrimitiveMeshes.BoundingRadius(mesh) * RaylibRenderBackend.LargestScale(world);
        // Distance to the sphere's near surface: radius 0.5 with its centre 10 away gives 9.5. An
        // orthographic view does not shrink with distance, so 1 stands in.
        var distance = pass.Orthographic ? 1f : Vector3.Distance(pass.Position, world.Translation) - radius;
        // Compares radius * focal / distance with the threshold, multiplied out so that nothing is
        // divided by zero. With the camera inside the sphere the distance is negative and the
        // sphere counts as large.
        return radius * RaylibRenderBackend.FocalPixels(pass, pass.Viewport) < RaylibRenderBackend.DetailedRadiusPixels * distance;
    }

    /// <summary>The engine's row-vector world matrix as raylib draws it: the mesh's own origin moved to its centre, Z mirrored, transposed.</summary>
    private static Matrix4x4 RaylibModel(PrimitiveMesh mesh, Matrix4x4 world)
    {
        // Multiplied on the left, the shift happens in mesh space before the world scale: an
        // object scaled by 4 in Y moves down 2 units along its own axis.
        if (mesh is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone) world = Matrix4x4.CreateTranslation(0f, -0.5f, 0f) * world;
        var mirror = Matrix4x4.CreateScale(1f, 1f, -1f);
        // Mirroring on both sides keeps the determinant's sign, so triangle winding does not turn
        // over, while a translation of (1, 2, 3) becomes (1, 2, -3).
        return Matrix4x4.Transpose(mirror * world * mirror);
    }

    /// <summary>Camera-facing quads with their corners worked out, as rlgl takes them.</summary>
    private sealed class ParticleQuads
    {
        public readonly BlendMode Blend;
        public readonly Vector3[] Corners;
        public readonly Raylib_cs.Color[] Colors;

        public ParticleQuads(ParticleRecord record, Quaternion cameraRotation)
        {
            Blend = record.Blend == ParticleBlend.Additive ? BlendMode.Additive : BlendMode.Alpha;
            var right = Mirror(Vector3.Transform(Vector3.UnitX, cameraRotation));
            var up = Mirror(Vector3.Transform(Vector3.UnitY, cameraRotation));
            // Four corners to a particle but one colour, so particle i owns corners i * 4 to i * 4
            // + 3.
            Corners = new Vector3[record.Particles.Length * 4];
            Colors = new Raylib_cs.Color[record.Particles.Length];
            for (var i = 0; i < record.Particles.Length; i++)
            {
                var particle = record.Particles[i];
                var p = Mirror(particle.Position);
                var x = right * (particle.Size.X * 0.5f);
                var y = up * (particle.Size.Y * 0.5f);
                // Top left, bottom left, bottom right, top right. DrawParticles assigns texture
                // coordinates by this order, so both must change together.
                Corners[i * 4] = p - x + y;
                Corners[i * 4 + 1] = p - x - y;
                Corners[i * 4 + 2] = p + x - y;
                Corners[i * 4 + 3] = p + x + y;
                Colors[i] = RaylibRenderBackend.ToRaylib(particle.Color);
            }
        }
    }
}
