namespace SkyLance.Game.Scenes.Levels;

/// <summary>How a mission level is won.</summary>
internal enum LevelGoal
{
    /// <summary>Fly the route and land on the goal's pad (the "finish" volume).</summary>
    Land,

    /// <summary>Reach a first place, where the mid-level scene plays, then land at the goal, which appears after it.</summary>
    Interlude,

    /// <summary>Reach the fire, then fill the bucket over the water source until the bar is full.</summary>
    Fire,
}

/// <summary>
/// One mission level as the player meets it: its title and one-line story (the cutscene's caption), the city place
/// where its goal is, and how it is won. Its cutscene, skip and ending are step lists of their own
/// (<see cref="MissionOpenings"/>, <see cref="MissionEndings"/>).
/// </summary>
/// <param name="Goal">The goal's city place: the landing pad, or the fire.</param>
/// <param name="Via">The interlude's place, for <see cref="LevelGoal.Interlude"/>.</param>
/// <param name="Water">The water source's city place, for <see cref="LevelGoal.Fire"/>.</param>
/// <param name="Pickups">Where the supply crates float, in the order the guide arrow leads through them before the goal.</param>
/// <param name="Supplies">
/// Where the fuel can and the bullet box float, in that order, for a level whose first leg runs low over the roofs;
/// otherwise they sit on that leg (<see cref="LevelSupplies"/>).
/// </param>
internal sealed record MissionLevel(
    string Title,
    string Story,
    LevelGoal Kind,
    string Goal,
    RoutePoint[]? Pickups = null,
    string? Via = null,
    string? Water = null,
    bool Rain = false,
    RoutePoint[]? Supplies = null);
