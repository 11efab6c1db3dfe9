using System.Numerics;
using SkyLance.Game.Scenes.Prefabs;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// One city level as the player meets it: a title and a one-line brief on screen, the helicopter it is flown in (a
/// garage airframe in a livery and tuning of its own), the helipad it starts from, the checkpoint rings in the order
/// they are flown, the finish pad, the supplies on the way and the enemies that defend the route.
/// </summary>
/// <param name="Airframe">The garage index of the airframe.</param>
/// <param name="Tuning">Factors on the airframe's top speed, turn rates and tank.</param>
/// <param name="Start">The helipad (its index) the level starts from.</param>
/// <param name="Rings">Ring centres, in flying order; each ring faces along its leg.</param>
/// <param name="Finish">Where the finish pad lies: the surface under its centre.</param>
/// <param name="Supplies">The fuel can, the bullet box and the missile crate, in that order, each on a leg of the route.</param>
internal sealed record CityLevel(
    string Title,
    string Brief,
    int Airframe,
    HelicopterLivery Livery,
    CityTuning Tuning,
    int Start,
    Vector3[] Rings,
    Vector3 Finish,
    Vector3[] Supplies,
    CityDefence Defence);

/// <summary>How a level's helicopter differs from its garage airframe: factors on the top speed, the turn rates and the tank.</summary>
internal sealed record CityTuning(float Speed = 1f, float Turn = 1f, float Fuel = 1f)
{
    public HelicopterHandling Apply(HelicopterHandling handling) => handling with
    {
        TopSpeedKmh = handling.TopSpeedKmh * Speed,
        YawRate = handling.YawRate * Turn,
        BankTurnRate = handling.BankTurnRate * Turn,
        FuelCapacity = handling.FuelCapacity * Fuel,
    };
}

/// <summary>A level's enemies and how hard they fight: trucks patrol their street, emplacements hold a crossing.</summary>
/// <param name="Trucks">
/// Each truck's street, from crossing to crossing: it patrols between two points a little inside the ends, since
/// crossings carry the lights and signs that a truck cannot drive through, and starts at the first.
/// </param>
/// <param name="Emplacements">Where each emplacement stands, on the ground.</param>
internal sealed record CityDefence(Vector3[][] Trucks, Vector3[] Emplacements, float FiringInterval, float Accuracy)
{
    /// <summary>How far inside each end of its street a truck turns round.</summary>
    public const float CrossingClearance = 30f;

    public static CityDefence None { get; } = new([], [], 0f, 0f);

    /// <summary>The two points truck <paramref name="truck"/> patrols between, on the road.</summary>
    public (Vector3 First, Vector3 Last) Patrol(int truck)
    {
        var (from, to) = (Trucks[truck][0], Trucks[truck][^1]);
        var along = Vector3.Normalize(to - from) * CrossingClearance;
        return (from + along, to - along);
    }

    public int Count => Trucks.Length + Emplacements.Length;
}
