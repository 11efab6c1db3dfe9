namespace SkyLance.Game.Hud;

/// <summary>What a score counter does one second after it starts.</summary>
public enum ScoreType
{
    /// <summary>Count up by the counter's own amount.</summary>
    followRule = 0,

    /// <summary>Count to the level reward, 200.</summary>
    levelReward = 1,

    /// <summary>Pay 300 coins into the wallet, then count to the new wallet.</summary>
    totalScore = 2,
}
