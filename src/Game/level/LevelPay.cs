using SkyLance.Engine.Core;
using SkyLance.Game.Recording;
using SkyLance.Game.State;

namespace SkyLance.Game.Level;

/// <summary>What a finished level pays into the wallet: the completion step's reward, then the complete panel's bonus.</summary>
public static class LevelPay
{
    /// <summary>Coins the completion step pays, in both modes.</summary>
    public const int Reward = 200;

    /// <summary>Coins the complete panel's wallet counter adds when it starts counting.</summary>
    public const int Bonus = 300;

    /// <summary>The completion step's payment; the moment the run's time is taken for the flight recorder.</summary>
    public static void PayReward(Behaviour payer)
    {
        Wallet.Add(payer.Store, Reward);
        payer.Host.GetModule<FlightRecorder>()?.NoteFinished(payer.Host);
    }
}
