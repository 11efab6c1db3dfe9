using System.Numerics;
using Raylib_cs;
using SkyLance.Desktop.Tests.Support;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using static SkyLance.Desktop.Tests.Rendering.SceneParts;
using Color = SkyLance.Engine.Rendering.Color;

namespace SkyLance.Desktop.Tests.Rendering;

/// <summary>
/// The backend keeps the shadow map of the casters at rest from frame to frame. Whatever changes, the picture must
/// be the one a shadow map drawn anew gives, pixel for pixel; and the kept map must really be kept while nothing
/// of it changes, and drawn again when something does.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class HeldShadowMapWindowTests
{
    /// <summary>Enough frames for everything built or moved before them to count as at rest.</summary>
    private const int SettleFrames = 40;

    public static TheoryData<string, bool> Changes => new()
    {
        { "nothing", false },
        { "the swaying crate is switched off", false },
        { "a resting crate moves once", true },
        { "a resting crate is switched off", true },
        { "the camera moves less than a texel", false },
        { "the camera moves a metre", true },
        { "the sun turns", true },
    };

    [WindowTheory]
    [MemberData(nameof(Changes))]
    public void The_kept_map_draws_what_a_new_one_would(string change, bool drawsAgain)
    {
        using var window = RenderWindow.Open();
        var (camera, crates, sun) = BuildScene(window);
        window.Frames(SettleFrames);
        var heldDraws = window.Backend.HeldShadowMapDraws;
        // Still from here, so both pictures are of the same moment; the swaying crate still counts as moving.
        window.Host.Time.TimeScale = 0f;

        Change(change, camera, crates, sun);
        var name = change.Replace(' ', '-');
        var kept = window.Capture("held-shadows-kept-" + name, frames: 1);
        var drawsAfterChange = window.Backend.HeldShadowMapDraws - heldDraws;
        window.Backend.HoldsShadowMap = false;
        var drawnAnew = window.Capture("held-shadows-anew-" + name, frames: 1);
        try
        {
            Assert.Equal(drawsAgain ? 1 : 0, drawsAfterChange);
            Assert.Equal(0, DifferingPixels(kept, drawnAnew));
        }
        finally
        {
            Raylib.UnloadImage(kept);
            Raylib.UnloadImage(drawnAnew);
        }
    }

    private static void Change(string change, Camera camera, SceneObject[] crates, Light sun)
    {
        switch (change)
        {
            case "the swaying crate is switched off":
                crates[0].GetComponent<MeshRenderer>()!.Enabled = false;
                break;
            case "a resting crate moves once":
                crates[1].Transform.Position += new Vector3(0f, 0f, 1.5f);
                break;
            case "a resting crate is switched off":
                crates[2].GetComponent<MeshRenderer>()!.Enabled = false;
                break;
            case "the camera moves less than a texel":
                camera.Transform.Position += new Vector3(0.001f, 0f, 0f);
                break;
            case "the camera moves a metre":
                camera.Transform.Position += new Vector3(1f, 0f, 0f);
                break;
            case "the sun turns":
                sun.Transform.EulerAngles += new Vector3(0f, 10f, 0f);
                break;
        }
    }

    /// <summary>A ground and three crates in the sun; the first crate sways while time runs, the others stand still.</summary>
    private static (Camera Camera, SceneObject[] Crates, Light Sun) BuildScene(RenderWindow window)
    {
        var host = window.Host;
        window.Render.Settings.AmbientColor = new Color(0.4f, 0.42f, 0.5f);
        Box(host, new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f), new Color(0.36f, 0.5f, 0.32f));
        var crates = new SceneObject[3];
        for (var i = 0; i < crates.Length; i++)
            crates[i] = Box(host, new Vector3(-3f + i * 3f, 1f, 12f), new Vector3(1.5f, 2f, 1.5f), new Color(0.85f, 0.55f, 0.2f));
        crates[0].AddComponent<Sway>();
        var sunObject = host.CreateObject("sun");
        sunObject.Transform.EulerAngles = new Vector3(45f, 30f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.Shadows = LightShadows.Soft;
        return (MainCamera(host, new Vector3(2f, 7f, -2f), new Vector3(0f, 0f, 12f)), crates, sun);
    }

    private static unsafe int DifferingPixels(Image a, Image b)
    {
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var first = (uint*)Raylib.LoadImageColors(a);
        var second = (uint*)Raylib.LoadImageColors(b);
        try
        {
            var differing = 0;
            for (var i = 0; i < a.Width * a.Height; i++)
                if (first[i] != second[i]) differing++;
            return differing;
        }
        finally
        {
            Raylib.UnloadImageColors((Raylib_cs.Color*)first);
            Raylib.UnloadImageColors((Raylib_cs.Color*)second);
        }
    }

    /// <summary>Slides its object to and fro a little every frame, as a body in flight does.</summary>
    private sealed class Sway : Behaviour
    {
        private float _time;

        protected override void Update()
        {
            _time += Time.DeltaTime;
            Transform.Position = Transform.Position with { X = -3f + MathF.Sin(_time * 3f) * 0.8f };
        }
    }
}
