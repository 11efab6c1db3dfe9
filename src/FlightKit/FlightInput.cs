namespace SkyLance.FlightKit;

/// <summary>
/// The pilot's commands for one physics step, each -1..1: <see cref="Collective"/> up is climb, <see cref="Pitch"/>
/// up is nose down (fly forward), <see cref="Roll"/> up is bank right, <see cref="Yaw"/> up is turn right.
/// </summary>
public readonly record struct FlightInput(float Collective, float Pitch, float Roll, float Yaw)
{
    public static FlightInput Neutral => default;

    public FlightInput Clamped() => new(Math.Clamp(Collective, -1f, 1f), Math.Clamp(Pitch, -1f, 1f), Math.Clamp(Roll, -1f, 1f), Math.Clamp(Yaw, -1f, 1f));
}
