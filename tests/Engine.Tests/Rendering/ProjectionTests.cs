/*
 * Checks how a camera maps world points to viewport and pixel coordinates, and back to rays,
 * against numbers worked out from the lens. Tests place a camera in a RenderScene and query it
 * directly; the window-size test also runs a frame, since the screen takes its size from the
 * backend there. Viewport coordinates run from (0, 0) at the bottom left to (1, 1), and the third
 * component is depth in world units along the view.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class ProjectionTests
{
    /// <summary>
    /// Tangent of half the camera's vertical field of view: at depth z the view reaches z * Tan30
    /// above and below the centre, and Aspect times that to each side.
    /// </summary>
    private const float Tan30 = 0.57735026f;
    private const float Aspect = 1280f / 720f;

    /// <summary>
    /// Points are relative to the camera. The expected x is 0.5 + 0.5 * x / (z * Tan30 * Aspect),
    /// so 12 units at depth 10 give 0.5 + 0.6 = 1.1, unclamped. Behind the camera the negative
    /// depth flips the sign: 1 unit at depth -2 gives 0.5 - 0.25 = 0.25.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ViewportCases => new()
    {
        { "centre", new Vector3(0f, 0f, 10f), new Vector3(0.5f, 0.5f, 10f) },
        { "right border", new Vector3(10f * Tan30 * Aspect, 0f, 10f), new Vector3(1f, 0.5f, 10f) },
        { "left border", new Vector3(-10f * Tan30 * Aspect, 0f, 10f), new Vector3(0f, 0.5f, 10f) },
        { "top border", new Vector3(0f, 20f * Tan30, 20f), new Vector3(0.5f, 1f, 20f) },
        { "bottom-left corner", new Vector3(-5f * Tan30 * Aspect, -5f * Tan30, 5f), new Vector3(0f, 0f, 5f) },
        { "beyond the right border", new Vector3(12f * Tan30 * Aspect, 0f, 10f), new Vector3(1.1f, 0.5f, 10f) },
        { "behind, mirrored", new Vector3(1f * Tan30 * Aspect, 0f, -2f), new Vector3(0.25f, 0.5f, -2f) },
        { "straight behind", new Vector3(0f, 0f, -7f), new Vector3(0.5f, 0.5f, -7f) },
    };

    [Theory]
    [MemberData(nameof(ViewportCases))]
    public void World_points_land_on_the_viewport_where_the_lens_puts_them(string what, Vector3 world, Vector3 expected)
    {
        var scene = new RenderScene();
        var camera = scene.Camera(new Vector3(3f, 1f, -4f));
        var actual = camera.WorldToViewportPoint(world + new Vector3(3f, 1f, -4f));
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void Depth_is_measured_along_the_view_of_a_turned_camera()
    {
        var scene = new RenderScene();
        var camera = scene.Camera(Vector3.Zero);
        camera.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var point = camera.WorldToViewportPoint(new Vector3(8f, 0f, 0f));
        Assert.Equal(8f, point.Z, 4);
        Assert.Equal(0.5f, point.X, 4);
        Assert.True(camera.WorldToViewportPoint(new Vector3(-8f, 0f, 0f)).Z < 0f);
        Assert.True(camera.WorldToViewportPoint(new Vector3(0f, 0f, 5f)).X < 0.5f, "with +X forward, world +Z is to the left");
    }

    [Fact]
    public void A_corner_camera_projects_to_pixels_inside_its_corner()
    {
        var scene = new RenderScene();
        var radar = scene.Camera(new Vector3(0f, 50f, 0f));
        radar.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        // A 200 by 200 pixel square, so an aspect of 1 can only come from the camera's own
        // rectangle, not from the window.
        radar.Rect = new ViewportRect(0f, 0f, 200f / 1280f, 200f / 720f);
        Assert.Equal(new PixelRect(0, 0, 200, 200), radar.PixelRect);
        Assert.Equal(1f, radar.Aspect, 4);
        var below = radar.WorldToScreenPoint(Vector3.Zero);
        Assert.Equal(new Vector3(100f, 100f, 50f), below, new ToleranceComparer(1e-3f));
        var ahead = radar.WorldToScreenPoint(new Vector3(0f, 0f, 10f));
        Assert.True(ahead.Y > 100f, "looking down with no yaw, world forward is up on the radar");
    }

    [Fact]
    public void Screen_size_follows_the_window_and_the_viewport_with_it()
    {
        var scene = new RenderScene();
        var radar = scene.Camera(Vector3.Zero);
        radar.Rect = new ViewportRect(0f, 0f, 200f / 1920f, 200f / 1080f);
        scene.Backend.ScreenWidth = 1920;
        scene.Backend.ScreenHeight = 1080;
        // The rectangle is stored as fractions of the window: 200/1920 is about 133 pixels at the
        // default width of 1280, and 200 once this frame has picked up the new size.
        scene.Frame();
        Assert.Equal((1920, 1080), (scene.Render.Screen.Width, scene.Render.Screen.Height));
        Assert.Equal(new PixelRect(0, 0, 200, 200), radar.PixelRect);
        Assert.Equal(new PixelRect(0, 0, 200, 200), scene.Backend.Passes[0].Viewport);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.05f, 0.9f)]
    [InlineData(1f, 0f)]
    public void A_ray_through_a_projected_point_passes_through_the_point(float x, float y)
    {
        var scene = new RenderScene();
        var camera = scene.Camera(new Vector3(2f, 6f, -10f), lookAt: new Vector3(0f, 0f, 5f));
        var ray = camera.ViewportPointToRay(new Vector2(x, y));
        var world = ray.GetPoint(25f);
        var back = camera.WorldToViewportPoint(world);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        var fromPixels = camera.ScreenPointToRay(new Vector2(x * 1280f, y * 720f));
        Assert.True(Vector3.Distance(ray.Direction, fromPixels.Direction) < 1e-4f);
        // The ray starts on the near plane, so it is the forward part of its offset that equals
        // Near; towards a corner the full distance is longer.
        Assert.Equal(camera.Near, Vector3.Dot(ray.Origin - camera.Transform.Position, camera.Transform.Forward), 3);
    }

    [Fact]
    public void An_orthographic_camera_shows_its_size_above_and_below_the_centre()
    {
        var scene = new RenderScene();
        var camera = scene.Camera(Vector3.Zero);
        camera.Orthographic = true;
        // The size is half the view's height, so y = 10 lands on the top edge. Depths of 50 and 1
        // do not matter here, unlike in perspective.
        camera.OrthographicSize = 10f;
        Assert.Equal(1f, camera.WorldToViewportPoint(new Vector3(0f, 10f, 50f)).Y, 4);
        Assert.Equal(0f, camera.WorldToViewportPoint(new Vector3(-10f * Aspect, 0f, 1f)).X, 4);
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
