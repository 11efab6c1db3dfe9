using System.Numerics;

namespace SkyLance.FlightKit;

/// <summary>
/// One point of an <see cref="Autopilot"/>'s route. It counts as reached inside <paramref name="Radius"/> of
/// <paramref name="Position"/>; a hover holds the point for <paramref name="HoverSeconds"/> first, and a landing
/// waypoint comes down over it and counts once the skids rest on whatever lies under it.
/// </summary>
public readonly record struct Waypoint(Vector3 Position, float Radius = 5f, float HoverSeconds = 0f, bool Land = false)
{
    /// <summary>Whether the autopilot stops at this point rather than flying on through it.</summary>
    public bool Stops => Land || HoverSeconds > 0f;
}
