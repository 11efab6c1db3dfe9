using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// Moves the preview camera: a slow circle over the city by default, or a fixed viewpoint, or a view of a named
/// place; switches the weather and quality level; and logs the mean frame time since the last change, which is
/// what a scripted run reads to measure the city's frame cost.
/// </summary>
public sealed class CityPreviewCamera : Behaviour
{
    /// <summary>Fixed viewpoints (eye, target) chosen to show each part of the city from helicopter heights.</summary>
    private static readonly (Vector3 Eye, Vector3 Target)[] Viewpoints =
    [
        (new(-420f, 420f, -950f), new(0f, 0f, 0f)),
        (new(-260f, 110f, -260f), new(-20f, 40f, -60f)),
        (new(40f, 90f, 150f), new(300f, 0f, 330f)),
        (new(-250f, 90f, -560f), new(-400f, 0f, -400f)),
        (new(120f, 60f, -480f), new(50f, 10f, -350f)),
        (new(460f, 50f, -60f), new(350f, 5f, -210f)),
        (new(600f, 110f, -200f), new(500f, 10f, -400f)),
        (new(-380f, 120f, 300f), new(-700f, 40f, 500f)),
        (new(0f, 1100f, -1f), new(0f, 0f, 0f)),
        (new(-150f, 60f, 80f), new(-200f, 0f, 200f)),
    ];

    private double _frameSeconds;
    private int _frames;

    public SceneObject? City { get; set; }
    public Light? Sun { get; set; }

    /// <summary>The slow circle over the city, on the same object; off while the camera looks from a fixed place.</summary>
    public OrbitCamera? Circling { get; set; }

    /// <summary>Stops circling and looks from viewpoint <paramref name="index"/> (0 overview … 8 top-down).</summary>
    public void Show(int index)
    {
        var (eye, target) = Viewpoints[Math.Clamp(index, 0, Viewpoints.Length - 1)];
        Place(eye, target);
    }

    /// <summary>Looks at a named place of the city from behind and above it, the way a helicopter would arrive.</summary>
    public void At(string place)
    {
        if (City == null) return;
        var anchor = CityPlaces.Find(City, place).Transform;
        var back = anchor.Forward * -55f + new Vector3(0f, 30f, 0f);
        Place(anchor.Position + back, anchor.Position + new Vector3(0f, 4f, 0f));
    }

    /// <summary>Goes back to circling, from where the circle was left.</summary>
    public void Orbit()
    {
        if (Circling != null) Circling.Enabled = true;
        ResetTiming();
    }

    public void Weather(CityWeatherPreset preset)
    {
        CityWeather.Apply(RenderSystem.Find(Host), preset, Sun, City);
        ResetTiming();
    }

    /// <summary>Sets the quality level and re-applies the day look, whose fog depends on the draw distance.</summary>
    public void Quality(int level)
    {
        var render = RenderSystem.Find(Host);
        if (render == null) return;
        render.QualityLevel = level;
        CityWeather.Apply(render, CityWeatherPreset.Day, Sun, City);
        ResetTiming();
    }

    /// <summary>Writes the mean frame time since the last change, and what the renderer drew, to the log.</summary>
    public void Report()
    {
        var render = RenderSystem.Find(Host);
        var mean = _frames == 0 ? 0.0 : _frameSeconds / _frames * 1000.0;
        var line = string.Format(CultureInfo.InvariantCulture,
            "city preview: {0:F2} ms/frame over {1} frames, quality {2}, drawn {3}, culled {4}, batches {5}",
            mean, _frames, render?.QualityLevel ?? -1, render?.DrawnRenderers ?? 0, render?.CulledRenderers ?? 0, render?.SubmittedBatches ?? 0);
        Log.Write(line);
        ResetTiming();
    }

    protected override void Update()
    {
        _frameSeconds += Time.UnscaledDeltaTime;
        _frames++;
    }

    private void Place(Vector3 eye, Vector3 target)
    {
        if (Circling != null) Circling.Enabled = false;
        Transform.Position = eye;
        Transform.LookAt(target);
        ResetTiming();
    }

    private void ResetTiming()
    {
        _frameSeconds = 0.0;
        _frames = 0;
    }
}
