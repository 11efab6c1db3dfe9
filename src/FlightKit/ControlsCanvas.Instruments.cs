/*
 * Brings the gauges, number readouts, warning line and horizon bar up to date with the helicopter.
 * LateUpdate calls RefreshInstruments each frame, which handles fuel and hull first and then, if a
 * flight model exists, the rest. The _...Shown fields remember what was last displayed, so
 * unchanged values leave their text or bar alone. The blink, beep, knock and shake come from the
 * alert methods of the same class.
 */
using System.Numerics;
using SkyLance.Engine.UI;

namespace SkyLance.FlightKit;

public sealed partial class ControlsCanvas
{
    private static readonly UiColor GaugeFull = new(90, 220, 120);
    private static readonly UiColor GaugeLow = new(240, 70, 60);
    private static readonly UiColor GaugeHalf = new(240, 180, 50);

    private const string CeilingWarning = "CEILING - DESCEND";
    private const string AreaWarning = "LEAVING THE AREA - TURN BACK";
    private const string EngineOutWarning = "ENGINE OUT - AUTOROTATION";
    private const string DestroyedWarning = "HELICOPTER DESTROYED";
    private const string LowFuelWarning = "LOW FUEL";

    private static readonly ReadoutTexts Altitudes = new("ALT ", " m", 0, 9999);
    private static readonly ReadoutTexts Speeds = new("SPD ", " km/h", 0, 999);
    private static readonly ReadoutTexts Headings = new("HDG ", "", 0, 359);
    private static readonly ReadoutTexts Climbs = new("VS ", " m/s", -99, 99);
    private static readonly ReadoutTexts RotorSpeeds = new("ROTOR ", "%", 0, 100);

    /// <summary>
    /// Starts outside the ordinary readings, so the first refresh writes each text.
    /// </summary>
    private int _altitudeShown = int.MinValue;
    private int _speedShown = int.MinValue;
    private int _headingShown = int.MinValue;
    private int _climbShown = int.MinValue;
    private int _rotorShown = int.MinValue;
    /// <summary>
    /// NaN equals nothing and compares as neither greater nor less, so the first refresh fills the
    /// bar without a knock.
    /// </summary>
    private float _hullShown = float.NaN;

    /// <summary>Shows the tank's level on the gauge now (the frame's own refresh does it too); green, red below a fifth.</summary>
    public void RefreshFuel(FuelTank tank)
    {
        FuelGauge.FillAmount = tank.Fraction;
        // Red starts below 0.2 but blinking below LowFuelShare: a tank at 0.18 is steady red, one
        // at 0.1 blinks.
        FuelGauge.Color = tank.Fraction < 0.2f ? GaugeLow : GaugeFull;
    }

    /// <summary>Shows the hull's integrity on its bar, knocking it when it drops; touches the bar only when the value has changed since it last did.</summary>
    private void RefreshHull(HullIntegrity hull)
    {
        var fraction = hull.Fraction;
        if (fraction == _hullShown) return;
        // A rise gives no knock, nor does a drop to zero.
        if (fraction < _hullShown && fraction > 0f) KnockHull();
        _hullShown = fraction;
        HullGauge.FillAmount = fraction;
        HullGauge.Color = fraction < 0.25f ? GaugeLow : fraction < 0.5f ? GaugeHalf : GaugeFull;
    }

    /// <summary>After the frame's updates: every readout follows the helicopter. Texts change only with their whole-number value and come from caches.</summary>
    private void RefreshInstruments()
    {
        if (FuelTank.Instance is { } tank)
        {
            RefreshFuel(tank);
            // Must follow RefreshFuel, which sets the full colour again and would wipe out the
            // dimmed half of the blink.
            BlinkFuel(tank, Time.Time);
        }
        if (HullIntegrity.Instance is { } hull) RefreshHull(hull);
        // Runs even when the hull value is unchanged, since the bar has to keep moving and then
        // return to rest.
        ShakeHull();
        var flight = FlightModel.Instance;
        if (flight == null) return;
        Show(AltimeterText, ref _altitudeShown, (int)MathF.Round(flight.HeightAboveGround), Altitudes);
        Show(SpeedText, ref _speedShown, (int)MathF.Round(flight.SpeedKmh), Speeds);
        var forward = flight.Transform.Forward;
        // Atan2 gives 0 along +Z and 90 along +X, within -180 to 180. Adding 360 makes it positive
        // and the remainder is taken after rounding: -90 becomes 270, and -0.3 becomes 360, then
        // 0.
        var heading = (int)MathF.Round(MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI + 360f) % 360;
        Show(HeadingText, ref _headingShown, heading, Headings);
        Show(VerticalSpeedText, ref _climbShown, (int)MathF.Round(flight.Body.Velocity.Y), Climbs);
        Show(RotorText, ref _rotorShown, (int)MathF.Round(flight.RotorSpeed * 100f), RotorSpeeds);
        // The first match wins, so low fuel appears only when nothing graver applies. FuelLow was
        // set by BlinkFuel above.
        WarningText.Content = flight.IsDestroyed ? DestroyedWarning
            : !flight.EngineRunning ? EngineOutWarning
            : flight.Warning switch { FlightWarning.Ceiling => CeilingWarning, FlightWarning.AreaEdge => AreaWarning, _ => FuelLow ? LowFuelWarning : "" };

        var right = flight.Transform.Right;
        // The clamp keeps rounding error just past 1 from making Asin return NaN.
        var bank = MathF.Asin(Math.Clamp(-right.Y, -1f, 1f)) * 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * 180f / MathF.PI;
        HorizonBar.ZRotation = bank;
        // Two units per degree, so 10 degrees nose down gives 20, and the bar stops moving beyond
        // 29 degrees.
        HorizonBar.AnchoredPosition = new Vector2(0f, Math.Clamp(pitch * 2f, -58f, 58f));
    }

    private static void Show(Text text, ref int shown, int value, ReadoutTexts texts)
    {
        if (value == shown) return;
        shown = value;
        text.Content = texts[value];
    }
}
