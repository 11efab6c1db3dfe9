using System.Numerics;
using SkyLance.Engine.Rendering;
using SkyLance.Game.Level;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// The ten city levels, easy to hard: the first two are flown in peace, then the defences grow, in trucks and
/// emplacements and in how often they fire and how well they aim. Where a unit stands counts for as much as its aim
/// (one the pilot sees coming is gone before it fires; one by a pad fires as the helicopter slows), so each level's
/// mix is set by the hull the autopilot loses on it over ten seeds, which rises level by level (the bench's
/// autopilot group). Each route runs along the streets and over the river, the lake,
/// the old town, the stadium and the hills, below the ceiling and clear of the downtown towers; rings hang over
/// street crossings (<see cref="RoutePoint"/>) or open water and fields. Trucks keep to the inner streets: the ring road's
/// verges and barriers leave a truck no room to drive.
/// </summary>
internal static class CityLevels
{
    /// <summary>
    /// Each level's par, in the order of <see cref="All"/>: about a quarter over the autopilot's flight time; a
    /// quarter of the hull on the two peaceful patrols, half of it where the route is defended.
    /// </summary>
    public static readonly LevelPar[] Pars =
    [
        new(60, 25), new(70, 25), new(70, 50), new(65, 50), new(70, 50),
        new(90, 50), new(95, 50), new(90, 50), new(80, 50), new(105, 50),
    ];

    public static readonly CityLevel[] All =
    [
        new("First Patrol", "Fly east to the river, follow it north over the lake and land on the north shore.", 0,
            new("Police White", new Color(0.93f, 0.94f, 0.96f), new Color(0.12f, 0.25f, 0.6f)), new(), 7,
            // Over open water from the first ring on: one easy turn at the river, then straight on.
            [new(350, 25, -50), new(350, 25, 150), new(350, 25, 330)],
            Place(CityPlaces.LakeShore), [new(350, 25, 50), new(350, 25, 250), new(350, 25, 410)],
            CityDefence.None),
        new("River Run", "Follow the river south under the bridges, then cut west to the old town pad.", 1,
            new("River Green", new Color(0.16f, 0.55f, 0.38f), new Color(0.95f, 0.95f, 0.9f)), new(Speed: 1.05f), 7,
            [new(350, 25, -60), new(350, 24, -300), new(350, 25, -500), X(8, 1, 30), X(8, 2, 30)],
            Pad(6), [new(350, 25, -180), new(350, 25, -420), new(275, 28, -500)],
            CityDefence.None),
        new("Harbour Watch", "Circle the lake through four rings and land on the harbour pier.", 2,
            new("Coastguard Orange", new Color(0.95f, 0.42f, 0.1f), new Color(0.95f, 0.95f, 0.95f)), new(Fuel: 1.1f), 3,
            [new(260, 25, 240), new(400, 25, 280), new(440, 30, 430), new(300, 25, 455)],
            Place(CityPlaces.Harbour), [new(330, 25, 260), new(420, 28, 355), new(370, 27, 445)],
            new([], [Place(CityPlaces.LakeShore) + new Vector3(60, 0, 10), Between(X(7, 6, 0), X(7, 7, 0))], 4f, 4f)),
        new("Old Town Alleys", "Weave low over the old town's roofs and set down in its square.", 3,
            new("Desert Sand", new Color(0.78f, 0.66f, 0.42f), new Color(0.35f, 0.28f, 0.2f)), new(Turn: 1.15f), 6,
            // A tight loop round the square, kept inside the old town: a wide turn drifts over its low roofs, not into
            // the taller blocks beyond.
            [X(7, 3, 25), X(6, 3, 25), X(6, 1, 25), X(7, 1, 25)],
            Place(CityPlaces.OldTown), [Between(X(7, 3, 25), X(6, 3, 25)), Between(X(6, 3, 25), X(6, 1, 25)), Between(X(6, 1, 25), X(7, 1, 25))],
            new([[X(4, 1, 0), X(8, 1, 0)]], [Place(CityPlaces.OldTown) + new Vector3(0, 0, -30)], 5.5f, 5f)),
        new("Stadium Sweep", "Sweep round the stadium on the ring road and land on the pitch.", 4,
            new("Night Black", new Color(0.14f, 0.15f, 0.17f), new Color(0.85f, 0.7f, 0.15f)), new(), 2,
            [X(3, 3, 35), X(3, 1, 35), X(1, 0, 35), X(0, 2, 35)],
            Place(CityPlaces.Stadium), [Between(X(3, 3, 35), X(3, 1, 35)), Between(X(3, 1, 35), X(1, 0, 35)), Between(X(1, 0, 35), X(0, 2, 35))],
            new([[X(3, 1, 0), X(3, 4, 0)], [X(1, 3, 0), X(3, 3, 0)]], [X(3, 0, 0), Place(CityPlaces.Stadium) + new Vector3(-60, 0, 15)], 3.75f, 8f)),
        new("Hill Country", "Climb over the western hills and come down in the forest clearing.", 0,
            new("Forest Camo", new Color(0.3f, 0.38f, 0.22f), new Color(0.55f, 0.5f, 0.35f)), new(Fuel: 1.2f), 5,
            [new(-700, 70, 350), new(-800, 80, 550), new(-650, 75, 720)],
            Place(CityPlaces.Forest), [new(-750, 75, 450), new(-725, 78, 635), new(-600, 60, 600)],
            new([[X(1, 8, 0), X(1, 11, 0)], [X(1, 11, 0), X(3, 11, 0)]], [X(1, 12, 0), X(0, 7, 0), Place(CityPlaces.Forest) + new Vector3(20, 0, -40)], 5.5f, 3.5f)),
        new("Downtown Canyon", "Thread the downtown streets between the towers and land on the hospital roof.", 1,
            new("Metro Blue", new Color(0.1f, 0.35f, 0.8f), new Color(0.95f, 0.8f, 0.1f)), new(Speed: 0.95f, Turn: 1.1f), 1,
            [X(6, 7, 40), X(6, 4, 45), X(4, 4, 45), X(4, 6, 40), X(4, 8, 40), X(6, 8, 45)],
            Place(CityPlaces.Hospital), [Between(X(6, 7, 40), X(6, 4, 45)), Between(X(6, 4, 45), X(4, 4, 45)), Between(X(4, 6, 40), X(4, 8, 40))],
            new([[X(5, 4, 0), X(5, 7, 0)], [X(3, 4, 0), X(3, 7, 0)], [X(4, 9, 0), X(7, 9, 0)]], [X(7, 8, 0), X(3, 5, 0), Between(X(6, 8, 0), X(6, 9, 0))], 2.1f, 8.75f)),
        new("Factory Line", "Patrol the factory's fence on the ring road and land in its yard.", 2,
            new("Rescue Red", new Color(0.8f, 0.1f, 0.1f), new Color(0.95f, 0.95f, 0.95f)), new(Speed: 1.05f), 4,
            [X(10, 3, 30), X(12, 3, 35), X(12, 1, 35), X(10, 0, 35), X(9, 1, 30)],
            Place(CityPlaces.Factory), [Between(X(10, 3, 30), X(12, 3, 35)), Between(X(12, 1, 35), X(10, 0, 35)), Between(X(10, 0, 35), X(9, 1, 30))],
            new([[X(11, 3, 0), X(11, 5, 0)], [X(8, 1, 0), X(8, 3, 0)], [X(10, 3, 0), X(10, 5, 0)]], [X(12, 0, 0), X(12, 2, 0), X(9, 0, 0)], 3.5f, 8f)),
        new("North Shore", "Run west along the northern avenue and land on the school's field.", 3,
            new("Arctic Grey", new Color(0.7f, 0.73f, 0.76f), new Color(0.85f, 0.2f, 0.15f)), new(Speed: 1.1f, Fuel: 1.1f), 8,
            [X(10, 11, 35), X(7, 11, 35), X(4, 11, 35), X(2, 11, 35)],
            Place(CityPlaces.School), [Between(X(10, 11, 35), X(7, 11, 35)), Between(X(7, 11, 35), X(4, 11, 35)), Between(X(4, 11, 35), X(2, 11, 35))],
            new([[X(5, 11, 0), X(8, 11, 0)], [X(3, 10, 0), X(6, 10, 0)], [X(1, 10, 0), X(3, 10, 0)]], [X(8, 11, 0), X(5, 11, 0), X(3, 10, 0), Place(CityPlaces.School) + new Vector3(0, 0, -35)], 2.75f, 7f)),
        new("Last Stand", "Cross the whole city under fire and bring the gunship home to the fire station.", 4,
            new("Storm Purple", new Color(0.35f, 0.18f, 0.5f), new Color(0.1f, 0.1f, 0.12f)), new(Turn: 1.05f), 9,
            [X(5, 10, 40), X(5, 8, 45), X(7, 8, 45), X(7, 6, 45), X(7, 4, 45), X(5, 4, 45), X(3, 4, 40), X(3, 6, 40)],
            Place(CityPlaces.FireStation), [Between(X(5, 8, 45), X(7, 8, 45)), Between(X(7, 4, 45), X(5, 4, 45)), Between(X(3, 4, 40), X(3, 6, 40))],
            new([[X(5, 8, 0), X(5, 6, 0)], [X(8, 4, 0), X(8, 7, 0)], [X(2, 4, 0), X(4, 4, 0)]], [X(6, 8, 0), X(6, 4, 0), X(4, 5, 0), X(2, 6, 0), Between(X(3, 5, 0), X(3, 6, 0))], 2.5f, 7f)),
    ];

    /// <summary>The street crossing of grid lines <paramref name="east"/> and <paramref name="north"/>, <paramref name="height"/> metres up.</summary>
    private static Vector3 X(int east, int north, float height) => new RoutePoint(east, north, height).Position;

    private static Vector3 Between(Vector3 from, Vector3 to) => Vector3.Lerp(from, to, 0.5f);

    private static Vector3 Pad(int helipad) => CityPlaceTable.Position(CityPlaces.Helipad(helipad));

    private static Vector3 Place(string name) => CityPlaceTable.Position(name);
}
