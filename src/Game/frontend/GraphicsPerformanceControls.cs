using System.Globalization;
using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;
using SkyLance.Engine.UI;

namespace SkyLance.Game.Frontend;

/// <summary>
/// The graphics page's three performance buttons: render scale (AUTO, 50 % to 100 %), frame cap (30, 60, none) and
/// vsync. Each press steps to the next choice and saves it at once; the window applies it in the next frame.
/// <see cref="Build"/> puts them in a column under any parent, so the page can place them wherever it likes.
/// </summary>
public sealed class GraphicsPerformanceControls : Behaviour
{
    /// <summary>The scales the button steps through, AUTO first.</summary>
    public static readonly float[] Scales = [GraphicsPreferences.AutoScale, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1f];

    public Text ScaleLabel = null!;
    public Text CapLabel = null!;
    public Text VSyncLabel = null!;

    public static GraphicsPerformanceControls Build(GameHost host, SceneObject parent, float rowHeight = 70f)
    {
        ArgumentNullException.ThrowIfNull(host);
        using var build = host.Build();
        var size = new Vector2(520f, rowHeight);
        var (scale, scaleLabel) = UiFactory.CreateButton(host, "RenderScaleButton", parent, "", UiPlace.Center(new Vector2(0f, rowHeight * 1.2f), size));
        var (cap, capLabel) = UiFactory.CreateButton(host, "FrameCapButton", parent, "", UiPlace.Center(Vector2.Zero, size));
        var (vsync, vsyncLabel) = UiFactory.CreateButton(host, "VSyncButton", parent, "", UiPlace.Center(new Vector2(0f, -rowHeight * 1.2f), size));
        var controls = parent.AddComponent<GraphicsPerformanceControls>();
        (controls.ScaleLabel, controls.CapLabel, controls.VSyncLabel) = (scaleLabel, capLabel, vsyncLabel);
        scale.OnClick.Add(controls.NextScale);
        cap.OnClick.Add(controls.NextCap);
        vsync.OnClick.Add(controls.ToggleVSync);
        return controls;
    }

    protected override void OnEnable() => Show(GraphicsPreferences.Read(Store));

    public void NextScale() => Save(Current with { RenderScale = Scales[(Array.IndexOf(Scales, Current.RenderScale) + 1) % Scales.Length] });

    public void NextCap()
    {
        var caps = GraphicsPreferences.FrameCaps;
        var at = caps.IndexOf(Current.FrameCap);
        Save(Current with { FrameCap = caps[(at + 1) % caps.Length] });
    }

    public void ToggleVSync() => Save(Current with { VSync = !Current.VSync });

    private GraphicsPreferences Current => GraphicsPreferences.Read(Store);

    private void Save(GraphicsPreferences preferences)
    {
        preferences.Write(Store);
        Show(preferences);
    }

    private void Show(GraphicsPreferences preferences)
    {
        ScaleLabel.Content = "RENDER SCALE  " + (preferences.RenderScale == GraphicsPreferences.AutoScale
            ? "AUTO"
            : (preferences.RenderScale * 100f).ToString("0", CultureInfo.InvariantCulture) + " %");
        CapLabel.Content = "FRAME CAP  " + (preferences.FrameCap == GraphicsPreferences.Uncapped ? "OFF" : preferences.FrameCap.ToString(CultureInfo.InvariantCulture));
        VSyncLabel.Content = "VSYNC  " + (preferences.VSync ? "ON" : "OFF");
    }
}
