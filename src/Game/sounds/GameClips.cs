using SkyLance.Engine.Audio;

namespace SkyLance.Game.Sounds;

/// <summary>The game's sounds, made in code. Loops are seamless; the rest are one-shot sounds. The music is declared next to its songs.</summary>
public static partial class GameClips
{
    /// <summary>Turbine hum and whine; loop.</summary>
    public static readonly ClipRecipe EngineHum = new("engine-hum", MakeEngineHum);

    public static readonly ClipRecipe MachineGunShot = new("machine-gun", MakeMachineGunShot);

    /// <summary>Ignition crack and a rising whoosh.</summary>
    public static readonly ClipRecipe MissileLaunch = new("missile-launch", MakeMissileLaunch);

    /// <summary>Noise burst with a long low decay.</summary>
    public static readonly ClipRecipe Explosion = new("explosion", MakeExplosion);

    public static readonly ClipRecipe PickupChime = new("pickup", MakePickupChime);

    /// <summary>A quick high-low warble: an enemy missile is closing on the helicopter.</summary>
    public static readonly ClipRecipe MissileWarning = new("missile-warning", MakeMissileWarning);

    public static readonly ClipRecipe WaterSplash = new("water-splash", MakeWaterSplash);

    /// <summary>Running water with bubbles; loop.</summary>
    public static readonly ClipRecipe WaterPour = new("water-pour", MakeWaterPour);

    public static readonly ClipRecipe UiClick = new("ui-click", MakeUiClick);
}
