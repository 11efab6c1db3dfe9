namespace SkyLance.Game.State;

/// <summary>
/// Arithmetic on stored counts (coins, days): a hand-edited or long-played store may hold a count at either end of
/// the integer range, and a sum that wrapped would turn a rich wallet into a debt.
/// </summary>
public static class SavedCount
{
    /// <summary><paramref name="count"/> + <paramref name="amount"/>, held at the integer range's ends instead of wrapping.</summary>
    public static int Add(int count, int amount) => (int)Math.Clamp((long)count + amount, int.MinValue, int.MaxValue);
}
