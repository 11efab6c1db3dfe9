using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.Game.Hud;

/// <summary>
/// Flashes the light on its object: lit for <see cref="OnSeconds"/> of every <see cref="Period"/>, starting
/// <see cref="Phase"/> seconds into the cycle (so two beacons can alternate). Runs in the frame update; toggles one
/// renderer's drawing switch.
/// </summary>
public sealed class BeaconLight : Behaviour
{
    private MeshRenderer? _lamp;

    public float Period { get; set; } = 1.2f;
    public float OnSeconds { get; set; } = 0.15f;
    public float Phase { get; set; }

    protected override void Awake() => _lamp = Owner.GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (_lamp == null || Period <= 0f) return;
        var t = (Time.Time + Phase) % Period;
        _lamp.Enabled = t < OnSeconds;
    }
}
