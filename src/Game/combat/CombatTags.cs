/*
 * Holds the strings that the missile, gun and warhead code passes to tag checks, tag searches and
 * layer lookups; a value matches only if the scene spells it identically.
 */
namespace SkyLance;

/// <summary>The tags and layers the combat handlers compare, spelt once.</summary>
public static class CombatTags
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";
    public const string Helicopter = "Helicopter";
    public const string MainCamera = "MainCamera";
    public const string Collapsable = "Collapsable";
    public const string Ground = "Ground";
    public const string Missile = "Missile";
    public const string VehicleLayer = "Vehicle";
    public const string DefaultLayer = "Default";
}
