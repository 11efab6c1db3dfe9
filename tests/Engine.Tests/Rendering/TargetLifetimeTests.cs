/*
 * Drives scene loads through a RenderSystem whose backend only keeps counts, to pin down when a
 * camera's target may be released. BeginPass records a pass's target in Held, and
 * ReleaseTargetsExcept drops those that are not in the set it is given. One test reloads a scene
 * that brings its own target each time; the other changes scene while a camera still refers to a
 * shared one. A frame has to run before the load under test, since a target that was never drawn
 * into is not in Held and could not be freed.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Tests.Core;

namespace SkyLance.Engine.Tests.Rendering;

/// <summary>
/// A camera target is made by the backend on its first pass and freed on the scene load after the last camera
/// that draws into it went, as a menu that builds a preview camera each time it loads would otherwise pile them up.
/// </summary>
public class TargetLifetimeTests
{
    private static readonly RenderTexture Shared = new(64, 32);

    [Fact]
    public void Each_load_s_own_target_is_freed_once_that_scene_has_gone()
    {
        var (host, backend) = Host();
        host.Scenes.Register("menu", h => TargetCamera(h, new RenderTexture(972, 540), active: true));
        host.Scenes.Register("level", h => h.CreateObject("camera").AddComponent<Camera>());

        // Loading the menu runs its registered builder again, so each cycle makes one new target,
        // and loading the level frees it. The loop ends on the level, which leaves 40 made, 40
        // freed and none held.
        for (var cycle = 0; cycle < 40; cycle++)
        {
            host.LoadSceneNow("menu");
            host.Frames(2);
            host.LoadSceneNow("level");
            host.Frames(2);
        }

        Assert.Equal(40, backend.Made);
        Assert.Equal(40, backend.Freed);
        Assert.Empty(backend.Held);
    }

    public static TheoryData<string, bool, Action<GameHost>> StillDrawnInto => new()
    {
        { "a camera of the new scene", false, h => TargetCamera(h, Shared, active: true) },
        { "a switched-off camera of the new scene", false, h => TargetCamera(h, Shared, active: false) },
        { "the old scene's camera, kept across loads", true, _ => { } },
    };

    [Theory]
    [MemberData(nameof(StillDrawnInto))]
    public void A_target_still_drawn_into_after_the_load_is_kept(string drawnBy, bool persistent, Action<GameHost> next)
    {
        var (host, backend) = Host();
        var first = TargetCamera(host, Shared, active: true);
        if (persistent) host.MarkPersistent(first.Owner);
        host.Frames(1);
        host.Scenes.Register("next", h => next(h));

        host.LoadSceneNow("next");
        host.Frames(1);

        // Held alone would not prove this: a target freed on the load and drawn into again in the
        // next frame would be back in the set, but with Freed at 1.
        Assert.True(backend.Freed == 0, $"freed a target that {drawnBy} draws into");
        Assert.Contains(Shared, backend.Held);
    }

    private static (GameHost Host, CountingTargets Backend) Host()
    {
        var host = TestHost.Create();
        var backend = new CountingTargets();
        host.AddModule(new RenderSystem(backend));
        return (host, backend);
    }

    private static Camera TargetCamera(GameHost host, RenderTexture target, bool active)
    {
        var item = host.CreateObject("preview");
        item.Transform.Position = new Vector3(0, 0, -5);
        var camera = item.AddComponent<Camera>();
        camera.TargetTexture = target;
        // Switched off only after the target is assigned, so an inactive camera still refers to
        // it.
        item.SetActive(active);
        return camera;
    }

    /// <summary>A backend that makes a target on the first pass into it and counts what it makes and frees.</summary>
    private sealed class CountingTargets : IRenderBackend
    {
        public HashSet<RenderTexture> Held { get; } = new();
        public int Made { get; private set; }
        public int Freed { get; private set; }

        public int ScreenWidth => Screen.DefaultWidth;
        public int ScreenHeight => Screen.DefaultHeight;

        public void Reserve(int matrices, int particles) { }

        public void BeginPass(in CameraPass pass)
        {
            // Add returns false for a target already held, so later passes leave Made alone; one
            // released and then drawn into again counts twice.
            if (pass.Target != null && Held.Add(pass.Target)) Made++;
        }

        public void DrawBatch(PrimitiveMesh mesh, Color color, ReadOnlySpan<Matrix4x4> worldMatrices, bool moving) { }

        public void DrawParticles(ReadOnlySpan<ParticleInstance> particles, ParticleBlend blend) { }

        public void EndPass() { }

        public void EndFrame() { }

        public void ReleaseTargetsExcept(IReadOnlySet<RenderTexture> inUse) => Freed += Held.RemoveWhere(target => !inUse.Contains(target));

        public bool TakeScreenshot(string path) => false;
    }
}
