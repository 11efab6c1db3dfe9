using System.Numerics;
using SkyLance.Engine.Core;
using SkyLance.Engine.Rendering;

namespace SkyLance.FlightKit;

/// <summary>
/// Spins the main and tail rotor hubs with the <see cref="FlightModel.RotorSpeed"/> of the flight model on its object
/// and blends the blades into blur discs as they speed up: the blades fade and the translucent discs grow and
/// darken. The visible spin is capped below what a frame rate can show without the wheel running backwards.
/// Runs in the frame update; changes only transforms and colours.
/// </summary>
public sealed class RotorAnimator : Behaviour
{
    private readonly List<MeshRenderer> _blades = new();
    private readonly List<MeshRenderer> _tailBlades = new();
    private FlightModel? _flight;
    private float _mainAngle;
    private float _tailAngle;

    public Transform? MainRotor { get; set; }
    public Transform? TailRotor { get; set; }
    public MeshRenderer? MainBlur { get; set; }
    public MeshRenderer? TailBlur { get; set; }

    /// <summary>Turns per second of the main hub on screen at full rotor speed; the tail turns faster.</summary>
    public float MainTurnsPerSecond { get; set; } = 2.6f;
    public float TailTurnsPerSecond { get; set; } = 4.2f;

    public Color BladeColor { get; set; } = new(0.12f, 0.12f, 0.13f);
    public Color BlurColor { get; set; } = new(0.16f, 0.17f, 0.19f);

    /// <summary>Blur disc scale (X and Z) at full speed; it grows from 70 % of this.</summary>
    public float MainBlurSize { get; set; } = 10f;
    public float TailBlurSize { get; set; } = 2f;

    /// <summary>How blurred the rotor looks now, 0 (blades) to 1 (a disc).</summary>
    public float Blur { get; private set; }

    public List<MeshRenderer> Blades => _blades;
    public List<MeshRenderer> TailBlades => _tailBlades;

    protected override void Awake() => _flight = Owner.GetComponent<FlightModel>();

    protected override void Update()
    {
        var speed = _flight?.RotorSpeed ?? 0f;
        var dt = Time.DeltaTime;
        _mainAngle = (_mainAngle + speed * MainTurnsPerSecond * 360f * dt) % 360f;
        _tailAngle = (_tailAngle + speed * TailTurnsPerSecond * 360f * dt) % 360f;
        if (MainRotor != null) MainRotor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, _mainAngle * MathF.PI / 180f);
        if (TailRotor != null) TailRotor.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, _tailAngle * MathF.PI / 180f);

        Blur = Math.Clamp((speed - 0.25f) / 0.6f, 0f, 1f);
        var bladeAlpha = 1f - 0.75f * Blur;
        var blade = BladeColor with { A = bladeAlpha };
        for (var i = 0; i < _blades.Count; i++) _blades[i].Color = blade;
        for (var i = 0; i < _tailBlades.Count; i++) _tailBlades[i].Color = blade;
        // Quantised so the renderer batches the discs instead of seeing a new colour every frame.
        var discAlpha = MathF.Round(Blur * 0.42f * 20f) / 20f;
        ShowDisc(MainBlur, MainBlurSize, discAlpha);
        ShowDisc(TailBlur, TailBlurSize, discAlpha);
    }

    private void ShowDisc(MeshRenderer? disc, float size, float alpha)
    {
        if (disc == null) return;
        disc.Enabled = alpha > 0f;
        disc.Color = BlurColor with { A = alpha };
        var scale = size * (0.7f + 0.3f * Blur);
        var local = disc.Transform.LocalScale;
        disc.Transform.LocalScale = new Vector3(scale, local.Y, scale);
    }
}
