using SkyLance.Engine.Core;
using SkyLance.FlightKit;

namespace SkyLance.Game.Demo;

/// <summary>What a level asks of its pilot now, read from the scene's own objects: where to fly, and when to hold the water bucket.</summary>
public interface ILevelRoute
{
    /// <summary>The object the pilot is heading for now; null when nothing is left to fly to. A new one means a new route.</summary>
    SceneObject? NextGoal { get; }

    /// <summary>Fills <paramref name="route"/> (cleared first) with the waypoints from <see cref="NextGoal"/> on, as far as the level shows them.</summary>
    void Fill(List<Waypoint> route);

    /// <summary>Whether the water button is to be held now.</summary>
    bool WantsWater { get; }
}
