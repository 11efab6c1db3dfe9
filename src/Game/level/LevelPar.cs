namespace SkyLance.Game.Level;

/// <summary>
/// What a level asks of a good flight, one per level in the level tables: a par time and the most of the hull it
/// may cost. The rule for stars is written here once: one for the finish, one for a flight inside the par time and
/// one for coming home with no more hull lost than the par allows.
/// </summary>
/// <param name="Seconds">Par flight time, from the hand-over to the last objective.</param>
/// <param name="HullLost">Most hull points the flight may lose and keep its star (of 100).</param>
public sealed record LevelPar(float Seconds, float HullLost)
{
    public const int MostStars = 3;

    public int Stars(float seconds, float hullLost) => 1 + (seconds <= Seconds ? 1 : 0) + (hullLost <= HullLost ? 1 : 0);
}
