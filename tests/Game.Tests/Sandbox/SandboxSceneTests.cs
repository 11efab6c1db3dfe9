/*
 * Builds the sandbox scenes in a headless host, steps them by a fixed number of frames and checks
 * the objects they hold. Load gives each test a fresh host with its own store, device and modules,
 * and Named then finds objects in it by path or name. Time moves only through host.Frames, at 1/60
 * s a frame, so 60 frames are one second and the expected positions and angles can be exact
 * numbers.
 */
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Device;
using SkyLance.Engine.Input;
using SkyLance.Engine.Physics;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.Storage;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Hud;
using SkyLance.Game.Mission;
using SkyLance.Game.Scenes.Prefabs;
using SkyLance.Game.Scenes.Sandbox;
using SkyLance.Game.Tests.Support;

namespace SkyLance.Game.Tests.Sandbox;

/// <summary>The sandbox scenes, headless with the modules a window has: they build, run, and their switches work.</summary>
public class SandboxSceneTests
{
    /// <summary>
    /// The input system is created first because the interface's pointer source reads from it, and
    /// the scenes must be registered before LoadSceneNow can find one by name. No frame has run
    /// when this returns, so a test steps the host itself.
    /// </summary>
    private static GameHost Load(string scene)
    {
        var host = new GameHost(new HostOptions { Store = new MemorySettingsStore(), Device = new TestDevice(), Seed = 1 });
        var input = new InputSystem(new ScriptedInput());
        host.AddModule(input);
        host.AddModule(new PhysicsWorld());
        host.AddModule(new RenderSystem(new NullRenderBackend()));
        host.AddModule(new UiSystem(new InputPointerSource(input), new NullUiPainter()));
        SandboxScenes.Register(host.Scenes);
        host.LoadSceneNow(scene);
        return host;
    }

    /// <summary>
    /// Throws with the path, so a missing object fails by name instead of as a null reference
    /// further on.
    /// </summary>
    private static SceneObject Named(GameHost host, string path) =>
        host.FindByPathOrName(path) ?? throw new InvalidOperationException($"no object '{path}'");

    [Theory]
    [InlineData("FlightTest", "cameraTPS")]
    [InlineData("CityPreview", "Main Camera")]
    [InlineData("HangarPreview", "OrbitCamera")]
    public void Each_sandbox_runs_headless_with_its_camera_on(string scene, string camera)
    {
        var host = Load(scene);

        host.Frames(120);

        Assert.Equal(scene, host.SceneName);
        Assert.NotNull(Named(host, camera).GetComponent<Camera>());
    }

    [Fact]
    public void Flight_test_flies_the_garage_patrol_standing_on_its_pad()
    {
        var host = Load("FlightTest");

        host.Frames(120);

        var helicopter = Named(host, "Helicopter");
        Assert.Same(helicopter.GetComponent<FlightModel>(), FlightModel.Instance);
        Assert.Equal(HelicopterCatalog.Get(1).Handling.FuelCapacity, helicopter.GetComponent<FuelTank>()!.Capacity);
        // Two seconds without any input: a helicopter that had sunk through its pad or climbed
        // away would be outside this band.
        Assert.InRange(helicopter.Transform.Position.Y, 1.3f, 1.8f);
        Assert.Same(helicopter.Transform, Named(host, "cameraTPS").GetComponent<FollowCamera>()!.Target);
        Assert.False(Named(host, "Helicopter/cameraFPS").ActiveSelf);
        Assert.Equal("RINGS 0/3", Named(host, "ControlsCanvas/RingsText").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_city_preview_holds_a_viewpoint_and_goes_back_to_circling_where_it_stopped()
    {
        var host = Load("CityPreview");
        var camera = Named(host, "Main Camera");
        var preview = camera.GetComponent<CityPreviewCamera>()!;
        host.Frames(60);
        var circling = camera.GetComponent<OrbitCamera>()!;
        // Read before Show, as the angle circling must resume from.
        var stoppedAt = circling.Angle;

        preview.Show(2);
        host.Frames(60);
        // Exact equality after 60 frames, so any drift while the viewpoint is held fails the test.
        Assert.Equal(new Vector3(40f, 90f, 150f), camera.Transform.Position);

        preview.Orbit();
        host.Frames(1);
        // One frame of circling takes 0.1 off the angle. Had circling run on through the 60 held
        // frames, the angle would be about 6.1 lower instead.
        Assert.Equal(stoppedAt - 0.1f, circling.Angle, 3);
        // Height is dropped: this is the horizontal distance from the world's vertical axis, to
        // one decimal.
        Assert.Equal(520f, new Vector2(camera.Transform.Position.X, camera.Transform.Position.Z).Length(), 1);
    }

    [Fact]
    public void The_hangar_flies_one_helicopter_watches_it_from_the_orbit_and_lands_it_again()
    {
        var host = Load("HangarPreview");
        var preview = Named(host, "HangarPreview").GetComponent<HangarPreview>()!;
        var orbit = Named(host, "OrbitCamera").GetComponent<OrbitCamera>()!;
        host.Frames(10);

        preview.Fly(2);
        host.Frames(10);
        Assert.False(preview.Displays[2].ActiveSelf);
        Assert.False(orbit.Owner.ActiveSelf);
        // The reference is kept because IsAlive is asked of this same object after Overview has
        // removed it.
        var flown = Named(host, "player2");

        preview.Watch();
        host.Frames(10);
        Assert.Same(flown.Transform, orbit.Follow);
        // The radius may carry a sign and a distance cannot, hence the absolute value. Only X and
        // Z are compared, so the camera's height above the helicopter does not count.
        Assert.Equal(Math.Abs(orbit.Radius), Vector2.Distance(new Vector2(orbit.Transform.Position.X, orbit.Transform.Position.Z), new Vector2(flown.Transform.Position.X, flown.Transform.Position.Z)), 2);

        preview.Overview();
        host.Frames(1);
        Assert.False(flown.IsAlive);
        Assert.True(preview.Displays[2].ActiveSelf);
        Assert.Null(orbit.Follow);
        Assert.Equal(HangarPreview.OverviewCaption, Named(host, "HangarCanvas/Caption").GetComponent<Text>()!.Content);
    }
}
