namespace SkyLance;

/// <summary>What a radar blip stands for; each kind has its own icon.</summary>
public enum RadarTargetType
{
    Rock = 0,
    Building = 1,
    Collactable_Ammo = 2,
    Collactable_Gas = 3,
    Enemy = 4,

    /// <summary>An enemy missile in flight: the blip a player watches close in.</summary>
    Missile = 5,
}
