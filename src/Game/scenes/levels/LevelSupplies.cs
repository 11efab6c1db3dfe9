using System.Numerics;

namespace SkyLance.Game.Scenes.Levels;

/// <summary>
/// Where a mission level's fuel can and bullet box float: on the first leg a player flies, from the top of the
/// climb off the pad straight to the first place the guide arrow leads to, a third and two thirds of the way along.
/// That leg is the one every player flies, and a level's legs are laid out clear of the towers.
/// </summary>
internal static class LevelSupplies
{
    /// <summary>Off the pad before the climb.</summary>
    public const float LiftOff = 5f;

    public static Vector3 TopOfClimb(Vector3 start, Vector3 firstGoal) => start with { Y = MathF.Max(start.Y + LiftOff, firstGoal.Y) };

    public static Vector3 Fuel(Vector3 start, Vector3 firstGoal) => Vector3.Lerp(TopOfClimb(start, firstGoal), firstGoal, 1f / 3f);

    public static Vector3 Ammunition(Vector3 start, Vector3 firstGoal) => Vector3.Lerp(TopOfClimb(start, firstGoal), firstGoal, 2f / 3f);
}
