using System.Numerics;
using SkyLance.Engine.Audio;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

// What the gauges say besides their level: a tank nearly dry blinks its bar and beeps, and a jolt to the hull shakes
// the hull bar with a knock, so a player looking at the way ahead still notices.
public sealed partial class ControlsCanvas
{
    /// <summary>Below this share of the tank the fuel bar blinks, the warning line says so and the beep repeats.</summary>
    public const float LowFuelShare = 0.15f;

    public const float LowFuelBeepSeconds = 5f;

    public const float ShakeSeconds = 0.45f;

    private const float BlinkHertz = 2.5f;
    private const float ShakeUnits = 9f;
    private const float ShakeHertz = 22f;

    private static readonly UiColor GaugeDim = new(120, 35, 30);

    private float _lowFuelBeepAt = float.NegativeInfinity;
    private bool _fuelWasLow;
    private float _shakeUntil = float.NegativeInfinity;
    private Vector2 _hullRest;
    private RectTransform? _hullRect;

    /// <summary>Plays the canvas's alerts: the low-fuel beep and the hull's knock.</summary>
    public AudioSource AlertSpeaker { get; set; } = null!;

    /// <summary>Whether the fuel bar is blinking now.</summary>
    public bool FuelLow { get; private set; }

    /// <summary>Whether the hull bar is shaking after a jolt.</summary>
    public bool HullShaking => Time.Time < _shakeUntil;

    // The blink is worked out from game time, not toggled, so a refresh from a pickup in the middle of a blink agrees with the frame's.
    private void BlinkFuel(FuelTank tank, float time)
    {
        var low = tank.Fraction < LowFuelShare && !tank.IsEmpty;
        FuelLow = low;
        if (low && (!_fuelWasLow || time - _lowFuelBeepAt >= LowFuelBeepSeconds))
        {
            _lowFuelBeepAt = time;
            AlertSpeaker.PlayOneShot(FlightClips.LowFuelBeep.Clip);
        }
        _fuelWasLow = low;
        if (low && MathF.Sin(time * BlinkHertz * MathF.Tau) < 0f) FuelGauge.Color = GaugeDim;
    }

    private void KnockHull()
    {
        _shakeUntil = Time.Time + ShakeSeconds;
        AlertSpeaker.PlayOneShot(FlightClips.HullKnock.Clip);
    }

    private void ShakeHull()
    {
        if (_hullRect == null)
        {
            _hullRect = HullGauge.Owner.GetComponent<RectTransform>()!;
            _hullRest = _hullRect.AnchoredPosition;
        }
        var left = (_shakeUntil - Time.Time) / ShakeSeconds;
        var at = _hullRest + new Vector2(left > 0f ? MathF.Sin(Time.Time * ShakeHertz * MathF.Tau) * ShakeUnits * left : 0f, 0f);
        if (_hullRect.AnchoredPosition != at) _hullRect.AnchoredPosition = at;
    }
}
