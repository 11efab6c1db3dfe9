using SkyLance.Engine.Storage;

namespace SkyLance.FlightKit;

/// <summary>
/// The player's control preferences in the settings store: an int 1 under an invert key flips that axis, and
/// "ControlSensitivity" (a float, 0.25..2, default 1) scales how far keys and sticks deflect the controls.
/// Reads come from the store's memory, so reading them every step costs a dictionary lookup each.
/// </summary>
public static class ControlSettings
{
    public const string InvertPitchKey = "InvertPitch";
    public const string InvertRollKey = "InvertRoll";
    public const string InvertYawKey = "InvertYaw";
    public const string InvertCollectiveKey = "InvertCollective";
    public const string SensitivityKey = "ControlSensitivity";

    public static float Sensitivity(ISettingsStore store)
    {
        var value = store.ReadFloat(SensitivityKey, 1f);
        return float.IsFinite(value) ? Math.Clamp(value, 0.25f, 2f) : 1f;
    }

    /// <summary>Applies the invert keys and the sensitivity to raw commands.</summary>
    public static FlightInput Apply(ISettingsStore store, FlightInput raw)
    {
        var gain = Sensitivity(store);
        return new FlightInput(
            raw.Collective * Sign(store, InvertCollectiveKey),
            raw.Pitch * gain * Sign(store, InvertPitchKey),
            raw.Roll * gain * Sign(store, InvertRollKey),
            raw.Yaw * gain * Sign(store, InvertYawKey)).Clamped();
    }

    private static float Sign(ISettingsStore store, string key) => store.ReadInt(key, 0) == 1 ? -1f : 1f;
}
