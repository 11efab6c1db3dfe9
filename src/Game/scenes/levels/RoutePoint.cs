using System.Numerics;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// Where a supply crate floats: over the point where two grid lines of the city plan meet, a street crossing (or the
/// same point of the grid over a park or the lake), at <paramref name="Height"/> metres above the street. The streets
/// are the city's open corridors, so a route whose legs run along them, or over the low parts of the city at a
/// height above their roofs, stays clear of the towers.
/// </summary>
/// <param name="EastLine">The north–south street, counted from the western ring road (0) eastwards.</param>
/// <param name="NorthLine">The east–west street, counted from the southern ring road (0) northwards.</param>
internal readonly record struct RoutePoint(int EastLine, int NorthLine, float Height)
{
    /// <summary>The asphalt's top, a curb below the sidewalks.</summary>
    private const float StreetTop = 0f;

    public Vector3 Position => new(CityLayout.CellMin(EastLine), StreetTop + Height, CityLayout.CellMin(NorthLine));
}
