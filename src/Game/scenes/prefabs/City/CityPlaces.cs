using SkyLance.Engine.Core;

namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// The named places of the city that levels build on: ten helipads that are the levels' start points (position on
/// the pad top, forward into the city) and one spot per landmark where a goal can sit. Their poses are in
/// <see cref="CityPlaceTable"/>; in a spawned city they are empty objects under its "places" child, so they move
/// with the city wherever it is spawned.
/// </summary>
public static class CityPlaces
{
    /// <summary>The child of the city root that holds every place.</summary>
    public const string GroupName = "places";

    public const int HelipadCount = 10;

    public const string Hospital = "hospital";
    public const string FireStation = "firestation";
    public const string Stadium = "stadium";
    public const string Harbour = "harbour";
    public const string TvTower = "tvtower";
    public const string Factory = "factory";
    public const string School = "school";
    public const string Forest = "forest";
    public const string Bridge = "bridge";
    public const string OldTown = "oldtown";
    public const string Lake = "lake";
    public const string River = "river";
    public const string Park = "park";
    public const string LakeShore = "lakeShore";
    public const string RiverBank = "riverBank";

    private static readonly string[] HelipadNames = CreateHelipadNames();

    /// <summary>Every landmark and water place, helipads excluded.</summary>
    public static IReadOnlyList<string> Landmarks { get; } =
    [
        Hospital, FireStation, Stadium, Harbour, TvTower, Factory, School, Forest, Bridge, OldTown, Lake, River, Park, LakeShore, RiverBank,
    ];

    /// <summary>Every place: the helipads first, then the landmarks.</summary>
    public static IReadOnlyList<string> All { get; } = [.. HelipadNames, .. Landmarks];

    /// <summary>"helipad0" … "helipad9": the start point of the level of that index.</summary>
    public static string Helipad(int index)
    {
        if ((uint)index >= HelipadCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"helipads are numbered 0 to {HelipadCount - 1}");
        return HelipadNames[index];
    }

    /// <summary>The place called <paramref name="name"/> in a spawned city, or null when there is none. A walk of one child list.</summary>
    public static SceneObject? TryFind(SceneObject city, string name)
    {
        ArgumentNullException.ThrowIfNull(city);
        return city.Transform.Find(GroupName)?.Find(name)?.Owner;
    }

    /// <summary>The place called <paramref name="name"/>; throws naming it when the city has no such place.</summary>
    public static SceneObject Find(SceneObject city, string name) =>
        TryFind(city, name) ?? throw new ArgumentException($"the city has no place called '{name}'", nameof(name));

    private static string[] CreateHelipadNames()
    {
        var names = new string[HelipadCount];
        for (var i = 0; i < HelipadCount; i++) names[i] = "helipad" + i;
        return names;
    }
}
