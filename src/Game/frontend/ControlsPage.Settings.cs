using System.Globalization;
using SkyLance.Engine.UI;
using SkyLance.FlightKit;

namespace SkyLance.Game.Frontend;

// The page's other settings: the four invert switches, the sensitivity and the gamepad dead zone, each written to the
// store the moment it changes under the keys the flight kit reads.
public sealed partial class ControlsPage
{
    /// <summary>The invert keys in the order of <see cref="InvertButtons"/>: pitch, roll, yaw, collective.</summary>
    public static readonly string[] InvertKeys =
        [ControlSettings.InvertPitchKey, ControlSettings.InvertRollKey, ControlSettings.InvertYawKey, ControlSettings.InvertCollectiveKey];

    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 2f;

    public List<Button> InvertButtons = new();
    public List<Text> InvertTexts = new();
    public Slider Sensitivity = null!;
    public Text SensitivityValue = null!;
    public Slider DeadZone = null!;
    public Text DeadZoneValue = null!;
    public UiColor OnColor;
    public UiColor OffColor;

    public void ToggleInvert(int index)
    {
        var key = InvertKeys[index];
        Store.WriteInt(key, Store.ReadInt(key, 0) == 1 ? 0 : 1);
        ShowInvert(index);
    }

    /// <summary>The slider's handler: 0..1 along the track is 0.25..2.</summary>
    public void SensitivityMoved(float position)
    {
        var value = MinSensitivity + position * (MaxSensitivity - MinSensitivity);
        Store.WriteFloat(ControlSettings.SensitivityKey, value);
        SensitivityValue.Content = value.ToString("0.00", CultureInfo.InvariantCulture);
    }

    /// <summary>The slider's handler: 0..1 along the track is a dead zone of 0..0.5.</summary>
    public void DeadZoneMoved(float position)
    {
        var value = position * ControlSettings.MaxDeadZone;
        Store.WriteFloat(ControlSettings.DeadZoneKey, value);
        DeadZoneValue.Content = value.ToString("0.00", CultureInfo.InvariantCulture);
    }

    // Reads what is in force (clamped as the flight kit clamps it), without writing anything back.
    private void ShowSettings()
    {
        for (var i = 0; i < InvertButtons.Count; i++) ShowInvert(i);
        var sensitivity = ControlSettings.Sensitivity(Store);
        Sensitivity.SetValueWithoutNotify((sensitivity - MinSensitivity) / (MaxSensitivity - MinSensitivity));
        SensitivityValue.Content = sensitivity.ToString("0.00", CultureInfo.InvariantCulture);
        var deadZone = ControlSettings.DeadZone(Store);
        DeadZone.SetValueWithoutNotify(deadZone / ControlSettings.MaxDeadZone);
        DeadZoneValue.Content = deadZone.ToString("0.00", CultureInfo.InvariantCulture);
    }

    private void ShowInvert(int index)
    {
        var on = Store.ReadInt(InvertKeys[index], 0) == 1;
        InvertTexts[index].Content = on ? "INVERTED" : "NORMAL";
        var image = InvertButtons[index].Owner.GetComponent<Image>();
        if (image != null) image.Color = on ? OnColor : OffColor;
    }
}
