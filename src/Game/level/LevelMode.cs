namespace SkyLance.Game.Level;

/// <summary>Which of the two modes a level belongs to; its records are kept apart.</summary>
public enum LevelMode
{
    Mission,
    City,
}
