using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Rendering;

/// <summary>
/// A camera that turns to a view it has not seen must not allocate: the batches and the backend's copies are sized
/// for everything registered, not for the busiest view so far. And no pass may hand a backend more than it was told
/// to reserve, or a backend that copies would have to grow in the middle of drawing.
/// </summary>
public sealed class PassReservationTests
{
    private const int Sectors = 4;

    /// <summary>
    /// Four sectors a quarter turn apart around a camera at the origin; sector k holds 2(k + 1) colours of 8(k + 1)
    /// boxes each and an effect with a pool of 100(k + 1), so each view has more and larger batches than the last.
    /// </summary>
    private static (RenderScene Scene, Camera Camera) Ring()
    {
        var scene = new RenderScene();
        var camera = scene.Camera(Vector3.Zero);
        for (var sector = 0; sector < Sectors; sector++)
        {
            var (forward, right) = Directions(sector);
            for (var colour = 0; colour < 2 * (sector + 1); colour++)
                for (var i = 0; i < 8 * (sector + 1); i++)
                    scene.Mesh(forward * (20f + colour) + right * (i * 0.1f - 2f), color: new Color(sector / 4f, colour / 8f, 0.5f), scale: 0.05f);
            var effect = scene.Host.CreateObject("effect" + sector);
            effect.Transform.Position = forward * 20f;
            var particles = effect.AddComponent<ParticleSystem>();
            particles.Settings.MaxParticles = 100 * (sector + 1);
            particles.Settings.EmissionRate = 100_000f;
            particles.Play();
        }
        return (scene, camera);
    }

    private static (Vector3 Forward, Vector3 Right) Directions(int sector)
    {
        var angle = sector * MathF.PI / 2f;
        return (new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)), new Vector3(MathF.Cos(angle), 0f, -MathF.Sin(angle)));
    }

    private static void Face(Camera camera, int sector) =>
        camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, sector * MathF.PI / 2f);

    [Fact]
    public void Turning_to_views_with_more_and_larger_batches_allocates_nothing_after_the_first_frame()
    {
        var (scene, camera) = Ring();
        scene.Frame();
        var firstView = scene.Backend.Batches.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var sector = 1; sector < Sectors; sector++)
        {
            Face(camera, sector);
            scene.Frame();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(2 * Sectors, scene.Backend.Batches.Count);
        Assert.True(scene.Backend.Batches.Count > firstView);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void No_pass_hands_the_backend_more_than_it_reserved_as_renderers_and_effects_are_added()
    {
        var backend = new ReservationCheck();
        var host = TestHost.Create();
        host.AddModule(new RenderSystem(backend));
        host.CreateObject("camera").AddComponent<Camera>();
        for (var round = 1; round <= 4; round++)
        {
            for (var i = 0; i < round * 50; i++)
            {
                var item = host.CreateObject("box");
                item.Transform.Position = new Vector3(i % 10 - 5f, i / 10 % 5 - 2f, 20f);
                item.AddComponent<MeshRenderer>().Color = new Color(i % 7 / 7f, 0f, 0f);
            }
            var effect = host.CreateObject("effect").AddComponent<ParticleSystem>();
            effect.Transform.Position = new Vector3(0f, 0f, 20f);
            effect.Settings.MaxParticles = round * 300;
            effect.Settings.EmissionRate = 100_000f;
            effect.Play();
            host.Frames(2);
        }

        Assert.True(backend.Passes > 0);
        Assert.Empty(backend.Overruns);
    }

    /// <summary>A backend that only checks each pass against the room it was last told to reserve.</summary>
    private sealed class ReservationCheck : IRenderBackend
    {
        private int _matrices;
        private int _particles;
        private int _reservedMatrices;
        private int _reservedParticles;

        public int ScreenWidth => Screen.DefaultWidth;
        public int ScreenHeight => Screen.DefaultHeight;
        public int Passes { get; private set; }
        public List<string> Overruns { get; } = new();

        public void Reserve(int matrices, int particles) => (_reservedMatrices, _reservedParticles) = (matrices, particles);

        public void BeginPass(in CameraPass pass) => (_matrices, _particles) = (0, 0);

        public void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices, bool moving) => _matrices += worldMatrices.Length;

        public void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend) => _particles += particles.Length;

        public void EndPass()
        {
            Passes++;
            if (_matrices > _reservedMatrices) Overruns.Add($"{_matrices} matrices with room for {_reservedMatrices}");
            if (_particles > _reservedParticles) Overruns.Add($"{_particles} particles with room for {_reservedParticles}");
        }

        public void EndFrame()
        {
        }

        public void ReleaseTargetsExcept(IReadOnlySet<RenderTexture> inUse)
        {
        }

        public bool TakeScreenshot(string path) => false;
    }
}
