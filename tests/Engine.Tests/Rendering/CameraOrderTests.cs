/*
 * Checks the order in which cameras draw, and where. The tests set up cameras, run a frame and
 * compare the render system's DrawOrder with the passes the backend recorded, whose indexes follow
 * that order. Cameras with a target texture come first, then screen cameras by rising depth, with
 * ties broken by when they went live.
 */
using System.Numerics;
using SkyLance.Engine.Rendering;

namespace SkyLance.Engine.Tests.Rendering;

public sealed class CameraOrderTests
{
    [Fact]
    public void Texture_cameras_draw_first_then_screen_cameras_by_rising_depth()
    {
        var scene = new RenderScene();
        var main = scene.Camera(Vector3.Zero, name: "main");
        main.Depth = 0f;
        var overlay = scene.Camera(Vector3.Zero, name: "overlay");
        overlay.Depth = 2f;
        overlay.Rect = new ViewportRect(0.75f, 0.75f, 0.25f, 0.25f);
        var background = scene.Camera(Vector3.Zero, name: "background");
        background.Depth = -1f;
        var mirror = scene.Camera(Vector3.Zero, name: "mirror");
        // The highest depth of all would put this camera last; its texture target must outweigh
        // that.
        mirror.Depth = 10f;
        mirror.TargetTexture = new RenderTexture(256, 128);
        var off = scene.Camera(Vector3.Zero, name: "off");
        off.Enabled = false;
        scene.Frame();

        var order = scene.Render.DrawOrder;
        Assert.Equal(new[] { "mirror", "background", "main", "overlay" }, new[] { order[0].Owner.Name, order[1].Owner.Name, order[2].Owner.Name, order[3].Owner.Name });
        // Five cameras exist, but the disabled one gets no pass.
        Assert.Equal(4, scene.Backend.Passes.Count);
        Assert.Same(mirror.TargetTexture, scene.Backend.Passes[0].Target);
        Assert.Equal(new PixelRect(0, 0, 256, 128), scene.Backend.Passes[0].Viewport);
        // The relative rect is taken of a 1280 × 720 screen: 0.75 · 1280 = 960, 0.75 · 720 = 540,
        // and a quarter of each for the size.
        Assert.Equal(new PixelRect(960, 540, 320, 180), scene.Backend.Passes[3].Viewport);
        // The main camera is the screen camera with the highest depth; the mirror's 10 does not
        // count because it draws to a texture.
        Assert.Same(overlay, scene.Render.MainCamera);
    }

    [Fact]
    public void Equal_depths_keep_the_order_the_cameras_went_live_in()
    {
        var scene = new RenderScene();
        var first = scene.Camera(Vector3.Zero, name: "first");
        var second = scene.Camera(Vector3.Zero, name: "second");
        first.Owner.SetActive(false);
        // Coming back to life puts the camera behind the others of its depth, so it now draws
        // after the second.
        first.Owner.SetActive(true);
        scene.Frame();
        Assert.Same(second, scene.Render.DrawOrder[0]);
        Assert.Same(first, scene.Render.DrawOrder[1]);
        Assert.Same(first, scene.Render.MainCamera);
    }

    [Fact]
    public void Every_camera_sees_the_meshes_in_its_own_view()
    {
        var scene = new RenderScene();
        scene.Camera(Vector3.Zero, name: "forward");
        var back = scene.Camera(Vector3.Zero, name: "back");
        back.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // The higher depth makes this the second pass, which is why its meshes are counted under
        // index 1.
        back.Depth = 1f;
        scene.Mesh(new Vector3(0f, 0f, 10f));
        scene.Mesh(new Vector3(0f, 0f, -10f));
        scene.Mesh(new Vector3(0.5f, 0f, -10f));
        scene.Frame();
        Assert.Equal(1, scene.InstancesIn(0));
        Assert.Equal(2, scene.InstancesIn(1));
    }

    [Fact]
    public void A_viewport_sticking_out_of_the_screen_is_cut_to_it()
    {
        var scene = new RenderScene();
        var camera = scene.Camera(Vector3.Zero);
        camera.Rect = new ViewportRect(0.5f, -0.5f, 1f, 1f);
        // The rect spans x 0.5 to 1.5 and y -0.5 to 0.5. What lies on the screen is 0.5 to 1 and 0
        // to 0.5, or 640 × 360 pixels.
        Assert.Equal(new PixelRect(640, 0, 640, 360), camera.PixelRect);
    }
}
