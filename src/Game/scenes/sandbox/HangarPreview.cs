using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;
using SkyLance.Game.Hud;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Sandbox;

/// <summary>
/// The preview's switches, for a script or a tester: <see cref="Overview"/>, <see cref="Focus"/> on one helicopter,
/// <see cref="Fly"/> one, <see cref="Watch"/> it from outside, and <see cref="ShowWater"/> to hang the flown one's bucket.
/// </summary>
internal sealed class HangarPreview : Behaviour
{
    public const string OverviewCaption = "HANGAR - FIVE HELICOPTERS";

    private HelicopterPieces? _flying;
    private int _flyingIndex = -1;

    public List<SceneObject> Displays { get; } = new();
    public OrbitCamera? Orbit { get; set; }
    public Text? Caption { get; set; }

    /// <summary>The orbit wide around all five.</summary>
    public void Overview()
    {
        Land();
        if (Orbit == null) return;
        Orbit.Centre = new Vector3(0f, 2f, 0f);
        Orbit.Radius = 72f;
        Orbit.Height = 20f;
        Orbit.DegreesPerSecond = 6f;
        if (Caption != null) Caption.Content = OverviewCaption;
    }

    /// <summary>The orbit close around helicopter <paramref name="index"/>, with its card on screen.</summary>
    public void Focus(int index)
    {
        var entry = HelicopterCatalog.Get(index);
        Land();
        if (Orbit == null) return;
        Orbit.Centre = HangarPreviewScene.PadCentre(index) + new Vector3(0f, 1.5f, 0f);
        Orbit.Radius = entry.Frame.ChaseDistance * 1.15f;
        Orbit.Height = entry.Frame.ChaseHeight * 1.3f;
        Orbit.DegreesPerSecond = 10f;
        Orbit.Angle = 30f;
        ShowCard(entry);
    }

    /// <summary>Swaps display <paramref name="index"/> for the flyable helicopter, with its chase camera and controls.</summary>
    public void Fly(int index)
    {
        var entry = HelicopterCatalog.Get(index);
        Land();
        var display = Displays[index];
        var pieces = HelicopterPrefab.Build(Host, index, "player" + index);
        pieces.Helicopter.Transform.Position = display.Transform.Position;
        pieces.Helicopter.Transform.Rotation = display.Transform.Rotation;
        var setup = pieces.CameraSettings();
        setup.ShowRadar = false;
        FlightSetup.Register(Host, setup);
        display.SetActive(false);
        Orbit?.Owner.SetActive(false);
        pieces.StartPlay();
        _flying = pieces;
        _flyingIndex = index;
        ShowCard(entry);
    }

    /// <summary>Swaps the chase camera of the helicopter being flown for the orbit, circling it wherever it goes; the keys still fly it.</summary>
    public void Watch()
    {
        if (_flying == null || Orbit == null) return;
        var entry = _flying.Entry;
        _flying.PlayCamera.SetActive(false);
        Orbit.Follow = _flying.Helicopter.Transform;
        Orbit.Radius = entry.Frame.ChaseDistance * 1.3f;
        Orbit.Height = 2f;
        Orbit.DegreesPerSecond = 20f;
        Orbit.Angle = 60f;
        Orbit.Owner.SetActive(true);
    }

    /// <summary>Hangs the water bucket under the helicopter being flown.</summary>
    public void ShowWater() => _flying?.Water.SetActive(true);

    /// <summary>Ends a flight: the flown helicopter and its pieces go, its display model and the orbit come back.</summary>
    private void Land()
    {
        if (_flying is { } flying)
        {
            Host.Destroy(flying.Helicopter);
            Host.Destroy(flying.PlayCamera);
            Host.Destroy(flying.Controls.Owner);
            Displays[_flyingIndex].SetActive(true);
            _flying = null;
            _flyingIndex = -1;
        }
        if (Orbit == null) return;
        Orbit.Follow = null;
        Orbit.Owner.SetActive(true);
    }

    private void ShowCard(HelicopterEntry entry)
    {
        if (Caption == null) return;
        var stats = entry.Stats;
        var price = entry.Price == 0 ? "FREE" : entry.Price + " COINS";
        Caption.Content = $"{entry.Index}  {entry.DisplayName.ToUpperInvariant()}  -  {price}  -  {entry.Handling.TopSpeedKmh:0} KM/H  -  SPEED {stats.Speed}  AGILITY {stats.Agility}  ARMOUR {stats.Armour}  FUEL {stats.Fuel}";
    }
}
