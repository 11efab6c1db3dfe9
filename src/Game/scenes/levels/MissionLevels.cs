using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// The ten mission levels, easy to hard: each starts from the helipad of its own number, has a place of its own in
/// the city and one line of story. Levels 2, 5 and 8 are played in the rain; levels 3 and 7 are fires.
/// </summary>
internal static class MissionLevels
{
    public static readonly string[] FirstLevelCaptions =
    [
        "7:02 AM. A call comes in: a cyclist has been hurt on the ring road.",
        "The paramedics have him. City Hospital's roof pad is cleared for you.",
        "Take off, follow the arrow through the supply markers and land on the hospital roof.",
    ];

    /// <summary>The line each level's end camera shows over the rescue's end.</summary>
    public static readonly string[] Endings =
    [
        "The cyclist is in the surgeons' hands. Well flown.",
        "The climber is safe with the stadium's medics.",
        "The medicine reached the harbour before the worst of the storm.",
        "The factory fire is out.",
        "The hikers are warm and on their way home.",
        "The driver was lifted off the bridge just in time.",
        "The engineers are shoring up the old town's street.",
        "The park fire is out.",
        "The school roof is covered before nightfall.",
        "Every crew is home. The city sleeps safe tonight.",
    ];

    /// <summary>
    /// Each level's par, in the order of <see cref="All"/>: about a quarter over the autopilot's flight time, and a
    /// quarter of the hull (one missile's worth) on these peaceful flights.
    /// </summary>
    public static readonly LevelPar[] Pars =
    [
        new(65, 25), new(125, 25), new(85, 25), new(90, 25), new(120, 25),
        new(105, 25), new(80, 25), new(100, 25), new(90, 25), new(60, 25),
    ];

    public static readonly MissionLevel[] All =
    [
        new("First Call", "Fly the injured cyclist to the roof pad of City Hospital.", LevelGoal.Land, CityPlaces.Hospital,
            // North along the street beside the central park, then over the pocket park to the hospital tower's roof.
            Pickups: [new(4, 6, 30), new(4, 9, 45)]),
        new("Tower Climber", "A climber is stuck on the TV tower: pick him up, then land him at the stadium's medical tent.",
            LevelGoal.Interlude, CityPlaces.Stadium, Via: CityPlaces.TvTower),
        new("Harbour Storm", "A storm has cut the harbour off: bring the harbour master's medicine through the rain.",
            LevelGoal.Land, CityPlaces.Harbour, Rain: true,
            // High over the western blocks, east along the street between the warehouses and down to the pier.
            Pickups: [new(3, 9, 50), new(6, 9, 40)]),
        new("Factory Fire", "The factory is burning: fly to the fire, then fill your bucket low over the river until the fire is out.",
            LevelGoal.Fire, CityPlaces.Factory, Water: CityPlaces.River,
            // The fire is low over the eastern blocks: the supplies wait at the pad's corner and down the street to the riverside park.
            Supplies: [new(8, 7, 30), new(8, 5, 30)]),
        new("Lost Hikers", "Two hikers lost the trail in the forest: find the clearing and land beside them.",
            LevelGoal.Land, CityPlaces.Forest,
            // Up the eastern suburbs, past the lake and along the northern street to the forest, high over its pines.
            Pickups: [new(11, 8, 30), new(11, 11, 30), new(1, 11, 55)]),
        new("Flooded Bridge", "The river is rising in the rain: a car is stranded on the old bridge. Get there first.",
            LevelGoal.Land, CityPlaces.Bridge, Rain: true,
            // East along the street north of downtown to the river, then down the river to the bridge.
            Pickups: [new(1, 8, 30), new(9, 8, 30)]),
        new("Rockfall", "A boulder has come down in the old town: fly the engineers to the square before the street gives way.",
            LevelGoal.Land, CityPlaces.OldTown,
            // The square is next door: a loop over the old town's low roofs first.
            Pickups: [new(7, 1, 25), new(5, 1, 25), new(6, 3, 25)]),
        new("Park Blaze", "Dry grass is burning in the park: reach the fire, then take three big loads from the lake.",
            LevelGoal.Fire, CityPlaces.Park, Water: CityPlaces.Lake,
            // The fire is low beyond the midtown blocks: the supplies wait west of the riverside pad, along the street toward the park.
            Supplies: [new(8, 6, 30), new(6, 6, 30)]),
        new("School Roof", "The storm tore the school's roof open: bring the repair crew in through the wind and rain.",
            LevelGoal.Land, CityPlaces.School, Rain: true,
            // West along the northern suburbs, then south to the school's field.
            Pickups: [new(7, 11, 30), new(3, 11, 30), new(3, 9, 30)]),
        new("Coming Home", "Every crew is called home: collect the last supplies and land at the fire station.",
            LevelGoal.Land, CityPlaces.FireStation,
            // South along the street west of the central park to the fire station's forecourt.
            Pickups: [new(4, 10, 30), new(3, 9, 30), new(3, 7, 30), new(3, 6, 30)]),
    ];
}
