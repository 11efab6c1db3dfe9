namespace SkyLance.Game.Scenes.Prefabs;

/// <summary>
/// What the garage shows of a helicopter as bars, each rated 1 (least) to 10 (most): how fast it flies, how quickly
/// it answers the controls, how hard a knock its airframe takes, and how long its tank lasts.
/// </summary>
public readonly record struct HelicopterStats(int Speed, int Agility, int Armour, int Fuel)
{
    public const int Max = 10;
}
