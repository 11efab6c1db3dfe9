using SkyLance.Engine.Storage;

namespace SkyLance.Game.State;

/// <summary>The coin wallet "TotalScore": every payment, price and refund goes through here.</summary>
public static class Wallet
{
    public static int Coins(ISettingsStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        return store.ReadInt(SavedKeys.TotalScore, SavedKeys.TotalScoreDefault);
    }

    /// <summary>
    /// Reads the wallet, adds <paramref name="amount"/> (negative to pay) and writes it back; returns the new balance,
    /// which stops at the largest integer rather than wrapping negative.
    /// </summary>
    public static int Add(ISettingsStore store, int amount)
    {
        var balance = SavedCount.Add(Coins(store), amount);
        store.WriteInt(SavedKeys.TotalScore, balance);
        return balance;
    }
}
