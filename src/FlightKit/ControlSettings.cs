using SkyLance.Engine.Storage;

namespace SkyLance.FlightKit;

/// <summary>
/// The player's control preferences in the settings store: an int 1 under an invert key flips that axis, and
/// "ControlSensitivity" (a float, 0.25..2, default 1) scales how far keys and sticks deflect the controls, and
/// "GamepadDeadZone" (a float, 0..0.5, default 0.15) is how far a stick may lean and still read as centred.
/// Reads come from the store's memory, so reading them every step costs a dictionary lookup each.
/// </summary>
public static class ControlSettings
{
    public const string InvertPitchKey = "InvertPitch";
    public const string InvertRollKey = "InvertRoll";
    public const string InvertYawKey = "InvertYaw";
    public const string InvertCollectiveKey = "InvertCollective";
    public const string SensitivityKey = "ControlSensitivity";
    public const string DeadZoneKey = "GamepadDeadZone";
    public const float DefaultDeadZone = 0.15f;
    public const float MaxDeadZone = 0.5f;

    public static float Sensitivity(ISettingsStore store)
    {
        var value = store.ReadFloat(SensitivityKey, 1f);
        return float.IsFinite(value) ? Math.Clamp(value, 0.25f, 2f) : 1f;
    }

    public static float DeadZone(ISettingsStore store)
    {
        var value = store.ReadFloat(DeadZoneKey, DefaultDeadZone);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, MaxDeadZone) : DefaultDeadZone;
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
